namespace Pizza;

/// <summary>The placement judge of one topping step; subclasses show it and call back when the step is done.</summary>
public class BasePlaceJudgement : Behaviour
{
    protected Action? onFinishCallback;

    public virtual void Show(IToppinger myToppinger, Action onFinishCallback) => this.onFinishCallback = onFinishCallback;

    public virtual void Hide() { }
}
