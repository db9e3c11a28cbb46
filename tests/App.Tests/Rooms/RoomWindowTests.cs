/*
 * Runs one window scene per test and looks for its characteristic colours in the last picture. A
 * common helper starts the scene for a chosen number of frames and fails on any logged error
 * before the picture is looked at. The frame count fixes the moment that is seen, so it has to
 * follow the scene's own timing of taps and animations. Areas come from the builders' or scenes'
 * rectangles; those given relative to a popup are moved to its place on the screen first.
 */
using App.Tests.Support;
using Content;

namespace App.Tests.Rooms;

/// <summary>The window scenes of the screens no kitchen step opens: each runs clean and shows what it is about.</summary>
public sealed class RoomWindowTests
{
    static PngImage Shot(string scene, int frames)
    {
        var (image, result) = SceneShot.Run(scene, frames, null);
        string output = result.Output + result.Errors;
        Assert.DoesNotContain("[error]", output);
        Assert.DoesNotContain("[exception]", output);
        return image;
    }

    /// <summary>
    /// Converts through the colour type's implicit operator, giving byte channels that can be
    /// compared with picture pixels.
    /// </summary>
    static Color32 C(Color colour) => colour;

    static bool Green(byte r, byte g, byte b) => g > r + 30 && g > b + 30;

    /// <summary>
    /// The tolerance of 10 per channel is inclusive: a wanted 200 accepts 190 to 210. The byte
    /// differences are computed as int, so they cannot wrap below zero.
    /// </summary>
    static bool Near(byte r, byte g, byte b, Color32 want) =>
        Math.Abs(r - want.r) <= 10 && Math.Abs(g - want.g) <= 10 && Math.Abs(b - want.b) <= 10;

    [Fact]
    public void The_sauce_chooser_shows_its_icons_with_the_chosen_one_framed_and_its_ladle_slid_in()
    {
        var image = Shot(TestSauceChooserScene.Name, 150);
        var row = SauceChooserBuilder.RowRect;
        var frame = C(SauceChooserBuilder.FrameColor);
        // The chosen icon is the row's last: its frame is red, the other two white.
        var right = new Rect(row.x + row.width * 2f / 3f, row.y, row.width / 3f, row.height);
        // The first two thirds of the row, kept apart from the last so that the white of the
        // unchosen frames is counted only where those two icons are.
        var left = new Rect(row.x, row.y, row.width * 2f / 3f, row.height);
        Assert.True(ScreenPixels.CountIn(image, right, (r, g, b) => Near(r, g, b, frame)) > 3000, "no red frame round the chosen sauce");
        Assert.True(ScreenPixels.CountIn(image, left, (r, g, b) => r > 245 && g > 245 && b > 245) > 6000, "no white frames");
        // The pesto in the ladle's head, above the row.
        var above = new Rect(0, row.yMax, Screen.DefaultWidth, Screen.DefaultHeight - row.yMax);
        // Starts at the row's upper edge, so green in the icons themselves cannot pass for the
        // ladle.
        Assert.True(ScreenPixels.CountIn(image, above, Green) > 2000, "no pesto ladle");
    }

    [Fact]
    public void The_new_topping_popup_shows_its_background_the_picture_and_the_name()
    {
        var image = Shot(TestNewToppingScene.Name, 90);
        var popup = TestNewToppingScene.PopupRect;
        Assert.Null(ScreenPixels.Mismatch(image, new Vector2(popup.x + 20f, popup.y + 20f), C(Palette.Cream)));
        var icon = TestNewToppingScene.IconRect;
        var iconOnScreen = new Rect(popup.x + icon.x, popup.y + icon.y, icon.width, icon.height);
        // Cream is ruled out explicitly, so that bare popup background is not counted as part of
        // the picture.
        Assert.True(ScreenPixels.CountIn(image, iconOnScreen, (r, g, b) => r > 150 && r - b > 60 && !Near(r, g, b, C(Palette.Cream))) > 3000, "no topping picture");
        var label = TestNewToppingScene.LabelRect;
        var labelOnScreen = new Rect(popup.x + label.x, popup.y + label.y, label.width, label.height);
        Assert.True(ScreenPixels.CountIn(image, labelOnScreen, (r, g, b) => r < 120 && g < 90 && b < 80) > 150, "no name");
    }

    /// <summary>
    /// 480 frames are 8 s at 60 a second, the sum of the waits below: 3.5 + 4 + 0.5.
    /// </summary>
    [Fact]
    public void The_box_room_shows_the_opened_box_before_its_wide_glow_and_the_ok_button()
    {
        // 3.5 s to the open tap, 4 s of opening, then half a second.
        var image = Shot(TestBoxRoomScene.Name, 480);
        var view = BoxRoomBuilder.ViewRect;
        Assert.True(ScreenPixels.CountIn(image, view, (r, g, b) => b > r + 40 && b > 120) > 3000, "no blue gift box");
        // The limit is far above the box's 3000 because the width of the glow is the point: 40000
        // pixels is as much as a 200 by 200 square, which a small gold detail would not fill.
        Assert.True(ScreenPixels.CountIn(image, view, (r, g, b) => r > 150 && g > 110 && b < 110 && r - b > 80) > 40000, "no wide glow");
        var ok = BoxRoomBuilder.OpenRect;
        Assert.Null(ScreenPixels.Mismatch(image, new Vector2(ok.x + 30f, ok.y + ok.height - 30f), C(Palette.Tomato)));
    }

    /// <summary>
    /// 118 frames are just under 2 s, with the taps at about 1, 1.4 and 1.8 s. Fewer frames could
    /// miss the third opening, and more would let it move on.
    /// </summary>
    [Fact]
    public void The_key_chest_room_shows_its_chests_the_coins_of_the_opened_ones_and_the_more_keys_offer()
    {
        // Three chests tapped from 1 s, 0.4 s apart: the third is mid-opening.
        var image = Shot(TestKeyChestRoomScene.Name, 118);
        var grid = KeyChestRoomBuilder.GridRect;
        var cell = KeyChestRoomBuilder.CellSize;
        Assert.True(ScreenPixels.CountIn(image, grid, (r, g, b) => r > 70 && r < 170 && g > 30 && g < 100 && b < 60 && r - b > 50) > 20000, "no wooden chests");
        // The first tapped chest stands in the middle of the grid, showing its coin and its sum.
        var middle = new Rect(grid.x + cell.X, grid.y + cell.Y, cell.X, cell.Y);
        // The coin needs green above 180 and the sum below needs it under 120, so no pixel counts
        // for both and each has to be drawn.
        Assert.True(ScreenPixels.CountIn(image, middle, (r, g, b) => r > 230 && g > 180 && b < 120) > 2000, "no coin in the opened chest");
        Assert.True(ScreenPixels.CountIn(image, middle, (r, g, b) => r > 180 && g < 120 && b < 110) > 100, "no coin sum");
        var moreKeys = KeyChestRoomBuilder.MoreKeysRect;
        // Sampled 30 in from the left and top edges, on the button's face near its corner.
        Assert.Null(ScreenPixels.Mismatch(image, new Vector2(moreKeys.x + 30f, moreKeys.y + moreKeys.height - 30f), C(Palette.Leaf)));
    }
}
