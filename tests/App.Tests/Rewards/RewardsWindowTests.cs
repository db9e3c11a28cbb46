/*
 * Judges the reward scenes by the colours in their screenshots. The fixture is shared by the class
 * and starts each scene only when a test first asks for it, so tests that look at the same scene
 * reuse one picture and one log. Most checks turn a layout rectangle from the screen builders into
 * image pixels and count those that pass a colour test; flat areas are compared at a single point
 * instead. The thresholds are lower limits that leave room for shading and for things drawn in
 * front.
 */
using App.Tests.Support;
using Content;
using Pizza;

namespace App.Tests.Rewards;

/// <summary>The chest room, the skins shown on its screens, the shop and a box skin on the counter, as the window draws them.</summary>
public sealed class RewardsWindowTests : IClassFixture<RewardsRun>
{
    readonly RewardsRun run;

    public RewardsWindowTests(RewardsRun run) => this.run = run;

    // How many pixels of the virtual rectangle pass the test.
    static int Count(PngImage image, Rect place, Func<(byte R, byte G, byte B, byte A), bool> test)
    {
        // Virtual y grows upwards while image rows grow downwards, so the rectangle's yMax gives
        // the first row and its yMin the end row. The right and bottom ends are left out of the
        // count.
        var (left, top) = ScreenPixels.PixelOf(image, new Vector2(place.xMin, place.yMax));
        var (right, bottom) = ScreenPixels.PixelOf(image, new Vector2(place.xMax, place.yMin));
        int count = 0;
        for (int y = top; y < bottom; y++)
            for (int x = left; x < right; x++)
                if (test(image[x, y])) count++;
        return count;
    }

    // The chest's lit wood: red over green over blue, well apart.
    static bool Wood((byte R, byte G, byte B, byte A) p) => p.R > p.G + 20 && p.G > p.B + 10 && p.R is > 70 and < 200;

    /// <summary>
    /// Tests how far blue leads rather than fixed levels, so darker shades pass too: (20, 30, 70)
    /// counts, while the greyer (60, 70, 90) does not.
    /// </summary>
    static bool Navy((byte R, byte G, byte B, byte A) p) => p.B > p.R + 40 && p.B > p.G + 25;

    static bool GoldBox((byte R, byte G, byte B, byte A) p) => p.R > 180 && p.G > 130 && p.B < 110;

    /// <summary>
    /// Builders give inner rectangles relative to their window's corner, so the window's position
    /// has to be added before looking at the screen.
    /// </summary>
    static Rect Inside(Rect outer, Rect inner) => new(outer.position + inner.position, inner.size);

    // The layout centres its three chests of 300 in the 900-wide row.
    static Rect Chest(int index) =>
        new(ChestRoomBuilder.WindowRect.x + ChestRoomBuilder.ChestRowRect.x + index * ChestButtonBuilder.Size.X,
            ChestRoomBuilder.WindowRect.y + ChestRoomBuilder.ChestRowRect.y, ChestButtonBuilder.Size.X, ChestButtonBuilder.Size.Y);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_chest_of_the_room_is_drawn_as_a_wooden_model_on_its_screen(int index)
    {
        int wood = Count(run.Room.Image, Chest(index), Wood);
        Assert.True(wood > 400, $"chest {index} shows {wood} wood pixels");
    }

    [Fact]
    public void The_opened_room_shows_the_best_prize_on_its_display_and_the_coins_of_the_second_chest()
    {
        var image = run.Room.Image;
        Assert.Null(ScreenPixels.Mismatch(image, ChestRoomBuilder.WindowRect.position + new Vector2(20f, 20f), Palette.Cream));
        // The best prize's picture stands on the display; the opened chests show pictures of their own above the wood.
        var display = Inside(ChestRoomBuilder.WindowRect, ChestRoomBuilder.PrizeRect);
        // The sum of channel differences measures how colourful a pixel is: a grey gives 0 and
        // (200, 150, 100) gives 100, so only clearly coloured pixels count as the picture.
        Assert.True(Count(image, display, p => Math.Abs(p.R - p.G) + Math.Abs(p.G - p.B) > 60) > 2000);
        // The second opening of a first visit pays coins: the coin picture shows in that chest.
        Assert.True(Count(image, Chest(1), p => p.R > 230 && p.G > 180 && p.B < 90) > 300, "no coin in the second chest");
        Assert.DoesNotContain("[error]", run.Room.Result.Output + run.Room.Result.Errors);
    }

    [Fact]
    public void Skin_models_show_on_the_screens_the_gold_box_as_the_best_prize_and_the_night_box_in_a_chest()
    {
        var image = run.Skins.Image;
        var display = Inside(ChestRoomBuilder.WindowRect, ChestRoomBuilder.PrizeRect);
        // The prize display and the middle chest are searched separately, each for its own box
        // colour, so a skin drawn in the wrong place does not satisfy the check.
        Assert.True(Count(image, display, GoldBox) > 300, "no gold box on the display");
        Assert.True(Count(image, Chest(1), Navy) > 300, "no night box in the second chest");
        Assert.DoesNotContain("[error]", run.Skins.Result.Output + run.Skins.Result.Errors);
    }

    [Fact]
    public void The_shop_shows_three_cards_two_with_the_pay_button_and_the_free_one_with_the_video_button()
    {
        var image = run.Shop.Image;
        // Rebuilds the centred row: three cards with two gaps of 20. The same 20 is used again in
        // the step from card to card below, so the two must change together with the layout's
        // spacing.
        float width = 3 * DateClearBuilder.CardSize.X + 2 * 20f;
        float left = DateClearBuilder.WindowRect.x + (DateClearBuilder.WindowRect.width - width) / 2f;
        Color32 free = RewardButton.onColor;
        Color32 pay = Palette.Tomato;
        for (int i = 0; i < 3; i++)
        {
            var card = new Rect(left + i * (DateClearBuilder.CardSize.X + 20f), DateClearBuilder.WindowRect.y + DateClearBuilder.CardRowRect.y + 10f, DateClearBuilder.CardSize.X, DateClearBuilder.CardSize.Y);
            // A point 15 in from the button's left edge and 20 below its top, on the face near the
            // corner.
            var button = card.position + DateClearBuilder.CardButtonRect.position + new Vector2(15f, DateClearBuilder.CardButtonRect.height - 20f);
            Assert.Null(ScreenPixels.Mismatch(image, card.position + new Vector2(10f, 200f), Palette.Wall));
            // The last card, index 2, is the free one and must have the video button's colour; the
            // first two have the pay colour.
            Assert.Null(ScreenPixels.Mismatch(image, button, i == 2 ? free : pay));
        }
        Assert.DoesNotContain("[error]", run.Shop.Result.Output + run.Shop.Result.Errors);
    }

    [Fact]
    public void The_night_box_skin_stands_on_the_counter_and_on_the_shelf()
    {
        var image = run.Box.Image;
        // Covers the full screen width from y 1500 up to 1920, the top 420 points, and adds up all
        // night-blue pixels there.
        int navy = Count(image, new Rect(0f, 1500f, 1080f, 420f), Navy);
        Assert.True(navy > 500, $"{navy} night-blue pixels");
        Assert.DoesNotContain("[error]", run.Box.Result.Output + run.Box.Result.Errors);
    }
}
