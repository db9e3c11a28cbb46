/*
 * Checks the rotation helpers built on the platform's Quaternion: Euler angles in degrees, look
 * and from-to rotations, and limited or blended turns. Several rotations can be written in more
 * than one way, so the tests mostly apply the result to a vector or measure the angle between two
 * rotations instead of comparing components. Forward is +Z, right is +X and up is +Y.
 */
namespace Engine.Tests.Math;

public class QuaternionsTests
{
    /// <summary>
    /// Allows for float error in vector components and also in Euler angles, where it means
    /// degrees.
    /// </summary>
    const float Tolerance = 1e-3f;

    /// <summary>
    /// The x angles stay within 90 degrees of level, either as 0 to 90 or as 270 to 360, so every
    /// triple is already in the form ToEuler returns and must come back unchanged.
    /// </summary>
    public static TheoryData<float, float, float> EulerAngles => new()
    {
        { 0, 0, 0 },
        { 30, 45, 60 },
        { 10, 200, 350 },
        { 80, 270, 5 },
        { 300, 90, 180 },
        { 0, 359, 0 },
    };

    [Theory]
    [MemberData(nameof(EulerAngles))]
    public void Euler_angles_round_trip_and_read_in_0_to_360(float x, float y, float z)
    {
        var rotation = Quaternions.Euler(x, y, z);
        var back = Quaternions.ToEuler(rotation);
        // The upper limit sits just under 360 because a full turn has to read as 0.
        foreach (float angle in new[] { back.X, back.Y, back.Z }) Assert.InRange(angle, 0f, 359.9999f);
        Assert.True(Quaternions.Angle(rotation, Quaternions.Euler(back)) < 0.01f, $"{back}");
        Assert.Equal(new Vector3(x, y, z), back, (a, b) => MathF.Abs(a.X - b.X) < Tolerance && MathF.Abs(a.Y - b.Y) < Tolerance && MathF.Abs(a.Z - b.Z) < Tolerance);
    }

    /// <summary>
    /// Each result is the same rotation in its standard form. Negative angles gain 360 and whole
    /// turns vanish. An x of 180 is past the vertical, so it reads as x = 0 with half turns about y
    /// and z.
    /// </summary>
    [Theory]
    [InlineData(-90, 0, 0, 270, 0, 0)]
    [InlineData(0, -30, 0, 0, 330, 0)]
    [InlineData(0, 720, -45, 0, 0, 315)]
    [InlineData(180, 0, 0, 0, 180, 180)]
    public void Euler_angles_read_back_in_their_canonical_form(float x, float y, float z, float ex, float ey, float ez)
    {
        var back = Quaternions.ToEuler(Quaternions.Euler(x, y, z));
        Assert.True(Vector3.Distance(new Vector3(ex, ey, ez), back) < Tolerance, $"{back}");
    }

    public static TheoryData<Vector3, Vector3, Vector3> Turns => new()
    {
        // Euler(x, y, z) turns Z first, then X, then Y; +Y turns forward to the right, +X turns it down.
        { new Vector3(0, 90, 0), Vector3.UnitZ, Vector3.UnitX },
        { new Vector3(90, 0, 0), Vector3.UnitZ, -Vector3.UnitY },
        { new Vector3(0, 0, 90), Vector3.UnitX, Vector3.UnitY },
        { new Vector3(90, 90, 0), Vector3.UnitY, Vector3.UnitX },
        { new Vector3(0, 90, 90), Vector3.UnitX, Vector3.UnitY },
    };

    /// <summary>
    /// The (90, 90, 0) case fixes the order: x takes up to forward, then y takes forward to right.
    /// With y first, up would not move and would end as forward.
    /// </summary>
    [Theory]
    [MemberData(nameof(Turns))]
    public void Euler_turns_axes_left_handed_z_then_x_then_y(Vector3 euler, Vector3 axis, Vector3 expected)
    {
        var turned = Vector3.Transform(axis, Quaternions.Euler(euler));
        Assert.True(Vector3.Distance(expected, turned) < Tolerance, $"{turned}");
    }

    /// <summary>
    /// Looking straight up with the same vector as the up hint leaves the roll undefined, so that
    /// case needs its own handling; the nearly straight down case comes close to it.
    /// </summary>
    public static TheoryData<Vector3, Vector3> LookDirections => new()
    {
        { new Vector3(1, 0, 0), Vector3.UnitY },
        { new Vector3(0, -1, 0.001f), Vector3.UnitY },
        { new Vector3(0, 1, 0), Vector3.UnitY },
        { new Vector3(-2, 3, -4), Vector3.UnitY },
        { new Vector3(0, 0, -1), Vector3.UnitX },
    };

    [Theory]
    [MemberData(nameof(LookDirections))]
    public void LookRotation_points_forward_along_the_direction_and_keeps_up_upward(Vector3 direction, Vector3 up)
    {
        var rotation = Quaternions.LookRotation(direction, up);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Assert.True(Vector3.Distance(Vector3.Normalize(direction), forward) < Tolerance, $"{forward}");
        var turnedUp = Vector3.Transform(Vector3.UnitY, rotation);
        // Up need only stay within 90 degrees of the hint. When looking straight along the hint
        // the dot product is 0, and the tolerance absorbs rounding below it.
        Assert.True(Vector3.Dot(turnedUp, up) >= -Tolerance, $"{turnedUp}");
    }

    /// <summary>
    /// Lengths differ in the second pair, so only directions may count. Opposite vectors have no
    /// single turning axis, since their cross product is zero, and equal ones need no turn.
    /// </summary>
    public static TheoryData<Vector3, Vector3> FromTo => new()
    {
        { Vector3.UnitX, Vector3.UnitY },
        { new Vector3(1, 2, 3), new Vector3(-3, 0.5f, 2) },
        { Vector3.UnitZ, -Vector3.UnitZ },
        { Vector3.UnitY, Vector3.UnitY },
    };

    [Theory]
    [MemberData(nameof(FromTo))]
    public void FromToRotation_turns_the_first_direction_onto_the_second(Vector3 from, Vector3 to)
    {
        var turned = Vector3.Transform(Vector3.Normalize(from), Quaternions.FromToRotation(from, to));
        Assert.True(Vector3.Distance(Vector3.Normalize(to), turned) < Tolerance, $"{turned}");
    }

    /// <summary>
    /// A limit above the remaining angle stops at the target: 120 allowed, 90 turned.
    /// </summary>
    [Theory]
    [InlineData(30, 90, 30)]
    [InlineData(120, 90, 90)]
    [InlineData(10, -10, 10)]
    public void RotateTowards_turns_at_most_the_given_degrees(float maxDegrees, float targetYaw, float expectedYaw)
    {
        var result = Quaternions.RotateTowards(Quaternion.Identity, Quaternions.Euler(0, targetYaw, 0), maxDegrees);
        // Angle gives an unsigned size, so the expected yaw is compared by size as well.
        float expected = MathF.Abs(expectedYaw);
        Assert.Equal(expected, Quaternions.Angle(Quaternion.Identity, result), 2);
    }

    /// <summary>
    /// Half of a 90 degree turn is 45; factors of -1 and 2 are held at the start and the end.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.5f, 45f)]
    [InlineData(2f, 90f)]
    public void Slerp_clamps_its_factor(float t, float expectedDegrees)
    {
        var result = Quaternions.Slerp(Quaternion.Identity, Quaternions.AngleAxis(90, Vector3.UnitY), t);
        Assert.Equal(expectedDegrees, Quaternions.Angle(Quaternion.Identity, result), 2);
    }
}
