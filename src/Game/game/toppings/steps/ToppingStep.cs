using System.Collections;

namespace Pizza;

/// <summary>
/// The step sequencer of the order-mode topping phase: one step per topping of the order, in
/// order. <see cref="Prepare"/> starts an order; each <see cref="UpdateStep"/> ends the running
/// step (its judge hidden, its tool released and finished) and, 1 s later, starts the next with a
/// fresh tool from the topping's catalogue row and the stage's judge of that index, or ends the
/// phase when none is left. A step whose judge the stage lacks ends at once with a warning. Each
/// tool is put away as its step ends; an order cut short has its tool put away by the next one.
/// </summary>
public class ToppingStep : Behaviour
{
    public const string MissingJudgeWarning = "warning. no placement judge for this topping step; the step ends. index:";
    const float StepGapSeconds = 1f;

    public ToppingStepNextButton? nextButton;
    /// <summary>The row of step icons where the scene gives one: shown for each order, the running step enlarged, finished ones ticked.</summary>
    public ToppingStepBar? stepBar;
    public Queue<ToppingType> toppingQueue = new();
    public IToppinger? currentToppinger;
    public BaseStage? stage;
    public int stepIndex;
    readonly List<IToppinger> orderTools = new();
    readonly WaitForSeconds stepGap = new(StepGapSeconds);
    Action? onFinishStep;

    public ToppingStepNextButton? NextButton => nextButton;

    /// <summary>Steps started in this order; the index of the next step's judge.</summary>
    public int StepIndex => stepIndex;

    /// <summary>Starts a new order of these toppings; repeated ones are steps of their own.</summary>
    public void Prepare(List<ToppingType> toppingList)
    {
        PutAwayTools();
        toppingQueue = new Queue<ToppingType>(toppingList);
        var orders = OrderManager.Instance;
        stage = orders ? orders.baseStage : null;
        stepIndex = 0;
        currentToppinger = null;
        if (stepBar) stepBar.Show(toppingList);
    }

    /// <summary>Ends the running step, if any, then starts the next one after 1 s or ends the phase.</summary>
    public void UpdateStep()
    {
        if (currentToppinger != null)
        {
            if (stage) stage.HideJudgement(stepIndex - 1);
            currentToppinger.OnRelease();
            currentToppinger.OnFinish();
            // Its pieces hang under the dough now; the tool itself leaves the table with its step.
            currentToppinger.Destroy();
            orderTools.Remove(currentToppinger);
            currentToppinger = null;
            if (stepBar) stepBar.OnClear();
        }
        if (toppingQueue.Count > 0)
        {
            StartCoroutine(LateAction());
            return;
        }
        PhaseManager.Instance!.FinishPhase();
    }

    /// <summary>The finish callback every judge of this order gets.</summary>
    public void OnFinishStepCallback() => UpdateStep();

    /// <summary>Takes the step's next button (and the step icons) away, as the bake starts.</summary>
    public void HideUI()
    {
        if (nextButton) nextButton.Deactivate();
        if (stepBar) stepBar.ChangeCanvasAlpha(0f);
    }

    IEnumerator LateAction()
    {
        yield return stepGap;
        var type = toppingQueue.Dequeue();
        var row = ToppingSystem.Instance!.MyToppingTable.GetInfo(type)!;
        var tool = Instantiate(row.toppingerTemplate!).GetComponent<IToppinger>()!;
        orderTools.Add(tool);
        tool.Prepare(row.group, type, row.weight);
        tool.OnSelect();
        currentToppinger = tool;
        // Counted before the judge is shown, so a judge that is met at once hides itself by its own index.
        int index = stepIndex++;
        if (stepBar) stepBar.OnSelectStep(index);
        onFinishStep ??= OnFinishStepCallback;
        if (stage && stage.HasJudgement(index))
        {
            stage.ShowJudgement(index, tool, onFinishStep);
            yield break;
        }
        Debug.LogWarning(MissingJudgeWarning + index);
        UpdateStep();
    }

    void PutAwayTools()
    {
        foreach (var tool in orderTools) tool.Destroy();
        orderTools.Clear();
    }
}
