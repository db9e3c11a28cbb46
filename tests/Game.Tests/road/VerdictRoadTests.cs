using Content;
using Dravon;
using Game.Tests.Framework.UI;
using Pizza;

namespace Game.Tests.Road;

/// <summary>
/// The customer's verdict in the real kitchen: it stands over the level-clear screen and through
/// the hand-over, and is gone by the time the next customer reaches the counter and orders.
/// </summary>
public sealed class VerdictRoadTests
{
    // The pizza's stars: what the customer says.
    [Theory]
    [InlineData(1, "NICE!")]
    [InlineData(3, "THANK YOU!")]
    public void The_verdict_stands_until_its_customer_has_gone_and_the_next_orders_without_it(int stars, string verdict)
    {
        using var road = BootRoad.KitchenOn(1, 3);
        var host = road.Host;
        var stage = (ThisStageManager)StageManager.Instance!;
        var customer = stage.CurrentVisitor!;
        Assert.True(host.RunUntil(() => Vector3.Distance(customer.origin, customer.MyWorldPos) < 1e-3f, 3f));
        // Cooking starts, so the game screen the speech widget stands on is up.
        WidgetFixture.Tap(host, ScreensBuilder.StartRect.center);
        var stretch = PhaseManager.Instance!.GetPhase(PhaseType.Stretch);
        Assert.True(host.RunUntil(() => stretch.isMyPhase, 2f));
        var orders = OrderManager.Instance!;
        orders.GladCount = 1;
        orders.starJudgement!.currentStar = stars;
        CookingManager.Current!.LevelClear();

        var clear = (LevelClearPanel)PanelSwitcher.Instance!.GetPanel(PanelType.LevelClear)!;
        Assert.True(host.RunUntil(() => clear.nextButton.IsActive, 4f));
        var bubble = orders.orderUI!.speakBubble!;
        host.Step(90);
        Assert.Equal((verdict, 1f), (bubble.speakText!.GetComponent<Engine.UI.Text>()!.text, bubble.LocalScale.X));
        // The verdict is read beside the stars and the next button, not under them.
        var said = ScreenRect(bubble);
        foreach (var star in clear.starList.starList) Assert.False(said.Overlaps(ScreenRect(star)), $"the verdict at {said} lies under a star at {ScreenRect(star)}");
        Assert.False(said.Overlaps(ScreenRect(clear.nextButton)), "the verdict lies under the next button");

        WidgetFixture.Tap(host, LevelClearBuilder.NextRect.center);
        var shelf = stage.MyBoxShelf!;
        Assert.True(host.RunUntil(() => shelf.CurrentBox && shelf.CurrentBox!.transform.parent == customer.transform, 8f), "the customer never took the box");
        Assert.Equal(1f, bubble.LocalScale.X);

        var next = stage.CurrentVisitor!;
        Assert.True(host.RunUntil(() => Vector3.Distance(next.origin, next.MyWorldPos) < 1e-3f, 6f));
        Assert.True(Object.FindObjectOfType<OrderCanvas>()!.normalOrderBubble!.activeSelf);
        Assert.Equal(0f, bubble.LocalScale.X);
    }

    static Rect ScreenRect(Component widget)
    {
        var corners = new Vector3[4];
        ((Engine.UI.RectTransform)widget.transform).GetWorldCorners(corners);
        return Rect.MinMaxRect(corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
    }
}
