/*
 * Checks how scripted input becomes what game code reads. A test queues actions on host.Input,
 * host.Step turns them into the state of the next frame, and Engine.Input is then read for that
 * frame. Nothing queued is visible before a step, so the order is always queue, step, read. The
 * type is written Engine.Input because plain Input would mean this namespace.
 */
namespace Engine.Tests.Input;

public class InputTests
{
    /// <summary>What finger 0 and the left button show on each frame, as "phase@x,y" or "-".</summary>
    static List<string> Frames(EngineHost host, int frames)
    {
        var seen = new List<string>();
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            // GetTouch(0) throws when there is no touch, so the count has to be checked first.
            if (Engine.Input.touchCount == 0) { seen.Add("-"); continue; }
            var touch = Engine.Input.GetTouch(0);
            string button = Engine.Input.GetMouseButtonDown(0) ? " down" : Engine.Input.GetMouseButtonUp(0) ? " up" : "";
            seen.Add($"{touch.phase}@{touch.position.X},{touch.position.Y}{button}");
        }
        return seen;
    }

    [Fact]
    public void A_press_and_release_given_in_one_frame_show_as_Began_then_Ended()
    {
        using var host = new EngineHost();
        host.Input.Press(new Vector2(100, 200));
        // Both actions come before the first step, yet the release must wait a frame; otherwise
        // code that polls once per frame would miss the tap.
        host.Input.Release();
        Assert.Equal(["Began@100,200 down", "Ended@100,200 up", "-"], Frames(host, 3));
    }

    [Fact]
    public void A_drag_shows_Began_Moved_Ended_and_a_held_still_finger_Stationary()
    {
        using var host = new EngineHost();
        host.Input.Press(new Vector2(10, 10));
        Assert.Equal(["Began@10,10 down"], Frames(host, 1));
        host.Input.MoveTo(new Vector2(15, 30));
        Assert.Equal(["Moved@15,30"], Frames(host, 1));
        // The delta is measured from the previous frame's position: (15, 30) - (10, 10) = (5, 20).
        Assert.Equal(new Vector2(5, 20), Engine.Input.GetTouch(0).deltaPosition);
        Assert.Equal(new Vector3(15, 30, 0), Engine.Input.mousePosition);
        Assert.True(Engine.Input.GetMouseButton(0));
        // A move and a release queued together share one frame: Ended already carries the new
        // position, with no Moved before it.
        host.Input.MoveTo(new Vector2(40, 30));
        host.Input.Release();
        Assert.Equal(["Ended@40,30 up", "-"], Frames(host, 2));
        Assert.Equal(["Stationary@40,30"], PressedStill(host));
    }

    /// <summary>
    /// The first step uses up the Began frame, so the frame returned is the second one, where the
    /// finger has not moved.
    /// </summary>
    static List<string> PressedStill(EngineHost host)
    {
        host.Input.Press(new Vector2(40, 30));
        host.Step();
        return Frames(host, 1);
    }

    [Fact]
    public void A_key_press_is_down_for_exactly_one_frame()
    {
        using var host = new EngineHost();
        host.Input.KeyPress(KeyCode.Escape);
        // Two presses of one key must not merge. Each takes a frame down and a frame up, so the
        // four steps read down, up, down, up.
        host.Input.KeyPress(KeyCode.Escape);
        var seen = new List<(bool down, bool held, bool any)>();
        for (int i = 0; i < 4; i++)
        {
            host.Step();
            seen.Add((Engine.Input.GetKeyDown(KeyCode.Escape), Engine.Input.GetKey(KeyCode.Escape), Engine.Input.anyKeyDown));
        }
        Assert.Equal([(true, true, true), (false, false, false), (true, true, true), (false, false, false)], seen);
    }

    [Fact]
    public void Without_a_source_nothing_is_pressed()
    {
        using var host = new EngineHost();
        // Removed after the host is made and before the step, so the step itself has to cope with
        // having no source.
        Engine.Input.SetSource(null);
        host.Step();
        Assert.Equal(0, Engine.Input.touchCount);
        Assert.False(Engine.Input.anyKeyDown);
        Assert.Throws<ArgumentOutOfRangeException>(() => Engine.Input.GetTouch(0));
    }
}
