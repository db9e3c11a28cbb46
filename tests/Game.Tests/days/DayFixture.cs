using Content;
using Dravon;
using Pizza;

namespace Game.Tests.Days;

/// <summary>
/// A kitchen reduced to its day: the day builder on a level table of the test, the real customer
/// line with its pool and models, the topping system, the order and served-pizza managers and a
/// title screen. The scene is built anew on every load and restart, so each run reads what the
/// last one saved; the test builds the day itself with <see cref="Build"/>.
/// </summary>
sealed class DayFixture : IDisposable
{
    public const string SceneName = "DayFixture";

    readonly Func<LevelTable> table;

    public DayFixture(Func<LevelTable> table)
    {
        this.table = table;
        Load();
    }

    public ServicesHost Services { get; private set; } = new();

    public EngineHost Host => Services.Engine;

    public static ThisStageManager Stage => (ThisStageManager)StageManager.Instance!;

    public static VisitorQueue Queue => Stage.visitorQueue!;

    /// <summary>Builds the day, as the cooking manager does when the scene starts.</summary>
    public ThisStageManager Build()
    {
        Stage.CreateStage();
        return Stage;
    }

    /// <summary>The order kinds of the customer at the counter and of those waiting, in turn.</summary>
    public static List<OrderType> Line()
    {
        var line = new List<OrderType>();
        if (Queue.CurrentVisitor) line.Add(Queue.CurrentVisitor!.MyOrderType);
        foreach (var visitor in Queue.visitorQueue) line.Add(visitor.MyOrderType);
        return line;
    }

    /// <summary>Quits and starts the game again on the same saved data.</summary>
    public void Restart()
    {
        Services = Services.Restart();
        Load();
    }

    void Load()
    {
        SceneManager.Register(SceneName, BuildScene);
        Host.LoadScene(SceneName);
    }

    void BuildScene()
    {
        PhysicsLayers.Register();
        new GameObject("LevelManager").AddComponent<LevelManager>();
        var orders = new GameObject("OrderManager").AddComponent<OrderManager>();
        orders.starJudgement = orders.gameObject.AddComponent<StarJudgement>();
        Orders.OrderKit.MakeToppingSystem();
        var switcher = new GameObject("PanelSwitcher").AddComponent<PanelSwitcher>();
        var title = new GameObject("TitlePanel").AddComponent<TitlePanel>();
        title.panelType = PanelType.Title;
        title.transform.SetParent(switcher.transform, false);

        var queueObject = new GameObject("VisitorQueue");
        queueObject.transform.position = CustomerHallBuilder.LeadPosition;
        queueObject.AddComponent<Spawner>().Init(ObjectType.Null, VisitorTemplates.Customer());
        var queue = queueObject.AddComponent<VisitorQueue>();
        queue.visitorTable = VisitorTables.Build();
        queue.happeningerTemplate = VisitorTemplates.Happeninger();
        queue.orderCanvas = new GameObject("OrderCanvas").AddComponent<OrderCanvas>();

        var stage = new GameObject("StageManager").AddComponent<ThisStageManager>();
        stage.levelTableA = table();
        stage.visitorQueue = queue;
    }

    /// <summary>A table with one entry per list of order kinds; an entry's id is its index.</summary>
    public static LevelTable Table(params OrderType[][] days)
    {
        var levels = new LevelTable();
        for (int i = 0; i < days.Length; i++)
        {
            var day = new LevelTable.LevelInfo(i, days[i].Length);
            day.orderList.AddRange(days[i]);
            levels.levelInfoList.Add(day);
        }
        return levels;
    }

    public void Dispose() => Services.Dispose();
}
