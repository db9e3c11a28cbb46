/*
 * Builds gauge and step-bar widgets in code on an empty canvas, steps the host frame by frame and
 * checks what their animations have reached. Each test starts its own host first and wires the
 * widgets by hand. Waits are given in frames, at 60 to the second, and are longer than the
 * animation wherever an end state is checked.
 */
using Content;
using Dravon;
using Pizza;

namespace Game.Tests.Phases.Gauges;

public sealed class ProgressWidgetTests
{
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// Gives each widget both easing curves its animations may read, and a white image, so that a
    /// grey one can only have been coloured by the code under test.
    /// </summary>
    static T Widget<T>(Transform canvas, string name) where T : ImageParts
    {
        var widget = UiBuild.Widget<T>(name, canvas, new Rect(0, 0, 100, 20), Color.white);
        widget.movementCurve = Curves.EaseOut();
        widget.scaleCurve = Curves.EaseOut();
        return widget;
    }

    [Fact]
    public void A_phase_gauge_activated_but_never_shown_stays_invisible_and_a_shown_one_pops_to_full_size()
    {
        using var host = SteppedHost.Start();
        var canvas = UiBuild.Canvas("Canvas", 0);
        var box = UiBuild.Box("PhaseGauge", canvas, new Rect(0, 0, 300, 100));
        // The box stays inactive until icon, gauge and curve are assigned, so that whatever the
        // component does on waking finds its fields filled.
        box.gameObject.SetActive(false);
        var icon = Widget<ImageParts>(box, "Icon");
        var fill = Widget<ImageParts>(box, "Fill");
        var gauge = Widget<GaugeParts>(box, "Gauge");
        gauge.fillArea = fill;
        var phase = box.gameObject.AddComponent<PhaseGauge>();
        phase.icon = icon;
        phase.gauge = gauge;
        phase.movementCurve = Curves.EaseOut();
        box.gameObject.SetActive(true);
        phase.Activate();
        // Half a second is given for a wrong pop-up to show itself; activation alone must leave
        // both scales at zero.
        host.Step(30);
        Assert.Equal((Vector3.Zero, Vector3.Zero), (icon.LocalScale, gauge.LocalScale));

        phase.Show(null);
        host.Step(90);
        Assert.Equal(1f, icon.LocalScale.X, 3);
        Assert.Equal(1f, gauge.LocalScale.X, 3);
        phase.HideUI();
        host.Step(30);
        Assert.Equal((Vector3.Zero, Vector3.Zero), (icon.LocalScale, gauge.LocalScale));
    }

    [Theory]
    [InlineData(1.3f, 0.5f, 1f, true)]
    [InlineData(0.4f, 0f, 0.4f, true)]
    [InlineData(0f, 0.5f, 0f, false)]
    public void A_child_gauge_fills_to_the_clamped_rate_and_calls_back_only_when_it_moved(float rate, float seconds, float filled, bool calledBack)
    {
        using var host = SteppedHost.Start();
        var canvas = UiBuild.Canvas("Canvas", 0);
        var child = Widget<ChildGauge>(canvas, "Child");
        // An image shows a partial fill only when its type is Filled.
        child.MyImage!.type = Engine.UI.Image.Type.Filled;
        child.Init();
        bool called = false;
        child.UpdateFillAmount(rate, seconds, () => called = true);
        // Two frames are added for the end of the movement and its callback: 0.5 s gives 32
        // frames, 0 s gives 2. A rate of 1.3 ends at 1, while a rate of 0 is where the gauge
        // already stands, so nothing moves and no callback comes.
        host.Step(seconds <= 0f ? 2 : (int)(seconds * 60f) + 2);
        Assert.Equal(filled, child.FillAmount, 3);
        Assert.Equal(calledBack, called);
    }

    [Fact]
    public void A_step_bar_lights_one_dot_and_a_clear_pops_its_mark_and_returns_the_bar_to_rest()
    {
        using var host = SteppedHost.Start();
        var canvas = UiBuild.Canvas("Canvas", 0);
        var box = UiBuild.Box("StepBar", canvas, new Rect(0, 0, 600, 100));
        box.gameObject.SetActive(false);
        // The dots are never put into dotList by the test; the bar gathers them from its children,
        // so they must exist before Activate.
        for (int i = 0; i < 3; i++)
        {
            var dot = Widget<StepIcon>(box, "Dot" + i);
            dot.innerIcon = Widget<ImageParts>(dot.transform, "Mark");
        }
        var bar = box.gameObject.AddComponent<StepBar>();
        bar.movementCurve = Curves.EaseOut();
        bar.scaleCurve = Curves.EaseOut();
        box.gameObject.SetActive(true);
        bar.Activate();
        Assert.Equal(3, bar.dotList.Count);
        Assert.Equal(new Vector2(0f, 65f), bar.MyAnchoredPos);

        bar.UpdateState(1);
        Assert.Equal([Grey, Color.white, Grey], bar.dotList.ConvertAll(dot => dot.MyImage!.color));
        // An index past the last dot is accepted and lights none, which turns the dot lit before
        // grey again.
        bar.UpdateState(5);
        Assert.Equal([Grey, Grey, Grey], bar.dotList.ConvertAll(dot => dot.MyImage!.color));

        bool done = false;
        bar.OnClear(2, () => done = true);
        // Half a second into the clear the bar is away from its rest height of 65, below zero,
        // with the mark of dot 2 switched on. The callback must then come within another 2.5 s,
        // with the bar back at rest.
        host.Step(30);
        Assert.True(bar.dotList[2].innerIcon.gameObject.activeSelf);
        Assert.True(bar.MyAnchoredPos.Y < 0f);
        Assert.True(host.RunUntil(() => done, 2.5f));
        Assert.Equal(new Vector2(0f, 65f), bar.MyAnchoredPos);
    }
}
