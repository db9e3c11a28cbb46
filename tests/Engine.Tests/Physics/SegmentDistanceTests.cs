/*
 * Checks the distance queries of Geometry for a segment against a triangle, a box and another
 * segment. Three tables of hand-worked cases feed the theories, and each row is asked twice with
 * arguments swapped, because the answer must not depend on their order. The sampling test has no
 * worked answers: it searches along random segments with Geometry.ClosestOnTriangle, so it relies
 * on that method being right.
 */
namespace Engine.Tests.Physics;

public class SegmentDistanceTests
{
    /// <summary>
    /// A right triangle in the plane y = 0, its long edge running from B to C along x + z = 2. Over
    /// its inside, the distance is just the height; from (2, 0, 2) the nearest point is (1, 0, 1),
    /// which gives the square root of 2.
    /// </summary>
    static readonly Vector3 A = new(0f, 0f, 0f), B = new(2f, 0f, 0f), C = new(0f, 0f, 2f);

    public static TheoryData<Vector3, Vector3, float> Segments => new()
    {
        // an upright segment through the face, one standing on it, one above it
        { new Vector3(0.5f, -1f, 0.5f), new Vector3(0.5f, 1f, 0.5f), 0f },
        { new Vector3(0.5f, 0f, 0.5f), new Vector3(0.5f, 2f, 0.5f), 0f },
        { new Vector3(0.5f, 0.3f, 0.5f), new Vector3(0.5f, 2f, 0.5f), 0.3f },
        // beside the long edge, across it, and beside a corner
        { new Vector3(2f, -1f, 2f), new Vector3(2f, 1f, 2f), MathF.Sqrt(2f) },
        { new Vector3(-1f, 0.5f, -1f), new Vector3(3f, 0.5f, 3f), 0.5f },
        { new Vector3(-1f, -1f, -1f), new Vector3(-1f, 1f, -1f), MathF.Sqrt(2f) },
        // parallel to an edge, and a point
        { new Vector3(-0.5f, 0f, -1f), new Vector3(1.5f, 0f, -1f), 1f },
        { new Vector3(0.5f, 0.4f, 0.5f), new Vector3(0.5f, 0.4f, 0.5f), 0.4f },
    };

    [Theory]
    [MemberData(nameof(Segments))]
    public void Segment_to_triangle_distance_is_exact(Vector3 p, Vector3 q, float expected)
    {
        Assert.Equal(expected, Geometry.SegmentTriangleDistance(p, q, A, B, C), 1e-5f);
        // Turning the vertices one place on makes a different edge and corner come first, so a
        // result that holds for one vertex order only shows up here.
        Assert.Equal(expected, Geometry.SegmentTriangleDistance(q, p, C, A, B), 1e-5f);
    }

    [Fact]
    public void Segment_to_triangle_distance_agrees_with_dense_sampling_along_the_segment()
    {
        // Points lie in a cube of side 4, so a segment is at most 6.93 long and one step at most
        // about 0.0035.
        const int Samples = 2000;
        var random = new System.Random(3);
        Vector3 Point() => new((float)random.NextDouble() * 4f - 2f, (float)random.NextDouble() * 4f - 2f, (float)random.NextDouble() * 4f - 2f);
        for (int i = 0; i < 300; i++)
        {
            Vector3 p = Point(), q = Point(), ta = Point(), tb = Point(), tc = Point();
            float sampled = float.MaxValue;
            for (int k = 0; k <= Samples; k++)
            {
                // Both ends are sampled, as k reaches Samples. Without the cast the integer
                // division would give 0 for each k but the last.
                Vector3 at = Vector3.Lerp(p, q, (float)k / Samples);
                sampled = MathF.Min(sampled, Vector3.Distance(at, Geometry.ClosestOnTriangle(at, ta, tb, tc)));
            }
            float exact = Geometry.SegmentTriangleDistance(p, q, ta, tb, tc);
            // Sampling never finds less than the exact distance, and misses it by at most half a step.
            Assert.InRange(sampled - exact, -1e-4f, Vector3.Distance(p, q) / Samples + 1e-4f);
        }
    }

    /// <summary>
    /// The upright segment at x = 1.2 is 1.2 - 0.707 = 0.493 from the box edge, between the reaches
    /// 0.45 and 0.5. Had the turn been ignored, the gap would be 0.7 and the reach of 0.5 would
    /// fail.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, bool> SegmentsNearABox => new()
    {
        // the box is the unit cube turned 45 degrees about y, its corners 0.707 out along x and z
        { new Vector3(0f, -2f, 0f), new Vector3(0f, 2f, 0f), 0f, true },
        { new Vector3(1.2f, -2f, 0f), new Vector3(1.2f, 2f, 0f), 0.45f, false },
        { new Vector3(1.2f, -2f, 0f), new Vector3(1.2f, 2f, 0f), 0.5f, true },
        { new Vector3(-2f, 1f, 0f), new Vector3(2f, 1f, 0f), 0.45f, false },
        { new Vector3(-2f, 1f, 0f), new Vector3(2f, 1f, 0f), 0.55f, true },
    };

    [Theory]
    [MemberData(nameof(SegmentsNearABox))]
    public void A_segment_is_within_reach_of_a_box_exactly_when_its_nearest_point_is(Vector3 p, Vector3 q, float reach, bool within)
    {
        var box = new BoxPiece(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f), new Vector3(0.5f, 0.5f, 0.5f));
        Assert.Equal(within, Geometry.WithinAlongSegment(p, q, box, reach));
        Assert.Equal(within, Geometry.WithinAlongSegment(q, p, box, reach));
    }

    /// <summary>
    /// The second pair lies on one line with a gap of 1, so measuring between endless lines would
    /// give 0. The fourth has two segments of no length, which have no direction to divide by, and
    /// the last pair meets at (0.5, 0, 0).
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3, float> SegmentPairs => new()
    {
        { Vector3.Zero, Vector3.UnitX, new Vector3(0.5f, 1f, -1f), new Vector3(0.5f, 1f, 1f), 1f },
        { Vector3.Zero, Vector3.UnitX, new Vector3(2f, 0f, 0f), new Vector3(3f, 0f, 0f), 1f },
        { Vector3.Zero, Vector3.UnitX, new Vector3(0f, 1f, 0f), new Vector3(1f, 1f, 0f), 1f },
        { Vector3.Zero, Vector3.Zero, new Vector3(0f, 3f, 0f), new Vector3(0f, 3f, 0f), 3f },
        { Vector3.Zero, Vector3.UnitX, new Vector3(0.5f, -1f, 0f), new Vector3(0.5f, 1f, 0f), 0f },
    };

    [Theory]
    [MemberData(nameof(SegmentPairs))]
    public void Segment_to_segment_distance_is_exact_for_crossing_parallel_and_degenerate_pairs(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, float expected)
    {
        Assert.Equal(expected, Geometry.SegmentSegmentDistance(p1, q1, p2, q2), 1e-5f);
        Assert.Equal(expected, Geometry.SegmentSegmentDistance(p2, q2, p1, q1), 1e-5f);
    }
}
