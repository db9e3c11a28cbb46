using Dravon;

namespace Pizza;

/// <summary>
/// One icon of a topping bar: a frame around the topping's picture, with its name when the icon
/// has a label. A tap chooses it at once (no press animation): the frame takes the bar's colour and
/// the icon pops to 1.3 and settles at 1.1; released, it turns white and goes back to 1.
/// </summary>
public class ToppingIcon : ButtonParts
{
    const float GrowScale = 1.3f, ChosenScale = 1.1f;
    const float GrowSeconds = 0.12f, SettleSeconds = 0.1f, ReleaseSeconds = 0.125f;

    /// <summary>[0] the grow curve, [1] the settle curve of the choice.</summary>
    public List<AnimationCurve> curveList = new();
    public ImageParts? frame;
    public ImageParts? innerImage;
    public TextParts? text_name;
    public Action<int>? onTapAction;
    public int id;
    public ToppingType toppingType;
    public ToppingGroup toppingGroup;
    public Color frameColor;

    public ToppingType MyToppingType => toppingType;

    public ToppingGroup MyGroup => toppingGroup;

    public void Init(int id, ToppingGroup group, ToppingType type, Sprite? icon, Color frameColor, Action<int> onTapAction)
    {
        this.id = id;
        toppingGroup = group;
        toppingType = type;
        this.frameColor = frameColor;
        this.onTapAction = onTapAction;
        ChangeScale(Vector3.Zero);
        frame!.ChangeColor(Color.white);
        innerImage!.ChangeImage(icon);
        if (text_name) text_name.UpdateText(ToppingNames.Of(type));
    }

    public void Show(bool hasAnimation) => ChangeScale(Vector3.One);

    public override void OnClick()
    {
        if (onTapAction != null) onTapAction(id);
        OnSelect();
    }

    public override void PlayAnimation() { }

    public void OnSelect()
    {
        frame!.ChangeColor(frameColor);
        var vibration = DravonVibration.Instance;
        if (vibration) vibration.MediumVibrate();
        ChangeScale(Vector3.One, Vector3.One * GrowScale, curveList[0], GrowSeconds,
            () => ChangeScale(Vector3.One * GrowScale, Vector3.One * ChosenScale, curveList[1], SettleSeconds, null));
    }

    public void OnRelease()
    {
        frame!.ChangeColor(Color.white);
        ChangeScale(Vector3.One, ReleaseSeconds, null);
    }
}
