namespace Pizza;

/// <summary>
/// The placement judge of one order-mode topping step. The stage is its only caller:
/// <see cref="Show"/> begins a showing for the step's tool and keeps the finish callback,
/// <see cref="Hide"/> ends it, met or not. A judge calls <see cref="onFinish"/> once its goal is
/// met, as the last thing it does: the step's callback hides it before returning. Every showing
/// counts afresh.
/// </summary>
public class BasePlaceJudgement : Behaviour
{
    protected Action? onFinish;

    public virtual void Show(IToppinger myToppinger, Action onFinishCallback) => onFinish = onFinishCallback;

    public virtual void Hide() { }
}
