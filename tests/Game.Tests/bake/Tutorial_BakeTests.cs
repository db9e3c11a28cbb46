using Content;
using Dravon;
using Game.Tests.Framework.UI;
using Pizza;

namespace Game.Tests.Bake;

/// <summary>The pull hint's hands, as authored.</summary>
public sealed class Tutorial_BakeTests
{
    sealed class Hint : IDisposable
    {
        public readonly EngineHost Host = WidgetFixture.Host();
        public readonly Tutorial_Bake Pull;
        public readonly Vector2 Home;

        public Hint()
        {
            Pull = BakeScreenBuilder.Build(UiBuild.Canvas("Game", 0), UiBuild.Canvas("Tutorial", 50)).Pull;
            Host.Step();
            Home = Pull.prevImage.MyAnchoredPos;
        }

        public ImageParts Prev => Pull.prevImage;

        public ImageParts After => Pull.afterImage;

        /// <summary>Steps to <paramref name="seconds"/> after the call that started the hint.</summary>
        public void At(float seconds) => Host.Step((int)MathF.Round(seconds / WidgetFixture.Frame));

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Both_hands_are_hidden_when_the_scene_starts()
    {
        using var hint = new Hint();
        Assert.False(hint.Prev.gameObject.activeSelf);
        Assert.False(hint.After.gameObject.activeSelf);
    }

    public static TheoryData<float, bool, bool, float, float, float> Steps => new()
    {
        // seconds after Show(Pull), hand before shown, pulling hand shown, the shown hand's offset from home: x, least y, most y
        { 0.3f, false, false, 0f, 0f, 0f },
        { 0.75f, true, false, 1f, 0f, 0f },      // sliding in from the side, more than halfway there
        { 1.25f, true, false, 0f, 0f, 0f },
        { 1.4f, false, true, 0f, 0f, 0f },       // the hand grips
        { 2.5f, false, true, 0f, -300f, -150f }, // pulling down, easing out
        { 3.6f, false, true, 0f, -300f, -300f }, // faded where it stopped
        { 3.95f, true, false, 1f, 0f, 0f },      // the next round, 3.2 s after the first
        { 4.45f, true, false, 0f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void The_pull_hint_slides_a_hand_in_then_pulls_it_down_and_fades_it_round_after_round(float seconds, bool prevShown, bool afterShown, float x, float leastY, float mostY)
    {
        using var hint = new Hint();
        hint.Pull.Show(Tutorial_Bake.Type.Pull);
        hint.At(seconds);
        Assert.Equal(prevShown, hint.Prev.gameObject.activeSelf);
        Assert.Equal(afterShown, hint.After.gameObject.activeSelf);
        var shown = prevShown ? hint.Prev : afterShown ? hint.After : null;
        if (shown == null) return;
        var offset = shown.MyAnchoredPos - hint.Home;
        if (x > 0f) Assert.InRange(offset.X, x, 45f);
        else Assert.Equal(0f, offset.X, 1);
        Assert.InRange(offset.Y, leastY - 0.1f, mostY + 0.1f);
    }

    [Fact]
    public void The_pulling_hand_fades_out_before_the_next_round()
    {
        using var hint = new Hint();
        hint.Pull.Show(Tutorial_Bake.Type.Pull);
        hint.At(2.65f);
        Assert.Equal(1f, hint.After.MyImage!.color.a, 3);
        hint.At(0.35f);
        Assert.InRange(hint.After.MyImage!.color.a, 0.4f, 0.6f);
        hint.At(0.45f);
        Assert.Equal(0f, hint.After.MyImage!.color.a, 3);
    }

    [Fact]
    public void Showing_the_pull_twice_starts_it_over_with_one_round_running()
    {
        using var hint = new Hint();
        hint.Pull.Show(Tutorial_Bake.Type.Pull);
        hint.At(1.3f);
        hint.Pull.Show(Tutorial_Bake.Type.Pull);
        Assert.False(hint.Prev.gameObject.activeSelf);
        Assert.False(hint.After.gameObject.activeSelf);
        hint.At(0.3f);
        Assert.False(hint.Prev.gameObject.activeSelf);
        hint.At(0.5f);
        Assert.True(hint.Prev.gameObject.activeSelf);
        // A second round would have switched the pulling hand on by now.
        Assert.False(hint.After.gameObject.activeSelf);
    }

    [Fact]
    public void Push_stops_the_pull_and_leaves_the_hands_as_they_were()
    {
        using var hint = new Hint();
        hint.Pull.Show(Tutorial_Bake.Type.Pull);
        hint.At(2f);
        hint.Pull.Show(Tutorial_Bake.Type.Push);
        // The round would have switched the pulling hand off and the other on by now.
        hint.At(3f);
        Assert.True(hint.After.gameObject.activeSelf);
        Assert.False(hint.Prev.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.9f)]
    [InlineData(2.5f)]
    public void Hide_at_any_step_hides_both_hands_for_good(float seconds)
    {
        using var hint = new Hint();
        hint.Pull.Show(Tutorial_Bake.Type.Pull);
        hint.At(seconds);
        hint.Pull.Hide();
        Assert.False(hint.Prev.gameObject.activeSelf);
        Assert.False(hint.After.gameObject.activeSelf);
        hint.At(5f);
        Assert.False(hint.Prev.gameObject.activeSelf);
        Assert.False(hint.After.gameObject.activeSelf);
    }
}
