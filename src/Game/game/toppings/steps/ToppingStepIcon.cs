using Dravon;

namespace Pizza;

/// <summary>One icon of the topping step bar: the topping's picture, grown while its step runs, ticked once it is done.</summary>
public class ToppingStepIcon : ImageParts
{
    const float TweenSeconds = 0.3f;
    static readonly Vector3 SelectedScale = new(1.4f, 1.4f, 1.4f);

    public ImageParts innerIcon = null!;
    public ImageParts checkMark = null!;

    public void ChangeInnerIcon(Sprite? sprite) => innerIcon.ChangeImage(sprite);

    public void Init()
    {
        if (!gameObject.activeSelf) Activate();
        checkMark.Deactivate();
        ChangeScale(Vector3.One);
    }

    public void OnSelect() => ChangeScale(SelectedScale, TweenSeconds, null);

    /// <summary>Ticks the icon and shrinks it back; the callback is not used.</summary>
    public void OnClear(Action? onFinish)
    {
        checkMark.Activate();
        ChangeScale(Vector3.One, TweenSeconds, null);
    }
}
