/*
 * Checks the static Random class, whose generator state is shared by its callers, so a test that
 * loops over draws first calls InitState with a fixed seed to be repeatable. Range rules are
 * tested by sampling: thousands of draws must stay within limits, and integer draws must also
 * cover their whole range. Reproducibility is tested by comparing short sequences taken after
 * reseeding.
 */
namespace Engine.Tests.Math;

public sealed class RandomTests
{
    const int Draws = 2000;

    static float[] Sequence(int seed)
    {
        Random.InitState(seed);
        var values = new float[8];
        for (int i = 0; i < values.Length; i++) values[i] = Random.value;
        return values;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12345)]
    [InlineData(-7)]
    public void The_same_seed_gives_the_same_numbers(int seed)
    {
        // Sequence reseeds on entry, so the second call restarts the series instead of continuing
        // it.
        Assert.Equal(Sequence(seed), Sequence(seed));
        Assert.NotEqual(Sequence(seed), Sequence(seed + 1));
    }

    [Fact]
    public void Value_stays_within_zero_and_one()
    {
        Random.InitState(1);
        for (int i = 0; i < Draws; i++) Assert.InRange(Random.value, 0f, 1f);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(10, 11)]
    public void Integer_Range_excludes_the_maximum_and_reaches_every_other_value(int min, int max)
    {
        Random.InitState(2);
        var seen = new HashSet<int>();
        for (int i = 0; i < Draws; i++)
        {
            int value = Random.Range(min, max);
            Assert.InRange(value, min, max - 1);
            seen.Add(value);
        }
        // InRange already limits the draws to max - min distinct values, so an equal count means
        // each was hit: -2 to 2 must give -2, -1, 0 and 1.
        Assert.Equal(max - min, seen.Count);
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(9, 3)]
    public void An_empty_integer_range_gives_its_minimum(int min, int max)
    {
        // No seed is needed because no draw can matter; reversed bounds such as (9, 3) also give
        // the first argument.
        Assert.Equal(min, Random.Range(min, max));
    }

    [Theory]
    [InlineData(-1.5f, 2.5f)]
    [InlineData(3f, 3f)]
    public void Float_Range_stays_within_both_ends(float min, float max)
    {
        Random.InitState(3);
        for (int i = 0; i < Draws; i++) Assert.InRange(Random.Range(min, max), min, max);
    }

    [Fact]
    public void Points_and_rotations_have_the_promised_lengths()
    {
        Random.InitState(4);
        for (int i = 0; i < Draws; i++)
        {
            Assert.True(Random.insideUnitCircle.Length() <= 1f);
            Assert.True(Random.insideUnitSphere.Length() <= 1f);
            Assert.Equal(1f, Random.onUnitSphere.Length(), 4);
            Assert.Equal(1f, Random.rotation.Length(), 4);
        }
    }
}
