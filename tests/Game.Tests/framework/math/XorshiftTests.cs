/*
 * Checks a seeded generator's exact number sequence and the digit helpers built on it. Next
 * advances the state held in the object, so results depend on the seed and on the number of
 * earlier draws.
 */
using Dravon;

namespace Game.Tests.Framework.Math;

public class XorshiftTests
{
    public static TheoryData<uint, uint[]> Sequences => new()
    {
        // The generator's published starting words, with its well-known first number.
        { 88675123u, [3701687786u] },
        // A zero seed is fine: the three fixed words keep the numbers going.
        { 0u, [3656013424u, 504890837u, 2421774896u, 2421770299u] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Next_runs_the_xorshift_sequence_from_the_seed(uint seed, uint[] expected)
    {
        var random = new Xorshift(seed);

        // ConvertAll draws once per expected word, in order.
        var drawn = Array.ConvertAll(expected, _ => random.Next());

        Assert.Equal(expected, drawn);
    }

    [Fact]
    public void Two_generators_of_one_seed_agree()
    {
        var first = new Xorshift(42u);
        var second = new Xorshift(42u);

        for (int i = 0; i < 8; i++) Assert.Equal(first.Next(), second.Next());
    }

    // The first number from seed 0 is 3656013424: tens 2, hundreds 4, thousands 3, ten-thousands 1.
    [Theory]
    [InlineData(10, 1, 2)]
    [InlineData(10, 0, 2)]
    [InlineData(10, -4, 2)]
    [InlineData(10, 2, 2)]
    [InlineData(10, 3, 4)]
    [InlineData(10, 4, 3)]
    [InlineData(10, 5, 1)]
    [InlineData(3, 3, 1)]
    [InlineData(100, 3, 4)]
    public void GetRand_takes_one_digit_of_the_next_number_by_id(int max, int randomId, int expected)
    {
        // A new generator per row makes each one read the first number. Id 3 picks the hundreds
        // digit 4, and max 3 reduces it to 4 mod 3 = 1; max 100 still yields a single digit.
        Assert.Equal(expected, new Xorshift(0u).GetRand(max, randomId));
    }

    /// <summary>
    /// Place n is the digit at 10^n, so 1234 gives 2 at place 2 and 0 at place 4, beyond its
    /// length. Places below 1 fall back to the tens, and place 9 reaches the top digit of the
    /// largest uint.
    /// </summary>
    [Theory]
    [InlineData(1234u, 0, 3)]
    [InlineData(1234u, 1, 3)]
    [InlineData(1234u, -5, 3)]
    [InlineData(1234u, 2, 2)]
    [InlineData(1234u, 3, 1)]
    [InlineData(1234u, 4, 0)]
    [InlineData(4294967295u, 9, 4)]
    public void GetDigit_reads_the_tens_digit_for_small_places_and_the_named_place_above(uint num, int digitNum, int expected)
    {
        Assert.Equal(expected, new Xorshift(0u).GetDigit(num, digitNum));
    }
}
