using Content;
using Game.Tests.Road;
using Pizza;

namespace Game.Tests.Road;

/// <summary>The customers' line as the returning player sees it from the home view.</summary>
public sealed class LineViewRoadTests
{
    const int SeenInLine = 5;

    [Theory]
    [InlineData(3, 20)]
    [InlineData(8, 60)]
    public void The_first_customers_of_a_long_day_stand_whole_in_the_home_view(int date, int servedPizzas)
    {
        using var road = BootRoad.KitchenOn(date, servedPizzas);
        var queue = Object.FindObjectOfType<VisitorQueue>()!;
        var line = new List<BaseVisitor> { queue.CurrentVisitor! };
        line.AddRange(queue.visitorQueue);
        Assert.True(line.Count >= SeenInLine, $"a day of only {line.Count} customers");
        var camera = Camera.main!;
        // A customer's shoulders stand about half a metre either side of the middle.
        float shoulder = 0.5f * VisitorModels.Scale, head = 1.6f * VisitorModels.Scale;
        for (int i = 0; i < SeenInLine; i++)
            foreach (var side in new[] { -shoulder, shoulder })
            {
                var at = line[i].transform.position + new Vector3(side, head, 0f);
                var seen = camera.WorldToViewportPoint(at);
                Assert.True(seen.Z > 0f && seen.X is > 0f and < 1f && seen.Y is > 0f and < 1f, $"customer {i + 1} at {at} falls at {seen}");
            }
    }
}
