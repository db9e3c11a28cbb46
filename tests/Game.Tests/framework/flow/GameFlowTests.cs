/*
 * Checks what the base game manager does with each game step, and how the fade curtain carries a
 * scene reload. The tests start from FlowFixture.Host, which has built the scene once, so a build
 * count of 2 means a reload took place. A fade takes its first step in the starting call and
 * further steps on scaled time each frame, with its callback after the last one. Frame counts in
 * the tests rest on that timing.
 */
using Dravon;
using Engine.UI;

namespace Game.Tests.Framework.Flow;

public class GameFlowTests
{
    public static TheoryData<string, string, bool> Steps => new()
    {
        // step left to the base, text logged, whether the scene reloads behind the fade
        { "PrepareGame", "don't override PrepareGame() in manager", false },
        { "StartGame", "don't override StageGame() in manager", false },
        { "GameOver", "don't override GameOver() in manager", false },
        { "Retry", "don't override Retry() in manager", true },
        { "Continue", "don't override Continue() in manager", false },
        { "LevelClear", "don't override LevelClear() in manager", false },
        { "TransNextLevel", "", true },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_step_the_game_leaves_to_the_base_logs_and_only_retry_and_next_level_reload(string step, string logged, bool reloads)
    {
        using var host = FlowFixture.Host();
        var manager = GameManager.Instance!;

        // The step is looked up by name so one test body serves the whole table; the method must
        // be public and take no arguments.
        typeof(GameManager).GetMethod(step)!.Invoke(manager, null);
        // 0.2 s of fade: the first step in the call, the last 11 frames later, the reload with the callback a frame after.
        host.Step(11);
        Assert.Equal(1, FlowFixture.builds);
        host.Step(1);

        // Joining the errors also catches surplus messages, as a second one would lengthen the
        // text.
        Assert.Equal(logged, string.Join(" ", host.Errors));
        Assert.Equal(reloads ? 2 : 1, FlowFixture.builds);
    }

    [Fact]
    public void A_reload_fades_to_black_and_takes_every_tap_meanwhile()
    {
        using var host = FlowFixture.Host();

        GameManager.Instance!.TransNextLevel();
        host.Step(6);

        var curtain = FlowFixture.Curtain();
        Assert.True(curtain.enabled);
        Assert.True(curtain.raycastTarget);
        // One step in the call and six frames make 7 of the fade's 12 steps, so alpha is about
        // 0.583.
        Assert.Equal(7f * EngineHost.FrameSeconds / 0.2f, curtain.color.a, 3);
        Assert.Equal((0f, 0f, 0f), (curtain.color.r, curtain.color.g, curtain.color.b));
    }

    [Fact]
    public void A_fade_in_started_during_the_reload_fade_cancels_the_reload()
    {
        using var host = FlowFixture.Host();
        GameManager.Instance!.TransNextLevel();
        // Only 4 of the 12 steps have run, so the reload is still pending when the second fade
        // takes over.
        host.Step(3);
        int faded = 0;

        FadeManager.Instance!.FadeIn(Color.black, 0.3f, () => faded++);
        // Sixty frames outlast both fades, so a reload fade that was still alive would have raised
        // the build count to 2.
        host.Step(60);

        Assert.Equal(1, FlowFixture.builds);
        Assert.Equal(1, faded);
        Assert.False(FlowFixture.Curtain().enabled);
    }

    [Fact]
    public void With_time_stopped_the_fade_stands_still()
    {
        using var host = FlowFixture.Host();
        Time.timeScale = 0f;
        // Lets a frame pass with time stopped, so that the step made inside FadeOut adds no alpha
        // either.
        host.Step();
        int faded = 0;

        FadeManager.Instance!.FadeOut(Color.white, 0.2f, () => faded++);
        host.Step(60);

        Assert.Equal(0, faded);
        Assert.Equal(0f, FlowFixture.Curtain().color.a);
    }

    [Fact]
    public void A_scene_without_curtain_makes_one_over_the_whole_framework_canvas()
    {
        using var host = FlowFixture.Host();

        var curtain = FadeManager.Instance!.background!;

        var canvas = Object.FindObjectOfType<DravonCanvas>()!;
        Assert.Equal(canvas.transform, curtain.transform.parent);
        var rect = (RectTransform)curtain.transform;
        // Anchors at the parent's corners with zero offsets make the curtain match the canvas at
        // whatever size it has.
        Assert.Equal((Vector2.Zero, Vector2.One), (rect.anchorMin, rect.anchorMax));
        Assert.Equal((Vector2.Zero, Vector2.Zero), (rect.offsetMin, rect.offsetMax));
        // Parenting that preserves world size could leave another scale under a scaled canvas.
        Assert.Equal(Vector3.One, rect.localScale);
    }

    [Fact]
    public void A_curtain_set_in_the_scene_starts_opaque_white()
    {
        using var host = FlowFixture.Host();
        var canvas = FlowFixture.Canvas();
        var box = new GameObject("curtain", typeof(RectTransform));
        box.transform.SetParent(canvas, false);
        var image = box.AddComponent<Image>();
        image.color = Color.red;
        var curtain = box.AddComponent<ImageParts>();
        var holder = new GameObject("fade");
        // On an inactive object the component's Awake waits, which gives time to assign the
        // background first. SetActive(true) below then runs it with the curtain in place.
        holder.SetActive(false);
        holder.AddComponent<FadeManager>().background = curtain;
        // The scene already has a fade manager, which must give up the instance before the new one
        // wakes.
        Object.Destroy(FadeManager.Instance!);

        holder.SetActive(true);

        Assert.Equal(curtain, FadeManager.Instance!.background);
        Assert.Equal(Color.white, image.color);
    }

    [Fact]
    public void A_fade_in_hides_the_curtain_before_its_callback()
    {
        using var host = FlowFixture.Host();
        // Null means the callback has not run, and Assert.False rejects null, so a missing
        // callback fails the test too.
        bool? shownAtCallback = null;

        FadeManager.Instance!.FadeIn(Color.white, 0.1f, () => shownAtCallback = FlowFixture.Curtain().enabled);
        Assert.True(FlowFixture.Curtain().enabled);
        // The fade needs six steps; eight frames leave room for the callback after it.
        host.Step(8);

        Assert.False(shownAtCallback);
        Assert.Equal(0f, FlowFixture.Curtain().color.a);
    }
}
