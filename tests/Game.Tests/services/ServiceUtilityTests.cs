/*
 * Checks the Kestrix extension helpers for sequences, weighted draws, group bounds and callbacks,
 * largely as tables of input and expected result. Tests that judge many draws seed Random first,
 * so a run can be repeated. Those that expect a reported error create an EngineHost and compare
 * its Errors list.
 */
using Kestrix;

namespace Game.Tests.Services;

public class ServiceUtilityTests
{
    /// <summary>
    /// Sorts a copy, leaving the caller's collection in its own order.
    /// </summary>
    static List<int> Sorted(IEnumerable<int> values)
    {
        var sorted = new List<int>(values);
        sorted.Sort();
        return sorted;
    }

    /// <summary>
    /// The run may end on the last element, but must not reach past it: 3, 4 is not found in 1, 2,
    /// 3. An empty target is found in any source here except an empty one.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4 }, new[] { 2, 3 }, true)]
    [InlineData(new[] { 1, 2, 3, 4 }, new[] { 3, 2 }, false)]
    [InlineData(new[] { 1, 2, 3, 4 }, new[] { 3, 4 }, true)]
    [InlineData(new[] { 1, 2, 3 }, new[] { 3, 4 }, false)]
    [InlineData(new[] { 1 }, new int[0], true)]
    [InlineData(new int[0], new int[0], false)]
    public void Any_finds_a_contiguous_run_in_order(int[] source, int[] target, bool found) =>
        Assert.Equal(found, source.Any<int>(target));

    /// <summary>
    /// Two hundred draws collect the distinct indices, with -1 standing for no positive rate at
    /// all. For two even rates the chance of missing one index is negligible.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0f }, new[] { -1 })]
    [InlineData(new float[0], new[] { -1 })]
    [InlineData(new[] { -1f, 2f }, new[] { 1 })]
    [InlineData(new[] { 0f, 3f, 0f }, new[] { 1 })]
    [InlineData(new[] { 1f, 1f }, new[] { 0, 1 })]
    public void Weighted_index_never_draws_a_rate_of_zero_or_less(float[] rates, int[] possible)
    {
        Random.InitState(5);
        var drawn = new HashSet<int>();
        for (int i = 0; i < 200; i++) drawn.Add(rates.GetRandomIndex());
        Assert.Equal(possible, Sorted(drawn));
    }

    [Fact]
    public void Even_rates_are_drawn_about_equally_often()
    {
        Random.InitState(9);
        int first = 0;
        for (int i = 0; i < 4000; i++) if (new List<int> { 1, 1 }.GetRandomIndex() == 0) first++;
        // About 2000 is expected with a standard deviation near 32, so the range allows roughly
        // six deviations either way.
        Assert.InRange(first, 1800, 2200);
    }

    /// <summary>
    /// The row 1, -2, 2 is also out of order, yet only the negative value is reported, so that
    /// check comes first and a bad list gives a single message.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 2f, 5f }, true, null)]
    [InlineData(new float[0], true, null)]
    [InlineData(new[] { 1f, -2f, 2f }, false, "配列の中に負の値が存在します。")]
    [InlineData(new[] { 1f, 3f, 3f }, false, "配列の中に同じ値が複数存在します。")]
    [InlineData(new[] { 3f, 1f }, false, "配列が昇順にソートされていません。")]
    public void Group_bounds_must_be_non_negative_distinct_and_ascending(float[] groups, bool valid, string? error)
    {
        using var host = new EngineHost();
        Assert.Equal(valid, groups.IsValidGroups());
        Assert.Equal(error == null ? [] : [error], host.Errors);
    }

    /// <summary>
    /// Upper bounds are inclusive: 10 still belongs to 0~10. Above the last bound the range stays
    /// open, as it does from 0 when there are no bounds.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10f, 20f }, 5f, "0~10")]
    [InlineData(new[] { 10f, 20f }, 10f, "0~10")]
    [InlineData(new[] { 10f, 20f }, 15f, "10~20")]
    [InlineData(new[] { 10f, 20f }, 25f, "20~")]
    [InlineData(new float[0], 3f, "0~")]
    public void Group_name_is_the_range_that_holds_the_value(float[] groups, float value, string name) =>
        Assert.Equal(name, groups.GetGroupName(value));

    [Fact]
    public void Negative_rates_are_reported()
    {
        using var host = new EngineHost();
        Assert.False(new List<float> { 1f, -0.5f }.IsValidRates());
        Assert.Equal(["排列中存在负值。"], host.Errors);
    }

    [Fact]
    public void Callback_whose_last_listener_left_counts_as_empty()
    {
        static void Listener() { }
        Action? callback = null;
        Assert.True(callback.IsNullOrEmpty());
        callback += Listener;
        Assert.False(callback.IsNullOrEmpty());
        // Removing the last listener turns the delegate back into null.
        callback -= Listener;
        Assert.True(callback.IsNullOrEmpty());
    }

    [Fact]
    public void Shuffle_keeps_the_elements_and_draws_anew_on_each_enumeration()
    {
        Random.InitState(3);
        var source = new[] { 1, 2, 3, 4, 5, 6, 7, 8 };
        // One lazy sequence is enumerated five times below; had it stored its order, the set would
        // hold a single entry.
        var shuffled = source.Shuffle();
        var orders = new HashSet<string>();
        for (int i = 0; i < 5; i++)
        {
            var order = new List<int>(shuffled);
            Assert.Equal(source, Sorted(order));
            orders.Add(string.Join(",", order));
        }
        Assert.True(orders.Count > 1);
        Assert.Empty(Array.Empty<int>().Shuffle());
        Assert.Equal([4], new[] { 4 }.Shuffle());
    }

    [Fact]
    public void Sample_of_an_empty_list_fails_and_sample_or_default_gives_null()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new List<string>().Sample());
        Assert.Null(new List<string>().SampleOrDefault());
        Assert.Equal("only", new List<string> { "only" }.Sample());
    }
}
