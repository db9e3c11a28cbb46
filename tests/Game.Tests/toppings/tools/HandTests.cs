using Pizza;

namespace Game.Tests.Toppings.Tools;

/// <summary>The kitchen's hand: in with a piece of the selected tool, out and off when it is released.</summary>
public sealed class HandTests
{
    [Fact]
    public void The_hand_slides_in_holding_a_display_piece_and_slides_out_and_off_at_the_release()
    {
        using var kit = new ToolKitchen();
        var tool = kit.Tool<BaseToppinger>(ToppingType.Mushroom);
        var hand = kit.Toppings.MyHand;
        Assert.False(hand.gameObject.activeSelf);
        tool.OnSelect();
        Assert.True(hand.IsActive);
        // The slide's first step runs at once.
        Assert.True(Vector3.Distance(hand.StartPos, hand.MyWorldPos) < 2f);
        var held = hand.graspedTopping!;
        Assert.Same(hand.toppingPoint, held.transform.parent);
        Assert.False(held.GetComponent<Collider>()!.enabled);
        Assert.False(held.GetComponent<Rigidbody>()!.useGravity);
        kit.Host.Step(40);
        Assert.True(Vector3.Distance(hand.EndPos, hand.MyWorldPos) < 1e-3f);
        Assert.True(Vector3.Distance(held.transform.position, hand.EndPos) < 1e-3f, "the held piece stayed behind the hand");

        tool.OnRelease();
        kit.Host.Step(40);
        Assert.False(hand.gameObject.activeSelf);
        Assert.False(hand.IsActive);
    }

    [Fact]
    public void Selecting_another_tool_while_the_hand_slides_out_brings_it_back_with_the_new_piece()
    {
        using var kit = new ToolKitchen();
        var basil = kit.Tool<BaseToppinger>(ToppingType.Basil);
        var pepperoni = kit.Tool<BaseToppinger>(ToppingType.Pepperoni);
        var hand = kit.Toppings.MyHand;
        basil.OnSelect();
        kit.Host.Step(40);
        var first = hand.graspedTopping!;
        basil.OnRelease();
        kit.Host.Step(10);
        pepperoni.OnSelect();
        kit.Host.Step(60);
        Assert.True(hand.gameObject.activeSelf);
        Assert.True(Vector3.Distance(hand.EndPos, hand.MyWorldPos) < 1e-3f);
        Assert.False(first);
        Assert.NotNull(hand.graspedTopping!.GetComponent<Pizza.Pepperoni>());
    }
    // The put that ends a step releases its tool within the tap: the limit reached, or the last target
    // of an order step (its finish lets go of the tool at once).
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_tap_whose_piece_ends_the_tool_s_turn_sends_the_hand_out_and_off(int limit)
    {
        using var kit = new ToolKitchen();
        var tool = kit.Tool<BaseToppinger>(ToppingType.Mushroom);
        var hand = kit.Toppings.MyHand;
        tool.UpdateJudgeLimit(limit);
        tool.onFinishAction = tool.OnRelease;
        tool.OnSelect();
        kit.Host.Step(40);

        for (int i = 0; i < limit; i++) kit.Tap(new Vector3(0.5f * i, 0f, 0.5f));
        kit.Host.Step(60);

        Assert.Equal(limit, tool.count);
        Assert.False(hand.gameObject.activeSelf, $"the hand stayed at {hand.MyWorldPos} after the last piece");
    }
}
