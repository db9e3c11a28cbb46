using App.Tests.Support;
using Content;

namespace App.Tests.Serve;

/// <summary>The level-clear screen of the serving test scene as the window draws it, once the three stars have popped in.</summary>
public sealed class ServeWindowTests
{
    // The reveal starts 1 s in and its last star has grown by 2 s.
    const int Frames = 140;
    static readonly Color32 Gold = new(255, 204, 51, 255);
    static readonly float[] Peaks = { 1.1f, 1.175f, 1.25f };

    static bool Shows((byte R, byte G, byte B, byte A) pixel, Color32 colour) =>
        Math.Abs(pixel.R - colour.r) + Math.Abs(pixel.G - colour.g) + Math.Abs(pixel.B - colour.b) <= 12;

    // Each star grows from its bottom-left corner: its middle is gold, the corner of its square stays clear, so the star is drawn by its picture, not as a square.
    [Fact]
    public void Three_stars_show_as_stars_at_their_grown_sizes()
    {
        var (image, result) = SceneShot.Run(TestServeScene.Name, Frames, null);
        Assert.DoesNotContain("[error]", result.Output + result.Errors);
        var row = LevelClearBuilder.StarRowRect;
        const float Side = 230f, Gap = 30f;
        for (int i = 0; i < 3; i++)
        {
            var corner = new Vector2(row.x + i * (Side + Gap), row.y + (i == 1 ? 20f : 0f));
            var middle = ScreenPixels.PixelOf(image, corner + new Vector2(Side / 2f) * Peaks[i]);
            var clear = ScreenPixels.PixelOf(image, corner + new Vector2(8f) * Peaks[i]);
            Assert.True(Shows(image[middle.x, middle.y], Gold), $"star {i} middle is {image[middle.x, middle.y]}");
            Assert.False(Shows(image[clear.x, clear.y], Gold), $"star {i} corner is gold");
        }
    }
}
