namespace Pizza;

/// <summary>Lays out the target outline of the pizza and reports the stretch progress.</summary>
public class StretchJudgement : Behaviour
{
    Action<float>? onStretchAction;

    public void Prepare(Action<float> onStretchCallback) => onStretchAction = onStretchCallback;

    public void OnFinish() { }
}
