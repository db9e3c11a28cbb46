/*
 * Tests the reward, appeal and claim buttons against a services host whose video readiness and
 * presenter the test controls. RewardButtonKit makes each button switched off; a test first sets
 * what the button will look up, such as readiness, the day's sales or the wallet, and then calls
 * Activate. Time passes only when the engine is stepped, so delays, pulses and answers from the
 * presenter are checked at chosen moments.
 */
using Dravon;
using Pizza;

namespace Game.Tests.Rewards;

public class RewardButtonTests
{
    const float Frame = EngineHost.FrameSeconds;
    const string Coins = "gold_vbko";

    /// <summary>
    /// Rounds to the nearest frame, so that a quotient just under a whole number does not lose one.
    /// </summary>
    static void Run(ServicesHost host, float seconds) => host.Engine.Step((int)MathF.Round(seconds / Frame));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reward_button_is_shown_only_while_its_video_is_ready(bool ready)
    {
        using var host = new ServicesHost();
        host.Engine.Step();
        // Readiness is set before Activate, which decides there whether the button appears.
        host.Activity.Readiness.SetReady(Coins, ready);
        var button = RewardButtonKit.Make<RewardButton>(Coins);

        button.Activate();

        Assert.Equal(ready, button.gameObject.activeSelf);
        Assert.Equal(ready, button.IsActive);
    }

    [Theory]
    // day's sales, video ready, shown
    [InlineData(0, true, false)]
    [InlineData(1, true, true)]
    [InlineData(300, false, false)]
    public void The_tripling_button_stays_away_on_a_day_without_sales_even_with_its_video_ready(int sales, bool ready, bool shown)
    {
        using var host = new ServicesHost();
        host.Engine.Step();
        var stage = new GameObject("Stage").AddComponent<ThisStageManager>();
        // Both conditions must hold: no sales hides the button though its video is ready, and 300
        // in sales does not help without a video. The button is not handed the stage manager, so
        // one must exist before Activate.
        stage.totalSaleAmount = sales;
        host.Activity.Readiness.SetReady(RewardAppealButton.TriplePlacement, ready);
        var button = RewardButtonKit.Make<RewardAppealButton>(RewardAppealButton.TriplePlacement);

        button.Activate();

        Assert.Equal(shown, button.gameObject.activeSelf);
    }

    [Fact]
    public void A_reward_button_asks_one_video_at_a_time_and_grants_once_per_answer()
    {
        using var host = new ServicesHost();
        host.Engine.Step();
        // Holds each video open until the test ends it with Finish or CloseEarly, so that the
        // second and third taps meet a request still waiting.
        host.Presenter.HoldRewarded = true;
        var button = RewardButtonKit.Make<RewardButton>(Coins);
        button.Activate();
        var answers = new List<bool>();

        var sent = new List<bool>();
        for (int tap = 0; tap < 3; tap++) sent.Add(button.OpenReward(answers.Add));
        Assert.Equal(new[] { true, false, false }, sent);
        Assert.True(host.Presenter.Finish(Coins));
        // The first Finish has used up the held video, so a second one finds nothing to end and
        // cannot grant twice.
        Assert.False(host.Presenter.Finish(Coins));
        // The answer arrives on the next frame; until then the request still waits.
        Assert.False(button.OpenReward(answers.Add));
        host.Engine.Step();
        Assert.True(button.OpenReward(answers.Add));
        // Closing early also counts as an answer, passed on as false, so answers ends as true,
        // then false.
        Assert.True(host.Presenter.CloseEarly(Coins));
        host.Engine.Step();

        Assert.Equal(new[] { true, false }, answers);
        // Five requests were made, but the three refused ones did not reach the presenter.
        Assert.Equal(2, host.Presenter.Shown.FindAll(s => s == "rewarded " + Coins).Count);
    }

    [Fact]
    public void The_loading_look_turns_its_spinner_in_grey_until_the_video_is_ready_and_a_deactivation_puts_the_ready_look_back()
    {
        using var host = new ServicesHost();
        host.Engine.Step();
        var button = RewardButtonKit.Make<RewardButton>(Coins);
        button.Activate();
        // Readiness goes only after Activate, because without a ready video the button would not
        // have been shown at all.
        host.Activity.Readiness.SetReady(Coins, false);

        button.StartLoading();
        Run(host, 0.5f);
        Assert.False(button.CanShowReward);
        Assert.True(button.loadingIndicatorIcon!.gameObject.activeSelf && !button.movieIcon!.gameObject.activeSelf);
        // The spinner starts from zero, so 80 to 120 degrees after half a second means a turn of
        // 160 to 240 degrees a second.
        Assert.InRange(button.loadingIndicatorIcon.localEulerAngles.Z, 80f, 120f);
        Assert.Equal(RewardButton.offColor, button.buttonImage.MyImage!.color);

        host.Activity.Readiness.SetReady(Coins, true);
        // The button is told nothing; it has to notice the ready video by itself while the frames
        // pass.
        host.Engine.Step(2);
        Assert.True(button.CanShowReward);
        Assert.True(!button.loadingIndicatorIcon.gameObject.activeSelf && button.movieIcon!.gameObject.activeSelf);
        Assert.Equal(RewardButton.onColor, button.buttonImage.MyImage!.color);

        // The second round ends the loading by Deactivate while the video is still not ready, so
        // the ready look can come only from the deactivation.
        host.Activity.Readiness.SetReady(Coins, false);
        button.StartLoading();
        host.Engine.Step();
        button.Deactivate();
        Assert.Equal(RewardButton.onColor, button.buttonImage.MyImage!.color);
        Assert.True(button.movieIcon.gameObject.activeSelf);
    }

    // The scale and the shine bar at moments of the appeal, from its start.
    static (float scale, float bar) At(ServicesHost host, ButtonParts button, float seconds, ref float now)
    {
        // Runs only the time still missing since the last call: 1.4 and then 1.8 gives a further
        // 0.4 s. The moments must therefore rise within a test, and now must start at 0 when the
        // appeal does.
        Run(host, seconds - now);
        now = seconds;
        return (button.transform.localScale.X, RewardButtonKit.BarX(button));
    }

    [Fact]
    public void The_appeal_pulses_and_shines_at_one_and_a_half_seconds_and_every_two_and_a_half_after()
    {
        using var host = new ServicesHost();
        host.Engine.Step();
        var button = RewardButtonKit.Make<RewardAppealButton>(Coins);
        button.scaleCurve = Curves();
        button.Activate();
        // Puts the bar at its rest position of -0.5, so that any larger value later proves a sweep
        // has begun.
        RewardButtonKit.Shine(button).ResetPos();
        float now = 0f;

        // Pulses begin at 1.5, 4.0 and 6.5 s. The checks at 1.4 and 3.9 fall 0.1 s before a pulse
        // and expect rest; those at 1.8, 4.3 and 6.8 fall 0.3 s into one and expect a larger
        // scale.
        Assert.Equal(1f, At(host, button, 1.4f, ref now).scale);
        var first = At(host, button, 1.8f, ref now);
        Assert.True(first.scale > 1f && first.bar > -0.5f, $"{first}");
        Assert.Equal(1f, At(host, button, 3.9f, ref now).scale, 3);
        Assert.True(At(host, button, 4.3f, ref now).scale > 1f);
        Assert.True(At(host, button, 6.8f, ref now).scale > 1f);
    }

    // Up to the emphasis and back, as the scene's pulse does.
    static AnimationCurve Curves() => new(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));

    [Fact]
    public void Playing_the_appeal_twice_starts_one_and_stopping_puts_scale_and_shine_back_once()
    {
        using var host = new ServicesHost();
        host.Engine.Step();
        var button = RewardButtonKit.Make<AppealButton>("");
        button.Activate();
        // Ends whatever Activate has started, so that the two PlayAppeal calls below begin from
        // rest.
        button.StopAppeal();
        Assert.False(button.playing_appeal);

        button.PlayAppeal();
        button.PlayAppeal();
        // At 1.7 s the first pulse is under way, so the stop has a raised scale and a moving bar
        // to put back.
        Run(host, 1.7f);
        Assert.True(button.transform.localScale.X > 1f);
        Assert.True(RewardButtonKit.BarX(button) > -0.5f);

        button.StopAppeal();
        Assert.False(button.playing_appeal);
        Assert.Equal(Vector3.One, button.transform.localScale);
        Assert.Equal(-0.5f, RewardButtonKit.BarX(button));
        // Longer than the 2.5 s between pulses: a loop left over from the doubled start would
        // raise the scale at some point in this span.
        Run(host, 3f);
        Assert.Equal(Vector3.One, button.transform.localScale);
    }

    [Theory]
    [InlineData(1f, 0.5f, 0.6f)]
    [InlineData(1f, 1.05f, 1.7f)]
    [InlineData(0f, 0.02f, 1.7f)]
    public void The_shine_sweeps_its_bar_from_half_a_width_left_to_beyond_the_right_edge(float duration, float after, float barX)
    {
        // The bar runs evenly from -0.5 to 1.7, so half the duration gives (-0.5 + 1.7) / 2 = 0.6.
        // At 1.05 s a one-second sweep is over, and a duration of 0 is at its end after 0.02 s.
        using var host = new ServicesHost();
        host.Engine.Step();
        var button = RewardButtonKit.Make<AppealButton>("");
        button.Activate();
        var shine = RewardButtonKit.Shine(button);
        shine.ResetPos();

        shine.ShowKagayaki(duration);
        Run(host, after);

        // One decimal is enough, as a frame moves the bar by only about 0.04 in a one-second
        // sweep.
        Assert.Equal(barX, RewardButtonKit.BarX(button), 1);
        // Both anchors move together; if they drifted apart, the bar would change its width as it
        // sweeps.
        Assert.Equal(shine.kagayakiRectTrans.anchorMin.X, shine.kagayakiRectTrans.anchorMax.X);
        shine.ResetPos();
        Assert.Equal(-0.5f, RewardButtonKit.BarX(button));
    }

    [Theory]
    // coins in the wallet, coins after the tap
    [InlineData(0, 9999)]
    [InlineData(1_000_000, 1_000_000)]
    public void The_claim_button_pays_its_sum_below_the_wallets_limit_and_fires_its_handlers_either_way(int coins, int after)
    {
        using var host = new ServicesHost();
        host.Engine.Step();
        // The button is given no reference to the wallet, so one has to exist before the click.
        var wallet = new GameObject("Money").AddComponent<MoneyManager>();
        wallet.Earn(coins);
        var button = RewardButtonKit.Make<ClaimButton>("");
        int fired = 0;
        button.ResistEvent(() => fired++);
        button.Activate();

        button.OnClick();

        // An empty wallet receives the full 9999, while one holding 1,000,000 is left as it was,
        // with no partial payment. The handler count below is the same for both rows, so what
        // follows a claim does not depend on the payment.
        Assert.Equal(after, wallet.CurrentAmount);
        Assert.Equal(1, fired);
    }
}
