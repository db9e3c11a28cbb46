/*
 * Checks the vector helpers in Vectors against small cases that can be worked out by hand. Tables
 * of TheoryData feed the angle and movement tests, since vectors cannot be attribute arguments. V
 * keeps those tables short, and Near compares results by distance so that rounding does not fail a
 * test.
 */
namespace Engine.Tests.Math;

public sealed class VectorsTests
{
    static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// Measures the gap between the two points, so one tolerance covers all three components
    /// together.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The sign follows the cross product of from and to against the axis: z cross x is +y, so z to
    /// x about +y is +90, and swapping the vectors or flipping the axis negates it. Opposite
    /// vectors have a zero cross product, which gives no sign, and the expected answer is +180.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, float> SignedAngles => new()
    {
        { V(0, 0, 1), V(1, 0, 0), V(0, 1, 0), 90f },
        { V(1, 0, 0), V(0, 0, 1), V(0, 1, 0), -90f },
        { V(0, 0, 1), V(-1, 0, 0), V(0, 1, 0), -90f },
        { V(0, 0, 1), V(1, 0, 0), V(0, -1, 0), -90f },
        { V(0, 1, 0), V(0, 0, 1), V(1, 0, 0), 90f },
        { V(0, 0, 1), V(0, 0, -1), V(0, 1, 0), 180f },
        { V(0, 0, 1), V(0, 0, 3), V(0, 1, 0), 0f },
    };

    [Theory]
    [MemberData(nameof(SignedAngles))]
    public void SignedAngle_is_positive_for_a_clockwise_turn_about_the_axis(Vector3 from, Vector3 to, Vector3 axis, float expected)
    {
        Assert.Equal(expected, Vectors.SignedAngle(from, to, axis), 3);
    }

    public static TheoryData<Vector3, Vector3, float> Angles => new()
    {
        { V(1, 0, 0), V(0, 1, 0), 90f },
        { V(1, 0, 0), V(1, 1, 0), 45f },
        { V(1, 0, 0), V(-2, 0, 0), 180f },
        { V(1, 0, 0), V(3, 0, 0), 0f },
        { V(0, 0, 0), V(1, 0, 0), 0f },
    };

    [Theory]
    [MemberData(nameof(Angles))]
    public void Angle_is_unsigned_in_degrees_and_zero_for_a_zero_vector(Vector3 from, Vector3 to, float expected)
    {
        Assert.Equal(expected, Vectors.Angle(from, to), 3);
    }

    /// <summary>
    /// The offset (3, 4, 0) has length 5, so a step of 10 stops on the target and a step of 2.5
    /// goes half way. The last row starts on the target, where there is no direction to move in.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, Vector3> Moves => new()
    {
        { V(0, 0, 0), V(10, 0, 0), 3f, V(3, 0, 0) },
        { V(0, 0, 0), V(3, 4, 0), 10f, V(3, 4, 0) },
        { V(0, 0, 0), V(3, 4, 0), 2.5f, V(1.5f, 2, 0) },
        { V(1, 1, 1), V(1, 1, 1), 1f, V(1, 1, 1) },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void MoveTowards_steps_at_most_the_distance_and_stops_on_target(Vector3 current, Vector3 target, float maxDelta, Vector3 expected)
    {
        Near(expected, Vectors.MoveTowards(current, target, maxDelta));
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.5f, 5f)]
    [InlineData(2f, 10f)]
    public void Lerp_clamps_and_LerpUnclamped_extrapolates(float t, float clampedX)
    {
        Near(V(clampedX, 0, 0), Vectors.Lerp(Vector3.Zero, V(10, 0, 0), t));
        // At t = 2 the unclamped form reaches 20 while the clamped one stops at 10; at t = -1 they
        // give -10 and 0.
        Near(V(10f * t, 0, 0), Vectors.LerpUnclamped(Vector3.Zero, V(10, 0, 0), t));
        Assert.Equal(new Vector2(clampedX, 0f), Vectors.Lerp(Vector2.Zero, new Vector2(10f, 0f), t));
    }

    [Fact]
    public void ClampMagnitude_shortens_only_long_vectors()
    {
        // A length of 5 cut to 2 is a scale of 0.4; the limit of 6 below leaves the vector as it
        // is.
        Near(V(3, 4, 0) * 0.4f, Vectors.ClampMagnitude(V(3, 4, 0), 2f));
        Near(V(3, 4, 0), Vectors.ClampMagnitude(V(3, 4, 0), 6f));
    }

    [Fact]
    public void Projections_split_a_vector_into_along_and_across_parts()
    {
        Vector3 v = V(2, 3, 4);
        Near(V(0, 3, 0), Vectors.Project(v, V(0, 5, 0)));
        Near(V(2, 0, 4), Vectors.ProjectOnPlane(v, V(0, 5, 0)));
        // A zero vector has no direction, so nothing lies along it and the whole of v remains as
        // the across part.
        Near(Vector3.Zero, Vectors.Project(v, Vector3.Zero));
        Near(v, Vectors.ProjectOnPlane(v, Vector3.Zero));
    }

    [Fact]
    public void SafeNormalize_keeps_zero_at_zero()
    {
        Assert.Equal(Vector3.Zero, Vectors.SafeNormalize(Vector3.Zero));
        Assert.Equal(Vector2.Zero, Vectors.SafeNormalize(Vector2.Zero));
        Near(V(0, 0.6f, 0.8f), Vectors.SafeNormalize(V(0, 3, 4)));
    }
}
