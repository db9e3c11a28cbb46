/*
 * Checks the curve helpers: Bezier points in space and in the plane, a Hermite spline, an
 * exponential ease and a thrown body's path. Expected values are worked out by hand from the
 * standard formulas and compared within a small tolerance. The parabola test alone needs an engine
 * host, because it reads the gravity setting.
 */
using Dravon;
using Game.Tests.Framework.World;

// Not "...Math": a namespace of that name would hide System.Math from the framework tests.
namespace Game.Tests.Framework.Math;

public class CurveTests
{
    /// <summary>
    /// The third row at rate 0.25: the first pair blends to (0.5,1), the second to (2.5,3), and
    /// those two to (1,1.5).
    /// </summary>
    public static TheoryData<Vector3[], float, Vector3> Beziers => new()
    {
        // control points, rate, point on the curve
        { [new(0f, 0f, 0f), new(4f, 8f, 0f)], 0.25f, new(1f, 2f, 0f) },
        { [new(0f, 0f, 0f), new(2f, 4f, 0f), new(4f, 0f, 0f)], 0.5f, new(2f, 2f, 0f) },
        { [new(0f, 0f, 0f), new(2f, 4f, 0f), new(4f, 0f, 0f)], 0.25f, new(1f, 1.5f, 0f) },
        { [new(0f, 0f, 0f), new(0f, 8f, 0f), new(8f, 8f, 0f), new(8f, 0f, 8f)], 0.5f, new(4f, 6f, 1f) },
        // Rates outside 0..1 stop at the end points.
        { [new(0f, 0f, 0f), new(2f, 4f, 0f), new(4f, 0f, 0f)], -0.5f, new(0f, 0f, 0f) },
        { [new(0f, 0f, 0f), new(2f, 4f, 0f), new(4f, 0f, 0f)], 1.5f, new(4f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Beziers))]
    public void CalcBezierPos_blends_the_control_points_down_to_one(Vector3[] points, float rate, Vector3 expected)
    {
        WorldFixture.Near(expected, DravonMath.CalcBezierPos(new List<Vector3>(points), rate), 1e-5f);

        // Each axis blends on its own, so dropping Z from the control points must leave X and Y of
        // the result unchanged.
        var flat = new List<Vector2>(Array.ConvertAll(points, point => new Vector2(point.X, point.Y)));
        var point2 = DravonMath.CalcBezierPos2(flat, rate);
        WorldFixture.Near(new Vector3(expected.X, expected.Y, 0f), new Vector3(point2, 0f), 1e-5f);
    }

    [Fact]
    public void CalcBezierPos_leaves_the_caller_s_points_as_they_were()
    {
        // Blending pairs inside the given list would overwrite these points, so the list is
        // compared after the call.
        var points = new List<Vector3> { new(0f, 0f, 0f), new(2f, 4f, 0f), new(4f, 0f, 0f) };

        DravonMath.CalcBezierPos(points, 0.5f);

        Assert.Equal([new Vector3(0f, 0f, 0f), new Vector3(2f, 4f, 0f), new Vector3(4f, 0f, 0f)], points);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_curve_of_fewer_than_two_points_is_refused(int count)
    {
        var points = new List<Vector3>();
        for (int i = 0; i < count; i++) points.Add(Vector3.One);

        Assert.Throws<ArgumentException>(() => DravonMath.CalcBezierPos(points, 0.5f));
        // The planar version is tried with an empty list in both rows; count varies only the call
        // above.
        Assert.Throws<ArgumentException>(() => DravonMath.CalcBezierPos2(new List<Vector2>(), 0.5f));
    }

    /// <summary>
    /// At 0.5 the end point weighs 0.5 and the tangents 0.125 and -0.125, which gives (2,1,-1). The
    /// second tangent counts negatively because the curve arrives along it.
    /// </summary>
    public static TheoryData<float, Vector3> Splines => new()
    {
        // t, Hermite point from (0,0,0) to (4,0,0) with tangents (0,8,0) and (0,0,8)
        { 0f, new(0f, 0f, 0f) },
        { 1f, new(4f, 0f, 0f) },
        { 0.5f, new(2f, 1f, -1f) },
        { 0.25f, new(0.625f, 1.125f, -0.375f) },
    };

    [Theory]
    [MemberData(nameof(Splines))]
    public void CalcSpline_runs_from_the_first_point_to_the_second_along_the_tangents(float t, Vector3 expected)
    {
        var point = DravonMath.CalcSpline(Vector3.Zero, new Vector3(4f, 0f, 0f), new Vector3(0f, 8f, 0f), new Vector3(0f, 0f, 8f), t);

        WorldFixture.Near(expected, point, 1e-5f);
    }

    /// <summary>
    /// The ease is 2^(10(rate-1)): rate 0.5 gives 2^-5 = 0.03125. It starts at 2^-10 and not at
    /// zero, and rate 1.1 passes 1 to reach 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.0009765625f)]
    [InlineData(0.5f, 0.03125f)]
    [InlineData(1f, 1f)]
    [InlineData(1.1f, 2f)]
    [InlineData(-0.1f, 0.00048828125f)]
    public void EaseByExp_is_two_to_ten_times_the_rate_less_one_and_unclamped(float rate, float expected)
    {
        Assert.Equal(expected, DravonEarsing.EaseByExp(rate), 1e-6f);
    }

    /// <summary>
    /// Height is x·tan(deg) - g·x²/(2·v0²·cos²(deg)). In the first row that is 5 - 10·25/100 = 2.5,
    /// and x is then laid out along forward.
    /// </summary>
    public static TheoryData<float, float, float, Vector3, Vector3> Throws => new()
    {
        // speed, degrees, distance, forward, point (gravity 10.1 downward, drawn as 10)
        { 10f, 45f, 5f, Vector3.UnitZ, new(0f, 2.5f, 5f) },
        { 10f, 0f, 10f, Vector3.UnitX, new(10f, -5f, 0f) },
        { 20f, 45f, 0f, Vector3.UnitX, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Throws))]
    public void GetParabolaPos_follows_a_throw_under_slightly_eased_gravity(float v0, float deg, float x, Vector3 forward, Vector3 expected)
    {
        using var host = new EngineHost();
        // Taking 10.1 as it stands would put the first row at 2.475, so the expected 2.5 shows
        // that the easing is applied.
        Physics.gravity = new Vector3(0f, -10.1f, 0f);

        WorldFixture.Near(expected, DravonMath.GetParabolaPos(v0, deg, x, forward), 1e-4f);
    }
}
