using Dravon;
using Game.Tests.Framework.UI;

namespace Game.Tests.Framework.UI.Dialogs;

public sealed class MessageTests
{
    /// <summary>The message and its place, where it stood when it was made.</summary>
    static (Message Message, float PlaceY) Make()
    {
        var message = TextFixture.Make<Message>(colour: Color.white);
        return (message, message.MyAnchoredPos.Y);
    }

    // 0.5 s is 30 frames: the first step lands a frame's worth above the start, the 30th in place
    // and transparent, and the text hides one frame later.
    [Theory]
    [InlineData(1, 145f, true)]
    [InlineData(15, 75f, true)]
    [InlineData(30, 0f, true)]
    [InlineData(31, 0f, false)]
    public void A_message_rises_into_its_place_fades_and_hides(int steps, float below, bool shown)
    {
        using var host = WidgetFixture.Host();
        var (message, placeY) = Make();
        message.Display("GOOD!", 0.5f);
        host.Step(steps - 1);
        var label = TextFixture.Label(message);
        WidgetFixture.Near(placeY - below, message.MyAnchoredPos.Y, 0.01f);
        Assert.Equal(("GOOD!", shown), (label.text, label.enabled));
        Assert.Equal(1f - below / 150f, 1f - label.color.a, 2);
    }

    [Fact]
    public void A_second_display_starts_again_from_below_with_its_text()
    {
        using var host = WidgetFixture.Host();
        var (message, placeY) = Make();
        message.Display("GOOD!", 0.5f);
        host.Step(20);
        message.Display("MISS", 0.5f);
        var label = TextFixture.Label(message);
        WidgetFixture.Near(placeY - 145f, message.MyAnchoredPos.Y, 0.01f);
        host.Step(15);
        Assert.Equal(("MISS", true), (label.text, label.enabled));
        host.Step(20);
        Assert.False(label.enabled);
    }
}
