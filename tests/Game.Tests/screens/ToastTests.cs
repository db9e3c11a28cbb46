/*
 * Pins down when a toast is merged with an earlier one and how it moves through its life. Both
 * tests build a host and a tip widget, pop tips through PopTip and then step whole frames, reading
 * the result from the widget's children, since a live toast is a child of it.
 */
using Content;
using Engine.UI;
using Pizza;

namespace Game.Tests.Screens;

/// <summary>The toasts on the authored template: repeats within 0.3 s show once, each toast lives 0.8 s of real time.</summary>
public sealed class ToastTests
{
    public static TheoryData<string, int, string, int> Pairs => new()
    {
        // first text, frames until the second, second text, toasts shown
        { "该食材已达到最大值", 0, "该食材已达到最大值", 1 },
        { "该食材已达到最大值", 12, "该食材已达到最大值", 1 },
        { "该食材已达到最大值", 24, "该食材已达到最大值", 2 },
        { "该食材已达到最大值", 0, "视频打开失败！", 2 },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void The_same_text_again_within_a_short_while_shows_once(string first, int frames, string second, int shown)
    {
        using var host = new ServicesHost();
        var tips = ToastBuilder.Build();
        tips.PopTip(first);
        // The gaps are frames at 60 a second: 12 is 0.2 s, inside the 0.3 s window, and 24 is 0.4
        // s, outside it yet short of the 0.8 s life, so both toasts still count.
        host.Engine.Step(frames);
        tips.PopTip(second);
        Assert.Equal(shown, tips.transform.childCount);
    }

    [Fact]
    public void A_toast_rises_fades_and_goes_in_real_time_while_game_time_stands_still()
    {
        using var host = new ServicesHost();
        var tips = ToastBuilder.Build();
        Time.timeScale = 0f;
        tips.PopTip("该食材已达到最大值");
        var toast = (RectTransform)tips.transform.GetChild(0);
        Assert.Equal("该食材已达到最大值", toast.GetComponentInChildren<Text>()!.text);
        host.Engine.Step(24);
        Assert.Equal(100f, toast.anchoredPosition.Y, 1f);
        Assert.Equal(1f, toast.GetComponent<CanvasGroup>()!.alpha);
        host.Engine.Step(24);
        Assert.True(toast.GetComponent<CanvasGroup>()!.alpha < 0.5f);
        Assert.True(toast.anchoredPosition.Y > 250f);
        // Fifty frames in all, about 0.83 s, just past the toast's life.
        host.Engine.Step(2);
        Assert.False(toast);
        Time.timeScale = 1f;
    }
}
