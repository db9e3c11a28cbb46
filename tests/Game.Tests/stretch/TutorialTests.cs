/*
 * Checks the timing, motion and visibility of the stretch hint. One test pulls the Play coroutine
 * by hand, so its yielded waits and frame-by-frame positions can be read directly; the others go
 * through Show and Hide and let the engine run the hint for a count of frames. The tests open an
 * EngineHost, build the hint in it and take one Step, which leaves its parts hidden, before they
 * start it.
 */
using System.Collections;
using Content;
using Dravon;
using Engine.UI;
using Pizza;

namespace Game.Tests.Stretch;

public class TutorialTests
{
    static readonly Color Dim = new(0.7f, 0.7f, 0.7f, 0.8f);

    static Tutorial_Stretch Hint()
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        canvas.gameObject.AddComponent<CanvasScaler>();
        return StretchJudgeBuilder.Tutorial(canvas.transform);
    }

    static string Shown(Tutorial_Stretch hint) =>
        $"{(hint.prevImage.gameObject.activeSelf ? "hand" : "-")} {(hint.afterImage.gameObject.activeSelf ? "press" : "-")} {(hint.text.gameObject.activeSelf ? "caption" : "-")}";

    static Color Caption(Tutorial_Stretch hint) => hint.text.GetComponent<Text>()!.color;

    static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Takes one step of the coroutine and returns the wait it asks for. The wait is not spent: the
    /// next MoveNext carries on at once, with engine time unmoved.
    /// </summary>
    static float Wait(IEnumerator play)
    {
        Assert.True(play.MoveNext());
        return Assert.IsType<WaitForSeconds>(play.Current).seconds;
    }

    static Vector2 Around(Vector2 origin, float degrees, float radius) => origin + DravonMath.DegToVec(degrees) * radius;

    [Fact]
    public void The_hint_is_hidden_when_the_scene_starts()
    {
        using var host = new EngineHost();
        var hint = Hint();
        host.Step();
        Assert.Equal("- - -", Shown(hint));
    }

    [Fact]
    public void One_turn_approaches_presses_spirals_out_half_turns_and_rests_before_the_next()
    {
        using var host = new EngineHost();
        var hint = Hint();
        host.Step();
        Vector2 origin = hint.prevImage.MyAnchoredPos;
        IEnumerator play = hint.Play();

        Assert.Equal(0.5f, Wait(play));
        Assert.Equal("- - caption", Shown(hint));
        Assert.Equal(Dim, Caption(hint));

        // The 0.5 s lead-in above is asked for once. The rest that closes a turn is also the pause
        // before the next approach, so the second pass begins straight with 1.2 s and shows that
        // the state was put back.
        for (int turn = 0; turn < 2; turn++)
        {
            Assert.Equal(1.2f, Wait(play));
            Assert.Equal("hand - caption", Shown(hint));
            // The approach starts 90 to the right, see-through (its first frame's step already taken).
            Assert.InRange(hint.prevImage.MyAnchoredPos.X - origin.X, 80f, 90f);
            Assert.Equal(origin.Y, hint.prevImage.MyAnchoredPos.Y, 1e-3f);
            Assert.InRange(hint.prevImage.GetComponent<Image>()!.color.a, 0f, 0.1f);

            Assert.Equal(0.2f, Wait(play));
            Assert.Equal("- press caption", Shown(hint));
            Near(origin, hint.afterImage.MyAnchoredPos);
            Assert.Equal(Color.white, hint.afterImage.GetComponent<Image>()!.color);

            // A turn of 2 s, out to the full radius at 80 % of it, then a half turn of 1 s, each
            // placed by the time the frames took.
            float frame = Time.deltaTime;
            // The engine is not stepped inside this loop, so the delta read above stays fixed and
            // these sums repeat the coroutine's own clocks.
            float spiral = 0f, halfTurn = 0f;
            int frames = 0;
            while (true)
            {
                Assert.True(play.MoveNext());
                if (play.Current != null) break;
                // At spiral = 0.8 the turn is 40 % done: 144 degrees at radius 60. From 1.6 on the
                // radius stays 120, and the half turn runs from 360 to 540 degrees.
                Vector2 want = spiral < 2f
                    ? Around(origin, spiral / 2f * 360f, 120f * MathF.Min(spiral / 2f / 0.8f, 1f))
                    : Around(origin, halfTurn * 180f + 360f, 120f);
                Near(want, hint.afterImage.MyAnchoredPos);
                Assert.Equal(Color.white, Caption(hint));
                // Added after the check, so the first frame is expected at time 0. What the spiral
                // runs over 2 s is dropped: the half turn starts from 0.
                if (spiral < 2f) spiral += frame;
                else halfTurn += frame;
                frames++;
            }
            // Three seconds of frames, give or take the rounding of their summed times.
            Assert.InRange(frames, 179, 182);
            Assert.Equal(0.5f, Assert.IsType<WaitForSeconds>(play.Current).seconds);
            Assert.Equal("- - caption", Shown(hint));
            Assert.Equal(Dim, Caption(hint));
        }
    }

    [Fact]
    public void Hide_mid_turn_leaves_everything_hidden_and_Show_starts_over_from_the_hands_rest()
    {
        using var host = new EngineHost();
        var hint = Hint();
        host.Step();
        Vector2 origin = hint.prevImage.MyAnchoredPos;
        hint.Show();
        // Half a second of caption, 1.2 s of approach, 0.2 s of press, then into the spiral.
        host.Step(150);
        Assert.Equal("- press caption", Shown(hint));
        Assert.NotEqual(origin, hint.afterImage.MyAnchoredPos);

        hint.Hide();
        // A turn left running would have finished its last 2.4 s, rested 0.5 s and brought the
        // hand back within these 3.3 s.
        host.Step(200);
        Assert.Equal("- - -", Shown(hint));

        hint.Show();
        host.Step();
        Assert.Equal("- - caption", Shown(hint));
        Assert.Equal(Dim, Caption(hint));
        host.Step(30);
        Assert.Equal("hand - caption", Shown(hint));
        // 121 frames since Show are about 2 s, just past the 1.9 s at which the spiral begins.
        host.Step(90);
        Assert.Equal("- press caption", Shown(hint));
        Near(origin, hint.prevImage.MyAnchoredPos);
    }

    [Fact]
    public void A_second_Show_restarts_the_turn_instead_of_running_two()
    {
        using var host = new EngineHost();
        var hint = Hint();
        host.Step();
        hint.Show();
        host.Step(150);
        hint.Show();
        host.Step();
        Assert.Equal("- - caption", Shown(hint));
        host.Step(30);
        Assert.Equal("hand - caption", Shown(hint));
    }
}
