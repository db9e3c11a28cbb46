/*
 * Checks how a canvas turns reference units into screen pixels, by setting the screen size and
 * match value, forcing a canvas update, then reading the scale and a box's world corners.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class CanvasScalerTests
{
    /// <summary>
    /// Match 0 takes the width ratio to 1080 and 1 the height ratio to 1920, so 2400 / 1920 = 1.25.
    /// Halfway, ratios 2 and 1 give their geometric mean, 1.4142, not 1.5.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(1080, 2400, 0f, 1f)]     // taller phone, width matched
    [InlineData(1080, 2400, 1f, 1.25f)]  // same, height matched
    [InlineData(2160, 1920, 0.5f, 1.4142135f)]
    public void Scaler_maps_reference_units_to_the_screen(int width, int height, float match, float expected)
    {
        using var host = new EngineHost();
        Screen.width = width;
        Screen.height = height;
        var canvas = UIFixture.Canvas();
        canvas.GetComponent<CanvasScaler>()!.matchWidthOrHeight = match;
        var box = UIFixture.Box("Box", canvas.transform, new Vector2(100, 100), new Vector2(200, 100));
        Canvas.ForceUpdateCanvases();

        Assert.Equal(expected, canvas.scaleFactor, 4);
        var corners = new Vector3[4];
        box.GetWorldCorners(corners);
        Assert.Equal(100 * expected, corners[0].X, 2);
        Assert.Equal(300 * expected, corners[2].X, 2);
        // The canvas covers the whole screen in its own units.
        Assert.Equal(new Vector2(width, height) / expected, canvas.rectTransform.rect.size);
    }
}
