using Dravon;
using Engine.UI;
using Game.Tests.Framework.UI;
using Pizza;

namespace Game.Tests.Framework.UI;

/// <summary>Text widgets on a canvas over a label with an authored font, text and colour, and the look-and-feel asset they read.</summary>
static class TextFixture
{
    public const string AuthoredText = "authored";

    public static readonly Font Authored = new("Authored", new FixedAdvanceMetrics());
    public static readonly Font Base = new("Base", new FixedAdvanceMetrics());
    public static readonly Font China = new("China", new FixedAdvanceMetrics());

    /// <summary>The widget, authored by <paramref name="author"/> while its object is off, then switched on (its creation hook runs).</summary>
    public static T Make<T>(Action<T>? author = null, Color? colour = null) where T : TextParts
    {
        var box = WidgetFixture.Box("label", WidgetFixture.Canvas(), new Vector2(100f, 200f), new Vector2(300f, 60f));
        box.SetActive(false);
        var label = box.AddComponent<Text>();
        label.font = Authored;
        label.text = AuthoredText;
        label.color = colour ?? Color.white;
        var widget = box.AddComponent<T>();
        author?.Invoke(widget);
        box.SetActive(true);
        return widget;
    }

    public static Text Label(Component widget) => widget.GetComponent<Text>()!;

    public static Dravon.Environment ServeLook(Font? baseFont, Font? chinaFont)
    {
        var theme = new Dravon.Environment { baseFont = baseFont, chinaFont = chinaFont };
        new GameObject("environment").AddComponent<EnvironmentManager>().MyEnvironment = theme;
        return theme;
    }

    public static string? NameOf(Font? font) => font == null ? null : font!.name;
}
