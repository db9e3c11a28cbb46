using App.Tests.Flow;
using App.Tests.Support;
using Content;

namespace App.Tests.Words;

/// <summary>The order screen in the real window, as a returning player's first customer orders.</summary>
public sealed class OrderWindowTests : IClassFixture<FlowRun>
{
    static readonly Color Gold = new(1f, 0.78f, 0.2f);

    readonly FlowRun run;

    public OrderWindowTests(FlowRun run) => this.run = run;

    // The coin is a drawn picture: gold there means the screen's images keep their textures.
    public static TheoryData<string, float, float> Places => new()
    {
        { "bubble", OrderScreenBuilder.BubbleRect.x + 30, OrderScreenBuilder.BubbleRect.y + 30 },
        { "counter", OrderScreenBuilder.CounterRect.xMax - 20, OrderScreenBuilder.CounterRect.y + 10 },
        { "coin", OrderScreenBuilder.CounterRect.x + 50, OrderScreenBuilder.CounterRect.y + 40 },
        { "sign-in", OrderScreenBuilder.SignRect.x + 20, OrderScreenBuilder.SignRect.yMax - 20 },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_order_screen_draws_its_bubble_counter_and_sign_in_button(string place, float x, float y)
    {
        Color32 want = place switch
        {
            "bubble" => Palette.Cream,
            "counter" => Palette.Cocoa,
            "coin" => Gold,
            _ => Palette.Basil,
        };
        Assert.Null(ScreenPixels.Mismatch(run.Title.Image, new Vector2(x, y), want));
    }

    // A fresh player is on the first day, which keeps the item button for later days: the
    // sign-in button across the same row is drawn, the item button's face is not.
    [Fact]
    public void The_first_day_shows_no_item_button()
    {
        var face = new Vector2(OrderScreenBuilder.ItemRect.x + 20, OrderScreenBuilder.ItemRect.yMax - 20);
        var signIn = new Vector2(OrderScreenBuilder.SignRect.x + 20, face.Y);
        Assert.Null(ScreenPixels.Mismatch(run.Title.Image, signIn, Palette.Basil));
        Assert.NotNull(ScreenPixels.Mismatch(run.Title.Image, face, Palette.Tomato));
    }
}
