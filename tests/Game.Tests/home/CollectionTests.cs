/*
 * Plays the collection screen in the real kitchen through CollectionRoad, which saves coins and
 * skins before the boot, so a test must pass its starting state to the constructor. A test then
 * opens the viewer, picks a tab and taps icons, and reads the result from the widgets, the wallet
 * or the saved skins. Stepped frames stand for waiting: slides, lids and the roulette move only
 * while the host steps. The roulette's hold is checked without a kitchen and goes by the share of
 * the way gone: step 11 holds 8 frames out of 18 steps but 5 out of 20.
 */
using System.Linq;
using Pizza;

namespace Game.Tests.Home;

/// <summary>The collection in the real kitchen: its tabs and icons by unlock state, the skins put on when it closes, the box roulette.</summary>
public class CollectionTests
{
    /// <summary>
    /// Positions in both the tab list and the group list of the viewer, so one number serves
    /// OpenTab and Group.
    /// </summary>
    const int Toppings = 0, Paddles = 1, Boxes = 2;

    /// <summary>
    /// The counter and the icons follow different rules: a calendar skin shows its model while
    /// still locked. With paddles 3 and 6 unlocked the counter goes from 1 to 3, but only icon 3
    /// changes from "?" to M, as 6 showed M already. Box ids are not all positions: box 8 is the
    /// fifth icon, at index 4.
    /// </summary>
    public static TheoryData<int, (SkinGroup, int)[], string, string> Tabs => new()
    {
        // tab, skins unlocked besides the defaults, counter, icons (M model, ? question mark); the calendar's skins show grey, never "?"
        { Paddles, [], "1/8", "M?????MM" },
        { Boxes, [], "1/5", "M???M" },
        { Paddles, [(SkinGroup.Paddle, 3), (SkinGroup.Paddle, 6)], "3/8", "M??M??MM" },
        { Boxes, [(SkinGroup.Box, 2), (SkinGroup.Box, 8)], "3/5", "M?M?M" },
    };

    [Theory]
    [MemberData(nameof(Tabs))]
    public void Tabs_show_every_skin_of_the_catalogue_by_its_unlock_state(int tab, (SkinGroup, int)[] unlocked, string counter, string icons)
    {
        using var road = new CollectionRoad(unlocked: unlocked);
        road.Open();
        road.OpenTab(tab);
        // Compared as one pair, so a failure shows the counter and the icons together.
        Assert.Equal((counter, icons), (road.Tabs.counter!.text, CollectionRoad.Icons(road.Group<BaseItemGroup>(tab))));
    }

    /// <summary>
    /// True only if every material slot of every renderer holds the given material, so one slot
    /// left in colour fails it. It is also true for a copy without renderers, as All is true of an
    /// empty sequence.
    /// </summary>
    static bool Black(GameObject copy, Material black) =>
        copy.GetComponentsInChildren<Renderer>().All(renderer => renderer.sharedMaterials.All(material => material == black));

    [Fact]
    public void The_topping_tab_lists_the_whole_catalogue_and_a_locked_topping_shows_black_in_the_hand_with_question_marks()
    {
        using var road = new CollectionRoad();
        road.Open();
        var tab = road.Group<ToppingItemGroup>(Toppings);
        Assert.Equal(ToppingSystem.Instance!.MyToppingTable.toppingList.Count, tab.iconList.Count);
        // Counted from the icons themselves, so the test holds when the catalogue grows, as long
        // as it has both a locked and an unlocked topping.
        var unlocked = tab.iconList.Count(icon => icon.IsUnlocked);
        Assert.Equal(unlocked + "/" + tab.iconList.Count, road.Tabs.counter!.text);

        var hand = tab.hand!;
        var locked = tab.iconList.First(icon => !icon.IsUnlocked);
        HomeKit.Tap(road.Host, locked);
        // Kept to check further down that choosing another topping destroys this copy.
        var shadow = hand.graspedTopping!;
        Assert.Equal((ToppingItemGroup.LockedName, true, true), (tab.nameText!.text, hand.IsActive, Black(shadow, hand.blackMat!)));

        var open = tab.iconList.First(icon => icon.IsUnlocked);
        HomeKit.Tap(road.Host, open);
        // A destroyed object converts to false, so this says the black copy is gone and not merely
        // hidden.
        Assert.False(shadow);
        // One slot with another material is enough here; the copy need not be free of black.
        Assert.False(Black(hand.graspedTopping!, hand.blackMat!));
        Assert.NotEqual(ToppingItemGroup.LockedName, tab.nameText.text);
    }

    [Fact]
    public void Every_topping_of_the_catalogue_slides_in_with_a_live_copy_of_its_model_and_the_hand_goes_with_the_tab()
    {
        using var road = new CollectionRoad();
        road.Open();
        var tab = road.Group<ToppingItemGroup>(Toppings);
        var hand = tab.hand!;
        foreach (var icon in tab.iconList.Cast<ToppingItemIcon>())
        {
            // The hand is not reset between toppings, so each turn also covers the change from the
            // one before.
            HomeKit.Tap(road.Host, icon);
            Assert.True(icon.ModelTemplate, icon.MyToppingType + " has no model");
            // Forty frames let the slide end; the hand must then stand exactly at EndPos.
            road.Host.Step(40);
            var copy = hand.graspedTopping!;
            Assert.True(copy && copy.activeInHierarchy, icon.MyToppingType + " is not held");
            Assert.NotEmpty(copy.GetComponentsInChildren<Renderer>());
            Assert.Equal(hand.EndPos, hand.transform.localPosition);
        }
        // Chosen again, a topping whose model is its tool's own shows a fresh copy of it.
        var tube = tab.iconList.Cast<ToppingItemIcon>().First(icon => icon.info.group == ToppingGroup.TubeSauce);
        // Tube, another topping, then the same tube: the first copy must be destroyed by the
        // change, and the second must be a live one, not a reference to what was destroyed.
        HomeKit.Tap(road.Host, tube);
        var first = hand.graspedTopping!;
        HomeKit.Tap(road.Host, tab.iconList[0]);
        HomeKit.Tap(road.Host, tube);
        Assert.False(first);
        Assert.True(hand.graspedTopping && hand.graspedTopping!.activeInHierarchy);

        road.OpenTab(Paddles);
        Assert.False(hand.IsActive || hand.gameObject.activeSelf);
        // Hiding a hand that is already hidden must leave it hidden.
        hand.HideHand();
        Assert.False(hand.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(Paddles, 3)]
    [InlineData(Boxes, 3)]
    public void A_chosen_skin_slides_into_the_viewer_and_a_box_shuts_its_lid_once_in_place(int tab, int icon)
    {
        var group = tab == Paddles ? SkinGroup.Paddle : SkinGroup.Box;
        using var road = new CollectionRoad(unlocked: [(group, icon)]);
        road.Open();
        road.OpenTab(tab);
        var skins = road.Group<ItemGroup>(tab);
        var point = skins.skinViewerPoint!;
        HomeKit.Tap(road.Host, skins.iconList[icon]);
        // Tap has stepped only three frames, so the model must still be more than half the slide
        // away. With a rest Z of 0 and a distance of 4, its Z would have to be below -2.
        Assert.True(point.transform.localPosition.Z < skins.viewerRestPos.Z - skins.viewerSlideDistance / 2f);
        // The lid opens within a tenth of a second, well before the model is in place.
        road.Host.Step(8);
        Assert.NotEqual(skins.viewerRestPos, point.transform.localPosition);
        // A paddle has no box component, so the lid checks are skipped for it; the last assertion
        // makes sure they are not skipped for a box.
        var box = point.GetComponentInChildren<ReplicaPizzaBox>();
        if (box) Assert.Equal(box!.openAngle, Degrees(box.cover.MyLocalRotation.Z), 1);
        // By now the model rests exactly in place and the lid has shut, which it must not do while
        // sliding.
        road.Host.Step(60);
        Assert.Equal(skins.viewerRestPos, point.transform.localPosition);
        if (box) Assert.Equal(box!.closeAngle, Degrees(box.cover.MyLocalRotation.Z), 1);
        Assert.Equal(tab == Boxes, (bool)box);
    }

    /// <summary>
    /// Brings an angle into 0 up to 360, so that equal turns compare equal: -90 becomes 270 and 450
    /// becomes 90. The addition is needed because % keeps the sign of a negative angle in C#.
    /// </summary>
    static float Degrees(float angle) => (angle % 360f + 360f) % 360f;

    // coins, whether the video is watched: the balance after it, the roulette offered, the video button still there
    [Theory]
    [InlineData(999, true, 1299, true, true)]
    [InlineData(999, false, 999, false, false)]
    public void The_video_button_earns_300_coins_and_a_failed_video_takes_it_away(long coins, bool watched, long after, bool offered, bool buttonStays)
    {
        // Boxes 2 and 3 are owned, which leaves box 1 to draw, so only the coins hold back the
        // offer: 999 is one short of the price.
        using var road = new CollectionRoad(coins, [(SkinGroup.Box, 2), (SkinGroup.Box, 3)]);
        // The outcome of the video must be scripted before the button is tapped.
        road.Road.Services.Presenter.Script(Pizza.DravonAdManager.gold_vbko, watched);
        road.Open();
        road.OpenTab(Boxes);
        var boxes = road.Group<BoxGroup>(Boxes);
        Assert.False(boxes.canUseUnlock);
        Assert.True(HomeKit.On(boxes.addCoinButton));
        HomeKit.Tap(road.Host, boxes.addCoinButton!);
        road.Host.Step(30);
        // A watched video gives 999 + 300 = 1299, enough for the roulette. A failed one leaves the
        // balance and the offer as they were and hides the button.
        Assert.Equal((after, offered, buttonStays), (Dravon.MoneyManager.Instance!.CurrentAmount, boxes.canUseUnlock, HomeKit.On(boxes.addCoinButton)));
        road.OpenTab(Toppings);
        Assert.False(HomeKit.On(boxes.addCoinButton));
    }

    // tab, icon tapped, whether it is put on when the collection closes
    [Theory]
    [InlineData(Paddles, 3, true)]
    [InlineData(Paddles, 2, false)]
    [InlineData(Boxes, 3, true)]
    [InlineData(Boxes, 1, false)]
    public void The_skin_chosen_is_put_on_when_the_collection_closes_and_a_locked_one_cannot_be_chosen(int tab, int icon, bool putOn)
    {
        var group = tab == Paddles ? SkinGroup.Paddle : SkinGroup.Box;
        // Only skin 3 is unlocked besides the defaults, so the cases with icons 1 and 2 tap a
        // locked one.
        using var road = new CollectionRoad(unlocked: [(group, 3)]);
        road.Open();
        road.OpenTab(tab);
        HomeKit.Tap(road.Host, road.Group<ItemGroup>(tab).iconList[icon]);
        road.Back();

        Assert.False(road.Viewer.IsActive);
        // After a refused tap the default skin, id 0, is still worn.
        Assert.Equal(putOn ? icon : 0, SkinDataManager.Instance!.GetCurrentSkinInfo(group)!.id);
        // The key is saved only when a skin is put on, so a refused choice must leave no trace in
        // the saved data.
        Assert.Equal(putOn, Kestrix.IOUtility.EncryptedPrefs.HasEncryptedKey(SkinDataManager.KeyPrefix + group));
    }

    [Fact]
    public void Leaving_puts_the_new_box_on_the_counter_and_opening_again_makes_no_new_icons()
    {
        using var road = new CollectionRoad(unlocked: [(SkinGroup.Box, 2)]);
        road.Open();
        road.OpenTab(Boxes);
        var boxes = road.Group<ItemGroup>(Boxes);
        HomeKit.Tap(road.Host, boxes.iconList[2]);
        road.Back();
        road.Host.Step();
        var shelf = SkinDataManager.Instance!.MyPizzaBoxShelf!;
        // Matching the start of the name allows for a suffix on an instantiated copy.
        Assert.Contains(shelf.GetComponentsInChildren<Transform>(), node => node.name.StartsWith("BasilBox", StringComparison.Ordinal));

        road.Open();
        // Icons and tabs built a second time would double these counts. The icon chosen before
        // must also still be the current one.
        Assert.Equal(5, boxes.iconList.Count);
        Assert.Equal(3, road.Tabs.tabList.Count);
        Assert.True(boxes.currentIcon == boxes.iconList[2]);
    }

    /// <summary>
    /// The first two rows set the limit: 1000 coins are enough and 999 are not. In the third only
    /// box 8 is left, which comes from the calendar, so 5000 coins buy no draw.
    /// </summary>
    public static TheoryData<long, (SkinGroup, int)[], bool> Offers => new()
    {
        // coins, box skins unlocked besides box 0, offered
        { 1000, [(SkinGroup.Box, 2), (SkinGroup.Box, 3)], true },
        { 999, [(SkinGroup.Box, 2), (SkinGroup.Box, 3)], false },
        { 5000, [(SkinGroup.Box, 1), (SkinGroup.Box, 2), (SkinGroup.Box, 3)], false },
        { 5000, [(SkinGroup.Box, 2), (SkinGroup.Box, 3), (SkinGroup.Box, 8)], false },
        { 5000, [(SkinGroup.Box, 1), (SkinGroup.Box, 2), (SkinGroup.Box, 3), (SkinGroup.Box, 8)], false },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void The_roulette_is_offered_for_the_price_with_a_skin_to_draw_besides_the_calendar_s(long coins, (SkinGroup, int)[] unlocked, bool offered)
    {
        using var road = new CollectionRoad(coins, unlocked);
        road.Open();
        road.OpenTab(Boxes);
        var boxes = road.Group<BoxGroup>(Boxes);
        // The flag and the button are checked together, since either could change without the
        // other.
        Assert.Equal((offered, offered), (boxes.canUseUnlock, boxes.randomUnlockButton!.interactable));
        Assert.Equal(offered ? BoxGroup.OnColor : BoxGroup.OffColor, boxes.randomUnlockFace!.color);
    }

    [Fact]
    public void With_one_skin_to_draw_the_roulette_wins_it_and_takes_the_price_once()
    {
        // Exactly the price and only box 1 to draw, so the random draw has a certain result and a
        // second charge could not go unnoticed.
        using var road = new CollectionRoad(1000, [(SkinGroup.Box, 2), (SkinGroup.Box, 3)]);
        road.Open();
        road.OpenTab(Boxes);
        var boxes = road.Group<BoxGroup>(Boxes);
        HomeKit.Tap(road.Host, boxes.randomUnlockButton!);
        // The guard image is on from the tap until the roulette has stopped, 200 frames being
        // enough for that.
        Assert.True(boxes.guardImage!.enabled);
        road.Host.Step(200);

        Assert.False(boxes.guardImage.enabled);
        Assert.True(SkinDataManager.Instance!.IsUnlocked(SkinGroup.Box, 1));
        Assert.Equal(0, Dravon.MoneyManager.Instance!.CurrentAmount);
        Assert.True(boxes.currentIcon == boxes.iconList[1]);
        // Owned are boxes 0, 1, 2 and 3, hence 4/5. No further draw is offered.
        Assert.Equal(("4/5", false), (road.Tabs.counter!.text, boxes.canUseUnlock));
    }

    [Fact]
    public void A_skin_that_became_the_player_s_while_the_roulette_turned_costs_nothing()
    {
        using var road = new CollectionRoad(1000, [(SkinGroup.Box, 2), (SkinGroup.Box, 3)]);
        road.Open();
        road.OpenTab(Boxes);
        var boxes = road.Group<BoxGroup>(Boxes);
        // Called directly, not tapped, so no frame passes before the unlock below and the skin
        // changes hands while the roulette turns.
        boxes.OnTapRandomUnlock();
        SkinDataManager.Instance!.Unlock(SkinGroup.Box, 1);
        road.Host.Step(200);
        // The full balance must remain, so a price taken at the start and not given back would
        // fail here.
        Assert.Equal(1000, Dravon.MoneyManager.Instance!.CurrentAmount);
    }

    [Fact]
    public void With_nothing_to_draw_a_tap_spends_nothing()
    {
        using var road = new CollectionRoad(5000, [(SkinGroup.Box, 1), (SkinGroup.Box, 2), (SkinGroup.Box, 3)]);
        road.Open();
        road.OpenTab(Boxes);
        // The direct call passes over the button, which is not interactable in this state, and so
        // tests the handler's own check.
        road.Group<BoxGroup>(Boxes).OnTapRandomUnlock();
        road.Host.Step(200);
        Assert.Equal((5000, false), (Dravon.MoneyManager.Instance!.CurrentAmount, SkinDataManager.Instance!.IsUnlocked(SkinGroup.Box, 8)));
    }

    // step, steps, frames it holds
    [Theory]
    [InlineData(0, 18, 4)]
    [InlineData(7, 18, 4)]
    [InlineData(8, 18, 5)]
    [InlineData(10, 18, 5)]
    [InlineData(11, 18, 8)]
    [InlineData(14, 18, 8)]
    [InlineData(15, 18, 11)]
    [InlineData(11, 20, 5)]
    [InlineData(12, 20, 8)]
    [InlineData(16, 20, 11)]
    public void The_roulette_slows_down_as_it_goes(int step, int steps, int frames) =>
        Assert.Equal(frames, BoxGroup.HoldFrames(step, steps));
}
