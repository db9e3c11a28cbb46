using Dravon;

namespace Pizza;

/// <summary>A box skin with two lids, opened and closed by its model's animation states; closed at once, both lids stand upright.</summary>
public class ReplicaDoubleDoorPizzaBox : ReplicaPizzaBox
{
    static readonly Vector3 ClosedLid = new(90f, 0f, 90f);

    public MapObject leftCover = null!;
    public Animator animator = null!;

    public override void Shut()
    {
        cover.MyLocalRotation = ClosedLid;
        leftCover.MyLocalRotation = ClosedLid;
    }

    public override void Open(float duration) => animator.Play(OpenState);

    public override void Shut(float duration, AnimationCurve? shutCurve, Action? onShutCallback) =>
        StartCoroutine(PlayShut(animator, onShutCallback));
}
