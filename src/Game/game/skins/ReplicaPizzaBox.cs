using System.Collections;
using Dravon;

namespace Pizza;

/// <summary>
/// A box skin whose lid turns about its local z axis: closed at <see cref="closeAngle"/>, open at
/// <see cref="openAngle"/>. The animated skins override the three lid operations.
/// </summary>
public class ReplicaPizzaBox : ReplicaSkin
{
    const float AnimatedShutSeconds = 0.12f;
    protected const string OpenState = "open";
    protected const string CloseState = "close";

    public MapObject cover = null!;
    public int openAngle = 300;
    public int closeAngle = 180;
    /// <summary>How the skin viewers turn the model to show it.</summary>
    public Vector3 boxAngle;

    /// <summary>Closes the lid at once.</summary>
    public virtual void Shut() => cover.MyLocalRotation = new Vector3(0f, 0f, closeAngle);

    public virtual void Open(float duration) => cover.UpdateLocalRotation(new Vector3(0f, 0f, openAngle), duration, null);

    public virtual void Shut(float duration, AnimationCurve? shutCurve, Action? onShutCallback) =>
        cover.UpdateLocalRotation(shutCurve, new Vector3(0f, 0f, closeAngle), duration, onShutCallback);

    /// <summary>An animated skin's close: the state plays and the callback comes a fixed moment later, whatever was asked.</summary>
    protected IEnumerator PlayShut(Animator animator, Action? onShutCallback)
    {
        animator.Play(CloseState);
        yield return new WaitForSeconds(AnimatedShutSeconds);
        onShutCallback?.Invoke();
    }
}
