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

            for (int n = 0; n < 90; n++)
            {
                Assert.Equal(2f / 90f, Wait(play), 1e-6f);
                Near(Around(origin, n * 4f, 120f * MathF.Min(n / 72f, 1f)), hint.afterImage.MyAnchoredPos);
                Assert.Equal(Color.white, Caption(hint));
            }
            for (int b = 0; b < 45; b++)
            {
                Assert.Equal(1f / 45f, Wait(play), 1e-6f);
                Near(Around(origin, b * 4f + 360f, 120f), hint.afterImage.MyAnchoredPos);
            }

            Assert.Equal(0.5f, Wait(play));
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
        host.Step(200);
        Assert.Equal("- - -", Shown(hint));

        hint.Show();
        host.Step();
        Assert.Equal("- - caption", Shown(hint));
        Assert.Equal(Dim, Caption(hint));
        host.Step(30);
        Assert.Equal("hand - caption", Shown(hint));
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
