/*
 * Checks Rect's edge arithmetic, containment and overlap, mostly against one shared panel spanning
 * x 10 to 110 and y 20 to 70. The rows sit on or just beyond those edges, because minimum edges
 * count as inside and maximum edges do not.
 */
namespace Engine.Tests.Math;

public sealed class RectTests
{
    static readonly Rect Panel = new(10f, 20f, 100f, 50f);

    [Fact]
    public void Edges_centre_and_size_follow_position_and_size()
    {
        Assert.Equal((10f, 110f, 20f, 70f), (Panel.xMin, Panel.xMax, Panel.yMin, Panel.yMax));
        Assert.Equal(new Vector2(60f, 45f), Panel.center);
        Assert.Equal(new Vector2(100f, 50f), Panel.size);
        Assert.Equal(Panel, Rect.MinMaxRect(10f, 20f, 110f, 70f));
    }

    [Fact]
    public void Moving_a_minimum_edge_keeps_the_opposite_edge()
    {
        Rect rect = Panel;
        rect.xMin = 30f;
        rect.yMax = 100f;
        // xMax stays at 110, so the width shrinks to 80; yMin stays at 20, so the height grows to
        // 80.
        Assert.Equal(new Rect(30f, 20f, 80f, 80f), rect);
    }

    [Theory]
    [InlineData(10f, 20f, true)]
    [InlineData(60f, 45f, true)]
    [InlineData(110f, 45f, false)]
    [InlineData(60f, 70f, false)]
    [InlineData(9.9f, 45f, false)]
    public void Contains_includes_minimum_edges_and_excludes_maximum_ones(float x, float y, bool expected)
    {
        Assert.Equal(expected, Panel.Contains(new Vector2(x, y)));
    }

    [Theory]
    [InlineData(100f, 60f, 20f, 20f, true)]
    [InlineData(110f, 20f, 20f, 20f, false)]
    [InlineData(-20f, 0f, 300f, 300f, true)]
    [InlineData(0f, 0f, 5f, 5f, false)]
    public void Overlaps_needs_shared_area(float x, float y, float width, float height, bool expected)
    {
        var other = new Rect(x, y, width, height);
        Assert.Equal(expected, Panel.Overlaps(other));
        // Overlap must not depend on which rectangle is asked; the row starting at x = 110 only
        // touches the panel's edge and shares no area.
        Assert.Equal(expected, other.Overlaps(Panel));
    }
}
