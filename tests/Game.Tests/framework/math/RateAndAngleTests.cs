/*
 * Checks small pure helpers for percentages, angles, whole powers, signs and segment crossings.
 * They need no engine host, so each row is a direct call compared with a value worked out by hand.
 */
using Dravon;

namespace Game.Tests.Framework.Math;

public class RateAndAngleTests
{
    /// <summary>
    /// 0.125, 0.375 and 0.625 are exact in binary, so 12.5, 37.5 and 62.5 are true halves and go to
    /// 12, 38 and 62. A rate above 1 is not cut off at 100.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 12)]
    [InlineData(0.135f, 14)]
    [InlineData(0.375f, 38)]
    [InlineData(0.625f, 62)]
    [InlineData(0f, 0)]
    [InlineData(1.2f, 120)]
    public void ConvertRateToPercent_rounds_halves_to_the_even_neighbour(float rate, int expected)
    {
        Assert.Equal(expected, DravonMath.ConvertRateToPercent(rate));
    }

    /// <summary>
    /// Angles run from -90 through 180 here, not from 0 to 360, and the vector's length has no
    /// effect: (0,-2) gives -90.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 90f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(0f, -2f, -90f)]
    [InlineData(1f, 1f, 45f)]
    public void VecToDeg_measures_from_the_x_axis_in_the_plane_and_on_the_ground(float first, float second, float expected)
    {
        Assert.Equal(expected, DravonMath.VecToDeg(new Vector2(first, second)), 1e-4f);
        // The ground heading reads Z as the second axis and ignores the height.
        Assert.Equal(expected, DravonMath.VecToDeg(new Vector3(first, 7f, second)), 1e-4f);
    }

    /// <summary>
    /// Angles need not lie in the range VecToDeg returns: 225 degrees is accepted and gives both
    /// parts as minus the square root of one half.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(90f, 0f, 1f)]
    [InlineData(225f, -0.70710677f, -0.70710677f)]
    [InlineData(-90f, 0f, -1f)]
    public void DegToVec_gives_the_unit_vector_at_that_angle(float deg, float x, float y)
    {
        var vec = DravonMath.DegToVec(deg);

        Assert.Equal(x, vec.X, 1e-5f);
        Assert.Equal(y, vec.Y, 1e-5f);
        Assert.Equal(deg * MathF.PI / 180f, DravonMath.Deg2Rad(deg), 1e-5f);
    }

    /// <summary>
    /// A negative power gives the reciprocal, 2^-2 = 0.25; power 0 gives 1, and an odd power keeps
    /// the minus sign.
    /// </summary>
    [Theory]
    [InlineData(2f, 10, 1024f)]
    [InlineData(-3f, 3, -27f)]
    [InlineData(2f, -2, 0.25f)]
    [InlineData(5f, 0, 1f)]
    public void Pow_raises_to_a_whole_power(float a, int n, float expected)
    {
        Assert.Equal(expected, DravonMath.Pow(a, n), 1e-5f);
    }

    /// <summary>
    /// The result is only the order of the two numbers: -5 against 3 gives -1, not their difference
    /// of -8.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0)]
    [InlineData(2, 3, -1)]
    [InlineData(4, 3, 1)]
    [InlineData(-5, 3, -1)]
    public void GetSign_compares_two_numbers(int a, int b, int expected)
    {
        Assert.Equal(expected, DravonMath.GetSign(a, b));
    }

    /// <summary>
    /// In the second row the crossing at x 0 lies 1 of 4 units along the second segment, hence
    /// 0.25. Touching an end point counts, with rate 0 or 1. In the fifth row the lines would meet
    /// at (1,1), but the first segment ends at 0.9.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, bool, float> Crossings => new()
    {
        // first segment, second segment, whether they cross, how far along the second
        { new(0f, 0f), new(2f, 2f), new(0f, 2f), new(2f, 0f), true, 0.5f },
        { new(0f, -1f), new(0f, 1f), new(-1f, 0f), new(3f, 0f), true, 0.25f },
        { new(0f, 0f), new(0f, 2f), new(0f, 1f), new(3f, 1f), true, 0f },
        { new(0f, 0f), new(4f, 0f), new(3f, 3f), new(3f, 0f), true, 1f },
        { new(0f, 0f), new(0.9f, 0.9f), new(0f, 2f), new(2f, 0f), false, 0f },
        { new(0f, 0f), new(2f, 0f), new(0f, 1f), new(2f, 1f), false, 0f },
        // Collinear and overlapping still counts as parallel.
        { new(0f, 0f), new(2f, 0f), new(1f, 0f), new(3f, 0f), false, 0f },
        { new(0f, 0f), new(2f, 2f), new(3f, 0f), new(3f, 5f), false, 0f },
    };

    [Theory]
    [MemberData(nameof(Crossings))]
    public void IsCross_finds_where_two_segments_meet(Vector2 p1s, Vector2 p1e, Vector2 p2s, Vector2 p2e, bool crosses, float expectedRate)
    {
        Assert.Equal(crosses, DravonMath.IsCross(p1s, p1e, p2s, p2e, out float rate));
        // The rate must be 0 whenever there is no crossing, so 0 alone does not tell a miss from a
        // touch at the start.
        Assert.Equal(expectedRate, rate, 1e-5f);
    }
}
