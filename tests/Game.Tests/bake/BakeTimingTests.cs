/*
 * Checks the two pure calculations behind the bake clock: the real bake time in milliseconds, from
 * habit, topping weight and range, and the time scale that makes a nominal duration last that
 * long. No engine is needed, as both depend only on their arguments.
 */
using Pizza;

namespace Game.Tests.Bake;

public sealed class BakeTimingTests
{
    /// <summary>
    /// Without habit 1000 ms are added to the base, giving 7500. With a range of 1000, weights 13
    /// to 19 change nothing, lighter ones take off (13 - weight) / 9 of 1300 down to weight 4, and
    /// heavier ones add (weight - 19) / 21 of the range up to weight 40. Weight 8 thus gives 7500 -
    /// 5 / 9 * 1300, about 6778.
    /// </summary>
    public static TheoryData<bool, int?, int, float> WithRange => new()
    {
        // accustomed, topping weight, range, real milliseconds; the base is 6500 throughout
        { false, null, 1000, 6200f },       // no weight counts as the lightest
        { false, 0, 1000, 6200f },
        { false, 4, 1000, 6200f },
        { false, 5, 1000, 7500f - 8f / 9f * 1300f },
        { false, 8, 1000, 7500f - 5f / 9f * 1300f },
        { false, 12, 1000, 7500f - 1f / 9f * 1300f },
        { false, 13, 1000, 7500f },
        { false, 16, 1000, 7500f },
        { false, 19, 1000, 7500f },
        { false, 20, 1000, 7500f + 1f / 21f * 1000f },
        { false, 39, 1000, 7500f + 20f / 21f * 1000f },
        { false, 40, 1000, 8500f },
        { false, 300, 1000, 8500f },
        { true, 0, 1000, 5200f },
        { true, 30, 1000, 6500f + 11f / 21f * 1000f },
        { true, 50, 500, 7000f },
        // Without a range the weight plays no part.
        { false, 0, 0, 7500f },
        { false, 40, 0, 7500f },
        { true, null, 0, 6500f },
        { true, 300, 0, 6500f },
    };

    [Theory]
    [MemberData(nameof(WithRange))]
    public void The_real_bake_time_shifts_with_the_topping_weight_only_when_a_range_is_set(bool accustomed, int? weight, int range, float milliseconds)
    {
        Assert.Equal(milliseconds, BakeTiming.Milliseconds(accustomed, weight, 6500, range), 2);
    }

    /// <summary>
    /// The scale is the nominal duration over the real seconds: 6.5 s shown in 5200 ms runs at
    /// 1.25.
    /// </summary>
    [Theory]
    [InlineData(7.5f, 7500f, 1f)]
    [InlineData(6.5f, 6500f, 1f)]
    [InlineData(7.5f, 6200f, 7.5f / 6.2f)]
    [InlineData(7.5f, 8500f, 7.5f / 8.5f)]
    [InlineData(6.5f, 5200f, 1.25f)]
    public void The_time_scale_fits_the_nominal_bake_into_the_real_time(float duration, float milliseconds, float timeScale)
    {
        Assert.Equal(timeScale, BakeTiming.TimeScale(duration, milliseconds), 5);
    }
}
