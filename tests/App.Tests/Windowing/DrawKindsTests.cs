/*
 * Compares pixels from the last frame of the draw-kinds scene, run in the real window, with the
 * colours the scene declares. Both theories work out a point in virtual pixels and hand it to
 * AssertColourAt, which converts it to a window pixel and compares. The class fixture caches the
 * screenshot, so the cases share one run of the game.
 */
using App.Tests.Support;
using Content;
using Engine.RaylibBackend;

namespace App.Tests.Windowing;

/// <summary>Each kind of drawing shows its colour where the orthographic camera puts it, in the real window.</summary>
public sealed class DrawKindsTests : IClassFixture<SmokeRun>
{
    readonly SmokeRun run;

    public DrawKindsTests(SmokeRun run) => this.run = run;

    public static TheoryData<string> Kinds()
    {
        var kinds = new TheoryData<string>();
        foreach (var patch in TestDrawKindsScene.Patches) kinds.Add(patch.Kind);
        return kinds;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_shows_its_colour_at_its_place(string kind)
    {
        // Finds the first patch of that kind, so a second patch with the same Kind would go
        // unchecked.
        var patch = Array.Find(TestDrawKindsScene.Patches, p => p.Kind == kind);
        var at = new Vector2(Screen.DefaultWidth / 2f, Screen.DefaultHeight / 2f) + patch.At * TestDrawKindsScene.PixelsPerUnit;
        AssertColourAt(at, patch.Shows);
    }

    // The corner camera draws after the main one, inside its own viewport only, and sees the
    // layer the main camera leaves out.
    [Theory]
    [InlineData(0.1f, 0.2f, "strip")]
    [InlineData(0.9f, 0.8f, "strip")]
    [InlineData(0.5f, 0.5f, "hidden layer")]
    [InlineData(-0.05f, 0.5f, "background")]
    [InlineData(0.5f, -0.1f, "background")]
    public void A_deeper_camera_clears_and_draws_only_its_viewport(float u, float v, string expected)
    {
        Rect strip = TestDrawKindsScene.StripRect;
        // StripRect is in fractions of the screen and u, v in fractions of the strip: u = -0.05
        // falls just left of it, where the main camera's background must remain.
        var at = new Vector2((strip.x + u * strip.width) * Screen.DefaultWidth, (strip.y + v * strip.height) * Screen.DefaultHeight);
        AssertColourAt(at, expected switch
        {
            "strip" => TestDrawKindsScene.StripColour,
            "hidden layer" => Color.white,
            _ => TestDrawKindsScene.Background,
        });
    }

    void AssertColourAt(Vector2 virtualPoint, Color expected)
    {
        var image = run.Screenshot(0, 0, TestDrawKindsScene.Name);
        var screen = new VirtualScreen();
        screen.Resize(image.Width, image.Height);
        var window = screen.ToWindow(virtualPoint);
        var (r, g, b, _) = image[(int)window.X, (int)window.Y];
        Color32 want = expected;
        // The three differences are summed: 3 off in each channel makes 9 and fails.
        Assert.True(Math.Abs(r - want.r) + Math.Abs(g - want.g) + Math.Abs(b - want.b) <= 8,
            $"({r},{g},{b}) at {virtualPoint} is not ({want.r},{want.g},{want.b})");
    }
}
