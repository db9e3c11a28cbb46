/*
 * Checks the order and timing of the phase sequencer with probe phases that write each Prepare,
 * Start and Finish into the fixture's call list. A test picks a mode, calls StartPhase, and then
 * alternates FinishPhase with a step of the host, because the next phase begins only in the
 * following frame. The outcome is read two ways: the call list gives the order of events, and
 * CookingFixture.Running gives the phases active at that moment. Further tests cover skipped,
 * duplicate and out-of-order phases.
 */
using System.Linq;
using Pizza;

namespace Game.Tests.Phases;

/// <summary>The phase sequencer: the steps of each mode, one frame between a finish and the next start, the last step, and the late finish.</summary>
public sealed class PhaseSequenceTests
{
    [Theory]
    [InlineData(null, new[] { PhaseType.Stretch, PhaseType.AutoTopping, PhaseType.Bake })]
    [InlineData(CookMode.Free, new[] { PhaseType.Stretch, PhaseType.FreeTopping, PhaseType.Bake })]
    [InlineData(CookMode.Order, new[] { PhaseType.Stretch, PhaseType.AutoTopping, PhaseType.Bake })]
    public void Each_mode_builds_its_steps(CookMode? mode, PhaseType[] steps)
    {
        // The null row makes no UpdateMode call and so reads the order the sequencer has straight
        // after the fixture is built, which matches that of Order mode.
        using var fixture = new CookingFixture(servedPizzas: 1);
        if (mode != null) CookingFixture.Phases.UpdateMode(mode.Value);
        Assert.Equal(steps, CookingFixture.Phases.PhaseOrder);
    }

    [Fact]
    public void Updating_the_mode_restores_a_skipped_stretch()
    {
        using var fixture = new CookingFixture(servedPizzas: 1);
        // No mode has been set yet, so the skip works on the initial order and leaves AutoTopping,
        // not FreeTopping, in front.
        CookingFixture.Phases.SkipStretchPhase();
        Assert.Equal(new[] { PhaseType.AutoTopping, PhaseType.Bake }, CookingFixture.Phases.PhaseOrder);
        CookingFixture.Phases.UpdateMode(CookMode.Free);
        Assert.Equal(new[] { PhaseType.Stretch, PhaseType.FreeTopping, PhaseType.Bake }, CookingFixture.Phases.PhaseOrder);
    }

    // Finishing each step in turn: nothing runs in the frame of the finish, the next step is
    // prepared and started in the frame after; after Bake nothing follows.
    [Theory]
    [InlineData(0, PhaseType.Stretch, PhaseType.FreeTopping)]
    [InlineData(1, PhaseType.FreeTopping, PhaseType.Bake)]
    [InlineData(2, PhaseType.Bake, null)]
    public void The_next_step_starts_one_frame_after_the_running_one_finished(int finishedBefore, PhaseType finishing, PhaseType? next)
    {
        using var fixture = new CookingFixture(servedPizzas: 1);
        var phases = CookingFixture.Phases;
        phases.UpdateMode(CookMode.Free);
        phases.StartPhase();
        // Each turn ends one phase and lets the frame pass in which its successor starts. With
        // finishedBefore at 2, Stretch and FreeTopping are gone and Bake is running when the loop
        // ends.
        for (int i = 0; i < finishedBefore; i++)
        {
            phases.FinishPhase();
            fixture.Host.Step();
        }
        Assert.Equal(new[] { finishing }, CookingFixture.Running());
        // Drops the calls of the lead-up, so that the exact comparisons below start at the finish
        // under test.
        fixture.Calls.Clear();

        phases.FinishPhase();
        Assert.Empty(CookingFixture.Running());
        Assert.Equal(new[] { "Finish " + finishing }, fixture.Calls);

        fixture.Host.Step();
        var expected = next == null ? new List<string>() : new List<string> { "Prepare " + next, "Start " + next };
        Assert.Equal(new[] { "Finish " + finishing }.Concat(expected), fixture.Calls);
        Assert.Equal(next == null ? Array.Empty<PhaseType>() : new[] { next.Value }, CookingFixture.Running());
        // Ten idle frames show that the started phase stays the running one, and that nothing
        // wakes up after Bake.
        fixture.Host.Step(10);
        Assert.Equal(next == null ? Array.Empty<PhaseType>() : new[] { next.Value }, CookingFixture.Running());
    }

    // A second finish in the gap finds no running phase; one after the next start finishes that one.
    [Theory]
    [InlineData(false, new[] { "Finish Stretch", "Prepare FreeTopping", "Start FreeTopping" })]
    [InlineData(true, new[] { "Finish Stretch", "Prepare FreeTopping", "Start FreeTopping", "Finish FreeTopping", "Prepare Bake", "Start Bake" })]
    public void A_finish_counts_only_for_a_running_phase(bool afterTheNextStart, string[] calls)
    {
        using var fixture = new CookingFixture(servedPizzas: 1);
        var phases = CookingFixture.Phases;
        phases.UpdateMode(CookMode.Free);
        phases.StartPhase();
        fixture.Calls.Clear();
        phases.FinishPhase();
        // Without this step both finishes fall in one frame and the second is ignored, so the list
        // ends at "Start FreeTopping" even after three more frames. With it the second finish ends
        // FreeTopping and Bake follows.
        if (afterTheNextStart) fixture.Host.Step();
        phases.FinishPhase();
        fixture.Host.Step(3);
        Assert.Equal(calls, fixture.Calls);
    }

    [Fact]
    public void A_later_phase_of_a_type_replaces_the_earlier_one()
    {
        using var fixture = new CookingFixture(servedPizzas: 1, extraStretchPhases: 1);
        // Index 1 is read as the later phase, so the test relies on the search returning the two
        // in the order they were made.
        var stretches = Object.FindObjectsOfType<ProbePhase>().Where(p => p.MyPhaseType == PhaseType.Stretch).ToList();
        Assert.Equal(2, stretches.Count);
        Assert.Same(stretches[1], CookingFixture.Phases.GetPhase(PhaseType.Stretch));
    }

    [Fact]
    public void The_hand_over_starts_outside_the_step_order()
    {
        using var fixture = new CookingFixture(servedPizzas: 1);
        var phases = CookingFixture.Phases;
        phases.UpdateMode(CookMode.Free);
        phases.StartPhase();
        phases.FinishPhase();
        fixture.Host.Step();
        phases.StartTakeOver();
        // Sorting by enum value frees the comparison from the order in which Running lists the
        // phases. Both run at once: the hand-over does not end FreeTopping or take its place as
        // CurrentPhase.
        Assert.Equal(new[] { PhaseType.FreeTopping, PhaseType.HandOver }, CookingFixture.Running().Order());
        Assert.Equal(PhaseType.FreeTopping, phases.CurrentPhase.MyPhaseType);
        Assert.DoesNotContain("Prepare HandOver", fixture.Calls);
    }
}
