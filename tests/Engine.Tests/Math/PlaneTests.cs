/*
 * Checks the plane type: ray hits, signed distances and building from points or a normal. A plane
 * keeps a unit normal and an offset, so that dot(normal, point) + distance is 0 on it and positive
 * on the side the normal faces. Most cases use Floor, the level y = 2, so a distance is simply y -
 * 2.
 */
namespace Engine.Tests.Math;

public sealed class PlaneTests
{
    static Vector3 V(float x, float y, float z) => new(x, y, z);

    // The floor two units up, facing up.
    static readonly Plane Floor = new(V(0, 1, 0), V(5, 2, -3));

    /// <summary>
    /// The direction's length does not matter: (0, -5, 0) still gives 8. Planes are hit from below
    /// too. A ray pointing away returns false but reports the negative distance -8, while a
    /// parallel one reports 0, even when it lies in the plane.
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool, float> Rays => new()
    {
        { V(0, 10, 0), V(0, -1, 0), true, 8f },
        { V(0, 10, 0), V(0, -5, 0), true, 8f },
        { V(0, 5, 0), V(3, -3, 0), true, 3f * MathF.Sqrt(2f) },
        { V(0, -4, 0), V(0, 1, 0), true, 6f },
        { V(0, 10, 0), V(0, 1, 0), false, -8f },
        { V(0, 10, 0), V(1, 0, 0), false, 0f },
        { V(0, 2, 0), V(1, 0, 0), false, 0f },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void Raycast_gives_the_distance_along_the_ray(Vector3 origin, Vector3 direction, bool hits, float enter)
    {
        Assert.Equal(hits, Floor.Raycast(new Ray(origin, direction), out float actual));
        Assert.Equal(enter, actual, 4);
    }

    /// <summary>
    /// A point exactly on the plane has distance 0 and does not count as on the positive side.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 0f, 3f, true)]
    [InlineData(7f, -1f, 2f, -3f, false)]
    [InlineData(1f, 2f, 1f, 0f, false)]
    public void Points_have_a_signed_distance_and_a_side(float x, float y, float z, float distance, bool side)
    {
        Assert.Equal(distance, Floor.GetDistanceToPoint(V(x, y, z)), 5);
        Assert.Equal(side, Floor.GetSide(V(x, y, z)));
        Assert.Equal(V(x, 2, z), Floor.ClosestPointOnPlane(V(x, y, z)));
    }

    [Fact]
    public void Three_points_clockwise_from_above_make_an_upward_plane()
    {
        // The normal is the cross product of (b - a) and (c - a): (0, 0, 1) x (1, 0, 0) = (0, 1,
        // 0). Swapping two points would turn it over. The offset is minus the height, hence -1.
        var plane = new Plane(V(0, 1, 0), V(0, 1, 1), V(1, 1, 0));

        Assert.Equal(V(0, 1, 0), plane.normal);
        Assert.Equal(-1f, plane.distance);
    }

    [Fact]
    public void The_normal_is_kept_at_unit_length()
    {
        // An unscaled normal of length 5 would make every distance measured with it five times too
        // large.
        var plane = new Plane(V(0, 0, 5), 3f);
        Assert.Equal(V(0, 0, 1), plane.normal);
    }
}
