namespace Dravon;

/// <summary>
/// Base of the text widgets: a localisation key and a colour channel that runs like the base's
/// channels (one tween, cancelled without its callback by the next or by switching the object
/// off). Colouring a text widget colours its text. The text operations do nothing here;
/// <see cref="TextParts"/> gives them their label.
/// </summary>
public abstract class BaseTextParts : uGUIParts
{
    /// <summary>Empty when the text is not localised.</summary>
    public string languageKey = "";

    public Color startColor, endColor;
    public AnimationCurve? textColorCurve;
    protected Coroutine? textColorCor;

    public string LanguageKey => languageKey;

    /// <summary>The label's colour at creation; the fade, blink and rise effects start from or return to it.</summary>
    public Color InitColor { get; set; }

    public override void ChangeColor(Color color) => ChangeTextColor(color);

    /// <summary>
    /// Tweens the colour from <paramref name="start"/> to <paramref name="ideal"/> along
    /// <see cref="textColorCurve"/>; the returned routine can be waited for. None runs on a
    /// switched-off widget.
    /// </summary>
    public Coroutine? ChangeTextColor(Color start, Color ideal, float duration, Action? onFinish)
    {
        startColor = start;
        endColor = ideal;
        textColorCor = RestartTween(textColorCor, CurveTween.AtLeast(duration), textColorCurve, ChangeTextColor, onFinish);
        return textColorCor;
    }

    public Coroutine? ChangeTextColor(Color start, Color ideal, float duration) => ChangeTextColor(start, ideal, duration, null);

    /// <summary>The colour channel's step.</summary>
    public virtual void ChangeTextColor(AnimationCurve? curve, float rate) { }

    /// <summary>A tween from the text's current colour, without callback.</summary>
    public virtual Coroutine? ChangeTextColor(Color ideal, float duration) => null;

    public virtual void ChangeTextColor(Color color) { }

    public virtual void ResetText() { }

    public virtual void UpdateText(string newText) { }
}
