namespace Pizza;

/// <summary>A range judge that also shows the order-mode topping tutorial while it is shown.</summary>
public class TapRangeJudgeWithTutorial : TapRangeJudge
{
    public override void Show(IToppinger myToppinger, Action onFinishCallback)
    {
        base.Show(myToppinger, onFinishCallback);
        var phase = Phase;
        if (phase) phase.ShowToppingTutorial();
    }

    public override void Hide()
    {
        base.Hide();
        var phase = Phase;
        if (phase) phase.HideToppingTutorial();
    }

    static AutoPlacePhase? Phase
    {
        get
        {
            var phases = PhaseManager.Instance;
            return phases ? phases.GetPhase(PhaseType.AutoTopping) as AutoPlacePhase : null;
        }
    }
}
