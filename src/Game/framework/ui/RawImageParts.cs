/*
 * Caches the raw image on its own object and passes texture, colour and texture-rectangle changes
 * on to it. Creation fills the cache; showing and hiding look the image up themselves if needed,
 * while the other setters do nothing without it. A timed colour change stores its two ends in
 * fields, and the tween then calls the curve overload with a rate to blend between them.
 */
using System.Diagnostics.CodeAnalysis;
using Engine.UI;

namespace Dravon;

/// <summary>The twin of <see cref="ImageParts"/> over a raw texture, with the texture rectangle's placement.</summary>
public class RawImageParts : uGUIParts
{
    protected RawImage? image;

    public Color startColor, endColor;
    public AnimationCurve? imageColorCurve;
    protected Coroutine? colorCor;

    public Texture? MyTexture => image ? image.texture : null;

    public Rect MyUVRect => image ? image.uvRect : default;

    public override void OnCreated()
    {
        image = GetComponent<RawImage>();
        base.OnCreated();
    }

    public void ChangeImage(Texture? texture)
    {
        if (image) image.texture = texture;
    }

    public void UpdateRaycastTarget(bool on)
    {
        if (image) image.raycastTarget = on;
    }

    public override void Show()
    {
        if (FetchImage()) image.enabled = true;
    }

    public override void Hide()
    {
        if (FetchImage()) image.enabled = false;
    }

    public override void ChangeColor(Color color)
    {
        if (image) image.color = color;
    }

    public void ChangeColor(Color start, Color ideal, float duration, Action? onFinish)
    {
        // The step reads both ends from these fields, so they are set before the tween starts;
        // writing them during a fade alters that fade.
        startColor = start;
        endColor = ideal;
        colorCor = RestartTween(colorCor, CurveTween.AtLeast(duration), imageColorCurve, ChangeColor, onFinish);
    }

    /// <summary>
    /// Starts from the image's present colour, so a fade begun halfway through another does not
    /// jump.
    /// </summary>
    public void ChangeColor(Color ideal, float duration) =>
        ChangeColor(image ? image.color : Color.white, ideal, duration, null);

    /// <summary>The colour channel's step.</summary>
    public void ChangeColor(AnimationCurve? curve, float rate)
    {
        if (image) image.color = CurveTween.Blend(startColor, endColor, curve, rate);
    }

    public void UpdateUVRect(Rect rect)
    {
        if (image) image.uvRect = rect;
    }

    /// <summary>Sets the texture rectangle's size, keeping its position.</summary>
    public void UpdateWH(float w, float h)
    {
        // With (0.25, 0, 1, 1), a call with 0.5 and 0.5 gives (0.25, 0, 0.5, 0.5).
        Rect uv = MyUVRect;
        UpdateUVRect(new Rect(uv.x, uv.y, w, h));
    }

    /// <summary>Sets the texture rectangle's position, keeping its size.</summary>
    public void UpdateXY(float x, float y)
    {
        Rect uv = MyUVRect;
        UpdateUVRect(new Rect(x, y, uv.width, uv.height));
    }

    /// <summary>
    /// A true result lets callers use the image without a null check; a failed lookup is repeated
    /// on the next call.
    /// </summary>
    [MemberNotNullWhen(true, nameof(image))]
    bool FetchImage()
    {
        if (image == null) image = GetComponent<RawImage>();
        return image;
    }
}
