/*
 * Builds a complete but small scene in which the real bake phase can run from carry-in to level
 * clear. The constructor registers the scene, loads it, adds the dough and steps one frame; the
 * scene callback fills the public fields on the way. A test then calls RunToBaking, which goes
 * through StartBake, and BakeUntil to reach the moment it wants. Stars and LevelCleared read the
 * result through the managers' static instances, so they need a living kitchen.
 */
using Content;
using Dravon;
using Game.Tests.Dough;
using Pizza;

namespace Game.Tests.Bake;

/// <summary>
/// A small kitchen for the bake on the desktop platform stand-in: the cooking manager with the
/// served count and the day given, the day builder, the order manager with its star rating, the
/// level-clear screen, the camera rig with its oven points, the paddle with its points, the
/// authored bake screens, an oven lid and a dough on the table. <see cref="StartBake"/> runs the
/// phase sequence up to the bake, which starts its carry-in.
/// </summary>
sealed class OvenKitchen : IDisposable
{
    public const string SceneName = "OvenKitchen";
    public const float Frame = EngineHost.FrameSeconds;

    /// <summary>
    /// Created before the constructor body runs, since the engine must exist by the time the scene
    /// is loaded.
    /// </summary>
    public readonly ServicesHost Services = new();
    /// <summary>
    /// This and the fields below are null until the constructor has loaded the scene and made the
    /// dough.
    /// </summary>
    public BakePhase Phase = null!;
    public NeoDough Dough = null!;
    public PizzaMover Paddle = null!;
    public CameraMover Rig = null!;
    public MeshRenderer Lid = null!;
    public BakeScreenBuilder.BakeScreen Screen = null!;
    /// <summary>
    /// Camera and paddle points by name, so that a test can compare a position with the point it
    /// should have reached.
    /// </summary>
    readonly Dictionary<string, Transform> points = new();

    public OvenKitchen(int servedPizzas = 3, int day = 0, int gladCount = 1)
    {
        SceneManager.Register(SceneName, () =>
        {
            // The served count and the day are saved before the managers are created, so that
            // these find them on their start.
            Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedInt(LevelManager.Key, servedPizzas);
            Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedObject(ThisStageManager.DateDataKey, new ThisStageManager.DateData { currentDate = day });
            new GameObject("EventSystem").AddComponent<Engine.UI.EventSystem>();
            new GameObject("LevelManager").AddComponent<LevelManager>();
            new GameObject("StageManager").AddComponent<ThisStageManager>();
            var orders = new GameObject("OrderManager").AddComponent<OrderManager>();
            orders.starJudgement = orders.gameObject.AddComponent<StarJudgement>();
            var switcher = new GameObject("PanelSwitcher").AddComponent<PanelSwitcher>();
            var clear = new GameObject("LevelClear").AddComponent<Panel>();
            clear.panelType = PanelType.LevelClear;
            clear.transform.SetParent(switcher.transform, false);
            new GameObject("CookingManager").AddComponent<CookingManager>();
            Rig = CameraRig();
            Paddle = MakePaddle();
            var game = new GameObject("GameScreen", typeof(Engine.UI.RectTransform));
            game.AddComponent<OrderUI>();
            var tutorial = UiBuild.Canvas("TutorialCanvas", 50);
            Screen = BakeScreenBuilder.Build(game.transform, tutorial);
            Lid = Solids.Block(OvenBuilder.LidName, new GameObject("Oven").transform, Vector3.Zero, Vector3.One, Color.white).GetComponent<MeshRenderer>()!;
            var phases = new GameObject("PhaseManager").AddComponent<PhaseManager>();
            foreach (PhaseType type in Enum.GetValues<PhaseType>())
            {
                if (type == PhaseType.Bake) continue;
                var phase = type == PhaseType.AutoTopping
                    ? new GameObject(type.ToString()).AddComponent<AutoPlacePhase>()
                    : new GameObject(type.ToString()).AddComponent<BasePhase>();
                phase.type = type;
                phase.transform.SetParent(phases.transform, false);
            }
            // The bake is the phase under test, so it is the real one and gets its references by
            // hand, as no scene file supplies them.
            Phase = new GameObject("Bake").AddComponent<BakePhase>();
            Phase.type = PhaseType.Bake;
            Phase.transform.SetParent(phases.transform, false);
            Phase.orderUI = game.GetComponent<OrderUI>()!;
            Phase.pizzaMover = Paddle;
            Phase.bakeCanvas = Screen.Canvas;
            Phase.toppingTutorial = Screen.Hint;
            Phase.kamadoFutaRenderer = Lid;
            // A tap on the button and a direct call of OnBaked take the same path, which lets most
            // tests skip the tap.
            Screen.TakeOut.ResistEvent(Phase.OnBaked);
        });
        Services.Engine.LoadScene(SceneName);
        Dough = DoughFixture.Make();
        Dough.Prepare();
        // Doughs come from a pool, whose object holds them.
        Dough.transform.SetParent(new GameObject("DoughPool").transform, worldPositionStays: true);
        // The dough is handed over before the first frame, so it is in place when the phases
        // begin.
        CookingManager.Current!.UpdateDough(Dough);
        // The first frame starts the day, which clears the wishes met.
        Host.Step();
        OrderManager.Instance!.GladCount = gladCount;
    }

    public EngineHost Host => Services.Engine;

    /// <summary>
    /// Throws for a name that MakePoint has not registered.
    /// </summary>
    public Transform Point(string name) => points[name];

    public static StarJudgement Stars => OrderManager.Instance!.starJudgement!;

    public static bool LevelCleared => PanelSwitcher.Instance!.GetPanel(PanelType.LevelClear)!.IsActive;

    /// <summary>Runs the steps before the bake and steps until the bake phase has started; the seconds stepped since are then 0.</summary>
    public void StartBake()
    {
        var phases = PhaseManager.Instance!;
        // A sequence that is already running is not started again, and the loop below does nothing
        // if the bake is the current phase.
        if (!phases.CurrentPhase.isMyPhase) phases.StartPhase();
        while (phases.CurrentPhase.MyPhaseType != PhaseType.Bake)
        {
            phases.FinishPhase();
            // One frame after each finished phase lets the next one start before it is finished in
            // turn.
            Host.Step();
        }
    }

    /// <summary>Starts the bake and steps until the bake clock runs.</summary>
    public void RunToBaking()
    {
        StartBake();
        // The timer stays at 0 through the carry-in. If it does not move within five seconds the
        // test fails here and not in a later, less clear check.
        Assert.True(Host.RunUntil(() => Phase.Timer > 0f, 5f));
    }

    /// <summary>Steps until the bake rate reaches <paramref name="rate"/>.</summary>
    public void BakeUntil(float rate) => Assert.True(Host.RunUntil(() => Phase.Timer / Phase.Duration >= rate, 12f));

    /// <summary>
    /// The mover sits on the rig and the camera is its child, so moving the rig carries the view
    /// along.
    /// </summary>
    CameraMover CameraRig()
    {
        var rig = new GameObject("CameraRig");
        var camera = new GameObject("Main Camera") { tag = Engine.Camera.MainCameraTag };
        camera.transform.SetParent(rig.transform, false);
        camera.AddComponent<Engine.Camera>();
        camera.AddComponent<CameraAction>();
        camera.AddComponent<CameraProvider>();
        var mover = rig.AddComponent<CameraMover>();
        mover.viewFitter = camera.AddComponent<ViewFitter>();
        // One point serves five places that the bake tests do not tell apart.
        mover.homePoint = mover.itemViewerPoint = mover.placePoint = mover.onlyCheesePoint = mover.chestRoomPoint = MakePoint("place", new Vector3(0f, 5f, -2f), Vector3.UnitZ);
        mover.kamadoMiddlePoint = MakePoint("camera.kamadoMiddle", new Vector3(3f, 3f, 1f), Vector3.UnitZ);
        mover.kamadoPoint = mover.lookinPoint = MakePoint("camera.kamado", new Vector3(4f, 2f, 2f), Vector3.UnitZ);
        mover.lookBakeMiddlePizzaPoint = MakePoint("camera.lookBakeMiddle", new Vector3(4f, 1.5f, 3.5f), Vector3.UnitZ);
        // Looks forward and down at 45 degrees, onto the pizza in the oven; MakePoint brings the
        // direction to length 1.
        mover.lookBakePizzaPoint = MakePoint("camera.lookBake", new Vector3(4f, 1.6f, 4.5f), -Vector3.UnitY + Vector3.UnitZ);
        mover.goalPoint = MakePoint("camera.goal", new Vector3(0f, 2.5f, -3.5f), Vector3.UnitZ);
        return mover;
    }

    /// <summary>
    /// The paddle starts at z = -5, away from its three points, so that reaching one of them takes
    /// a real move.
    /// </summary>
    PizzaMover MakePaddle()
    {
        var paddle = new GameObject("Paddle");
        paddle.transform.position = new Vector3(0f, 0f, -5f);
        paddle.AddComponent<MoverHandle>();
        var mover = paddle.AddComponent<PizzaMover>();
        mover.diningPoint = MakePoint("paddle.dining", Vector3.Zero, Vector3.UnitX + Vector3.UnitZ);
        mover.kamadoMiddlePoint = MakePoint("paddle.kamadoMiddle", new Vector3(3f, 0.5f, 2.5f), Vector3.UnitZ);
        mover.kamadoPoint = MakePoint("paddle.kamado", new Vector3(4f, 0.3f, 5.5f), Vector3.UnitZ);
        return mover;
    }

    /// <summary>
    /// The direction may have any length except zero, which cannot be normalized. A name used twice
    /// keeps only the later point.
    /// </summary>
    Transform MakePoint(string name, Vector3 position, Vector3 forward)
    {
        var point = new GameObject(name).transform;
        point.position = position;
        point.forward = Vector3.Normalize(forward);
        points[name] = point;
        return point;
    }

    /// <summary>
    /// The managers are reached through static instances, so tests hold one kitchen at a time and
    /// release it with using.
    /// </summary>
    public void Dispose() => Services.Dispose();
}
