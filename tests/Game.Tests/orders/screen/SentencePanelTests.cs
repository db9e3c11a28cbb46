/*
 * Tests the sentence panel's fades and swell by stepping the engine host and reading the canvas
 * group's alpha and the panel's scale. Panel must be called after the host is created, since it
 * puts the panel on that host's canvas.
 */
using Engine.UI;
using Game.Tests.Framework.UI;
using Pizza;

namespace Game.Tests.Orders.Screen;

public class SentencePanelTests
{
    /// <summary>
    /// Rounds up, so the time stepped never falls short of the seconds asked for.
    /// </summary>
    static int Frames(float seconds) => (int)MathF.Ceiling(seconds / WidgetFixture.Frame);

    static (SentenceUI, CanvasGroup) Panel()
    {
        var panel = WidgetFixture.MakeOverImage<SentenceUI>("sentence", WidgetFixture.Canvas(), Vector2.Zero, new Vector2(600f, 200f));
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        panel.Prepare();
        return (panel, group);
    }

    // Fades in over 0.2 s, then swells from 1 to 1.065 over 0.3 s; each step ends a frame late.
    [Theory]
    [InlineData(0.1f, 0.4f, 0.6f, 1f, 1f)]
    [InlineData(0.35f, 1f, 1f, 1f, 1.065f)]
    [InlineData(0.7f, 1f, 1f, 1.065f, 1.065f)]
    public void Shown_panel_fades_in_then_swells(float after, float alphaFrom, float alphaTo, float scaleFrom, float scaleTo)
    {
        using var host = WidgetFixture.Host();
        var (panel, group) = Panel();
        Assert.Equal(0f, group.alpha);

        panel.Show();
        // The fade and the swell end at about 0.5 s together: 0.1 s falls inside the fade, 0.35 s
        // inside the swell and 0.7 s after both.
        host.Step(Frames(after));

        Assert.InRange(group.alpha, alphaFrom, alphaTo);
        Assert.InRange(panel.LocalScale.X, scaleFrom - 1e-4f, scaleTo + 1e-4f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_fade_without_length_lands_in_its_first_frame(float duration)
    {
        using var host = WidgetFixture.Host();
        var (panel, group) = Panel();
        panel.ChangeAlpha(0.5f, duration);
        // Read without stepping the host, so the value must be set within the ChangeAlpha call.
        Assert.Equal(0.5f, group.alpha, 3);
    }

    [Fact]
    public void Hiding_clears_the_panel_at_once_and_a_new_fade_stops_the_running_one()
    {
        using var host = WidgetFixture.Host();
        var (panel, group) = Panel();
        panel.Show();
        host.Step(3);
        panel.ChangeAlpha(1f, 0f, 1f, null);
        host.Step(Frames(0.5f));
        // Halfway through the one-second fade alpha is near 0.5; Show's 0.2 s fade, had it gone
        // on, would have reached 1 by now.
        Assert.InRange(group.alpha, 0.4f, 0.6f);

        panel.Hide();
        Assert.Equal(0f, group.alpha);
    }
}
