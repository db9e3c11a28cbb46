/*
 * Exercises the platform managers for ads, analytics, exit and channel against the desktop
 * activity that ServicesHost installs, so the host must exist before a manager's Instance is used.
 * Ad requests go through ADManager to the presenter, which notes them in Shown. Rewarded answers
 * return in later frames, on Finish or CloseEarly while HoldRewarded is set, or when a test passes
 * "placement#outcome" to VideoCallBack itself. Waiting callbacks and the muting of sound outlive a
 * single call, so many tests check both after the last answer.
 */
using Pelbo;

namespace Game.Tests.Services;

public class BridgeTests
{
    /// <summary>
    /// Two rewarded placements, so that one can be answered while the other still waits.
    /// </summary>
    const string Rewarded = "gold_vbko";
    const string OtherRewarded = "gift_vbko";

    /// <summary>A looping source, sounding, in the scene; muted at the start when the player's sound switch is off.</summary>
    static AudioSource Source(string name, bool mutedByPlayer = false)
    {
        var source = new GameObject(name).AddComponent<AudioSource>();
        // The clip lasts 0.1 s (4410 samples at 44100 a second), so looping is what keeps it
        // playing through the stepped frames.
        source.clip = AudioClip.Create("hum", new float[4410], 1, 44100);
        source.loop = true;
        source.mute = mutedByPlayer;
        source.Play();
        return source;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Rewarded_request_mutes_until_the_answer_arrives_a_frame_later_with_the_outcome(bool watched)
    {
        using var host = new ServicesHost();
        // Sets the outcome in advance; the presenter then answers by itself once frames pass.
        host.Presenter.Script(Rewarded, watched);
        var music = Source("music");
        var answers = new List<bool>();

        ADManager.Instance.OpenAd(Rewarded, answers.Add);

        Assert.Equal(["rewarded " + Rewarded], host.Presenter.Shown);
        Assert.True(music.mute);
        // The request is shown and the sound muted within OpenAd, but the callback must not run
        // before a frame has passed.
        Assert.Empty(answers);

        host.Engine.Step(3);
        Assert.Equal([watched], answers);
        Assert.False(music.mute);
        Assert.Empty(host.Engine.Errors);
    }

    [Theory]
    [InlineData("game_in", "fullscreen game_in")]
    [InlineData("level_win", "fullscreen level_win")]
    [InlineData("banner", "banner banner")]
    public void Full_screen_and_banner_shows_are_never_answered(string placement, string shown)
    {
        using var host = new ServicesHost();
        var answers = new List<bool>();
        // The callback is registered separately so that any answer would be heard; ten frames then
        // pass without one.
        ADManager.Instance.AddCallBackFun(placement, answers.Add);

        ADManager.Instance.OpenAd(placement);
        host.Engine.Step(10);

        Assert.Equal([shown], host.Presenter.Shown);
        Assert.Empty(answers);
    }

    [Theory]
    [InlineData("rewarded", Rewarded, true)]
    [InlineData("full-screen", "game_in", false)]
    [InlineData("banner", "banner", false)]
    public void Placement_that_is_not_ready_shows_nothing_mutes_nothing_and_never_answers(string kind, string placement, bool withCallback)
    {
        using var host = new ServicesHost();
        host.Activity.Readiness.SetReady(placement, false);
        var music = Source("music");
        var answers = new List<bool>();

        // Only the rewarded row passes a callback, so an empty answer list means most there. The
        // music must stay audible, since no answer would come to unmute it.
        ADManager.Instance.OpenAd(placement, withCallback ? answers.Add : null);
        host.Engine.Step(5);

        Assert.False(ADManager.Instance.IsAdReady(placement), kind);
        Assert.Empty(host.Presenter.Shown);
        Assert.Empty(answers);
        Assert.False(music.mute);
    }

    /// <summary>
    /// Each row holds a label, the steps and the answers in the order they are heard. In the second
    /// row the later request is closed early and hears False, while the earlier one goes on waiting
    /// and then hears True.
    /// </summary>
    public static TheoryData<string, string[], string[]> Overlaps => new()
    {
        // steps: "open P", "finish P", "close P" (close early); after the last step nothing may stay muted
        { "answered in request order", ["open " + Rewarded, "open " + OtherRewarded, "finish " + Rewarded, "finish " + OtherRewarded], [Rewarded + " True", OtherRewarded + " True"] },
        { "answered in reverse order", ["open " + Rewarded, "open " + OtherRewarded, "close " + OtherRewarded, "finish " + Rewarded], [OtherRewarded + " False", Rewarded + " True"] },
        { "same placement twice, one answer each", ["open " + Rewarded, "open " + Rewarded, "finish " + Rewarded, "finish " + Rewarded], [Rewarded + " True", Rewarded + " True"] },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void Overlapping_rewarded_requests_leave_no_source_muted_and_keep_the_players_mute(string order, string[] steps, string[] expectedAnswers)
    {
        using var host = new ServicesHost();
        // Keeps rewarded requests open until the test ends them with Finish or CloseEarly, which
        // is what lets them overlap.
        host.Presenter.HoldRewarded = true;
        var music = Source("music");
        var effects = Source("effects");
        // This source was muted before any request, so the unmuting at the end must restore it to
        // muted and not simply switch all sound on.
        var switchedOff = Source("switched off by the player", mutedByPlayer: true);
        var answers = new List<string>();

        for (int i = 0; i < steps.Length; i++)
        {
            string[] step = steps[i].Split(' ');
            // Declared inside the loop so that each callback captures the placement of its own
            // step.
            string placement = step[1];
            if (step[0] == "open") ADManager.Instance.OpenAd(placement, w => answers.Add(placement + " " + w));
            else Assert.True(step[0] == "finish" ? host.Presenter.Finish(placement) : host.Presenter.CloseEarly(placement));
            // Gives an answer time to arrive before the sound is checked.
            host.Engine.Step(2);
            // Skipped after the last step, and also once all expected answers are in: with one
            // placement requested twice, a single finish may answer both callbacks and end the
            // muting early.
            if (i < steps.Length - 1 && answers.Count < expectedAnswers.Length)
                Assert.True(music.mute && effects.mute, order + ": still muted while a request waits");
        }

        Assert.Equal(expectedAnswers, answers);
        Assert.False(music.mute);
        Assert.False(effects.mute);
        Assert.True(switchedOff.mute);
    }

    [Fact]
    public void Two_requests_of_one_placement_both_hear_a_single_answer()
    {
        using var host = new ServicesHost();
        host.Presenter.HoldRewarded = true;
        var answers = new List<string>();
        ADManager.Instance.OpenAd(Rewarded, w => answers.Add("first " + w));
        ADManager.Instance.OpenAd(Rewarded, w => answers.Add("second " + w));

        // The first answer reaches both callbacks in the order they were registered and uses them
        // up, so the identical second answer finds nobody to call.
        ADManager.Instance.VideoCallBack(Rewarded + "#True");
        ADManager.Instance.VideoCallBack(Rewarded + "#True");

        Assert.Equal(["first True", "second True"], answers);
    }

    /// <summary>
    /// The outcome follows the "#" and is read without regard to case, so "FALSE" and "true" are
    /// valid. An answer with no "#" or with another word, such as "yes", counts as False and logs
    /// an error.
    /// </summary>
    [Theory]
    [InlineData("gold_vbko#True", "gold_vbko True", false)]
    [InlineData("gold_vbko#FALSE", "gold_vbko False", false)]
    [InlineData("gold_vbko", "gold_vbko False", true)]
    [InlineData("gold_vbko#yes", "gold_vbko False", true)]
    [InlineData("gift_vbko#true", "gift_vbko True", false)]
    public void Answer_calls_only_its_placements_callbacks_once_and_a_malformed_one_counts_as_false(string answer, string heard, bool logsError)
    {
        using var host = new ServicesHost();
        var music = Source("music");
        var answers = new List<string>();
        ADManager.Instance.AddCallBackFun(Rewarded, w => answers.Add(Rewarded + " " + w));
        ADManager.Instance.AddCallBackFun(OtherRewarded, w => answers.Add(OtherRewarded + " " + w));

        // Sent twice on purpose: the callback hears only the first, but a malformed answer is
        // logged each time, hence two errors below.
        ADManager.Instance.VideoCallBack(answer);
        ADManager.Instance.VideoCallBack(answer);

        Assert.Equal([heard], answers);
        Assert.Equal(logsError ? 2 : 0, host.Engine.Errors.Count);
        // No ad is opened in this test; the unanswered callback of the other placement is enough
        // to keep the music muted.
        Assert.True(music.mute, "the other placement still waits");
    }

    [Fact]
    public void Callback_that_asks_again_waits_for_a_fresh_answer()
    {
        using var host = new ServicesHost();
        host.Presenter.HoldRewarded = true;
        var answers = new List<bool>();
        // Asks again from within its own callback, once only. The new request must not be served
        // by the answer still being handled, or the list would read true, true.
        void Again(bool watched)
        {
            answers.Add(watched);
            if (answers.Count == 1) ADManager.Instance.OpenAd(Rewarded, Again);
        }
        ADManager.Instance.OpenAd(Rewarded, Again);

        ADManager.Instance.VideoCallBack(Rewarded + "#true");
        ADManager.Instance.VideoCallBack(Rewarded + "#false");

        Assert.Equal([true, false], answers);
    }

    [Theory]
    [InlineData("full-screen without a name", "", false, "ADManger OpenAd skipped: a full-screen request names no placement")]
    [InlineData("missing callback", Rewarded, true, "AddCallBackFun callBackFun is null !")]
    public void Requests_without_what_they_need_are_refused(string kind, string placement, bool throws, string text)
    {
        using var host = new ServicesHost();
        if (throws)
        {
            var error = Assert.Throws<ArgumentNullException>(() => ADManager.Instance.AddCallBackFun(placement, null!));
            // Only the start is compared, because ArgumentNullException appends the parameter name
            // to its message.
            Assert.StartsWith(text, error.Message);
        }
        else
        {
            ADManager.Instance.OpenAd(placement);
            Assert.Contains(text, host.Engine.Logs);
        }
        Assert.Empty(host.Presenter.Shown);
        // The label only names the row in the test output; the discard counts as a use, which
        // xUnit's analyzer expects of each theory parameter.
        _ = kind;
    }

    [Fact]
    public void Bridge_without_an_activity_raises_the_fixed_error()
    {
        using var host = new ServicesHost();
        // Takes away the activity that ServicesHost has just installed. The error is raised on
        // reading Instance, before any platform call is made.
        NativePlatform.Install(null);

        var error = Assert.Throws<InvalidOperationException>(() => AndroidBridge.Instance);
        Assert.Equal("AndroidManger curActivity is null !", error.Message);
    }

    [Fact]
    public void A_fresh_engine_has_no_activity_until_the_app_installs_one()
    {
        // This host is disposed before the bare engine starts. Since currentActivity is static,
        // the check below shows that the activity does not carry over from one engine to the next.
        using (new ServicesHost()) Assert.NotNull(NativePlatform.currentActivity);
        using var bare = new EngineHost();
        Assert.Null(NativePlatform.currentActivity);
    }

    [Fact]
    public void Native_area_is_sent_in_screen_pixels_from_the_top_left()
    {
        using var host = new ServicesHost();
        // The numbers fit a screen of 1080 by 1920. The size, in units of the 540 by 960 window,
        // doubles to 1000 by 400. The second vector is the centre in screen pixels from the bottom
        // left, so the left edge is 540 - 500 = 40 and the top edge is 1920 - 300 - 200 = 1420.
        ADManager.Instance.OpenNativeAd(new Vector2(500, 200), new Vector2(540, 300), new Vector2(540, 960), "load_msg");
        ADManager.Instance.CloseAd("load_msg");

        Assert.Equal(["native load_msg 1000 400 40 1420", "close load_msg"], host.Presenter.Shown);
        Assert.Contains("winSizeW:540 winSizeH:960", host.Engine.Logs);
    }

    [Fact]
    public void Shown_placement_waits_out_its_cool_down_and_readiness_agrees_with_the_request()
    {
        using var host = new ServicesHost();
        host.Activity.Readiness.CoolDownSeconds = 1f;

        ADManager.Instance.OpenAd("game_in");
        // Read at once, while the 1 s cool-down runs. IsAdReady says no and the second OpenAd
        // shows nothing, so the two agree; 70 frames then outlast the cool-down.
        bool readyAfterShow = ADManager.Instance.IsAdReady("game_in");
        ADManager.Instance.OpenAd("game_in");
        host.Engine.Step(70);

        Assert.False(readyAfterShow);
        Assert.Equal(["fullscreen game_in"], host.Presenter.Shown);
        Assert.True(ADManager.Instance.IsAdReady("game_in"));
    }

    [Fact]
    public void Analytics_calls_are_kept_in_memory_and_in_the_data_directory_log()
    {
        using var host = new ServicesHost();
        TjManager.Instance.TJCustomEvent("guide", "guide0");
        TjManager.Instance.StartLevel("3");
        TjManager.Instance.FinishLevel("3", "120");
        TjManager.Instance.FailLevel("4", "0");
        // Without a second argument the line ends after the event name. Memory and file must hold
        // the same lines in the same order.
        TjManager.Instance.TJCustomEvent("collection");

        string[] expected = ["TJCustomEvent guide guide0", "startLevel 3", "finishLevel 3 120", "failLevel 4 0", "TJCustomEvent collection"];
        Assert.Equal(expected, host.Activity.Analytics.Lines);
        string file = System.IO.Path.Combine(host.Engine.DataDirectoryPath, Platform.Desktop.AnalyticsLog.FileName);
        Assert.Equal(expected, System.IO.File.ReadAllLines(file));
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("desktop-test", "desktop-test")]
    public void Platform_answers_the_channel_as_configured_and_offers_no_exit_dialog(string channel, string expected)
    {
        using var host = new ServicesHost();
        host.Activity.Channel = channel;

        // An empty channel is passed on as it is, with no default put in its place.
        Assert.Equal(expected, CoreManager.Instance.GetChannel());
        Assert.False(PayManager.Instance.IsSupportExit());
        Assert.True(ADManager.Instance.IsAdTypeExist("video"));
    }

    [Fact]
    public void Exit_request_without_a_platform_dialog_shows_the_games_own_panels()
    {
        using var host = new ServicesHost();
        var canvas = new GameObject("Canvas");
        var panel = new GameObject("ExitPanel", typeof(ExitPanel));
        panel.transform.SetParent(canvas.transform);
        // The panel starts switched off and is not handed to the manager, so ShowExitPanel has to
        // find an inactive child of the canvas by itself.
        panel.SetActive(false);

        PayManager.Instance.ShowExitPanel();
        Assert.True(panel.activeSelf);

        panel.GetComponent<ExitPanel>()!.CancleClick();
        Assert.False(panel.activeSelf);
    }

    [Fact]
    public void Managers_live_on_objects_named_after_them_and_survive_scene_loads()
    {
        using var host = new ServicesHost();
        // An empty scene is enough, because only the change of scene matters. Loading it twice
        // makes the manager outlast the start scene as well as a registered one.
        SceneManager.Register("Cooking", static () => { });
        var manager = ADManager.Instance;
        host.Engine.LoadScene("Cooking");
        host.Engine.LoadScene("Cooking");

        Assert.Equal("ADManager", manager.gameObject.name);
        Assert.Equal("AD", manager.mTag);
        Assert.IsType<ADAndroid>(manager.mInterface);
        Assert.True(manager == ADManager.Instance);
        // The manager's object sits in the kept scene and not in the loaded one, which is why
        // replacing scenes leaves it alive.
        Assert.Equal(SceneManager.KeptSceneName, manager.gameObject.scene.name);
    }
}
