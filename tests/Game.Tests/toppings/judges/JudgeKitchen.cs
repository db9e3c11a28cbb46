using Content;
using Dravon;
using Game.Tests.Toppings.Steps;
using Game.Tests.Toppings.Tools;
using Pizza;

namespace Game.Tests.Toppings.Judges;

/// <summary>
/// The tool corner in order mode with what the judges reach: the pools of judge points and tap
/// targets as the kitchen authors them, the phase sequencer with the spreading hint on a canvas,
/// and the order-mode phase with its step sequencer and next button, running as the current phase.
/// </summary>
sealed class JudgeKitchen : IDisposable
{
    public readonly ToolKitchen Kit;
    public readonly List<int> Finished = new();

    public JudgeKitchen()
    {
        Kit = new ToolKitchen(mode: CookMode.Order);
        var putter = new GameObject("ObjectPutter").AddComponent<ObjectPutter>();
        putter.tableList = [SpawnerTables.MapObject()];
        var canvas = UiBuild.Canvas("Canvas", 0);
        var game = UiBuild.Fill("GamePanel", canvas).gameObject.AddComponent<GamePanel>();
        // The kitchen's first frame has made the scene's sequencer already.
        Phases = PhaseManager.Instance!;
        Phases.tutorial_Spread = StretchJudgeBuilder.Hint<Tutorial_Spread>(canvas, ManagersBuilder.SpreadCaption);
        Auto = OrderModePhase.Under(Phases, game, new List<string>());
        // An order of one pepper step whose judge never reports keeps the order-mode phase running
        // while a test shows judges of its own; the step's own tool is put down.
        var stage = new GameObject("Stage");
        new GameObject("Hold").AddComponent<BasePlaceJudgement>().transform.SetParent(stage.transform, false);
        Kit.Orders.baseStage = stage.AddComponent<BaseStage>();
        Kit.Orders.CurrentOrderMenu = new Recipe { toppingList = [ToppingType.GreenPepper] };
        Phases.StartPhase();
        Phases.FinishPhase();
        Host.RunUntil(() => Auto.MyToppingStep!.currentToppinger != null, 2f);
        Auto.MyToppingStep!.currentToppinger!.OnRelease();
    }

    public PhaseManager Phases { get; }

    public AutoPlacePhase Auto { get; }

    public NeoDough Dough => Kit.Dough;

    public EngineHost Host => Kit.Host;

    /// <summary>A judge on a stage object of its own, shown for a tool of <paramref name="type"/>, noting each finish.</summary>
    public (T Judge, IToppinger Tool) Show<T>(ToppingType type, Action<T>? author = null) where T : BasePlaceJudgement
    {
        var judge = new GameObject(typeof(T).Name).AddComponent<T>();
        author?.Invoke(judge);
        var tool = Kit.Tool<IToppinger>(type);
        tool.OnSelect();
        judge.Show(tool, () => Finished.Add(Time.frameCount));
        return (judge, tool);
    }

    public static List<TapJudgePoint> Targets()
    {
        var pool = ObjectPutter.Instance!.GetSpawner(ObjectType.TapJudgePoint);
        return pool ? pool.GetCurrentActiveObjList().ConvertAll(t => t.GetComponent<TapJudgePoint>()!) : new List<TapJudgePoint>();
    }

    public static int JudgePointsOn()
    {
        var pool = ObjectPutter.Instance!.GetSpawner(ObjectType.JudgePoint);
        return pool ? pool.GetCountOfCurrentActivateObj() : 0;
    }

    public void Dispose() => Kit.Dispose();
}
