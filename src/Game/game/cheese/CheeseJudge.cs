namespace Pizza;

/// <summary>
/// The judge of an order-mode cheese step: it raises the grater's limit to 450 shreds and makes
/// the grater's finish at that limit end the step. The grater counts; hiding changes nothing.
/// </summary>
public class CheeseJudge : BasePlaceJudgement
{
    public const int StepLimit = 450;

    Action? finishStep;

    public override void Show(IToppinger myToppinger, Action onFinishCallback)
    {
        base.Show(myToppinger, onFinishCallback);
        var grater = (BaseToppinger)myToppinger;
        grater.UpdateJudgeLimit(StepLimit);
        finishStep ??= () => onFinish!();
        grater.onFinishAction = finishStep;
    }
}
