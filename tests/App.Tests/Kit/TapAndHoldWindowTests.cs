using App.Tests.Support;
using Content;

namespace App.Tests.Kit;

/// <summary>The tap-and-hold hint's scene in the real window: the finger on its card, and the caption of what it does lit while the other is dimmed.</summary>
public sealed class TapAndHoldWindowTests
{
    // A second into the show it presses; two and a half seconds in it has let go.
    const int PressFrames = 60;
    const int ReleaseFrames = 150;

    static bool White(byte r, byte g, byte b) => r > 235 && g > 235 && b > 235;

    static bool Skin(byte r, byte g, byte b) => r > 235 && g > 195 && g < 235 && b > 160 && b < 210;

    static Rect OnScreen(Rect inViewer) => new(TestTapAndHoldScene.ViewerRect.x + inViewer.x, TestTapAndHoldScene.ViewerRect.y + inViewer.y, inViewer.width, inViewer.height);

    [Theory]
    [InlineData(PressFrames, true)]
    [InlineData(ReleaseFrames, false)]
    public void The_finger_shows_on_its_card_and_lights_the_caption_of_what_it_does(int frames, bool pressing)
    {
        var (image, result) = SceneShot.Run(TestTapAndHoldScene.Name, frames, null);
        Assert.DoesNotContain("[exception]", result.Output + result.Errors);
        Assert.DoesNotContain("[error]", result.Output + result.Errors);
        var circle = OnScreen(TestTapAndHoldScene.CircleRect);
        int finger = ScreenPixels.CountIn(image, new Rect(circle.x - 60f, circle.y - 160f, 320f, 280f), Skin);
        Assert.True(finger > 400, $"no finger over the circle's place ({finger} pixels)");
        int hold = ScreenPixels.CountIn(image, OnScreen(TestTapAndHoldScene.HoldTextRect), White);
        int release = ScreenPixels.CountIn(image, OnScreen(TestTapAndHoldScene.ReleaseTextRect), White);
        var (lit, dim) = pressing ? (hold, release) : (release, hold);
        Assert.True(lit > 150, $"the lit caption shows {lit} white pixels");
        Assert.True(dim < lit / 10, $"the dimmed caption shows {dim} white pixels beside {lit}");
    }
}
