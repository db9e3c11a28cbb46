/*
 * Pins the arithmetic between vertex numbers, angles and rings on the default dough of 40 angles
 * and 15 rings. Vertex 0 is the centre, and the vertex at angle a of ring r is 1 + a + r * 40, so
 * the rim runs from 561 to 600.
 */
namespace Game.Tests.Dough;

public class DoughIndexRuleTests
{
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(40, 39, 0)]
    [InlineData(41, 0, 1)]
    [InlineData(561, 0, 14)]
    [InlineData(600, 39, 14)]
    [InlineData(1 + 17 + 6 * 40, 17, 6)]
    public void Ring_vertex_gives_back_its_angle_and_ring(int vertex, int angle, int ring)
    {
        using var host = DoughFixture.Host();
        var dough = DoughFixture.Make();

        Assert.Equal(angle, dough.GetAngleNum(vertex));
        Assert.Equal(ring, dough.GetDistanceDivisionNum(vertex));
    }

    /// <summary>
    /// Out-of-range angles are clamped here, not wrapped: -3 gives the first rim vertex and 45 the
    /// last.
    /// </summary>
    [Theory]
    [InlineData(0, 561)]
    [InlineData(39, 600)]
    [InlineData(-3, 561)]
    [InlineData(45, 600)]
    public void Edge_index_is_the_rim_vertex_of_the_angle_kept_within_the_angles(int angle, int vertex)
    {
        using var host = DoughFixture.Host();
        var dough = DoughFixture.Make();

        Assert.Equal(vertex, dough.GetEdgeIndex(angle));
    }

    /// <summary>
    /// One angle step is 9 degrees and the nearest step wins: 355 / 9 is 39.4 and gives 39, while
    /// 359 / 9 is 39.9, rounds to 40 and wraps to 0. Negative degrees wrap too, so -90 equals 270.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(180, 20)]
    [InlineData(355, 39)]
    [InlineData(359, 0)]
    [InlineData(270, 30)]
    [InlineData(-90, 30)]
    [InlineData(360, 0)]
    [InlineData(720 + 180, 20)]
    [InlineData(63, 7)]
    public void Degrees_map_to_their_share_of_the_ring_wrapped(int degrees, int angle)
    {
        using var host = DoughFixture.Host();
        var dough = DoughFixture.Make();

        Assert.Equal(angle, dough.DegToAngleIndex(degrees));
    }

    /// <summary>
    /// The rate is multiplied by 15 and cut down, so 0.999 gives 14.985 and then 14. A full rate
    /// gives 15, one past the last ring index, so it serves as a ring count and not as an index.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.1f, 1)]
    [InlineData(0.5f, 7)]
    [InlineData(0.75f, 11)]
    [InlineData(0.999f, 14)]
    [InlineData(1f, 15)]
    public void Radius_fraction_gives_its_ring_truncated(float rate, int ring)
    {
        using var host = DoughFixture.Host();
        var dough = DoughFixture.Make();

        Assert.Equal(ring, dough.GetDistanceDivisionIndex(rate));
    }
}
