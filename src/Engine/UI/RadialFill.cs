namespace Engine.UI;

/// <summary>
/// A sweep around the rectangle's centre, as a fan of triangles. The sweep runs on the unit
/// square, whose edges bend only at the corners, so cutting it at every corner gives straight
/// edges that map onto the rectangle exactly. The fan's points on the square are kept while the
/// amount, origin and direction stay the same, so a still image costs no sines each frame.
/// </summary>
internal sealed class RadialFill
{
    // A full sweep is cut at its start, the four corners and its end.
    readonly Vector2[] square = new Vector2[6];
    int pointCount;
    float fanAmount = float.NaN;
    int fanOrigin;
    bool fanClockwise;

    internal void Add(UIDrawList list, Texture? texture, in Matrix4x4 matrix, Rect local, Rect uv,
        float amount, int origin, bool clockwise, Color32 tint)
    {
        if (amount <= 0f) return;
        if (amount != fanAmount || origin != fanOrigin || clockwise != fanClockwise) Cut(amount, origin, clockwise);
        var centre = Point(matrix, local, uv, Vector2.Zero, tint);
        var a = Point(matrix, local, uv, square[0], tint);
        for (int i = 1; i < pointCount; i++)
        {
            var b = Point(matrix, local, uv, square[i], tint);
            list.AddTriangle(texture, centre, a, b);
            a = b;
        }
    }

    void Cut(float amount, int origin, bool clockwise)
    {
        fanAmount = amount;
        fanOrigin = origin;
        fanClockwise = clockwise;
        // Angles clockwise from straight down; the origins bottom, right, top, left start at 0, 270, 180, 90.
        float start = (360 - (origin & 3) * 90) % 360;
        float sweep = 360f * amount;
        float from = 0f;
        square[0] = OnSquare(start, from, clockwise);
        pointCount = 1;
        while (from < sweep)
        {
            float to = MathF.Min(sweep, (MathF.Floor((from + 45f) / 90f) + 1f) * 90f - 45f);
            square[pointCount++] = OnSquare(start, to, clockwise);
            from = to;
        }
    }

    // A point of the square from -1 to 1 on both axes, in the direction at this angle from the start.
    static Vector2 OnSquare(float start, float angle, bool clockwise)
    {
        float degrees = start + (clockwise ? angle : -angle);
        float radians = degrees * MathF.PI / 180f;
        // Clockwise from down on screen (y up): down, left, up, right.
        var direction = new Vector2(-MathF.Sin(radians), -MathF.Cos(radians));
        float reach = MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        return direction / reach;
    }

    static UIVertex Point(in Matrix4x4 matrix, Rect local, Rect uv, Vector2 square, Color32 tint)
    {
        var t = (square + Vector2.One) / 2f;
        return UIDrawList.Corner(matrix, local.x + local.width * t.X, local.y + local.height * t.Y,
            uv.x + uv.width * t.X, uv.y + uv.height * t.Y, tint);
    }
}
