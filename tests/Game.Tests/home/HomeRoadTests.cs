/*
 * Plays the home screen in the booted kitchen of CollectionRoad, where calendar, collection,
 * dialog and promotion tile share one screen and must give way to each other. The first test is a
 * single chain in which each step starts from the state the last one left. The other two cover the
 * promotion tile without and with a push configuration, which must be given before the boot.
 */
using Pizza;

namespace Game.Tests.Home;

/// <summary>The home screen played through in the real kitchen: the calendar's claim, the collection and back, the back key's dialog.</summary>
public class HomeRoadTests
{
    [Fact]
    public void Sign_in_then_a_new_box_from_the_collection_then_the_back_key_and_cancel()
    {
        // With today unclaimed the calendar opens by itself, and it must be closed before the
        // items button is used.
        using var road = new CollectionRoad(unlocked: [(SkinGroup.Box, 3)], claimedToday: false);
        var calendar = road.Exit.sgin!;
        Assert.True(calendar.gameObject.activeSelf);
        HomeKit.Tap(road.Host, calendar.btn_draw!);
        Assert.Equal("1,", Prefs.GetString(SignViewer.SignNumPrefs));
        calendar.Close();
        Assert.Contains("close banner", road.Road.Services.Presenter.Shown);

        road.Open();
        // The home canvas is switched off while the collection covers it and on again after Back.
        Assert.False(road.Order.GetComponent<Engine.UI.Canvas>()!.enabled);
        road.OpenTab(2);
        HomeKit.Tap(road.Host, road.Group<ItemGroup>(2).iconList[3]);
        road.Back();
        Assert.True(road.Order.GetComponent<Engine.UI.Canvas>()!.enabled);
        Assert.Equal(3, SkinDataManager.Instance!.GetCurrentSkinInfo(SkinGroup.Box)!.id);
        // Coming back from the collection must not bring up the calendar a second time.
        Assert.False(calendar.gameObject.activeSelf);

        HomeKit.BackKey(road.Host);
        Assert.Equal((true, 0f), (road.Exit.IsDialogShown, Time.timeScale));
        HomeKit.Tap(road.Host, road.Exit.exit_panle!.transform.Find("Window/CancelButton")!);
        // Time ran at 1 before the dialog, so cancel returns it to 1.
        Assert.Equal((false, 1f), (road.Exit.IsDialogShown, Time.timeScale));
    }

    [Fact]
    public void On_the_desktop_the_promotion_tile_switches_itself_off()
    {
        using var road = new CollectionRoad();
        var tile = road.Exit.pushItem!;
        // No push configuration was passed, so there is no item to show and the tile's object is
        // inactive.
        Assert.False(tile.gameObject.activeSelf);
        Assert.False(Pelbo.XyxManager.Instance.IsHaveHotPushItem());
    }

    [Fact]
    public void With_pushed_items_the_tile_shows_at_home_and_steps_aside_for_the_collection()
    {
        using var road = new CollectionRoad(pushConfiguration: Game.Tests.Services.Promotion.PushConfigTests.TwoLists);
        var tile = road.Exit.pushItem!;
        Assert.True(tile.gameObject.activeSelf);
        Assert.True(tile.isVisible);
        Assert.Equal(tile.showScaleV3, tile.transform.localScale);
        road.Open();
        // Under the collection the tile is hidden by its flag and a zero scale, so its visibility
        // cannot be judged by activeSelf alone.
        Assert.Equal((false, Vector3.Zero), (tile.isVisible, tile.transform.localScale));
        road.Back();
        Assert.True(tile.isVisible);
    }
}
