using System.Diagnostics.CodeAnalysis;
using Engine.UI;
using Pizza;

namespace Dravon;

/// <summary>
/// The text widget over a text label on its own object, cached at creation. At creation it takes
/// the language's font from the look-and-feel asset and, when it has a key, its text from the
/// text table; before its first frame it takes the font again. <c>Show</c> and <c>Hide</c>
/// switch the label, never the object.
/// </summary>
public class TextParts : BaseTextParts
{
    protected Text? text;

    public override void OnCreated()
    {
        text = GetComponent<Text>();
        if (text) InitColor = text.color;
        base.OnCreated();
        UpdateFont();
    }

    public override void Start() => ApplyLanguageFont();

    /// <summary>The language's font, then the localised text when the widget has a key.</summary>
    public void UpdateFont()
    {
        ApplyLanguageFont();
        if (!string.IsNullOrEmpty(languageKey)) UpdateText(LangLocalizer.Loc(languageKey));
    }

    /// <summary>An absent font changes nothing.</summary>
    public void UpdateFont(Font? font)
    {
        if (font != null && text) text.font = font;
    }

    public override void Show()
    {
        if (FetchLabel()) text.enabled = true;
    }

    public void Show(string newText)
    {
        UpdateText(newText);
        Show();
    }

    public override void Hide()
    {
        if (FetchLabel()) text.enabled = false;
    }

    public override void ChangeTextColor(AnimationCurve? curve, float rate)
    {
        if (text) text.color = CurveTween.Blend(startColor, endColor, curve, rate);
    }

    public override Coroutine? ChangeTextColor(Color ideal, float duration) =>
        ChangeTextColor(text ? text.color : InitColor, ideal, duration, null);

    public override void ChangeTextColor(Color color)
    {
        if (text) text.color = color;
    }

    public override void ResetText() => UpdateText("");

    public override void UpdateText(string newText)
    {
        if (text) text.text = newText;
    }

    public void UpdateTextSize(int size)
    {
        if (text) text.fontSize = size;
    }

    // Without an asset, or one without a base font, the label keeps its authored font.
    void ApplyLanguageFont()
    {
        var manager = EnvironmentManager.Instance;
        var environment = manager ? manager.MyEnvironment : null;
        if (environment == null || !environment.HasFont) return;
        UpdateFont(environment.GetFont(LangLocalizer.CurrentLanguage));
    }

    [MemberNotNullWhen(true, nameof(text))]
    bool FetchLabel()
    {
        if (text == null) text = GetComponent<Text>();
        return text;
    }
}
