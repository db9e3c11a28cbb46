using Pizza;

namespace Game.Tests.Phases;

/// <summary>What finishing each step sends: the first pizza's tutorial steps and no advertisement, later pizzas the advertisement after the stretch unless the switch holds it back.</summary>
public sealed class PhaseAdvertisementTests
{
    public static TheoryData<int, CookMode, bool, PhaseType, string[], string[]> Finishes => new()
    {
        // served pizzas, mode, switch, finished step, analytics, advertisements shown
        { 0, CookMode.Free, false, PhaseType.Stretch, new[] { "TJCustomEvent guide guide1" }, new string[0] },
        { 0, CookMode.Free, false, PhaseType.FreeTopping, new[] { "TJCustomEvent guide guide1", "TJCustomEvent guide guide3" }, new string[0] },
        { 0, CookMode.Free, false, PhaseType.Bake, new[] { "TJCustomEvent guide guide1", "TJCustomEvent guide guide3" }, new string[0] },
        { 0, CookMode.Order, false, PhaseType.AutoTopping, new[] { "TJCustomEvent guide guide1" }, new string[0] },
        { 1, CookMode.Free, false, PhaseType.Stretch, new string[0], new[] { "fullscreen game_in" } },
        { 1, CookMode.Free, true, PhaseType.Stretch, new string[0], new string[0] },
        { 1, CookMode.Free, false, PhaseType.FreeTopping, new string[0], new[] { "fullscreen game_in" } },
        { 1, CookMode.Order, false, PhaseType.AutoTopping, new string[0], new[] { "fullscreen game_in" } },
        { 5, CookMode.Free, false, PhaseType.Bake, new string[0], new[] { "fullscreen game_in" } },
    };

    // Every step up to the named one is finished in turn, each in its own frame.
    [Theory]
    [MemberData(nameof(Finishes))]
    public void Finishing_a_step_sends_its_events_and_advertisements(int served, CookMode mode, bool skipSwitch, PhaseType upTo, string[] analytics, string[] shown)
    {
        using var fixture = new CookingFixture(served, mode);
        CookingFixture.Cooking.IsSkipInterstital = skipSwitch;
        var phases = CookingFixture.Phases;
        phases.UpdateMode(mode);
        phases.StartPhase();
        PhaseType finished;
        do
        {
            finished = phases.CurrentPhase.MyPhaseType;
            phases.FinishPhase();
            fixture.Host.Step();
        }
        while (finished != upTo);

        Assert.Equal(analytics, fixture.GuideEvents());
        Assert.Equal(shown, fixture.Shown);
    }

    [Fact]
    public void With_the_switch_set_the_stretch_still_moves_on()
    {
        using var fixture = new CookingFixture(servedPizzas: 3);
        CookingFixture.Cooking.IsSkipInterstital = true;
        StretchMovesOnWithNoAdvertisement(fixture);
    }

    [Fact]
    public void An_advertisement_that_is_not_ready_shows_nothing_and_the_sequence_goes_on()
    {
        using var fixture = new CookingFixture(servedPizzas: 2);
        fixture.Services.Activity.Readiness.SetReady(DravonAdManager.game_in, false);
        StretchMovesOnWithNoAdvertisement(fixture);
    }

    // A free-mode stretch started and finished: nothing shows, and the toppings come next.
    static void StretchMovesOnWithNoAdvertisement(CookingFixture fixture)
    {
        var phases = CookingFixture.Phases;
        phases.UpdateMode(CookMode.Free);
        phases.StartPhase();
        phases.FinishPhase();
        fixture.Host.Step();
        Assert.Empty(fixture.Shown);
        Assert.Equal(new[] { PhaseType.FreeTopping }, CookingFixture.Running());
    }
}
