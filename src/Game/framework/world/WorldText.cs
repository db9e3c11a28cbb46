namespace Dravon;

/// <summary>
/// A text in the world, on the world-object base, with a colour channel of its own that runs like
/// the movement, scale and rotation channels.
/// </summary>
public class WorldText : MapObject
{
    protected TextMesh? textMesh;

    public AnimationCurve? colorCurve;
    public Color startColor, endColor;
    protected Coroutine? colorCor;

    public override void OnCreated()
    {
        base.OnCreated();
        textMesh = GetComponent<TextMesh>();
    }

    public Color MyColor => textMesh ? textMesh.color : Color.clear;

    public void UpdateText(string text)
    {
        if (textMesh) textMesh.text = text;
    }

    public void UpdateFontSize(int size)
    {
        if (textMesh) textMesh.fontSize = size;
    }

    public void ChangeColor(Color color)
    {
        if (textMesh) textMesh.color = color;
    }

    public void ChangeColor(AnimationCurve? curve, Color ideal, float duration, Action? onFinish)
    {
        startColor = MyColor;
        endColor = ideal;
        colorCor = RestartChannel(colorCor, curve, duration, ChangeColor, onFinish);
    }

    public void ChangeColor(Color ideal, float duration, Action? onFinish) => ChangeColor(colorCurve, ideal, duration, onFinish);

    public void ChangeColor(Color start, Color ideal, float duration, Action? onFinish)
    {
        ChangeColor(start);
        ChangeColor(colorCurve, ideal, duration, onFinish);
    }

    /// <summary>The colour channel's step.</summary>
    public void ChangeColor(AnimationCurve? curve, float rate) => ChangeColor(CurveTween.Blend(startColor, endColor, curve, rate));
}
