namespace Pizza;

/// <summary>A box skin that opens and closes by its model's animation states "open" and "close".</summary>
public class ReplicaAnimationBox : ReplicaPizzaBox
{
    // The last twentieth of the close, so the model shows closed at once.
    const float ClosedPoseTime = 0.95f;

    public Animator animator = null!;

    public override void Shut() => animator.Play(CloseState, 0, ClosedPoseTime);

    public override void Open(float duration) => animator.Play(OpenState);

    public override void Shut(float duration, AnimationCurve? shutCurve, Action? onShutCallback) =>
        StartCoroutine(PlayShut(animator, onShutCallback));
}
