using Dravon;

namespace Pizza;

/// <summary>
/// One sauce of the chooser's row: a white frame around the sauce's picture. It fires its click in
/// the tap itself (no press dip); a tap calls back with its index, colours the frame, vibrates and
/// pulses up to 1.3 and settles at 1.1, where it stays until it is released back to white at 1.
/// </summary>
public class SauceIcon : ButtonParts
{
    const float GrowScale = 1.2f, GrowSeconds = 0.4f, SettleSeconds = 0.15f;
    const float PulseScale = 1.3f, PulseSeconds = 0.12f;
    const float SelectedScale = 1.1f, SelectedSeconds = 0.1f;
    const float ReleaseSeconds = 0.125f;

    /// <summary>Index 0 grows, index 1 settles.</summary>
    public List<AnimationCurve> curveList = new();
    public ImageParts frame = null!;
    public ImageParts innerImage = null!;
    public Action<int>? onTapAction;
    public int id;
    public SauceType type;
    public Color frameColor;

    Action? settle, settleSelected;

    public SauceIcon() => useAniamtion = false;

    public SauceType MySauceType => type;

    public void Init(int id, SauceType type, Sprite? icon, Color frameColor, Action<int> onTapAction)
    {
        this.id = id;
        this.type = type;
        this.frameColor = frameColor;
        this.onTapAction = onTapAction;
        ChangeScale(Vector3.Zero);
        frame.ChangeColor(Color.white);
        innerImage.ChangeImage(icon);
    }

    public void Show(bool hasAnimation)
    {
        if (!hasAnimation)
        {
            ChangeScale(Vector3.One);
            return;
        }
        settle ??= () => ChangeScale(Vector3.One * GrowScale, Vector3.One, Curve(1), SettleSeconds, null);
        ChangeScale(Vector3.Zero, Vector3.One * GrowScale, Curve(0), GrowSeconds, settle);
    }

    /// <summary>The chooser's icons show no press dip.</summary>
    public override void PlayAnimation() { }

    public override void OnClick()
    {
        if (onTapAction != null) onTapAction(id);
        frame.ChangeColor(frameColor);
        var vibration = DravonVibration.Instance;
        if (vibration) vibration.MediumVibrate();
        settleSelected ??= () => ChangeScale(Vector3.One * PulseScale, Vector3.One * SelectedScale, Curve(1), SelectedSeconds, null);
        ChangeScale(Vector3.One, Vector3.One * PulseScale, Curve(0), PulseSeconds, settleSelected);
    }

    public void OnRelease()
    {
        frame.ChangeColor(Color.white);
        ChangeScale(Vector3.One, ReleaseSeconds, null);
    }

    AnimationCurve? Curve(int index) => index < curveList.Count ? curveList[index] : null;
}
