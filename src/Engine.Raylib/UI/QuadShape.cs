namespace Engine.RaylibBackend;

/// <summary>
/// What the UI pass knows of one quad besides its vertices: its bounds and the box it is clipped
/// to (window pixels), whether it is an upright rectangle, whether every pixel it lights gets one
/// colour (plain colour with one tint at all corners), and whether that colour is opaque.
/// </summary>
internal struct QuadShape
{
    public float xMin, yMin, xMax, yMax;
    public float clipXMin, clipYMin, clipXMax, clipYMax;
    public bool upright, flat, opaque;

    /// <param name="plain">the quad samples only the atlas's white block, so its colour is its tint</param>
    public static QuadShape Of(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color32 colorA, Color32 colorB, Color32 colorC, Color32 colorD, bool plain)
    {
        var shape = new QuadShape
        {
            xMin = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)),
            xMax = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)),
            yMin = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            yMax = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)),
            // Corners in order round an axis-aligned rectangle, starting along either side.
            upright = (a.X == d.X && b.X == c.X && a.Y == b.Y && c.Y == d.Y) || (a.X == b.X && c.X == d.X && a.Y == d.Y && b.Y == c.Y),
        };
        shape.flat = plain && colorA.Equals(colorB) && colorA.Equals(colorC) && colorA.Equals(colorD);
        shape.opaque = plain && colorA.a == 255 && colorB.a == 255 && colorC.a == 255 && colorD.a == 255;
        return shape;
    }

    /// <summary>
    /// False when the quad can change no pixel: every corner's alpha is 0 (blended over, it leaves
    /// what is below as it is, whatever its texture), or it has no area.
    /// </summary>
    public readonly bool Lights(Color32 colorA, Color32 colorB, Color32 colorC, Color32 colorD) =>
        xMax > xMin && yMax > yMin && (colorA.a | colorB.a | colorC.a | colorD.a) != 0;
}
