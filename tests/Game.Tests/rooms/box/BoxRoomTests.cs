/*
 * Follows the empty-box room through game time: the box's drop, the offers, the opening with its
 * camera zoom and shake, and the ways out. Each test builds a BoxRoomFixture on its own
 * ServicesHost, then steps the engine to chosen moments and looks at the state there. StepTo
 * counts from the last Mark, so its seconds run from the room's showing where a test marks before
 * Show, and from the open tap after OpenAfter. It only moves forward, so the moments within one
 * test must rise.
 */
using Content;
using Dravon;
using Pizza;

namespace Game.Tests.Rooms.Box;

/// <summary>The empty-box room: its opening show, the box's opening, leaving, and the camera it leaves behind.</summary>
public sealed class BoxRoomTests
{
    /// <summary>
    /// The rows stand close on both sides of the changes: the box appears between 0.5 and 0.7 s,
    /// the open button between 2.05 and 2.2 s, and the no-thanks button by 3.2 s.
    /// </summary>
    public static TheoryData<float, bool, bool, bool> Opening => new()
    {
        // seconds after the room opens, then whether the box, the open button and the no-thanks button are shown
        { 0.5f, false, false, false },
        { 0.7f, true, false, false },
        { 2.05f, true, false, false },
        { 2.2f, true, true, false },
        { 3.2f, true, true, true },
    };

    [Theory]
    [MemberData(nameof(Opening))]
    public void The_room_drops_its_box_in_and_offers_open_then_no_thanks(float seconds, bool box, bool open, bool noThanks)
    {
        using var host = new ServicesHost();
        var room = new BoxRoomFixture(host);
        room.Mark();
        room.Show();
        room.StepTo(seconds);

        Assert.True(room.panel.IsActive);
        // The fourth value is the OK button, which must stay hidden throughout, as the box has not
        // been opened.
        Assert.Equal((box, open, noThanks, false),
            (room.Box.gameObject.activeInHierarchy, room.room.openButton.gameObject.activeSelf, room.room.noThanksButton.gameObject.activeSelf, room.room.okButton.gameObject.activeSelf));
    }

    [Fact]
    public void The_box_lands_at_its_place_and_wobbles_about_its_resting_scale()
    {
        using var host = new ServicesHost();
        var room = new BoxRoomFixture(host);
        room.Mark();
        room.Show();
        room.StepTo(0.7f);
        // At 0.7 s the box is visible but still falling, so its height is only held to a range; by
        // 2 s it must rest exactly at zero.
        Assert.InRange(room.Box.MyLocalPos.Y, 3f, 7.9f);
        room.StepTo(2f);
        Assert.Equal(Vector3.Zero, room.Box.MyLocalPos);
        Assert.True(room.Box.backGlow.isShow);
        float low = float.MaxValue, high = float.MinValue;
        // Runs to 8 s of absolute game time, not from the mark, to gather the wobble's extremes
        // while the box waits unopened.
        while (Time.time < 8f)
        {
            host.Engine.Step();
            low = MathF.Min(low, room.Box.MyScale.Y);
            high = MathF.Max(high, room.Box.MyScale.X);
        }
        // The scale must leave its rest of 0.8 by at least 0.02, so a still box fails, and by no
        // more than 0.25, which gives the limits 0.55 and 1.05.
        Assert.InRange(low, 0.55f, 0.8f - 0.02f);
        Assert.InRange(high, 0.8f + 0.02f, 1.05f);
    }

    /// <summary>
    /// The size is still 5 at 0.9 s, has reached 4 by 1.75 s, holds there at 2.95 s and is back by
    /// 3.4 s; the last row checks that it stays.
    /// </summary>
    public static TheoryData<float, float> CameraDuringOpening => new()
    {
        // seconds after the open tap, the camera's size (found at 5)
        { 0.9f, 5f },
        { 1.75f, 4f },
        { 2.95f, 4f },
        { 3.4f, 5f },
        { 4.5f, 5f },
    };

    [Theory]
    [MemberData(nameof(CameraDuringOpening))]
    public void Opening_zooms_the_camera_in_a_step_and_back_to_the_size_it_found(float seconds, float size)
    {
        using var host = new ServicesHost();
        var room = new BoxRoomFixture(host);
        // Taken before the opening starts, as the shake moves the camera and there would be no
        // resting place to compare with later.
        var place = room.Camera.transform.position;
        room.OpenAfter(3.5f);
        room.StepTo(seconds);

        Assert.Equal(size, room.Camera.orthographicSize, 2);
        // The shake is taken back once it is over.
        if (seconds > 3.2f) Assert.True(Vector3.Distance(place, room.Camera.transform.position) < 1e-3f);
    }

    [Fact]
    public void Opening_hides_both_offers_and_ends_with_the_lid_off_the_ok_button_and_the_level_clear_marked()
    {
        using var host = new ServicesHost();
        var room = new BoxRoomFixture(host);
        // After 4 s both offers are on screen, so finding them hidden right after the tap is the
        // tap's own doing.
        room.OpenAfter(4f);
        Assert.False(room.room.openButton.gameObject.activeSelf);
        Assert.False(room.room.noThanksButton.gameObject.activeSelf);
        host.Engine.Step();
        // The open squash replaces any wobble and starts from the resting scale.
        Assert.InRange(room.Box.MyScale.X, 0.8f, 0.81f);

        // The looks at 3.9 and 4.1 s enclose the end of the opening, where the OK button appears
        // and the interstitial mark is cleared.
        room.StepTo(3.9f);
        Assert.False(room.room.okButton.gameObject.activeSelf);
        Assert.True(room.levelClear.showInterstitial);
        room.StepTo(4.1f);
        Assert.True(room.room.okButton.gameObject.activeSelf);
        Assert.False(room.levelClear.showInterstitial);
        Assert.Equal(new Vector3(0f, 20f, 0f), room.Box.cover.MyLocalPos);
        Assert.Equal(new Vector2(1000f, 1000f), ((Engine.UI.RectTransform)room.Box.backGlow.transform).sizeDelta);
        Assert.Equal(new Vector3(0.8f, 0.8f, 0.8f), room.Box.MyScale);
        // The end of the opening does not clear the level by itself; that waits for the player to
        // leave.
        Assert.Equal(0, room.manager.levelClears);
    }

    /// <summary>
    /// The unopened rows leave before the box appears, during its fall, and with both offers shown.
    /// The opened row taps at 3.5 s and leaves at 8.5 s, 5 s into an opening that ends after about
    /// 4.
    /// </summary>
    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(0.9f, false)]
    [InlineData(3.2f, false)]
    [InlineData(8.5f, true)]
    public void Leaving_shows_the_game_screen_and_clears_the_level_and_only_an_opened_box_marks_it(float seconds, bool opened)
    {
        using var host = new ServicesHost();
        var room = new BoxRoomFixture(host);
        room.Mark();
        room.Show();
        if (opened)
        {
            room.StepTo(3.5f);
            room.room.OnTapOpenButton();
        }
        room.StepTo(seconds);
        if (opened) room.room.OnTapOKButton();
        else room.room.OnTapNoThanksButton();

        Assert.False(room.panel.IsActive);
        Assert.False(room.room.gameObject.activeSelf);
        Assert.True(room.game.IsActive);
        Assert.Equal(1, room.manager.levelClears);
        Assert.Equal(!opened, room.levelClear.showInterstitial);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.2f)]
    [InlineData(2f)]
    [InlineData(3.1f)]
    public void Hidden_mid_opening_the_room_leaves_the_camera_as_it_found_it_and_shown_again_starts_over(float seconds)
    {
        using var host = new ServicesHost();
        var room = new BoxRoomFixture(host);
        var place = room.Camera.transform.position;
        room.OpenAfter(3.5f);
        room.StepTo(seconds);
        room.Hide();
        // Half a minute of frames is not needed: 30 steps give any part of the opening still
        // running the chance to move the camera again.
        host.Engine.Step(30);

        Assert.Equal(BoxRoomBuilder.CameraSize, room.Camera.orthographicSize);
        Assert.True(Vector3.Distance(place, room.Camera.transform.position) < 1e-3f);

        // The old mark was the open tap, so the clock is set anew and the moments of a first
        // showing, 0.7 and 2.2 s, apply again.
        room.Mark();
        room.Show();
        room.StepTo(0.7f);
        Assert.InRange(room.Box.MyLocalPos.Y, 3f, 7.9f);
        room.StepTo(2.2f);
        Assert.True(room.room.openButton.gameObject.activeSelf);
        Assert.False(room.room.okButton.gameObject.activeSelf);
    }
}
