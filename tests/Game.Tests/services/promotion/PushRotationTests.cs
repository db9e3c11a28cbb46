/*
 * Checks XyxManager, which hands out the indices of a list's items and carries out taps on them.
 * GetEnablePushIndex takes an index off the free ones and PushToEnablePushData gives it back, so
 * an index belongs to one holder until it is returned. The tap tests call handleClick and read the
 * order of platform calls from the engine's log.
 */
using Pelbo;

namespace Game.Tests.Services.Promotion;

/// <summary>Handing out a list's items to tiles and taking them back, and what a tap on an item does.</summary>
public class PushRotationTests
{
    /// <summary>
    /// The configuration is set before XyxManager.Instance is touched, so the lists it serves come
    /// from this text.
    /// </summary>
    static XyxManager Manager(ServicesHost host, string configuration)
    {
        host.Activity.PushConfiguration = configuration;
        return XyxManager.Instance;
    }

    [Fact]
    public void A_list_of_three_goes_out_in_order_then_at_random_never_the_one_given_back_last_while_another_is_free()
    {
        using var host = new ServicesHost();
        var manager = Manager(host, PushConfigTests.TwoLists);
        var list = PushConfig.VideoList;
        Assert.Equal([0, 1, 2], new[] { manager.GetEnablePushIndex(list), manager.GetEnablePushIndex(list), manager.GetEnablePushIndex(list) });
        // With all three handed out, -1 says that none is free.
        Assert.Equal(-1, manager.GetEnablePushIndex(list));
        // Each round starts with no index free. In round 0, 1 and then 0 are given back, so 1 must
        // be taken, as 0 came back last. Then 1 is returned, and the two closing takes empty the
        // list again, the last of them getting the item given back last because it is the only one
        // left. Thirty rounds make it very unlikely that a random pick passes by luck.
        for (int round = 0; round < 30; round++)
        {
            int given = round % 3;
            int other = (given + 1) % 3;
            manager.PushToEnablePushData(other, list);
            manager.PushToEnablePushData(given, list);
            int taken = manager.GetEnablePushIndex(list);
            Assert.Equal(other, taken);
            manager.PushToEnablePushData(taken, list);
            Assert.NotEqual(-1, manager.GetEnablePushIndex(list));
            Assert.NotEqual(-1, manager.GetEnablePushIndex(list));
        }
    }

    // configuration, list asked: whether it has items, the index it gives
    [Theory]
    [InlineData("", PushConfig.VideoList, false, -1)]
    [InlineData(PushConfigTests.TwoLists, PushConfig.VideoList, true, 0)]
    [InlineData(PushConfigTests.TwoLists, PushConfig.AdList, true, 0)]
    [InlineData(PushConfigTests.TwoLists, "other", false, -1)]
    public void Lists_are_known_only_from_the_platform_s_configuration(string configuration, string list, bool has, int index)
    {
        using var host = new ServicesHost();
        var manager = Manager(host, configuration);
        Assert.Equal((has, index), (manager.IsHavePushItemByKey(list), manager.GetEnablePushIndex(list)));
        // This depends on the configuration and not on the list asked for: it holds for "other"
        // too, because TwoLists fills both real lists.
        Assert.Equal(configuration.Length > 0, manager.IsHaveHotPushItem() && manager.IsHaveIconPushItem());
    }

    // list, item, the platform call its tap makes
    [Theory]
    [InlineData(PushConfig.VideoList, 0, "downloadApp(https://get.test/v1)")]
    [InlineData(PushConfig.VideoList, 1, "openMiniProgram(gh_mini, pages/index)")]
    [InlineData(PushConfig.VideoList, 2, "openInnerUrl(https://page.test/v3)")]
    [InlineData(PushConfig.AdList, 0, "openInnerUrl(https://page.test/a)")]
    [InlineData(PushConfig.AdList, 1, "openMarket(https://store.test/b)")]
    public void A_tap_reports_the_click_then_opens_the_item_the_way_its_kind_says(string list, int index, string call)
    {
        using var host = new ServicesHost();
        var manager = Manager(host, PushConfigTests.TwoLists);
        var item = manager.GetPushData(index, list);
        // Drops the lines logged while starting up, so the positions found below belong to the
        // tap.
        host.Engine.Logs.Clear();
        manager.handleClick(item);
        int exposure = host.Engine.Logs.FindIndex(line => line.Contains("exposure(https://click.test/c, " + item.icon + ")"));
        int opened = host.Engine.Logs.FindIndex(line => line.Contains(call));
        // FindIndex gives -1 for a missing line, so being greater than a found exposure also
        // proves that the opening call was made.
        Assert.True(exposure >= 0 && opened > exposure, string.Join("\n", host.Engine.Logs));
    }

    [Fact]
    public void An_item_of_another_kind_only_reports_its_click()
    {
        using var host = new ServicesHost();
        var manager = Manager(host, PushConfigTests.TwoLists);
        host.Engine.Logs.Clear();
        manager.handleClick(new XYXItem { icon = "i", linkUrl = "l", open = "nothing", adClickUrl = "c" });
        // Exactly one platform call is logged, and the next check shows it is the click report, so
        // nothing was opened.
        Assert.Single(host.Engine.Logs, line => line.StartsWith("Platform stand-in:", StringComparison.Ordinal));
        Assert.Contains(host.Engine.Logs, line => line.Contains("exposure(c, i)"));
    }
}
