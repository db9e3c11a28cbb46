using System.Collections;
using Dravon;

namespace Game.Tests.Framework.World;

/// <summary>
/// A channel restarted through CurveTween.Restart, which takes its last routine and handle again,
/// against the same tweens each run by a fresh routine: the same steps, rates and callbacks, frame
/// by frame, whether the restart comes between frames, from the tween's own callback or from its
/// own step.
/// </summary>
public class CurveTweenRestartTests
{
    const int Frames = 40;
    const float Duration = 0.1f;

    /// <summary>One tween channel whose steps and callbacks are noted with their frame.</summary>
    sealed class Channel : Behaviour
    {
        public readonly List<string> Notes = new();
        public bool Kept;
        public string When = "";
        Coroutine? running;
        int tweens;

        public void Move()
        {
            int tween = ++tweens;
            void Step(AnimationCurve? curve, float rate)
            {
                Notes.Add($"{tween}:{rate:F4}@{Time.frameCount}");
                if (When == "from its step" && tween < 3 && rate >= 1f) Move();
            }
            void Finish()
            {
                Notes.Add($"{tween}:end@{Time.frameCount}");
                if (When == "from its callback" && tween < 3) Move();
            }
            if (Kept) running = CurveTween.Restart(this, running, Duration, null, Step, Finish);
            else
            {
                StopCoroutine(running);
                running = StartCoroutine(CurveTween.Run(Duration, null, Step, Finish));
            }
        }
    }

    static List<string> Play(string when, bool kept)
    {
        using var host = WorldFixture.Host();
        var channel = new GameObject("channel").AddComponent<Channel>();
        channel.Kept = kept;
        channel.When = when;
        channel.Move();
        host.Step(3);
        if (when == "between frames") channel.Move();
        host.Step(Frames);
        if (when == "after it ended") channel.Move();
        host.Step(Frames);
        return channel.Notes;
    }

    public static TheoryData<string> Restarts => new() { "between frames", "after it ended", "from its callback", "from its step" };

    [Theory]
    [MemberData(nameof(Restarts))]
    public void A_kept_channel_tweens_as_fresh_routines_would(string when)
    {
        var fresh = Play(when, kept: false);
        var kept = Play(when, kept: true);

        Assert.Equal(fresh, kept);
        Assert.Contains(when == "between frames" || when == "after it ended" ? "2:end" : "3:end", string.Join(" ", kept));
    }
}
