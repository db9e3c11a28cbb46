using System.Diagnostics.CodeAnalysis;
using Engine.UI;

namespace Dravon;

/// <summary>
/// A widget over an image on its own object, cached at creation, with a colour channel that runs
/// like the base's channels. <c>Show</c> and <c>Hide</c> switch the image, never the object.
/// </summary>
public class ImageParts : uGUIParts
{
    protected Image? image;

    public Color startColor, endColor;
    public AnimationCurve? imageColorCurve;
    protected Coroutine? colorCor;
    // Made once, so a colour change makes no delegate.
    Action<AnimationCurve?, float>? colorStep;

    public Image? MyImage => image;

    public Sprite? MySprite => image ? image.sprite : null;

    public override void OnCreated()
    {
        image = GetComponent<Image>();
        base.OnCreated();
    }

    /// <summary>Runs the creation hook again, for a widget put together at run time.</summary>
    public virtual void Initialize() => OnCreated();

    public override void Show()
    {
        if (FetchImage()) image.enabled = true;
    }

    public override void Hide()
    {
        if (FetchImage()) image.enabled = false;
    }

    public void ChangeImage(Sprite? sprite)
    {
        if (image) image.sprite = sprite;
    }

    public void UpdateRaycastTarget(bool on)
    {
        if (image) image.raycastTarget = on;
    }

    public override void ChangeColor(Color color)
    {
        if (image == null)
        {
            Debug.LogError("image is null");
            return;
        }
        image.color = color;
    }

    public void ChangeColor(Color start, Color ideal, float duration, Action? onFinish)
    {
        startColor = start;
        endColor = ideal;
        colorCor = RestartTween(colorCor, CurveTween.AtLeast(duration), imageColorCurve, colorStep ??= ChangeColor, onFinish);
    }

    public void ChangeColor(Color ideal, float duration, Action? onFinish) =>
        ChangeColor(image ? image.color : Color.white, ideal, duration, onFinish);

    /// <summary>The colour channel's step.</summary>
    public virtual void ChangeColor(AnimationCurve? curve, float rate)
    {
        if (image) image.color = CurveTween.Blend(startColor, endColor, curve, rate);
    }

    public virtual void UpdateFillAmount(float rate)
    {
        if (image) image.fillAmount = rate;
    }

    public virtual float FillAmount => image ? image.fillAmount : 0f;

    [MemberNotNullWhen(true, nameof(image))]
    bool FetchImage()
    {
        if (image == null) image = GetComponent<Image>();
        return image;
    }
}
