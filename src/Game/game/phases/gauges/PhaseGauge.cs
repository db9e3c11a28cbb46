using Dravon;

namespace Pizza;

/// <summary>
/// The icon of the running phase with a fill gauge beside it. Both are at scale 0 from the
/// activation until <see cref="Show"/>: the icon pops in (up past full size, a short hold, a dip,
/// then full size) while the gauge grows; <see cref="OnComplete"/> pulses the whole widget with a
/// success vibration and <see cref="HideUI"/> shrinks both away. The gauge's moves run along this
/// widget's movement curve.
/// </summary>
public class PhaseGauge : uGUIParts
{
    static readonly Vector3 PopStart = Vector3.One * 0.2f, PopPeak = Vector3.One * 1.5f, PopDip = Vector3.One * 0.6f;
    static readonly Vector3 PulsePeak = Vector3.One * 1.2f, PulseDip = Vector3.One * 0.8f, HideSwell = Vector3.One * 1.1f;

    public ImageParts icon = null!;
    public GaugeParts gauge = null!;

    public float CurrentRate => gauge.FillAmount;

    public override void OnActivate()
    {
        base.OnActivate();
        gauge.ChangeScale(Vector3.Zero);
        icon.ChangeScale(Vector3.Zero);
    }

    public void Show(Sprite? iconSprite)
    {
        icon.ChangeImage(iconSprite);
        gauge.ResetFillAmount();
        gauge.ChangeScale(Vector3.Zero);
        Showing();
    }

    public void UpdateFillAmount(float rate, float duration, Action? onFinish) => gauge.UpdateFillAmount(rate, duration, onFinish);

    public void OnComplete() =>
        ChangeScale(Vector3.One, PulsePeak, movementCurve, 0.2f, () =>
            ChangeScale(PulsePeak, PulseDip, scaleCurve, 0.2f, () =>
            {
                var vibration = DravonVibration.Instance;
                if (vibration) vibration.SuccessVibrate();
                ChangeScale(PulseDip, Vector3.One, movementCurve, 0.14f, null);
            }));

    public void HideUI()
    {
        Shrink(icon);
        Shrink(gauge);
    }

    void Showing() =>
        icon.ChangeScale(PopStart, PopPeak, movementCurve, 0.4f, () =>
            icon.ChangeScale(PopPeak, PopPeak, movementCurve, 0.1f, () =>
                icon.ChangeScale(PopPeak, PopDip, icon.scaleCurve, 0.25f, () =>
                {
                    icon.ChangeScale(PopDip, Vector3.One, movementCurve, 0.08f, null);
                    gauge.ChangeScale(Vector3.Zero, Vector3.One, movementCurve, 0.35f, null);
                })));

    void Shrink(uGUIParts part) =>
        part.ChangeScale(Vector3.One, HideSwell, movementCurve, 0.2f, () => part.ChangeScale(HideSwell, Vector3.Zero, part.scaleCurve, 0.1f, null));
}
