using Engine.UI;

namespace Dravon;

/// <summary>
/// The framework's geometry toolbox: Bezier and Hermite curves, angles and vectors, segment
/// crossing, parabolas, a ground check against "Block" and whether a touch lands on the screen UI.
/// </summary>
public static class DravonMath
{
    const float RadToDegFactor = 57.29578f;
    const float DegToRadFactor = 0.017453292f;
    // Curves longer than this blend on a heap buffer; the game's movers pass three or four points.
    const int StackPointLimit = 32;
    const float IsLandSideOffset = 0.1f;
    const float IsLandExtraLength = 0.1f;
    const string GroundLayer = "Block";
    // The flight is drawn slightly flatter than true gravity would make it.
    const float GravityEase = 0.1f;

    /// <summary>The Bezier point at <paramref name="rate"/> (clamped to 0..1) of at least two control points, by repeated blending.</summary>
    public static Vector3 CalcBezierPos(List<Vector3> positionList, float rate)
    {
        int count = RequireCurve(positionList.Count);
        Span<Vector3> points = count <= StackPointLimit ? stackalloc Vector3[count] : new Vector3[count];
        for (int i = 0; i < count; i++) points[i] = positionList[i];
        return Blend(points, rate);
    }

    /// <summary><see cref="CalcBezierPos"/> in the plane.</summary>
    public static Vector2 CalcBezierPos2(List<Vector2> positionList, float rate)
    {
        int count = RequireCurve(positionList.Count);
        Span<Vector3> points = count <= StackPointLimit ? stackalloc Vector3[count] : new Vector3[count];
        for (int i = 0; i < count; i++) points[i] = new Vector3(positionList[i], 0f);
        var point = Blend(points, rate);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>rate × 100 rounded to the nearest integer, halves to the even neighbour.</summary>
    public static int ConvertRateToPercent(float rate) => (int)MathF.Round(rate * 10f * 10f, MidpointRounding.ToEven);

    /// <summary>True when a finger is down over a widget that takes pointer events; callers then leave the touch to the UI.</summary>
    public static bool IsTapOutUI()
    {
        if (Input.touchCount == 0) return false;
        var events = EventSystem.current;
        return events != null && events.IsPointerOverGameObject();
    }

    public static float VecToDeg(Vector2 vec) => MathF.Atan2(vec.Y, vec.X) * RadToDegFactor;

    /// <summary>The heading in the ground plane: degrees from +X toward +Z.</summary>
    public static float VecToDeg(Vector3 vec) => MathF.Atan2(vec.Z, vec.X) * RadToDegFactor;

    public static Vector2 DegToVec(float deg)
    {
        float rad = Deg2Rad(deg);
        return new Vector2(MathF.Cos(rad), MathF.Sin(rad));
    }

    public static float Deg2Rad(float deg) => deg * DegToRadFactor;

    public static float Pow(float a, int n) => MathF.Pow(a, n);

    public static int GetSign(int a, int b) => a == b ? 0 : a < b ? -1 : 1;

    /// <summary>Ground under both sides: rays straight down from just right and just left of <paramref name="pos"/>, against "Block".</summary>
    public static bool IsLand(Vector3 pos, float radius)
    {
        // Looked up by name each call (no array, unlike GetMask): the content may register the layer late.
        int layer = LayerMask.NameToLayer(GroundLayer);
        if (layer < 0) return false;
        int mask = 1 << layer;
        float length = radius + IsLandExtraLength;
        Vector3 side = Vector3.UnitX * IsLandSideOffset;
        return Physics.Raycast(pos + side, -Vector3.UnitY, length, mask)
            && Physics.Raycast(pos - side, -Vector3.UnitY, length, mask);
    }

    /// <summary>The cubic Hermite point from <paramref name="p1"/> to <paramref name="p2"/> with tangents <paramref name="v1"/> and <paramref name="v2"/>.</summary>
    public static Vector3 CalcSpline(Vector3 p1, Vector3 p2, Vector3 v1, Vector3 v2, float t)
    {
        float t2 = t * t;
        float t3 = t2 * t;
        return (2f * t3 - 3f * t2 + 1f) * p1
            + (-2f * t3 + 3f * t2) * p2
            + (t3 - 2f * t2 + t) * v1
            + (t3 - t2) * v2;
    }

    /// <summary>
    /// The point at distance <paramref name="x"/> along <paramref name="forward"/> of a throw at
    /// speed <paramref name="v0"/> and <paramref name="deg"/> degrees above the horizontal.
    /// </summary>
    public static Vector3 GetParabolaPos(float v0, float deg, float x, Vector3 forward)
    {
        float rad = Deg2Rad(deg);
        float gravity = MathF.Abs(Physics.gravity.Y) - GravityEase;
        float y = MathF.Tan(rad) * x - gravity * x * x / (v0 * v0 * (MathF.Cos(2f * rad) + 1f));
        return forward * x + Vector3.UnitY * y;
    }

    /// <summary>
    /// Whether segment p1s-p1e crosses segment p2s-p2e; <paramref name="rate"/> is how far along
    /// the second segment they cross (0 when they do not). Parallel segments never cross, even
    /// when they overlap.
    /// </summary>
    public static bool IsCross(Vector2 p1s, Vector2 p1e, Vector2 p2s, Vector2 p2e, out float rate)
    {
        rate = 0f;
        Vector2 a = p1e - p1s;
        Vector2 b = p2e - p2s;
        float denom = a.X * b.Y - a.Y * b.X;
        if (denom == 0f) return false;

        Vector2 gap = p2s - p1s;
        float u = (a.Y * gap.X - a.X * gap.Y) / denom;
        if (u < 0f || u > 1f) return false;
        float t = (gap.X * b.Y - gap.Y * b.X) / denom;
        if (t < 0f || t > 1f) return false;

        Vector2 crossing = p1s + a * t;
        rate = Mathf.Clamp01(Vector2.Distance(crossing, p2s) / b.Length());
        return true;
    }

    static int RequireCurve(int count)
    {
        if (count < 2) throw new ArgumentException("A curve needs at least two control points.", "positionList");
        return count;
    }

    // Blends neighbours in place, one level at a time, until one point is left.
    static Vector3 Blend(Span<Vector3> points, float rate)
    {
        float r = Mathf.Clamp01(rate);
        for (int level = points.Length - 1; level > 0; level--)
            for (int i = 0; i < level; i++)
                points[i] = points[i] + (points[i + 1] - points[i]) * r;
        return points[0];
    }
}
