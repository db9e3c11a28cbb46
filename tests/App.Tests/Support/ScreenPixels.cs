using Engine.RaylibBackend;

namespace App.Tests.Support;

/// <summary>Reads a screenshot at points of the virtual screen.</summary>
public static class ScreenPixels
{
    /// <summary>The screenshot's pixel (column, row from the top) that shows this virtual point.</summary>
    public static (int x, int y) PixelOf(PngImage image, Vector2 virtualPoint)
    {
        var screen = new VirtualScreen();
        screen.Resize(image.Width, image.Height);
        var at = screen.ToWindow(virtualPoint);
        return ((int)at.X, (int)at.Y);
    }

    /// <summary>Null when the point shows this colour (each channel within 8), else what it shows instead.</summary>
    public static string? Mismatch(PngImage image, Vector2 virtualPoint, Color32 want)
    {
        var (x, y) = PixelOf(image, virtualPoint);
        var (r, g, b, _) = image[x, y];
        return Matches(new Color32(r, g, b, 255), want) ? null : $"({r},{g},{b}) is not ({want.r},{want.g},{want.b})";
    }

    /// <summary>True when each channel of what is seen is within 8 of the colour wanted.</summary>
    public static bool Matches(Color32 seen, Color32 want) =>
        Math.Abs(seen.r - want.r) <= 8 && Math.Abs(seen.g - want.g) <= 8 && Math.Abs(seen.b - want.b) <= 8;

    /// <summary>How many pixels showing the virtual rectangle match.</summary>
    public static int CountIn(PngImage image, Rect place, Func<byte, byte, byte, bool> match)
    {
        var (x0, y1) = PixelOf(image, new Vector2(place.x, place.y));
        var (x1, y0) = PixelOf(image, new Vector2(place.xMax, place.yMax));
        int count = 0;
        for (int y = Math.Max(y0, 0); y < Math.Min(y1, image.Height); y++)
            for (int x = Math.Max(x0, 0); x < Math.Min(x1, image.Width); x++)
            {
                var (r, g, b, _) = image[x, y];
                if (match(r, g, b)) count++;
            }
        return count;
    }
}
