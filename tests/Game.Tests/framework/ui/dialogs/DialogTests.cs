/*
 * Checks how a dialog breaks its message into lines and how it shows and hides the text widgets
 * under it. Make builds a dialog with two texts while its object is off, so that the fields are
 * set before it wakes; the first host step then applies the authored isShow. Visibility is read
 * from each label's enabled flag, not from whether its object is on.
 */
using Dravon;
using Engine.UI;
using Game.Tests.Framework.UI;

namespace Game.Tests.Framework.UI.Dialogs;

public sealed class DialogTests
{
    /// <summary>
    /// The separator is the mark with a space on both sides, and those spaces go with it. Two
    /// breaks in a row therefore need two spaces between the marks, as in the fifth case.
    /// </summary>
    [Theory]
    [InlineData("a ¥n b", "a\nb")]
    [InlineData("ab", "ab")]
    [InlineData("a¥nb", "a¥nb")]
    [InlineData("a ¥nb", "a ¥nb")]
    [InlineData("a ¥n  ¥n b", "a\n\nb")]
    [InlineData(" ¥n ", "\n")]
    public void Only_the_spaced_separator_breaks_the_line(string authored, string shown) =>
        Assert.Equal(shown, Dialog.AlignMessage(authored));

    /// <summary>A dialog over a message text and a second text, that one switched off, authored before the dialog wakes.</summary>
    static (Dialog Dialog, Text Message, Text Other) Make(bool isShow)
    {
        var box = WidgetFixture.Box("Dialog", WidgetFixture.Canvas(), Vector2.Zero, new Vector2(600f, 400f));
        box.SetActive(false);
        var message = TextFixture.Label(Text(box.transform, "Message"));
        var other = Text(box.transform, "Other");
        // Only this text's own object is off, and it stays off when the dialog is switched on.
        other.gameObject.SetActive(false);
        var dialog = box.AddComponent<Dialog>();
        dialog.isShow = isShow;
        dialog.messageText = message.GetComponent<TextParts>();
        box.SetActive(true);
        return (dialog, message, TextFixture.Label(other));
    }

    static TextParts Text(Transform parent, string name)
    {
        var box = WidgetFixture.Box(name, parent, Vector2.Zero, new Vector2(300f, 60f));
        box.AddComponent<Text>();
        return box.AddComponent<TextParts>();
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void At_the_start_a_dialog_stays_shown_only_when_authored_so(bool isShow, bool shown)
    {
        using var host = WidgetFixture.Host();
        var (dialog, message, other) = Make(isShow);
        host.Step();
        Assert.Equal((shown, shown), (message.enabled, other.enabled));
        // The list also holds the text whose object is off, so the dialog reaches it when hiding
        // and showing.
        Assert.Equal(2, dialog.partsList.Count);
    }

    [Fact]
    public void Hiding_leaves_the_shown_flag_and_a_message_shows_every_widget_with_its_lines()
    {
        using var host = WidgetFixture.Host();
        var (dialog, message, other) = Make(true);
        host.Step();
        dialog.Hide();
        // Hide switches the labels off but leaves isShow as authored, so the flag does not tell
        // whether the dialog is visible now.
        Assert.True(dialog.isShow);
        Assert.False(message.enabled);

        dialog.Show("one ¥n two");

        Assert.Equal(("one\ntwo", true, true), (message.text, message.enabled, other.enabled));
    }
}
