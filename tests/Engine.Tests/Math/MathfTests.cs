/*
 * Pins down the scalar maths helpers: rounding, interpolation, angles in degrees, wrapping,
 * easing, smoothing and noise. Most tests are tables of inputs with exact results, chosen at the
 * edges where a plausible rewrite would differ, such as ties, negatives, empty ranges and half
 * turns. SmoothDamp is different because it carries a velocity from call to call, so it is run
 * over many frames and checked by bounds.
 */
namespace Engine.Tests.Math;

public sealed class MathfTests
{
    /// <summary>
    /// Ties go to the even neighbour, so 1.5 and 2.5 both give 2. The last two inputs are the
    /// floats next to 2.5 on either side; they are not ties and must go to the nearer whole number.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(1.5f, 2f)]
    [InlineData(2.5f, 2f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(-1.5f, -2f)]
    [InlineData(-2.5f, -2f)]
    [InlineData(2.4999998f, 2f)]
    [InlineData(2.5000002f, 3f)]
    public void Round_goes_half_to_even(float value, float expected)
    {
        Assert.Equal(expected, Mathf.Round(value));
        Assert.Equal((int)expected, Mathf.RoundToInt(value));
    }

    /// <summary>
    /// 0.125 becomes exactly 12.5 and rounds down to 12, where rounding halves up would show 13.
    /// 0.135 goes up to 14, its even neighbour.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 12)]
    [InlineData(0.135f, 14)]
    [InlineData(0.145f, 14)]
    [InlineData(0.994f, 99)]
    public void A_rate_scaled_to_percent_rounds_its_tie_to_even(float rate, int percent)
    {
        Assert.Equal(percent, Mathf.RoundToInt(rate * 10f * 10f));
    }

    /// <summary>
    /// A cast drops the fraction and so moves towards zero: -2.7 becomes -2, while floor gives -3.
    /// For -0.2, floor is -1 but ceil and cast give 0.
    /// </summary>
    [Theory]
    [InlineData(2.7f, 2, 3, 2)]
    [InlineData(-2.7f, -3, -2, -2)]
    [InlineData(-0.2f, -1, 0, 0)]
    [InlineData(3f, 3, 3, 3)]
    public void Floor_ceil_and_the_plain_cast_differ_on_negatives(float value, int floor, int ceil, int cast)
    {
        Assert.Equal(floor, Mathf.FloorToInt(value));
        Assert.Equal(ceil, Mathf.CeilToInt(value));
        Assert.Equal(cast, (int)value);
    }

    /// <summary>
    /// The last case runs downwards: 10 + (-20 * 0.75) = -5.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, -0.5f, 0f, -5f)]
    [InlineData(0f, 10f, 0.25f, 2.5f, 2.5f)]
    [InlineData(0f, 10f, 1.5f, 10f, 15f)]
    [InlineData(10f, -10f, 0.75f, -5f, -5f)]
    public void Lerp_clamps_its_factor_and_LerpUnclamped_extrapolates(float a, float b, float t, float clamped, float unclamped)
    {
        Assert.Equal(clamped, Mathf.Lerp(a, b, t));
        Assert.Equal(unclamped, Mathf.LerpUnclamped(a, b, t));
    }

    /// <summary>
    /// Ranges may run backwards: (2.5 - 10) / (0 - 10) = 0.75. With equal ends that division would
    /// be 0 / 0, so the result is defined as 0 instead of NaN.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 5f, 0.5f)]
    [InlineData(0f, 10f, -5f, 0f)]
    [InlineData(0f, 10f, 15f, 1f)]
    [InlineData(10f, 0f, 2.5f, 0.75f)]
    [InlineData(3f, 3f, 3f, 0f)]
    public void InverseLerp_is_clamped_and_zero_for_an_empty_range(float a, float b, float value, float expected)
    {
        Assert.Equal(expected, Mathf.InverseLerp(a, b, value));
    }

    [Theory]
    [InlineData(5f, -3f, 3f, 3f)]
    [InlineData(-5f, -3f, 3f, -3f)]
    [InlineData(1f, -3f, 3f, 1f)]
    [InlineData(-3f, -3f, 3f, -3f)]
    public void Clamp_holds_values_inside_the_range(float value, float min, float max, float expected)
    {
        Assert.Equal(expected, Mathf.Clamp(value, min, max));
        // The int overload is checked with the same data, which is all whole numbers, so the casts
        // lose nothing.
        Assert.Equal((int)expected, Mathf.Clamp((int)value, (int)min, (int)max));
    }

    /// <summary>
    /// The result lies above -180 and up to 180. From 10 to 350 the difference of 340 becomes -20,
    /// whole turns drop out, and an exact half turn is positive whichever way it is written.
    /// </summary>
    [Theory]
    [InlineData(10f, 30f, 20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, -180f, 180f)]
    [InlineData(720f, 45f, 45f)]
    [InlineData(-90f, 90f, 180f)]
    public void DeltaAngle_takes_the_short_way_round(float current, float target, float expected)
    {
        Assert.Equal(expected, Mathf.DeltaAngle(current, target), 4);
    }

    /// <summary>
    /// The result is a plus the clamped share of the short turn and is not wrapped: 350 + 20 * 0.5
    /// = 360, and 10 - 20 = -10.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.25f, 5f)]
    [InlineData(10f, 350f, 2f, -10f)]
    public void LerpAngle_turns_the_short_way_and_clamps(float a, float b, float t, float expected)
    {
        Assert.Equal(expected, Mathf.LerpAngle(a, b, t), 4);
    }

    /// <summary>
    /// When the remaining distance is within maxDelta the target itself is returned, as for 9 to 10
    /// with a step of 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(9f, 10f, 3f, 10f)]
    [InlineData(0f, -10f, 4f, -4f)]
    [InlineData(5f, 5f, 1f, 5f)]
    public void MoveTowards_steps_at_most_maxDelta_and_never_overshoots(float current, float target, float maxDelta, float expected)
    {
        Assert.Equal(expected, Mathf.MoveTowards(current, target, maxDelta));
    }

    /// <summary>
    /// The short turn from 350 to 10 is 20 degrees. A step of 5 gives 355; a step of 30 covers it
    /// all and returns the target as given, 10 and not 370.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 5f, 355f)]
    [InlineData(350f, 10f, 30f, 10f)]
    [InlineData(10f, 350f, 5f, 5f)]
    public void MoveTowardsAngle_steps_the_short_way(float current, float target, float maxDelta, float expected)
    {
        Assert.Equal(expected, Mathf.MoveTowardsAngle(current, target, maxDelta), 4);
    }

    /// <summary>
    /// Unlike the % operator, the result is not negative: -1 with length 5 gives 4. The length
    /// itself wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(7f, 5f, 2f)]
    [InlineData(-1f, 5f, 4f)]
    [InlineData(5f, 5f, 0f)]
    [InlineData(-5f, 5f, 0f)]
    [InlineData(12.5f, 5f, 2.5f)]
    public void Repeat_wraps_into_zero_to_length(float t, float length, float expected)
    {
        Assert.Equal(expected, Mathf.Repeat(t, length), 5);
    }

    /// <summary>
    /// The period is twice the length. With length 3, 4 is one past the top and gives 2; -1 is the
    /// same as 5, which is one before the end of the period and gives 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, 0f)]
    [InlineData(2f, 3f, 2f)]
    [InlineData(4f, 3f, 2f)]
    [InlineData(6f, 3f, 0f)]
    [InlineData(7f, 3f, 1f)]
    [InlineData(-1f, 3f, 1f)]
    public void PingPong_goes_up_and_back(float t, float length, float expected)
    {
        Assert.Equal(expected, Mathf.PingPong(t, length), 5);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    public void SmoothStep_eases_and_clamps(float t, float expected)
    {
        Assert.Equal(expected, Mathf.SmoothStep(0f, 1f, t), 6);
    }

    [Fact]
    public void SmoothDamp_approaches_without_overshooting_and_arrives()
    {
        float position = 0f, velocity = 0f, previous = 0f;
        for (int frame = 0; frame < 300; frame++)
        {
            // The velocity must be kept between calls, since each step continues from the speed
            // the last one left. The previous position as lower bound forbids moving back, and 10
            // as upper bound forbids overshooting. 300 frames are 5 seconds, long beside the
            // smoothing time of 0.3.
            position = Mathf.SmoothDamp(position, 10f, ref velocity, 0.3f, 1f / 60f);
            Assert.InRange(position, previous, 10f);
            previous = position;
        }
        Assert.Equal(10f, position, 3);
    }

    /// <summary>
    /// The target is far away, so the speed limit has to hold the step down: at most 0.4 in the
    /// first case and 0.1 in the second, plus a little slack for float rounding.
    /// </summary>
    [Theory]
    [InlineData(4f, 0.1f)]
    [InlineData(1f, 2f)]
    public void SmoothDamp_respects_the_maximum_speed(float maxSpeed, float smoothTime)
    {
        float velocity = 0f;
        float position = Mathf.SmoothDamp(0f, 100f, ref velocity, smoothTime, 0.1f, maxSpeed);
        Assert.True(position <= maxSpeed * 0.1f + 1e-4f, $"moved {position} in 0.1 s at max speed {maxSpeed}");
    }

    /// <summary>
    /// 1000000.06 is one float step from 1000000 and passes, though the gap is far larger than the
    /// one between 1 and 1.0000001. Near zero the tolerance shrinks so far that 1e-30 counts as
    /// different.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(1000000f, 1000000.06f, true)]
    [InlineData(1f, 1.001f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 1e-30f, false)]
    public void Approximately_allows_a_tolerance_relative_to_the_magnitude(float a, float b, bool expected)
    {
        Assert.Equal(expected, Mathf.Approximately(a, b));
    }

    /// <summary>
    /// Differs from Math.Sign, which returns 0 for zero.
    /// </summary>
    [Theory]
    [InlineData(-2f, -1f)]
    [InlineData(0f, 1f)]
    [InlineData(3f, 1f)]
    public void Sign_counts_zero_as_positive(float value, float expected)
    {
        Assert.Equal(expected, Mathf.Sign(value));
    }

    /// <summary>
    /// Gradient noise is zero at lattice points, and the 0 to 1 output puts that zero at 0.5.
    /// Negative coordinates and 256 must follow the same rule.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3f, -7f)]
    [InlineData(256f, 12f)]
    [InlineData(-41f, 900f)]
    public void Perlin_noise_is_one_half_on_whole_numbered_points(float x, float y) =>
        Assert.Equal(0.5f, Mathf.PerlinNoise(x, y), 5);

    [Fact]
    public void Perlin_noise_stays_in_the_unit_range_varies_and_changes_gently()
    {
        // Start at the opposite ends so that the first sample replaces both.
        float least = 1f, most = 0f;
        for (int i = 0; i < 4000; i++)
        {
            float x = i * 0.0731f, y = MathF.Sin(i * 0.37f) * 9f;
            float n = Mathf.PerlinNoise(x, y);
            least = MathF.Min(least, n);
            most = MathF.Max(most, n);
            Assert.InRange(n, 0f, 1f);
            // A step of 0.001 may change the value by less than 0.01, which would expose a break
            // between neighbouring cells.
            Assert.True(MathF.Abs(Mathf.PerlinNoise(x + 0.001f, y) - n) < 0.01f, $"a jump at ({x}, {y})");
            Assert.Equal(n, Mathf.PerlinNoise(x, y));
        }
        // Without this check a function that always returned 0.5 would pass.
        Assert.True(most - least > 0.4f, $"noise from {least} to {most}");
    }
}
