/*
 * Drives the phase sequencer through CookingFixture and checks what it does beside running its
 * steps in order. Each test hands the shared managers a small recording subclass, an order bubble
 * that counts its shows or a dough that keeps its last mesh, then sets the mode and lets the
 * sequencer act. The results are read from those recorders, from the fixture's call list and from
 * the phases still running.
 */
using Pizza;

namespace Game.Tests.Phases;

/// <summary>The sequencer's side roads: the order bubble of Order mode, and a stage that starts with a stretched dough.</summary>
public sealed class PhaseExtrasTests
{
    sealed class CountingOrderUI : OrderUI
    {
        public int shows;

        public override void ShowOrder() => shows++;
    }

    sealed class MeshNotingDough : BaseDough
    {
        public Mesh? mesh;

        public override void UpdateMesh(Mesh newMesh) => mesh = newMesh;
    }

    // 1.2 s of game time is 72 frames; the bubble is not held back when the phase ends first.
    [Theory]
    [InlineData(CookMode.Order, 71, false, 0)]
    [InlineData(CookMode.Order, 73, false, 1)]
    [InlineData(CookMode.Order, 73, true, 1)]
    [InlineData(CookMode.Free, 200, false, 0)]
    public void Order_mode_shows_the_order_bubble_after_a_delay(CookMode mode, int frames, bool finishFirst, int shows)
    {
        // The rows stand one frame either side of the 72nd, so the result does not hang on how the
        // delay rounds its last frame.
        using var fixture = new CookingFixture(servedPizzas: 1, mode: mode);
        var bubble = new GameObject("bubble").AddComponent<CountingOrderUI>();
        var phases = CookingFixture.Phases;
        phases.orderUI = bubble;
        phases.UpdateMode(mode);
        phases.StartPhase();
        if (finishFirst) phases.FinishPhase();
        fixture.Host.Step(frames);
        Assert.Equal(shows, bubble.shows);
    }

    [Fact]
    public void Skipping_the_stretch_runs_it_through_and_gives_the_dough_the_stretched_shape()
    {
        using var fixture = new CookingFixture(servedPizzas: 1);
        var dough = new GameObject("dough").AddComponent<MeshNotingDough>();
        CookingFixture.Cooking.UpdateDough(dough);
        var stretched = new Mesh("stretched");
        var phases = CookingFixture.Phases;
        phases.stretchedMesh = stretched;
        phases.UpdateMode(CookMode.Free);
        // Emptied so that the list holds only the calls the skip itself causes.
        fixture.Calls.Clear();

        phases.SkipStretchPhase();

        Assert.Equal(new[] { "Prepare Stretch", "Finish Stretch" }, fixture.Calls);
        Assert.Same(stretched, dough.mesh);
        Assert.Equal(new[] { PhaseType.FreeTopping, PhaseType.Bake }, phases.PhaseOrder);
        // Stretch has left PhaseOrder, so the start begins with FreeTopping and the dough is not
        // stretched twice.
        phases.StartPhase();
        Assert.Equal(new[] { PhaseType.FreeTopping }, CookingFixture.Running());
    }
}
