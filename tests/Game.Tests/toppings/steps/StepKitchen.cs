using Content;
using Dravon;
using Game.Tests.Toppings.Tools;
using Pizza;

namespace Game.Tests.Toppings.Steps;

/// <summary>
/// The tool corner in order mode with the order-mode phase between a probe stretch and a probe
/// bake, its step sequencer, next button and step bar as the kitchen builds them, the served
/// count, and a stage of probe judges that note each showing and hiding and report when told.
/// </summary>
sealed class StepKitchen : IDisposable
{
    public readonly ToolKitchen Kit;
    public readonly List<string> Calls = new();
    public readonly List<ProbeJudge> Judges = new();

    public StepKitchen(int judges, int servedPizzas = 3)
    {
        Kit = new ToolKitchen(mode: CookMode.Order);
        LevelManager.Instance!.CurrentLevel = servedPizzas;
        var canvas = UiBuild.Canvas("Canvas", 0);
        var game = UiBuild.Fill("GamePanel", canvas).gameObject.AddComponent<GamePanel>();
        Phases = PhaseManager.Instance!;
        Auto = OrderModePhase.Under(Phases, game, Calls);
        var stage = new GameObject("Stage");
        for (int i = 0; i < judges; i++)
        {
            var judge = new GameObject("Judge" + i).AddComponent<ProbeJudge>();
            judge.index = i;
            judge.calls = Calls;
            judge.transform.SetParent(stage.transform, false);
            Judges.Add(judge);
        }
        Kit.Orders.baseStage = stage.AddComponent<BaseStage>();
    }

    public PhaseManager Phases { get; }

    public AutoPlacePhase Auto { get; }

    public ToppingStep Steps => Auto.MyToppingStep!;

    public EngineHost Host => Kit.Host;

    /// <summary>The order is taken and the stretch ends: the order-mode phase starts on the next frame.</summary>
    public void StartOrder(params ToppingType[] toppings)
    {
        Kit.Orders.CurrentOrderMenu = new Recipe { toppingList = new List<ToppingType>(toppings) };
        Phases.StartPhase();
        Phases.FinishPhase();
        Host.Step();
    }

    public void Dispose() => Kit.Dispose();
}

/// <summary>A judge that notes "Show i Type" and "Hide i", and reports when <see cref="Report"/> is called.</summary>
sealed class ProbeJudge : BasePlaceJudgement
{
    public int index;
    public List<string>? calls;
    public IToppinger? tool;
    public bool shown;

    public override void Show(IToppinger myToppinger, Action onFinishCallback)
    {
        base.Show(myToppinger, onFinishCallback);
        tool = myToppinger;
        shown = true;
        calls!.Add("Show " + index + " " + myToppinger.GetType().Name);
    }

    public override void Hide()
    {
        shown = false;
        calls!.Add("Hide " + index);
    }

    public void Report() => onFinish!();
}
