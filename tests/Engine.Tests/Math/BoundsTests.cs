/*
 * Checks the axis-aligned box type: its corners, growth, containment, overlap and ray tests. Most
 * cases start from the same Box, given by centre and full size, and their expected numbers follow
 * from its corners. Box builds a new value at each read, so tests that change a box first keep it
 * in a local.
 */
namespace Engine.Tests.Math;

public sealed class BoundsTests
{
    static Vector3 V(float x, float y, float z) => new(x, y, z);

    // From (-1, 0, -2) to (3, 2, 2).
    static Bounds Box => new(V(1, 1, 0), V(4, 2, 4));

    [Fact]
    public void Corners_and_extents_follow_centre_and_size()
    {
        Bounds box = Box;
        Assert.Equal(V(-1, 0, -2), box.min);
        Assert.Equal(V(3, 2, 2), box.max);
        Assert.Equal(V(2, 1, 2), box.extents);

        // Setting max keeps min in place, so size and centre both move: x now runs from -1 to 5,
        // with its centre at 2.
        box.max = V(5, 2, 2);
        Assert.Equal(V(-1, 0, -2), box.min);
        Assert.Equal(V(2, 1, 0), box.center);
    }

    /// <summary>
    /// Points outside are clamped axis by axis: (-4, -4, 9) becomes (-1, 0, 2). A corner such as
    /// (3, 2, 2) counts as inside.
    /// </summary>
    public static TheoryData<Vector3, bool, Vector3> Points => new()
    {
        { V(0, 1, 0), true, V(0, 1, 0) },
        { V(3, 2, 2), true, V(3, 2, 2) },
        { V(5, 1, 0), false, V(3, 1, 0) },
        { V(-4, -4, 9), false, V(-1, 0, 2) },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Contains_counts_faces_and_ClosestPoint_clamps_onto_the_box(Vector3 point, bool inside, Vector3 closest)
    {
        Assert.Equal(inside, Box.Contains(point));
        Assert.Equal(closest, Box.ClosestPoint(point));
    }

    [Fact]
    public void Encapsulate_grows_to_include_points_and_boxes()
    {
        Bounds box = Box;
        box.Encapsulate(V(10, -5, 0));
        Assert.Equal(V(-1, -5, -2), box.min);
        Assert.Equal(V(10, 2, 2), box.max);

        // This box runs from 9 to 11 on z and lies within the grown box on x and y, so just the
        // far z face moves.
        box.Encapsulate(new Bounds(V(0, 0, 10), V(2, 2, 2)));
        Assert.Equal(V(10, 2, 11), box.max);
    }

    [Fact]
    public void Expand_grows_the_full_size()
    {
        Bounds box = Box;
        // The amount is added to the whole size, so each face moves out by half of it, here 1.
        box.Expand(2f);
        Assert.Equal(V(6, 4, 6), box.size);
        Assert.Equal(V(1, 1, 0), box.center);
    }

    /// <summary>
    /// The other box has half width 2. At x = 5 its left face is at 3, exactly on Box's right face,
    /// and counts; at 5.01 there is a gap. Both call orders must agree.
    /// </summary>
    [Theory]
    [InlineData(4f, 0f, 0f, true)]
    [InlineData(5f, 0f, 0f, true)]
    [InlineData(5.01f, 0f, 0f, false)]
    [InlineData(0f, 3.5f, 0f, false)]
    public void Intersects_counts_touching_boxes(float x, float y, float z, bool expected)
    {
        var other = new Bounds(V(x, y, z), V(4, 2, 4));
        Assert.Equal(expected, Box.Intersects(other));
        Assert.Equal(expected, other.Intersects(Box));
    }

    /// <summary>
    /// A ray starting inside enters at 0, and a miss also reports 0, so the returned bool must be
    /// read first. The last ray reaches x = -1 and z = -2 together after moving 4 on both axes; its
    /// distance is 4√2 because the direction is taken at unit length.
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool, float> Rays => new()
    {
        { V(-11, 1, 0), V(1, 0, 0), true, 10f },
        { V(1, 10, 0), V(0, -1, 0), true, 8f },
        { V(1, 1, 0), V(0, 0, 1), true, 0f },
        { V(-11, 1, 0), V(-1, 0, 0), false, 0f },
        { V(-11, 5, 0), V(1, 0, 0), false, 0f },
        { V(-5, 1, -6), V(1, 0, 1), true, 4f * MathF.Sqrt(2f) },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void IntersectRay_gives_the_entry_distance(Vector3 origin, Vector3 direction, bool hits, float distance)
    {
        Assert.Equal(hits, Box.IntersectRay(new Ray(origin, direction), out float actual));
        Assert.Equal(distance, actual, 4);
    }
}
