using Dravon;
using Engine.UI;
using Game.Tests.Phases;
using Pizza;

namespace Game.Tests.Serve;

/// <summary>
/// A small kitchen on the desktop platform stand-in: the cooking game manager, the counters, the
/// order manager with its star judge, the day builder, the tip manager, the panel switcher with
/// the title, game and level-clear screens, the day builder on days of one order each with an
/// empty customer line, and the phase sequencer with a probe phase for every
/// step, noting into <see cref="Calls"/>. With the real hand-over the scene also holds the
/// wallet, the box shelf (no boxes until <c>Prepare</c>), a dough on the table, the day-result and
/// chest screens, and a hand-over phase whose pizza place is <see cref="PizzaPlace"/> and whose
/// coins go to <see cref="Coins"/>.
/// </summary>
sealed class ServeScene : IDisposable
{
    public const string SceneName = "ServeFixture";

    public static readonly Vector3 PizzaPlace = new(0f, 7.7f, 14.55f);
    public static readonly Vector3 DoughStart = new(0f, 0f, 0f);

    public readonly ServicesRun Run = new();
    public readonly List<string> Calls = new();
    public LevelClearScreen LevelClear = null!;
    public HandOverPhase? HandOver;
    public CoinProbe Coins = null!;
    public BaseDough Dough = null!;
    public PizzaBoxShelf Shelf = null!;

    public ServeScene(int servedPizzas, bool realHandOver = false, int day = 0)
    {
        SceneManager.Register(SceneName, () =>
        {
            // The counters and the day record are read from the store when the scene wakes.
            Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedInt(LevelManager.Key, servedPizzas);
            Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedObject(ThisStageManager.DateDataKey, new ThisStageManager.DateData { currentDate = day });
            var cooking = new GameObject("CookingManager").AddComponent<CookingManager>();
            new GameObject("LevelManager").AddComponent<LevelManager>();
            var stage = new GameObject("StageManager").AddComponent<ThisStageManager>();
            stage.levelTableA = OneOrderDays();
            var orders = new GameObject("OrderManager").AddComponent<OrderManager>();
            orders.starJudgement = orders.gameObject.AddComponent<StarJudgement>();
            new GameObject("TipManager").AddComponent<TipManager>();

            var canvas = Framework.UI.WidgetFixture.Canvas();
            var switcher = Framework.UI.WidgetFixture.Box("PanelSwitcher", canvas, Vector2.Zero, new Vector2(1080f, 1920f));
            switcher.AddComponent<PanelSwitcher>();
            Screen<TitlePanel>(switcher.transform, PanelType.Title);
            Screen<GamePanel>(switcher.transform, PanelType.Game);
            LevelClear = new LevelClearScreen(switcher.transform);
            Screen<Panel>(switcher.transform, PanelType.DateClear);
            Screen<Panel>(switcher.transform, PanelType.ChestRoom);

            var phases = new GameObject("PhaseManager").AddComponent<PhaseManager>();
            foreach (PhaseType type in Enum.GetValues<PhaseType>())
            {
                if (realHandOver && type == PhaseType.HandOver)
                {
                    HandOver = RealHandOver(phases.transform, cooking, stage);
                    continue;
                }
                var phase = new GameObject(type.ToString()).AddComponent<ProbePhase>();
                phase.type = type;
                phase.calls = Calls;
                phase.transform.SetParent(phases.transform, false);
            }
        });
        Services.Engine.LoadScene(SceneName);
        Services.Engine.Step();
        // Joined after the day is built, so no one is in line behind the customer at the counter.
        Stage.visitorQueue = new GameObject("VisitorQueue").AddComponent<VisitorQueue>();
    }

    public ServicesHost Services => Run.Host;

    public EngineHost Host => Services.Engine;

    public static StarJudgement Judge => OrderManager.Instance!.starJudgement!;

    public List<string> Shown => Services.Presenter.Shown;

    public List<string> Analytics => Services.Activity.Analytics.Lines;

    /// <summary>Rates the pizza and opens the level-clear screen as the take-out does.</summary>
    public void TakeOut(int stars)
    {
        Judge.currentStar = stars;
        CookingManager.Current!.LevelClear();
    }

    public void StepSeconds(float seconds) => Host.Step((int)MathF.Round(seconds / EngineHost.FrameSeconds));

    HandOverPhase RealHandOver(Transform phases, CookingManager cooking, ThisStageManager stage)
    {
        new GameObject("MoneyManager").AddComponent<MoneyManager>();
        Shelf = BoxKit.Shelf();
        stage.pizzaBoxShelf = Shelf;
        var table = new GameObject("DoughTable").transform;
        Dough = new GameObject("Dough").AddComponent<BaseDough>();
        Dough.transform.SetParent(table, false);
        Dough.transform.position = DoughStart;
        cooking.dough = Dough;

        var phase = new GameObject("HandOver").AddComponent<HandOverPhase>();
        phase.type = PhaseType.HandOver;
        phase.transform.SetParent(phases, false);
        var place = new GameObject("PizzaPlace").transform;
        place.position = PizzaPlace;
        place.forward = Vector3.UnitX;
        phase.pizzaPlacePoint = place;
        Coins = new GameObject("CoinEffect").AddComponent<CoinProbe>();
        phase.coinEffect = Coins;
        return phase;
    }

    /// <summary>A customer at the counter wearing the first authored model; a special one when an event is given.</summary>
    public static BaseVisitor Customer(HappeningEvent happening = HappeningEvent.None, int recipePrice = 0, int keysHit = 1)
    {
        BaseVisitor visitor;
        if (happening == HappeningEvent.None)
        {
            var ordinary = new GameObject("Customer").AddComponent<KeyHitVisitor>();
            ordinary.Hit(keysHit);
            visitor = ordinary;
        }
        else
        {
            var special = new GameObject("SpecialCustomer").AddComponent<KeyHitSpecialVisitor>();
            special.visitorType = BaseVisitor.VisitorType.Happeninger;
            special.SetEvent(happening);
            special.Order(new Recipe { price = recipePrice });
            special.Hit(keysHit);
            visitor = special;
        }
        visitor.Init(new Vector3(0f, 0f, 20f), Content.VisitorTables.Build().visitorList[0]);
        Stage.visitorQueue!.CurrentVisitor = visitor;
        return visitor;
    }

    /// <summary>Days of one ordinary order each, with no special customer.</summary>
    static LevelTable OneOrderDays()
    {
        var table = new LevelTable();
        for (int day = 0; day < LevelTable.MinEntries; day++)
        {
            var info = new LevelTable.LevelInfo(day, 1);
            info.orderList.Add(OrderType.Single);
            table.levelInfoList.Add(info);
        }
        return table;
    }

    public static ThisStageManager Stage => (ThisStageManager)StageManager.Instance!;

    public static long Wallet => MoneyManager.Instance!.CurrentAmount;

    static void Screen<T>(Transform parent, PanelType type) where T : Panel
    {
        var screen = new GameObject(typeof(T).Name).AddComponent<T>();
        screen.panelType = type;
        screen.transform.SetParent(parent, false);
    }

    public void Dispose() => Run.Dispose();
}
