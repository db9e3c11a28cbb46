namespace Pizza;

/// <summary>
/// A stage object: holds the placement judges of the order-mode topping steps (those active when
/// it is created, switched off until their step) and can prepare a pizza in advance: a stretched
/// dough, the sauce painted, the cheese dropped.
/// </summary>
public class BaseStage : Behaviour
{
    public List<BasePlaceJudgement> judgeList = new();
    public BasePlaceJudgement? currentJudgement;
    public bool isSkipStretch;
    public bool isDrawSource;
    public bool isPopCheese;

    public override void Awake()
    {
        judgeList = new List<BasePlaceJudgement>(GetComponentsInChildren<BasePlaceJudgement>(includeInactive: false));
        foreach (var judge in judgeList) judge.gameObject.SetActive(false);
    }

    public void ShowJudgement(int stepIndex, IToppinger iToppinger, Action onFinishCallback)
    {
        if (HasJudgement(stepIndex)) judgeList[stepIndex].Show(iToppinger, onFinishCallback);
    }

    public bool HasJudgement(int stepIndex) => stepIndex >= 0 && stepIndex < judgeList.Count;

    public void HideJudgement(int stepIndex)
    {
        if (HasJudgement(stepIndex)) judgeList[stepIndex].Hide();
    }

    public void Activate()
    {
        if (isSkipStretch)
        {
            var phases = PhaseManager.Instance;
            if (phases) phases.SkipStretchPhase();
        }
        if (isDrawSource)
        {
            var sauce = MakeTool(ToppingType.TomatoSauce);
            sauce.GetComponent<BaseSauceSpreader>()!.PaintAll();
            Destroy(sauce);
        }
        if (isPopCheese)
        {
            var cheese = MakeTool(ToppingType.Cheese);
            var toppinger = cheese.GetComponent<NeoChedderCheeseToppinger>()!;
            toppinger.PopAll();
            if (toppinger.cookMode == CookMode.Order) toppinger.MoveSpawnerToOya();
            cheese.SetActive(false);
        }
    }

    static GameObject MakeTool(ToppingType type) =>
        Instantiate(ToppingSystem.Instance!.MyToppingTable.GetInfo(type)!.toppingerTemplate!);
}
