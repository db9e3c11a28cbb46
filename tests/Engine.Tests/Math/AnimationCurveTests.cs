/*
 * Checks AnimationCurve: values between keys, values outside them, and how the key list is kept.
 * The two theories name a curve by a string, since attribute arguments must be constants, and
 * Curve builds a new one for each case. The remaining tests edit keys directly and rely on them
 * being ordered by time.
 */
namespace Engine.Tests.Math;

public sealed class AnimationCurveTests
{
    /// <summary>
    /// Keyframe takes time, value, incoming tangent, outgoing tangent. An unknown name throws, so a
    /// typing slip in the test data fails loudly instead of testing some other curve.
    /// </summary>
    static AnimationCurve Curve(string name) => name switch
    {
        "linear 0..1 to 0..10" => AnimationCurve.Linear(0f, 0f, 1f, 10f),
        "ease 0..1 to 0..1" => AnimationCurve.EaseInOut(0f, 0f, 1f, 1f),
        // Both ends at 0, leaving up and arriving from above: a bump peaking at 1.
        "bump" => new AnimationCurve(new Keyframe(0f, 0f, 0f, 4f), new Keyframe(1f, 0f, -4f, 0f)),
        // Slope 1 over a segment two seconds long: tangents must scale with the segment.
        "slope over two seconds" => new AnimationCurve(new Keyframe(0f, 0f, 0f, 1f), new Keyframe(2f, 2f, 1f, 0f)),
        "three keys" => new AnimationCurve(new Keyframe(1f, 2f), new Keyframe(2f, 6f), new Keyframe(4f, -2f)),
        "constant" => AnimationCurve.Constant(0f, 3f, 5f),
        "single" => new AnimationCurve(new Keyframe(2f, 7f, 3f, 3f)),
        "empty" => new AnimationCurve(),
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// The ease at 0.25 is 3t² - 2t³ = 0.1875 - 0.03125 = 0.15625. The bump at 0.5 gets 0.125 * 4
    /// from its first tangent and -0.125 * -4 from its second, making 1. The two-second slope at
    /// 0.5 has t = 0.25 and gives 0.5 only when tangents are multiplied by the segment length;
    /// unscaled they would give 0.40625.
    /// </summary>
    [Theory]
    [InlineData("linear 0..1 to 0..10", 0.25f, 2.5f)]
    [InlineData("linear 0..1 to 0..10", 0.5f, 5f)]
    [InlineData("ease 0..1 to 0..1", 0.25f, 0.15625f)]
    [InlineData("ease 0..1 to 0..1", 0.5f, 0.5f)]
    [InlineData("ease 0..1 to 0..1", 0.75f, 0.84375f)]
    [InlineData("bump", 0.25f, 0.75f)]
    [InlineData("bump", 0.5f, 1f)]
    [InlineData("slope over two seconds", 0.5f, 0.5f)]
    [InlineData("slope over two seconds", 1f, 1f)]
    [InlineData("three keys", 1.5f, 4f)]
    [InlineData("three keys", 2f, 6f)]
    [InlineData("three keys", 3f, 2f)]
    [InlineData("constant", 1.7f, 5f)]
    public void Hermite_segments_give_known_values(string curve, float time, float expected)
    {
        Assert.Equal(expected, Curve(curve).Evaluate(time), 5);
    }

    /// <summary>
    /// Outside the keys the curve stays flat whatever the tangents are: "single" has slope 3 on
    /// both sides but stays at 7. With no keys the value is 0.
    /// </summary>
    [Theory]
    [InlineData("linear 0..1 to 0..10", -5f, 0f)]
    [InlineData("linear 0..1 to 0..10", 0f, 0f)]
    [InlineData("linear 0..1 to 0..10", 1f, 10f)]
    [InlineData("linear 0..1 to 0..10", 99f, 10f)]
    [InlineData("three keys", 0f, 2f)]
    [InlineData("three keys", 10f, -2f)]
    [InlineData("bump", 2f, 0f)]
    [InlineData("single", -1f, 7f)]
    [InlineData("single", 2f, 7f)]
    [InlineData("single", 9f, 7f)]
    [InlineData("empty", 0.5f, 0f)]
    public void Ends_hold_the_first_and_last_values(string curve, float time, float expected)
    {
        Assert.Equal(expected, Curve(curve).Evaluate(time), 5);
    }

    [Fact]
    public void Keys_stay_sorted_and_a_second_key_at_the_same_time_is_refused()
    {
        var curve = new AnimationCurve();
        Assert.Equal(0, curve.AddKey(2f, 20f));
        // AddKey returns the index where the key lands, so an earlier time gets 0 again and pushes
        // the first key to index 1.
        Assert.Equal(0, curve.AddKey(1f, 10f));
        Assert.Equal(2, curve.AddKey(3f, 30f));
        // The refusal is reported as -1 and leaves the old key alone, so time 2 still evaluates to
        // 20 and not 99.
        Assert.Equal(-1, curve.AddKey(2f, 99f));

        Assert.Equal(3, curve.length);
        Assert.Equal(new[] { 1f, 2f, 3f }, Array.ConvertAll(curve.keys, k => k.time));
        Assert.Equal(20f, curve.Evaluate(2f));
    }

    [Fact]
    public void Keys_returns_a_copy_and_assigning_keys_sorts_them()
    {
        var curve = new AnimationCurve { keys = new[] { new Keyframe(1f, 1f), new Keyframe(0f, 0f) } };

        Keyframe[] copy = curve.keys;
        // Writes to the returned array only. If the getter handed out its own storage, the value
        // read below would be 50.
        copy[0].value = 50f;

        Assert.Equal(0f, curve.keys[0].time);
        Assert.Equal(0f, curve.keys[0].value);
    }
}
