/*
 * Checks what a text widget does to its label: the font it takes from the served look, the
 * localised text for its key, and the operations that change, hide and show it. TextFixture.Make
 * authors the label and widget while their object is off, and switching it on runs the creation
 * hook. Anything creation reads, such as the served fonts or the key, must therefore be in place
 * before or during Make.
 */
using Dravon;
using Game.Tests.Framework.UI;
using static Game.Tests.Framework.UI.TextFixture;

namespace Game.Tests.Framework.UI;

public class TextPartsTests
{
    /// <summary>
    /// Both fonts must be present for the Chinese one to be used; with either missing the label
    /// keeps its authored font, not the base one. In the last row nothing is served, so its two
    /// font flags have no effect.
    /// </summary>
    public static TheoryData<bool, bool, bool, string> FontCases => new()
    {
        // served, base font, china font -> the label's font (the game shows Simplified Chinese)
        { true, true, true, "China" },
        { true, false, true, "Authored" },
        { true, true, false, "Authored" },
        { false, false, false, "Authored" },
    };

    [Theory]
    [MemberData(nameof(FontCases))]
    public void A_new_text_takes_the_chinese_font_only_from_an_asset_with_a_base_font(bool served, bool withBase, bool withChina, string expected)
    {
        using var host = WidgetFixture.Host();
        if (served) ServeLook(withBase ? Base : null, withChina ? China : null);

        var widget = Make<TextParts>();

        Assert.Equal(expected, NameOf(Label(widget).font));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_font_is_applied_again_before_the_first_frame_but_a_later_change_of_the_asset_does_not_reach_the_text()
    {
        using var host = WidgetFixture.Host();
        var theme = ServeLook(Base, China);
        var widget = Make<TextParts>();
        // Creation has already set the Chinese font. Putting the authored one back makes a second
        // application visible in the next step.
        Label(widget).font = Authored;

        host.Step();
        string beforeFirstFrame = NameOf(Label(widget).font)!;
        // If the label still followed the asset, its font name would turn to "Base" in the steps
        // below.
        theme.chinaFont = Base;
        host.Step(3);

        Assert.Equal(("China", "China"), (beforeFirstFrame, NameOf(Label(widget).font)));
    }

    /// <summary>
    /// An empty key leaves the authored text alone, while an unknown key replaces it with the key
    /// itself.
    /// </summary>
    [Theory]
    [InlineData("button.bake", "烘烤")]
    [InlineData("no.such.key", "no.such.key")]
    [InlineData("", AuthoredText)]
    public void A_text_with_a_key_shows_its_localised_text_and_a_missing_key_shows_itself(string key, string expected)
    {
        using var host = WidgetFixture.Host();

        var widget = Make<TextParts>(w => w.languageKey = key);

        Assert.Equal(expected, Label(widget).text);
    }

    public static TheoryData<string, string, bool> LabelCases => new()
    {
        // operation -> text, label enabled
        { "ResetText", "", true },
        { "UpdateText", "₵120", true },
        { "Hide", AuthoredText, false },
        { "Hide then Show(text)", "满了", true },
    };

    /// <summary>
    /// The keys must match the operation names in LabelCases, since the test looks them up here and
    /// a missing one throws.
    /// </summary>
    static readonly Dictionary<string, Action<TextParts>> LabelOperations = new()
    {
        ["ResetText"] = w => w.ResetText(),
        ["UpdateText"] = w => w.UpdateText("₵120"),
        ["Hide"] = w => w.Hide(),
        ["Hide then Show(text)"] = w => { w.Hide(); w.Show("满了"); },
    };

    [Theory]
    [MemberData(nameof(LabelCases))]
    public void Label_operations_change_the_text_and_switch_the_label_but_never_the_object(string operation, string text, bool enabled)
    {
        using var host = WidgetFixture.Host();
        var widget = Make<TextParts>();

        LabelOperations[operation](widget);

        Assert.Equal((text, enabled, true), (Label(widget).text, Label(widget).enabled, widget.gameObject.activeSelf));
    }

    [Fact]
    public void A_text_hidden_at_creation_keeps_its_creation_colour_and_takes_a_font_size()
    {
        using var host = WidgetFixture.Host();
        var colour = new Color(0.9f, 0.4f, 0.1f, 1f);

        // The flag is set while the object is off, so creation sees it and switches the label off.
        // The recorded colour is still the authored one, and the size can be set on the hidden
        // label.
        var widget = Make<TextParts>(w => w.hideOnCreated = true, colour);
        widget.UpdateTextSize(72);

        Assert.Equal((colour, false, 72), (widget.InitColor, Label(widget).enabled, Label(widget).fontSize));
    }
}
