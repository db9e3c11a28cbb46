/*
 * Checks the bake button's showing, switching, idle pulse and click on the screen that
 * BakeScreenBuilder makes. Make builds the engine, event system and screen and steps one frame,
 * and each test then calls ShowButton before expecting a usable button. Timing is measured by
 * Scales, which steps the host and samples the button's scale once per frame, so its list index
 * stands for elapsed time.
 */
using System.Linq;
using Content;
using Dravon;
using Game.Tests.Framework.UI;
using Pizza;

namespace Game.Tests.Bake;

/// <summary>The placing screen's bake and cheese buttons, as authored.</summary>
public sealed class BakeButtonTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it, which the tests do through a
    /// discarded-looking using variable.
    /// </summary>
    static (EngineHost, BakeButton) Make()
    {
        var host = WidgetFixture.Host();
        new GameObject("EventSystem").AddComponent<Engine.UI.EventSystem>();
        var game = UiBuild.Canvas("Game", 0);
        var built = BakeScreenBuilder.Build(game, UiBuild.Canvas("Tutorial", 50));
        host.Step();
        return (host, built.Bake);
    }

    /// <summary>The button's scale over the next <paramref name="seconds"/>, a frame each.</summary>
    static List<float> Scales(EngineHost host, BakeButton button, float seconds)
    {
        var scales = new List<float>();
        // Rounding keeps a quotient that lands just under a whole number from losing a frame.
        for (int i = 0; i < (int)MathF.Round(seconds / WidgetFixture.Frame); i++)
        {
            host.Step();
            scales.Add(button.LocalScale.X);
        }
        return scales;
    }

    [Fact]
    public void A_bake_button_cannot_be_switched_on_before_it_is_shown_and_stays_usable_after()
    {
        var (host, button) = Make();
        using var _ = host;
        // Activate ahead of ShowButton must leave the object inactive. Once shown, a Deactivate
        // and Activate pair leaves the object active.
        button.Activate();
        Assert.False(button.gameObject.activeSelf);
        button.ShowButton(false);
        Assert.True(button.gameObject.activeSelf);
        button.Deactivate();
        button.Activate();
        Assert.True(button.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(true, 21.9f, false)]
    [InlineData(true, 22.5f, true)]
    [InlineData(false, 30f, false)]
    public void A_shown_button_with_appeal_pulses_from_twenty_two_seconds_on(bool appeal, float seconds, bool pulsed)
    {
        var (host, button) = Make();
        using var _ = host;
        button.ShowButton(appeal);
        var scales = Scales(host, button, seconds);
        // The rows straddle the 22-second mark: 21.9 ends before the first pulse, while 22.5
        // leaves half a second for the scale to pass 1.1.
        Assert.Equal(pulsed, scales.Max() > 1.1f);
    }

    [Fact]
    public void Pulses_come_every_two_seconds()
    {
        var (host, button) = Make();
        using var _ = host;
        button.ShowButton(true);
        var scales = Scales(host, button, 27f);
        var starts = new List<float>();
        // A start is a frame where the scale rises above 1 from rest. Sample i is taken after i +
        // 1 steps, hence the i + 1 in the time. In 27 seconds the starts fall near 22, 24 and 26,
        // and the next, at 28, is outside the window.
        for (int i = 1; i < scales.Count; i++)
            if (scales[i] > 1f && scales[i - 1] <= 1f) starts.Add((i + 1) * WidgetFixture.Frame);
        Assert.Equal(3, starts.Count);
        for (int i = 0; i < starts.Count; i++) Assert.InRange(starts[i], 22f + 2f * i - 0.05f, 22f + 2f * i + 0.05f);
    }

    [Fact]
    public void Switching_a_pulsing_button_off_stops_the_pulse_at_full_size()
    {
        var (host, button) = Make();
        using var _ = host;
        button.ShowButton(true);
        // 22.3 seconds falls inside the first pulse, so the button is larger than 1 when it is
        // switched off.
        Scales(host, button, 22.3f);
        Assert.True(button.LocalScale.X > 1f);
        button.Deactivate();
        Assert.Equal(Vector3.One, button.LocalScale);
        button.Activate();
        // Six seconds would hold several pulses at one every two seconds, so a flat scale shows
        // that switching on again does not resume them.
        Assert.All(Scales(host, button, 6f), scale => Assert.Equal(1f, scale));
    }

    [Fact]
    public void A_tap_on_a_shown_button_clicks_it_at_once()
    {
        var (host, button) = Make();
        using var _ = host;
        int clicks = 0;
        button.ResistEvent(() => clicks++);
        button.ShowButton(false);
        WidgetFixture.Tap(host, BakeScreenBuilder.BakeButtonRect.center);
        Assert.True(host.RunUntil(() => clicks == 1, 0.5f));
    }
}
