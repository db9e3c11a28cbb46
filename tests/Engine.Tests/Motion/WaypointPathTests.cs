/*
 * Checks WaypointPath directly and through tweens that ride it. Corner, a path of 4 units with a
 * right-angled turn, serves the position and look-ahead tests, so speed or direction errors show
 * at the turn. Expected points come from distance along the path: a 2 s linear ride covers 2 units
 * a second.
 */
namespace Engine.Tests.Motion;

public class WaypointPathTests : TweenFixture
{
    // Segments of length 3 and 1: uneven, so equal time slices do not fall on way-points.
    static readonly Vector3[] Corner = { Vector3.Zero, new(3f, 0f, 0f), new(3f, 0f, 1f) };

    /// <summary>
    /// Distances outside 0 to 4 clamp to the path's ends; 3.25 lies 0.25 into the second segment.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(1.5f, 1.5f, 0f)]
    [InlineData(3f, 3f, 0f)]
    [InlineData(3.25f, 3f, 0.25f)]
    [InlineData(9f, 3f, 1f)]
    public void Position_at_a_distance_walks_the_segments_in_order(float distance, float expectedX, float expectedZ)
    {
        var path = new WaypointPath(Corner);
        Assert.Equal(4f, path.Length);
        Assert.Equal(new Vector3(expectedX, 0f, expectedZ), path.PositionAtDistance(distance));
    }

    [Theory]
    [InlineData(0.5f, 1f, 0f)]
    [InlineData(1.5f, 3f, 0f)]
    [InlineData(1.75f, 3f, 0.5f)]
    [InlineData(2f, 3f, 1f)]
    [InlineData(3f, 3f, 1f)]
    public void Path_tween_moves_at_constant_speed_over_uneven_segments(float elapsed, float expectedX, float expectedZ)
    {
        var path = new WaypointPath(Corner);
        var position = Vector3.Zero;
        TweenRunner.Path(path, p => position = p, 2f).SetEase(Ease.Linear);
        Run(elapsed);
        AssertClose(new Vector3(expectedX, 0f, expectedZ), position);
        // The tween and the direct lookup by time must agree, even past the end at 3 s.
        AssertClose(path.PositionAtTime(elapsed, 2f), position);
    }

    [Theory]
    [InlineData(0.5f, 1f, 0f)]
    [InlineData(1.25f, 0.89443f, 0.44721f)]
    [InlineData(1.75f, 0f, 1f)]
    [InlineData(2f, 0f, 1f)]
    public void Path_tween_turns_forward_toward_a_point_a_little_ahead(float elapsed, float expectedX, float expectedZ)
    {
        var rotation = Quaternion.Identity;
        // Here the look-ahead is in path units: at distance 2.5 the target lies at 3.25, around
        // the corner.
        TweenRunner.Path(new WaypointPath(Corner), _ => { }, 2f).SetEase(Ease.Linear).SetLookAt(r => rotation = r, 0.75f);
        Run(elapsed);
        AssertClose(new Vector3(expectedX, 0f, expectedZ), Vector3.Transform(Vector3.UnitZ, rotation));
        // The turn must not roll or tilt the rider.
        AssertClose(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, rotation));
    }

    /// <summary>
    /// Includes a direction that is not of unit length, and straight up, which is parallel to the
    /// usual up axis.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(-1f, 0f, -1f)]
    [InlineData(0f, 1f, 0f)]
    public void Look_rotation_turns_plus_z_onto_the_direction(float x, float y, float z)
    {
        var direction = new Vector3(x, y, z);
        AssertClose(Vector3.Normalize(direction), Vector3.Transform(Vector3.UnitZ, WaypointPath.LookRotation(direction)));
    }

    static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
