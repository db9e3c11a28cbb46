/*
 * Drives simulated touches through the stretch operation and checks which presses reach the dough.
 * Most tests swap the target for a PressRecorder, so they read the presses themselves, while the
 * hint and drag tests keep the real dough. A touch has to meet the dough once to set canStretch,
 * after which it presses anywhere on the table until it is lifted. Each touch change needs a host
 * step before its effect can be read.
 */
using Dravon;
using Game.Tests.Framework.World;
using Pizza;

namespace Game.Tests.Stretch;

public class StretchOperationTests
{
    // The dough's own collider stays where it was built; the recorder takes its presses.
    static PressRecorder Recording(StretchScene scene)
    {
        // The stretch is started first, and only then is the target replaced, so the recorder is
        // what the later touches press.
        scene.StartStretch();
        var recorder = new GameObject("Recorder").AddComponent<PressRecorder>();
        scene.Operation.targetDough = recorder;
        return recorder;
    }

    [Fact]
    public void A_touch_that_begins_off_the_dough_presses_nothing_until_it_slides_onto_it_and_then_presses_on_the_table_too()
    {
        using var scene = new StretchScene();
        var recorder = Recording(scene);

        scene.Press(3f, 0f);
        scene.Host.Step();
        Assert.False(scene.Operation.canStretch);
        // StartStretch is called for the touch even though it began off the dough.
        Assert.Equal(1, recorder.Starts);
        scene.MoveTo(2.5f, 0f);
        scene.Host.Step(3);
        Assert.Empty(recorder.Presses);

        scene.MoveTo(0.4f, 0f);
        scene.Host.Step();
        Assert.True(scene.Operation.canStretch);
        Assert.Single(recorder.Presses);

        scene.MoveTo(3f, 0.5f);
        scene.Host.Step();
        // Now at x = 3, where the first touch pressed nothing: once armed, the touch no longer has
        // to meet the dough.
        Assert.Equal(2, recorder.Presses.Count);
        WorldFixture.Near(new Vector3(3f, 1.5f, 0.5f), recorder.Presses[^1].Point, 0.02f);
    }

    [Fact]
    public void A_touch_that_slides_off_the_dough_keeps_pressing_at_the_table_point_with_its_step_as_speed()
    {
        using var scene = new StretchScene();
        var recorder = Recording(scene);

        scene.Press(0.3f, 0f);
        scene.Host.Step();
        scene.MoveTo(0.5f, 0f);
        scene.Host.Step();
        scene.MoveTo(3f, 0f);
        scene.Host.Step();

        var (info, point, speed) = recorder.Presses[^1];
        Assert.Equal(TouchInfo.Moved, info);
        WorldFixture.Near(new Vector3(3f, 1.5f, 0f), point, 0.02f);
        // The step from where the ray met the dome, a little short of 0.5 seen from the camera above.
        Assert.Equal(2.5f, speed, 0.05f);
        // The remembered point lies on the table at height 0, while the press handed to the dough
        // is raised to 1.5.
        WorldFixture.Near(new Vector3(3f, 0f, 0f), scene.Operation.prevTapPos, 0.02f);
        WorldFixture.Near(Vector3.UnitX, scene.Operation.stretchDirection, 0.01f);
    }

    [Fact]
    public void A_finger_held_still_on_the_dough_presses_every_frame_at_speed_zero()
    {
        using var scene = new StretchScene();
        var recorder = Recording(scene);

        scene.Press(0.2f, 0.2f);
        scene.Host.Step();
        scene.MoveTo(0.4f, 0.2f);
        scene.Host.Step(6);

        // Seven frames have run but only six presses were made: the frame in which the touch
        // begins gives none. The first of the six is the move, the other five are the finger at
        // rest.
        Assert.Equal(6, recorder.Presses.Count);
        Assert.True(recorder.Presses[0].Speed > 0f);
        for (int i = 1; i < 6; i++)
        {
            Assert.Equal(TouchInfo.Stationary, recorder.Presses[i].Info);
            Assert.Equal(0f, recorder.Presses[i].Speed, 1e-5f);
        }
    }

    [Fact]
    public void Lifting_the_finger_disarms_the_touch_and_the_next_one_must_find_the_dough_again()
    {
        using var scene = new StretchScene();
        var recorder = Recording(scene);
        scene.Press(0.2f, 0f);
        scene.Host.Step();
        scene.Release();
        scene.Host.Step();
        Assert.False(scene.Operation.canStretch);

        scene.Press(3f, 0f);
        scene.Host.Step();
        scene.MoveTo(3.5f, 0f);
        scene.Host.Step(2);

        // Neither touch pressed: the first was lifted before it moved, and the second stayed off
        // the dough. Had canStretch outlived the lift, the second would have pressed at 3.5.
        Assert.Empty(recorder.Presses);
        Assert.Equal(2, recorder.Starts);
    }

    /// <summary>
    /// The hint depends on the pizzas already served: 0, 1 and 2 are the first three, so 2 still
    /// shows it and 3 does not.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(7, false)]
    public void The_hand_hint_shows_on_the_first_three_pizzas_until_a_press_moves_the_dough(int served, bool shown)
    {
        using var scene = new StretchScene(served);
        var caption = scene.Operation.tutorial!.text.gameObject;
        scene.StartStretch();
        scene.Host.Step(40);
        Assert.Equal(shown, scene.Operation.showTutorial);
        Assert.Equal(shown, caption.activeSelf);
        Assert.Equal(shown, scene.Operation.tutorial.prevImage.gameObject.activeSelf);
        Assert.False(scene.Operation.isFirstForced);

        scene.Press(0.2f, 0f);
        scene.Host.Step();
        // Touching down alone leaves the hint in place; it goes with the first press that moves
        // the dough, one frame later.
        Assert.Equal(shown, caption.activeSelf);
        scene.MoveTo(0.4f, 0f);
        scene.Host.Step();

        // Set whether or not a hint was shown, so it also holds for the rows with 3 and 7 served.
        Assert.True(scene.Operation.isFirstForced);
        Assert.False(caption.activeSelf);
        Assert.False(scene.Operation.tutorial.prevImage.gameObject.activeSelf);
    }

    [Fact]
    public void A_real_drag_on_the_kitchen_dough_stretches_it_out_to_the_outline()
    {
        using var scene = new StretchScene();
        scene.StartStretch();
        var dough = scene.Dough;

        scene.Press(0f, 0f);
        scene.Host.Step();
        // Ninety even steps of 0.05 bring the finger from the centre to 4.5 along plus x.
        for (int f = 1; f <= 90; f++)
        {
            scene.MoveTo(4.5f * f / 90f, 0f);
            scene.Host.Step();
        }
        scene.Release();
        // Gives the dough time to come to rest after the release before its rim is measured.
        scene.Host.Step(60);

        // Ring 14 is the outermost and angle 0 lies on plus x, the line of the drag.
        var rim = dough.DisplacedVerts[StretchFixture.Vertex(14, 0)];
        Assert.True(rim.isFixed);
        // The rim is held at 5 / 1.1, about 4.55, a little inside the outline's radius of 5.
        Assert.Equal(StretchFixture.Radius / 1.1f, StretchFixture.Flat(dough.Verts[rim.index]), 0.05f);
    }
}
