namespace Pizza;

/// <summary>A sauce judge that also shows the spreading hint until more than 30 % is covered or the judge is hidden.</summary>
public class SauceJudgeWithTutorial : SauceJudge
{
    const float HintOffRate = 0.3f;

    public bool showing;

    public override void Show(IToppinger myToppinger, Action onSpreadCollback)
    {
        base.Show(myToppinger, onSpreadCollback);
        // A dough with nothing to cover ended the step inside the base: no hint after it.
        if (MaxPointCount == 0) return;
        Hint.Show();
        showing = true;
    }

    public override void Hide()
    {
        base.Hide();
        if (!showing) return;
        showing = false;
        Hint.Hide();
    }

    public override void OnUpdateRate(float rate)
    {
        if (rate <= HintOffRate || !showing) return;
        showing = false;
        Hint.Hide();
    }

    static Tutorial_Spread Hint => PhaseManager.Instance!.tutorial_Spread!;
}
