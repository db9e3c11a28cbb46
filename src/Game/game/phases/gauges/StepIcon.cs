using Dravon;

namespace Pizza;

/// <summary>One dot of a step bar, with the mark shown inside it when its step is selected or cleared.</summary>
public class StepIcon : ImageParts
{
    static readonly Vector3 SelectedScale = Vector3.One * 1.4f;
    static readonly Vector3 PopStart = Vector3.One * 1.5f, PopDip = Vector3.One * 0.8f, PopSwell = Vector3.One * 1.15f;
    static readonly Color ClearWhite = new(1f, 1f, 1f, 0f);

    public ImageParts innerIcon = null!;

    public void Init()
    {
        if (!gameObject.activeSelf) Activate();
        innerIcon.Deactivate();
    }

    public void OnSelect()
    {
        innerIcon.Activate();
        innerIcon.ChangeScale(Vector3.One, SelectedScale, innerIcon.scaleCurve, 0.3f, null);
    }

    /// <summary>The mark fades in while it pops: down from 1.5 to 0.8, up to 1.15, back to 1; then <paramref name="onFinish"/>.</summary>
    public void OnClear(Action? onFinish)
    {
        innerIcon.Activate();
        innerIcon.ChangeColor(ClearWhite, Color.white, 0.2f, null);
        innerIcon.ChangeScale(PopStart, PopDip, movementCurve, 0.4f, () =>
            innerIcon.ChangeScale(PopDip, PopSwell, scaleCurve, 0.3f, () =>
                innerIcon.ChangeScale(PopSwell, Vector3.One, movementCurve, 0.2f, onFinish)));
    }
}
