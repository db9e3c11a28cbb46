/*
 * Plays whole visits to the key room through taps and button calls, and checks the key strip, the
 * saved count, the buttons offered and the money. The fixture saves a key count before it builds
 * the room, Open shows the room, and each Tap then steps about 0.2 s so the press and click can
 * take effect. Tests that need an opening finished or its coins counted must wait longer after the
 * tap.
 */
using Dravon;
using Dravon.ChestRoom;

namespace Game.Tests.Rooms.Keys;

/// <summary>A visit to the key chest room: keys spent and saved, the buttons at the end of the keys, more keys, and leaving.</summary>
public sealed class KeyRoomVisitTests
{
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    public void Each_tap_on_a_closed_chest_spends_a_key_and_saves_what_is_left(int taps, int left)
    {
        using var host = new ServicesHost();
        var room = new KeyRoomFixture(host, savedKeys: 3);
        room.Open();
        for (int i = 0; i < taps; i++) room.Tap(i);

        Assert.Equal(left, room.Window.keyList.keyCount);
        Assert.Equal(left, KeyRoomFixture.SavedKeys);
        Assert.Equal(taps, room.Window.useKeyCount);
        for (int i = 0; i < 9; i++) Assert.Equal(i < taps, room.Chests[i].opened);
        var icons = room.Window.keyList.keyIconList;
        // Spent icons dim from the end of the strip: with one key left, icon 0 stays at 1 and
        // icons 1 and 2 go to 0.6.
        for (int i = 0; i < 3; i++) Assert.Equal(i < left ? 1f : 0.6f, icons[i].MyImage!.color.a);
        Assert.Equal(left > 0 ? (false, false, false) : (true, false, true), room.Buttons);
        Assert.Equal(left > 0 ? 1f : 0f, room.Window.openPhaseCanvasGroup.alpha);
    }

    [Fact]
    public void The_last_key_on_the_ninth_chest_offers_ok_alone()
    {
        using var host = new ServicesHost();
        var room = new KeyRoomFixture(host, savedKeys: 3);
        room.Open();
        // Marking six chests directly spends no keys, so the three saved keys are just enough for
        // the last three chests.
        for (int i = 0; i < 6; i++) room.Chests[i].opened = true;
        room.Tap(6);
        room.Tap(7);
        Assert.False(room.Window.chestGroup.IsOpenedAll());
        room.Tap(8);

        // The ninth opening counts as soon as it starts, before its lid has moved.
        Assert.True(room.Window.chestGroup.IsOpenedAll());
        // With no closed chest left, more keys would be of no use, so the last key brings OK and
        // not the pair shown when keys run out earlier.
        Assert.Equal((false, true, false), room.Buttons);
    }

    [Fact]
    public void A_tap_with_no_key_or_on_an_opened_chest_opens_nothing()
    {
        using var host = new ServicesHost();
        var room = new KeyRoomFixture(host, savedKeys: 1);
        room.Open();
        room.Tap(0);
        room.Wait(1f);
        var opened = room.Chests[0];
        // The scale is read after the first opening has had a second to settle, so any change
        // after the second tap comes from that tap.
        var scale = opened.LocalScale;
        room.Tap(0);
        Assert.Equal(scale, opened.LocalScale);
        room.Tap(1);

        Assert.Equal(1, room.Window.useKeyCount);
        Assert.False(room.Chests[1].opened);
        Assert.Equal(0, room.Window.keyList.keyCount);
    }

    [Fact]
    public void Opened_without_keys_the_room_offers_no_thanks_at_once()
    {
        using var host = new ServicesHost();
        var room = new KeyRoomFixture(host, savedKeys: 0);
        room.Open();

        // Arriving without keys leaves out the more keys button, unlike running out of keys during
        // the visit, which shows both.
        Assert.Equal((false, false, true), room.Buttons);
        room.Tap(4);
        Assert.False(room.Chests[4].opened);
    }

    [Theory]
    [InlineData(1, new[] { 1, 2 })]
    [InlineData(0, new[] { 0, 1, 2 })]
    public void More_keys_refill_the_strip_to_three_and_save_them_each_time(int left, int[] popped)
    {
        using var host = new ServicesHost();
        var room = new KeyRoomFixture(host, savedKeys: 3);
        room.Open();
        for (int i = 0; i < 3 - left; i++) room.Tap(i);
        var icons = room.Window.keyList.keyIconList;
        room.Wait(0.5f);

        room.Window.OnTapReviveChestKeyButton();
        // Six frames catch the pop part way, when only the newly filled icons are away from scale
        // one; with one key left those are icons 1 and 2.
        room.host.Engine.Step(6);
        for (int i = 0; i < 3; i++) Assert.Equal(Array.IndexOf(popped, i) >= 0, icons[i].LocalScale != Vector3.One);
        Assert.Equal(3, room.Window.keyList.keyCount);
        Assert.Equal(3, KeyRoomFixture.SavedKeys);
        Assert.Equal(1f, room.Window.openPhaseCanvasGroup.alpha);
        Assert.False(room.Window.noThanksButton.gameObject.activeSelf);

        // The refill is free and stays on offer.
        room.Tap(5);
        // Chest 5 was still closed, so the tap took the strip from three keys to two and this
        // second refill has something to restore.
        room.Window.OnTapReviveChestKeyButton();
        Assert.Equal(3, room.Window.keyList.keyCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_saves_no_keys_commits_the_coins_seen_and_moves_on(bool ok)
    {
        using var host = new ServicesHost();
        var room = new KeyRoomFixture(host, savedKeys: 3);
        var money = MoneyManager.Instance!;
        long before = money.CurrentAmount;
        room.Open();
        room.Tap(0);
        // The coins are paid once the lid is open, so the amounts are read only after the opening
        // has had time to finish.
        room.Wait(1f);
        long shown = money.CurrentAmount;
        Assert.True(shown > before);
        // Coins seen in the room count in CurrentAmount at once and are also held in
        // TotalEarnMoney; leaving clears the second and keeps the first.
        Assert.Equal(shown - before, money.TotalEarnMoney);

        if (ok) room.Window.OnTapOkButton();
        else room.Window.OnTapNoThanksButton();

        // Two of the three keys were still unspent, so a saved count of zero shows that leaving
        // gives them up.
        Assert.Equal(0, KeyRoomFixture.SavedKeys);
        Assert.Equal(0, money.TotalEarnMoney);
        Assert.Equal(shown, money.CurrentAmount);
        Assert.Equal(1, room.game.nextLevels);
    }

    /// <summary>
    /// A saved 5 is held to 3 and a saved -2 to 0, so the tap leaves 2 in the first case and still
    /// 0 in the second.
    /// </summary>
    [Theory]
    [InlineData(5, 3)]
    [InlineData(-2, 0)]
    public void A_saved_count_out_of_range_is_held_to_what_the_strip_shows(int saved, int keys)
    {
        using var host = new ServicesHost();
        var room = new KeyRoomFixture(host, saved);
        room.Open();
        Assert.Equal(keys, room.Window.keyList.keyCount);
        room.Tap(0);
        Assert.Equal(Math.Max(keys - 1, 0), room.Window.keyList.keyCount);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, -1, 1)]
    [InlineData(1, 1, 2)]
    [InlineData(2, 5, 3)]
    public void The_strip_never_goes_below_none_nor_above_three(int saved, int added, int expected)
    {
        using var host = new ServicesHost();
        var room = new KeyRoomFixture(host, saved);
        room.Open();
        var keys = room.Window.keyList;
        // A negative amount is ignored, so 1 with -1 added stays 1, while 2 with 5 added stops at
        // 3.
        keys.Increase(added);
        Assert.Equal(expected, keys.keyCount);
        // Four uses are one more than the strip can hold, so at least one of them falls on an
        // empty strip.
        for (int i = 0; i < 4; i++) keys.Use();
        Assert.Equal(0, keys.keyCount);
        Assert.False(keys.HasKey());
    }
}
