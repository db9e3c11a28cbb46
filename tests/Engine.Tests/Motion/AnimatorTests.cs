/*
 * Drives an Animator through whole engine frames and reads the resulting local transforms. The
 * constructor builds the hierarchy, whose object names form the clip paths "Lid" and "Body/Arm",
 * and each test then adds states, starts one and calls Run. Clips made by Slide last one second,
 * so seconds and normalised time are the same number and expected poses follow from simple lines.
 * Disposing the host ends each test's engine session.
 */
namespace Engine.Tests.Motion;

/// <summary>An animated model (a root with a lid and an arm below a body) played by the real frame loop at 1/60 s.</summary>
public sealed class AnimatorTests : IDisposable
{
    const int FramesPerSecond = 60;

    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists before the first
    /// GameObject is made.
    /// </summary>
    readonly EngineHost host = new();
    readonly Animator animator;
    readonly Transform lid;
    readonly Transform arm;

    public AnimatorTests()
    {
        var model = new GameObject("model");
        lid = new GameObject("Lid").transform;
        lid.SetParent(model.transform, worldPositionStays: false);
        var body = new GameObject("Body").transform;
        body.SetParent(model.transform, worldPositionStays: false);
        arm = new GameObject("Arm").transform;
        arm.SetParent(body, worldPositionStays: false);
        animator = model.AddComponent<Animator>();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Rounds instead of truncating, so a product just under a whole number does not lose a frame.
    /// 2.25 s is 135 frames, and 0 s steps none, which shows what a call does at once.
    /// </summary>
    void Run(float seconds) => host.Step((int)MathF.Round(seconds * FramesPerSecond));

    static AnimationCurve Line(float from, float to) => AnimationCurve.Linear(0f, from, 1f, to);

    static AnimationCurve Still(float value) => AnimationCurve.Constant(0f, 1f, value);

    /// <summary>One second: the lid slides from x = <paramref name="fromX"/> to <paramref name="toX"/> and turns from z 300° to 180°.</summary>
    static AnimationClip Slide(string name, float fromX, float toX, bool looping = false) =>
        new AnimationClip(name, looping)
            .SetPosition("Lid", Line(fromX, toX), Still(0f), Still(0f))
            .SetEulerRotation("Lid", Still(0f), Still(0f), Line(300f, 180f));

    /// <summary>
    /// At 0.95 the lid is at 4 - 3.8 = 0.2 and 300 - 114 = 186 degrees. A further 0.1 s reaches
    /// 1.05, which a plain clip holds at its end while a looping one wraps to 0.05, giving 3.8 and
    /// 294.
    /// </summary>
    [Theory]
    [InlineData(false, 0.95f, 0f, 0.2f, 186f)]
    [InlineData(false, 0.95f, 0.1f, 0f, 180f)]
    [InlineData(false, 0.95f, 3f, 0f, 180f)]
    [InlineData(false, 0.5f, 0f, 2f, 240f)]
    [InlineData(true, 0.95f, 0.1f, 3.8f, 294f)]
    public void Play_from_a_normalised_time_poses_that_point_at_once_and_a_clip_that_ends_holds_its_last_pose(
        bool looping, float normalizedTime, float seconds, float expectedX, float expectedZ)
    {
        animator.AddState("close", Slide("close", 4f, 0f, looping));
        animator.Play("close", 0, normalizedTime);
        Run(seconds);
        Assert.Equal(expectedX, lid.localPosition.X, 3);
        Assert.Equal(expectedZ, lid.localEulerAngles.Z, 1);
        Assert.Equal("close", animator.currentStateName);
        // The reported time keeps counting past 1 even when the pose is held or has looped: 0.95
        // plus 3 s reads 3.95.
        Assert.Equal(normalizedTime + seconds, animator.normalizedTime, 3);
    }

    [Theory]
    [InlineData(0f, 2f, true)]
    [InlineData(0.25f, 0.5f, true)]
    [InlineData(0.5f, -2f, false)]
    [InlineData(1f, -4f, false)]
    [InlineData(2f, -4f, false)]
    public void Cross_fade_blends_from_the_present_pose_and_then_holds_the_new_state(float seconds, float expectedX, bool fading)
    {
        animator.AddState("open", Slide("open", 0f, 2f));
        animator.AddState("close", Slide("close", 0f, -4f));
        animator.Play("open");
        // Runs past the end of the one-second clip, so the fade starts from a held pose at x = 2.
        Run(1.5f);

        animator.CrossFade("close", 0.5f);
        Run(seconds);

        // After 0.25 s the fade is half done and "close" has itself played to x = -1, so the blend
        // is 0.5 * 2 + 0.5 * -1 = 0.5. At 0.5 s the fade is over and only "close" at -2 remains.
        Assert.Equal(expectedX, lid.localPosition.X, 3);
        Assert.Equal(fading, animator.isInTransition);
        // The target's name is reported from the start of the fade, not from its end.
        Assert.Equal("close", animator.currentStateName);
    }

    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(2f, 1f, 1f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f)]
    public void Speed_and_time_scale_both_scale_how_fast_a_state_plays(float speed, float timeScale, float expectedX)
    {
        animator.AddState("open", Slide("open", 0f, 1f));
        animator.speed = speed;
        Time.timeScale = timeScale;
        animator.Play("open");
        Run(0.5f);
        // The clip moves one unit per second, so x equals 0.5 s times speed times time scale; a
        // zero in either factor freezes it.
        Assert.Equal(expectedX, lid.localPosition.X, 3);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 45f)]
    [InlineData(1.5f, 45f)]
    [InlineData(2.25f, 22.5f)]
    public void Rotation_keys_turn_a_grandchild_along_the_shorter_arc_and_a_looping_clip_starts_over(float seconds, float expectedYaw)
    {
        // No Play call is needed, since the first state added starts by itself. The yaw rises to
        // 90 degrees at 1 s and returns by 2 s, so 0.5 s and 1.5 s both read 45; the scale,
        // growing from 1 to 3 over the loop, tells those two moments apart.
        animator.AddState("wave", new AnimationClip("wave", isLooping: true)
            .SetRotation("Body/Arm", new RotationKey(0f, Quaternion.Identity), new RotationKey(1f, Quaternions.Euler(0f, 90f, 0f)), new RotationKey(2f, Quaternion.Identity))
            .SetScale("Body/Arm", AnimationCurve.Linear(0f, 1f, 2f, 3f), Still(1f), Still(1f)));
        Run(seconds);
        Assert.True(animator.HasState("wave"));
        Assert.Equal(expectedYaw, arm.localEulerAngles.Y, 1);
        Assert.Equal(1f + Mathf.Repeat(seconds, 2f), arm.localScale.X, 3);
    }

    [Fact]
    public void First_state_added_plays_without_being_asked()
    {
        // This clip stays at x = 1, while "open" would be at 0.2 after 0.1 s, so the position
        // shows which state played.
        animator.AddState("idle", Slide("idle", 1f, 1f));
        animator.AddState("open", Slide("open", 0f, 2f));
        Run(0.1f);
        Assert.Equal("idle", animator.currentStateName);
        Assert.Equal(1f, lid.localPosition.X, 4);
    }

    [Fact]
    public void Unknown_state_is_reported_and_the_playing_state_goes_on()
    {
        animator.AddState("open", Slide("open", 0f, 1f));
        animator.Play("open");
        animator.CrossFade("dance", 0.2f);
        animator.Play("dance");
        Run(0.5f);
        Assert.False(animator.HasState("dance"));
        Assert.Equal("open", animator.currentStateName);
        Assert.Equal(0.5f, lid.localPosition.X, 3);
        // One line comes from CrossFade and one from Play, so both calls must report the missing
        // name.
        Assert.Equal(2, host.Logs.FindAll(line => line.Contains("\"dance\"")).Count);
    }

    [Fact]
    public void Switched_off_animator_holds_its_pose()
    {
        animator.AddState("open", Slide("open", 0f, 1f));
        animator.Play("open");
        Run(0.25f);
        animator.enabled = false;
        Run(0.5f);
        Assert.Equal(0.25f, lid.localPosition.X, 3);
        animator.enabled = true;
        Run(0.25f);
        // One second has passed in all, but the half second spent disabled does not count, so the
        // clip resumes from 0.25 and reaches 0.5.
        Assert.Equal(0.5f, lid.localPosition.X, 3);
    }
}
