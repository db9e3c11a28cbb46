using App.Tests.Support;
using Content;

namespace App.Tests.Home;

/// <summary>The home builder switched on in the real window: the upgrade button right of the counter, in its affordable orange.</summary>
public sealed class HomeBuilderWindowTests
{
    const int Frames = 240;

    [Fact]
    public void The_upgrade_button_shows_its_price_in_orange_on_the_home_screen()
    {
        var (image, _) = SceneShot.Run(TestHomeBuilderScene.Name, Frames, null);
        var button = HomeStepsBuilder.ButtonRect;
        Assert.Null(ScreenPixels.Mismatch(image, new Vector2(button.xMax - 15, button.y + 30), HomeStepsBuilder.OnColour));
        // The coin beside the price.
        Assert.Null(ScreenPixels.Mismatch(image, new Vector2(button.x + 37, button.y + 10 + 70), OrderScreenBuilder.Gold));
    }
}
