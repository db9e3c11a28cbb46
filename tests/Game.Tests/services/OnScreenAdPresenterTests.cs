using Engine.UI;
using Pelbo;
using Platform.Desktop;

namespace Game.Tests.Services;

/// <summary>The on-screen stand-ins, driven through the bridge and tapped as a player would.</summary>
public class OnScreenAdPresenterTests
{
    const string Rewarded = "gold_vbko";
    const string FullScreen = "game_in";

    /// <summary>
    /// Read once when the class initialises, so the tap points below assume the screen keeps this
    /// size for the whole run.
    /// </summary>
    static readonly Vector2 ScreenSize = new(Screen.width, Screen.height);
    static Vector2 Finish => RewardedStandIn.OnCanvas(RewardedStandIn.FinishRect, ScreenSize);
    static Vector2 Close => RewardedStandIn.OnCanvas(RewardedStandIn.CloseRect, ScreenSize);

    /// <summary>
    /// Rounds up to whole frames and adds five, so a wait ends clearly past the countdown and not
    /// on its boundary.
    /// </summary>
    static readonly int CountdownFrames = (int)MathF.Ceiling(RewardedStandIn.CountdownSeconds / EngineHost.FrameSeconds) + 5;

    static ServicesHost Host(float timeScale)
    {
        var host = new ServicesHost(new OnScreenAdPresenter());
        Time.timeScale = timeScale;
        return host;
    }

    /// <summary>
    /// Press and release fall in separate frames, and two more frames let the outcome show before
    /// the caller checks. A tap therefore also moves any countdown on by three frames.
    /// </summary>
    static void Tap(ServicesHost host, Vector2 at)
    {
        host.Engine.Input.Press(at);
        host.Engine.Step();
        host.Engine.Input.Release();
        host.Engine.Step(2);
    }

    static bool Showing(string name) => GameObject.Find(name) != null;

    /// <summary>Where a stand-in's rectangle lies on the screen, in virtual pixels from the bottom left.</summary>
    static Rect Placed(string name)
    {
        // Brings the layout up to date first, since the corners are read without waiting for
        // another frame.
        Canvas.ForceUpdateCanvases();
        var corners = new Vector3[4];
        ((RectTransform)GameObject.Find(name)!.transform).GetWorldCorners(corners);
        // Corners run from bottom left by way of top left, so 0 and 2 are the opposite ends that
        // span the rectangle.
        return Rect.MinMaxRect(corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
    }

    /// <summary>
    /// The last value is the one answer expected: true only when finish is tapped after the
    /// countdown, false when close ends the show at whatever moment.
    /// </summary>
    public static TheoryData<string, float, string[], bool> RewardedEndings => new()
    {
        // steps: "wait" (the countdown's length), "finish", "close"; the game has no event system of its own
        { "finished after the countdown, game paused", 0f, ["wait", "finish"], true },
        { "finished after the countdown, game running", 1f, ["wait", "finish"], true },
        { "closed at once", 0f, ["close"], false },
        { "closed after the countdown", 0f, ["wait", "close"], false },
        { "finish tapped too early does nothing, then closed", 0f, ["finish", "close"], false },
        { "finish tapped too early, then again after the countdown", 0f, ["finish", "wait", "finish"], true },
    };

    [Theory]
    [MemberData(nameof(RewardedEndings))]
    public void Rewarded_stand_in_answers_once_with_how_it_ended_on_real_time(string ending, float timeScale, string[] steps, bool watched)
    {
        using var host = Host(timeScale);
        var answers = new List<bool>();
        ADManager.Instance.OpenAd(Rewarded, answers.Add);
        host.Engine.Step();
        Assert.True(Showing("Rewarded " + Rewarded), ending);

        foreach (string step in steps)
        {
            if (step == "wait") host.Engine.Step(CountdownFrames);
            else Tap(host, step == "finish" ? Finish : Close);
        }
        // Whatever is tapped after the answer lands on a closed show.
        Tap(host, Finish);
        Tap(host, Close);

        // Comparing the whole list also proves there was a single answer, so the two late taps
        // added none.
        Assert.Equal([watched], answers);
        Assert.False(Showing("Rewarded " + Rewarded), ending);
        Assert.Empty(host.Engine.Errors);
    }

    [Fact]
    public void Rewarded_stand_in_takes_every_tap_until_it_ends()
    {
        using var host = Host(0f);
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var game = new GameObject("Game", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
        game.GetComponent<Canvas>()!.sortingOrder = 100;  // the game's popups sit high too
        var underneath = new GameObject("Underneath", typeof(RectTransform)).GetComponent<RectTransform>()!;
        underneath.SetParent(game.transform, false);
        underneath.anchorMin = Vector2.Zero;
        underneath.anchorMax = Vector2.One;
        underneath.sizeDelta = Vector2.Zero;
        underneath.gameObject.AddComponent<Image>();
        int gameTaps = 0;
        underneath.gameObject.AddComponent<Button>().onClick.AddListener(() => gameTaps++);

        ADManager.Instance.OpenAd(Rewarded, _ => { });
        host.Engine.Step();
        Tap(host, new Vector2(100, 100));  // on the cover, outside the panel
        Tap(host, ScreenSize / 2);         // on the panel
        Tap(host, Finish);                 // on the finish control before it opens
        // Taken before the close, so the last tap can then prove the button works. A final count
        // of 1 also shows that the closing tap itself did not fall through.
        int tapsWhileShown = gameTaps;
        Tap(host, Close);
        Tap(host, new Vector2(100, 100));

        Assert.Equal(0, tapsWhileShown);
        Assert.Equal(1, gameTaps);
    }

    [Fact]
    public void Stand_in_still_takes_taps_after_the_games_event_system_went_with_its_scene()
    {
        using var host = Host(0f);
        var gameEvents = new GameObject("EventSystem").AddComponent<EventSystem>();
        ADManager.Instance.OpenAd("banner");
        Object.Destroy(gameEvents.gameObject);
        host.Engine.Step();

        var answers = new List<bool>();
        ADManager.Instance.OpenAd(Rewarded, answers.Add);
        host.Engine.Step();
        Tap(host, Close);

        Assert.Equal([false], answers);
    }

    public static TheoryData<string, float, string?, bool> FullScreenEndings => new()
    {
        // wait in seconds, then an optional tap; whether the overlay is still up afterwards
        { "still up before its time", FullScreenStandIn.ShowSeconds - 0.5f, null, true },
        { "gone after its time with the game paused", FullScreenStandIn.ShowSeconds + 0.2f, null, false },
        { "skipped by a tap", 0.2f, "tap", false },
    };

    [Theory]
    [MemberData(nameof(FullScreenEndings))]
    public void Full_screen_stand_in_closes_on_a_tap_or_by_itself_and_is_never_answered(string ending, float waitSeconds, string? tap, bool stillUp)
    {
        using var host = Host(0f);
        var answers = new List<bool>();
        // Registered only so that an unwanted answer would be noticed; the list has to stay empty.
        ADManager.Instance.AddCallBackFun(FullScreen, answers.Add);

        ADManager.Instance.OpenAd(FullScreen);
        // The cast drops a part frame, and the 0.5 and 0.2 second margins in the rows keep that
        // from deciding the result.
        host.Engine.Step((int)(waitSeconds / EngineHost.FrameSeconds));
        if (tap != null) Tap(host, ScreenSize / 2);

        Assert.Equal(stillUp, Showing("FullScreen " + FullScreen));
        // Another full show time takes even the row that was still up past its end.
        host.Engine.Step((int)(FullScreenStandIn.ShowSeconds / EngineHost.FrameSeconds));
        Assert.False(Showing("FullScreen " + FullScreen), ending);
        Assert.Empty(answers);
    }

    [Fact]
    public void Banner_and_native_area_stay_where_asked_until_their_own_close()
    {
        using var host = Host(1f);
        ADManager.Instance.OpenAd("banner");
        // 500 x 200 canvas units centred at (540, 300) of a 540 x 960 canvas: 1000 x 400 pixels, 40 from the left, 1420 from the top.
        ADManager.Instance.OpenNativeAd(new Vector2(500, 200), new Vector2(540, 300), new Vector2(540, 960), "load_msg");
        host.Engine.Step();

        Assert.Equal(new Rect(0, 0, Screen.width, OnScreenAdPresenter.BannerHeight), Placed("Banner banner"));
        // The bridge measures from the top and the screen from the bottom: 1920 - 1420 - 400 =
        // 100.
        Assert.Equal(new Rect(40, 100, 1000, 400), Placed("Native load_msg"));

        ADManager.Instance.CloseAd("load_msg");
        host.Engine.Step();
        Assert.False(Showing("Native load_msg"));
        Assert.True(Showing("Banner banner"));

        ADManager.Instance.CloseAd("banner");
        host.Engine.Step();
        Assert.False(Showing("Banner banner"));
    }

    [Fact]
    public void Native_area_opened_again_moves_instead_of_doubling()
    {
        using var host = Host(1f);
        host.Activity.Call("openYsAd", ["load_msg", 300, 200, 0, 0]);
        // Same placement, new corner, with no frame in between. The bottom edge becomes 1920 -
        // 1720 - 200 = 0.
        host.Activity.Call("openYsAd", ["load_msg", 300, 200, 100, 1720]);
        host.Engine.Step();

        Assert.Equal(new Rect(100, 0, 300, 200), Placed("Native load_msg"));
        host.Activity.Call("closeAd", ["load_msg"]);
        host.Engine.Step();
        Assert.False(Showing("Native load_msg"));
    }

    /// <summary>
    /// The vertical position is screen height less top less height, and then all four values are
    /// divided by the scale. With scale 2 the first row's 40, 100, 1000, 400 become 20, 50, 500,
    /// 200.
    /// </summary>
    [Theory]
    [InlineData(1000, 400, 40, 1420, 1f, 40, 100, 1000, 400)]
    [InlineData(1080, 160, 0, 1760, 1f, 0, 0, 1080, 160)]    // along the bottom edge
    [InlineData(1080, 160, 0, 0, 1f, 0, 1760, 1080, 160)]    // along the top edge
    [InlineData(1000, 400, 40, 1420, 2f, 20, 50, 500, 200)]  // a canvas of half as many units
    public void Native_rectangle_turns_from_top_left_pixels_into_canvas_units(int width, int height, int left, int top, float scale,
        float x, float y, float w, float h)
    {
        using var host = new EngineHost();
        Assert.Equal(new Rect(x, y, w, h), OnScreenAdPresenter.NativeRect(width, height, left, top, scale));
    }
}
