/*
 * Runs the cooking manager inside the small scene that CookingFixture builds. The fixture's
 * constructor stores the served count, loads the scene and steps one frame, so the scene start is
 * already over when a test gets hold of the manager. That count decides where the test begins: 0
 * means the first pizza is already cooking, any of the higher counts used here leaves the title
 * screen up with no phase running. The tests then call one manager method and read panels, running
 * phases and shown advertisements.
 */
using Dravon;
using Pizza;

namespace Game.Tests.Phases;

/// <summary>The cooking game manager: the scene start for a first and a later pizza, the start button, the held dough and the level-clear and hand-over steps.</summary>
public sealed class CookingManagerTests
{
    // A first start skips the order screen and cooks at once, without a banner; a later one stays on the title screen.
    [Theory]
    [InlineData(0, PanelType.Game, new[] { PhaseType.Stretch }, new[] { "TJCustomEvent guide guide5" })]
    [InlineData(1, PanelType.Title, new PhaseType[0], new string[0])]
    [InlineData(7, PanelType.Title, new PhaseType[0], new string[0])]
    public void The_scene_start_shows_the_title_and_cooks_the_first_pizza_at_once(int served, PanelType shownScreen, PhaseType[] running, string[] analytics)
    {
        using var fixture = new CookingFixture(served, withStage: true);
        Assert.True(CookingFixture.Panel(shownScreen).IsActive);
        // Checks the other screen too, since the switch must close one as it opens the other.
        Assert.False(CookingFixture.Panel(shownScreen == PanelType.Game ? PanelType.Title : PanelType.Game).IsActive);
        Assert.Equal(served == 0, CookingFixture.Cooking.IsFirstPlay);
        Assert.Equal(running, CookingFixture.Running());
        Assert.Equal(analytics, fixture.GuideEvents());
        Assert.DoesNotContain("banner banner", fixture.Shown);
    }

    [Fact]
    public void The_start_button_cooks_in_the_configured_mode_and_opens_the_banner()
    {
        // Two served pizzas keep the scene start from cooking by itself, so the phases and the
        // banner seen below come from the button.
        using var fixture = new CookingFixture(servedPizzas: 2, mode: CookMode.Order, withStage: true);
        CookingFixture.Cooking.OnClickStartGame();
        Assert.True(CookingFixture.Panel(PanelType.Game).IsActive);
        Assert.False(CookingFixture.Panel(PanelType.Title).IsActive);
        Assert.Equal(new[] { PhaseType.Stretch, PhaseType.AutoTopping, PhaseType.Bake }, CookingFixture.Phases.PhaseOrder);
        // The whole order is laid out at once, but only its first step runs.
        Assert.Equal(new[] { PhaseType.Stretch }, CookingFixture.Running());
        Assert.Equal(new[] { "banner banner" }, fixture.Shown);
    }

    [Fact]
    public void Cooking_starts_with_no_wish_met()
    {
        using var fixture = new CookingFixture(servedPizzas: 1, withStage: true);
        // A leftover count from an earlier pizza, which StartGame must reset to 0.
        OrderManager.Instance!.GladCount = 3;
        CookingFixture.Cooking.StartGame();
        Assert.Equal(0, OrderManager.Instance!.GladCount);
    }

    // The fixed values of the pizza road, and the switch that starts cleared.
    [Fact]
    public void A_fresh_manager_holds_the_fixed_road_values()
    {
        using var fixture = new CookingFixture(servedPizzas: 1);
        var cooking = CookingFixture.Cooking;
        Assert.Equal((false, true, true, 20, 6500, 0, CookMode.Free),
            (cooking.IsSkipInterstital, cooking.IsAdStretchPhase, cooking.IsAdToppingPhase, cooking.AdIntervalSec, cooking.BakeTimeMsec, cooking.BakeTimeRangeMsec, cooking.MyCookMode));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Updating_the_dough_switches_the_held_one_off(bool doughHeld)
    {
        using var fixture = new CookingFixture(servedPizzas: 1);
        var cooking = CookingFixture.Cooking;
        var old = new GameObject("old dough").AddComponent<BaseDough>();
        // Without this call the manager never held the old dough, so the update below must leave
        // it switched on; with it, the old dough goes off as the fresh one takes its place.
        if (doughHeld) cooking.UpdateDough(old);
        var fresh = new GameObject("fresh dough").AddComponent<BaseDough>();
        cooking.UpdateDough(fresh);
        Assert.Same(fresh, cooking.MyDough);
        Assert.True(fresh.gameObject.activeSelf);
        Assert.Equal(!doughHeld, old.gameObject.activeSelf);
    }

    [Fact]
    public void The_hand_over_starts_its_phase_outside_the_steps()
    {
        using var fixture = new CookingFixture(servedPizzas: 1);
        CookingFixture.Cooking.HandOver();
        // Nothing was running before the call, so the hand-over has to be the sole phase in the
        // list.
        Assert.Equal(new[] { PhaseType.HandOver }, CookingFixture.Running());
    }
}
