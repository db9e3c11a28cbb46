using App.Tests.Support;
using Content;

namespace App.Tests.Kit;

/// <summary>The earlier cheese's window scene: cubes that melt into discs spreading over the pizza.</summary>
public sealed class CheeseKitWindowTests
{
    // The pizza on the screen.
    static readonly Rect Pizza = new(200f, 650f, 680f, 600f);

    // Melted cheddar: a strong yellow, well apart from the cream dough and the peach background.
    static bool MeltedYellow(byte r, byte g, byte b) => r > 200 && g > 150 && b < 110;

    static int Yellow(int frames)
    {
        var (image, result) = SceneShot.Run(TestMeltedCheeseScene.Name, frames, null);
        Assert.DoesNotContain("[error]", result.Output + result.Errors);
        Assert.DoesNotContain("[exception]", result.Output + result.Errors);
        return ScreenPixels.CountIn(image, Pizza, MeltedYellow);
    }

    [Fact]
    public void The_melted_cheese_scene_shows_the_cubes_spread_into_discs_over_the_pizza()
    {
        // Before the bake only the cubes show on the pizza; after four seconds of bake the discs cover much of it.
        int cubes = Yellow(100), discs = Yellow(400);
        Assert.True(discs > 12000 && discs > 2 * cubes, $"yellow before the bake {cubes}, after {discs}");
    }
}
