/*
 * Covers the stretch phase from start to finish: the fresh dough, the locked next button, its
 * unlocking and pulse, and the delayed end after a tap. The tests feed OnStretchCollback with
 * shares directly, in place of the judge, so the thresholds are checked without moving any dough.
 * The phase has to be started before a share is reported, and effects that take time are read
 * after stepping the host.
 */
using Dravon;
using Pizza;

namespace Game.Tests.Stretch;

public class StretchPhaseTests
{
    [Fact]
    public void A_new_pizza_destroys_the_last_dough_and_lays_a_fresh_prepared_one_at_the_origin()
    {
        using var scene = new StretchScene();
        scene.StartStretch();
        var first = scene.Dough;
        scene.Phase.FinishPhase();

        scene.StartStretch();

        // The reference itself is not null; a destroyed object converts to false, which is what
        // this checks.
        Assert.False(first);
        Assert.True(scene.Dough);
        Assert.NotSame(first, scene.Dough);
        Assert.Equal(Vector3.Zero, scene.Dough.transform.position);
        Assert.Equal(601, scene.Dough.DisplacedVerts.Length);
        // Index 1 + 14 * 40 = 561 is the first vertex of the outermost ring, and its reach shows
        // that the dough has been prepared for the outline.
        Assert.True(scene.Dough.DisplacedVerts[1 + 14 * 40].maxDistance > 3f);
        Assert.True(scene.Dough.CompareTag("Dough"));
    }

    [Fact]
    public void The_next_button_is_shown_grey_and_deaf_to_taps_until_the_stretch_has_gone_far_enough()
    {
        using var scene = new StretchScene();
        scene.StartStretch();

        Assert.True(scene.Next.gameObject.activeSelf);
        Assert.False(scene.Next.MyImage!.raycastTarget);
        Assert.Equal(scene.Phase.offColor, scene.Next.buttonImage.MyImage!.color);
        Assert.Equal(scene.Phase.offShadowColor, scene.Next.shadowImage!.MyImage!.color);
        // At its plain size, so the pulse is not running yet.
        Assert.Equal(Vector3.One, scene.Next.transform.localScale);
    }

    [Theory]
    [InlineData(70, 15)]
    [InlineData(88, 18)]
    [InlineData(210, 43)]
    public void The_next_button_unlocks_at_the_first_judge_point_past_a_fifth_of_the_outline(int points, int unlocking)
    {
        using var scene = new StretchScene();
        scene.StartStretch();

        // The judge reports the share of its points reached after every point.
        for (int reached = 1; reached < unlocking; reached++)
        {
            // Rebuilds the share from the points left: with 14 of 70 reached it is 1 - 56 / 70, a
            // fifth and not past it, so the button stays locked until the fifteenth.
            scene.Phase.OnStretchCollback(1f - Mathf.Clamp((float)(points - reached) / points, 0f, 1f));
            Assert.False(scene.Next.MyImage!.raycastTarget, $"usable at point {reached}");
        }
        scene.Phase.OnStretchCollback(1f - Mathf.Clamp((float)(points - unlocking) / points, 0f, 1f));

        Assert.True(scene.Next.MyImage!.raycastTarget);
        Assert.Equal(scene.Phase.onColor, scene.Next.buttonImage.MyImage!.color);
        Assert.Equal(scene.Phase.onShadowColor, scene.Next.shadowImage!.MyImage!.color);
    }

    [Fact]
    public void Tapping_next_stops_the_presses_and_ends_the_phase_a_second_later_once()
    {
        using var scene = new StretchScene();
        var phases = PhaseManager.Instance!;
        // Started through the manager, because the test ends by asking it which phase came next.
        phases.StartPhase();
        var phase = scene.Phase;
        phase.OnStretchCollback(0.5f);

        phase.CompleteStretch();
        // The second tap must neither end the phase early nor end it twice, which would carry the
        // manager beyond AutoTopping.
        phase.CompleteStretch();
        Assert.True(phase.isMyPhase);
        scene.Press(0f, 0f);
        scene.Host.Step(2);
        Assert.False(scene.Operation.canStretch);

        // After 57 frames the phase still runs and by 67 it is over, which brackets the one-second
        // wait.
        scene.Host.Step(55);
        Assert.True(phase.isMyPhase);
        scene.Host.Step(10);
        Assert.False(phase.isMyPhase);
        Assert.False(phase.gameObject.activeSelf);
        // The button goes with the stretch, so it lies under none of the screens that follow.
        Assert.False(scene.Next.gameObject.activeSelf);
        Assert.Equal(PhaseType.AutoTopping, phases.CurrentPhase.MyPhaseType);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(4, false)]
    public void The_next_button_pulses_once_past_four_fifths_on_the_first_pizza_only(int served, bool pulses)
    {
        using var scene = new StretchScene(served);
        scene.StartStretch();
        // Exactly four fifths does not start the pulse; the share has to go past it.
        scene.Phase.OnStretchCollback(0.8f);
        Assert.False(scene.Phase.showTutorial);

        scene.Phase.OnStretchCollback(0.85f);
        // A second report past the mark comes while the pulse is already running.
        scene.Phase.OnStretchCollback(0.9f);
        scene.Host.Step(30);

        Assert.Equal(pulses, scene.Phase.showTutorial);
        Assert.Equal(pulses, scene.Next.transform.localScale.X > 1.05f);

        scene.Phase.FinishPhase();
        // After the pulse, finishing the phase must leave the button at its place on the screen,
        // ready for the next pizza.
        if (pulses) Assert.Equal(new Vector2(0f, 330f), scene.Next.MyAnchoredPos);
    }

    [Fact]
    public void The_pulse_starts_again_on_no_later_pizza_of_the_scene()
    {
        using var scene = new StretchScene(0);
        scene.StartStretch();
        scene.Phase.OnStretchCollback(0.9f);
        scene.Phase.FinishPhase();
        // The scale already under way runs out.
        scene.Host.Step(90);

        scene.StartStretch();
        scene.Phase.OnStretchCollback(0.9f);
        scene.Host.Step(30);

        // The share is past four fifths again, yet the scale stays at one: the pulse is spent for
        // this scene, although it was built with no pizza served.
        Assert.Equal(Vector3.One, scene.Next.transform.localScale);
    }
}
