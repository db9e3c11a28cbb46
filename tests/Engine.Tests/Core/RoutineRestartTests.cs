using System.Collections;

namespace Engine.Tests.Core;

/// <summary>
/// RestartCoroutine against StopCoroutine then StartCoroutine: the same steps in the same order,
/// frame by frame, wherever the restart comes from; only the handle is kept where it can be.
/// </summary>
public class RoutineRestartTests
{
    const int Frames = 6;

    delegate Coroutine Restarter(Behaviour owner, Coroutine? running, IEnumerator body);

    static readonly Restarter StopThenStart = (owner, running, body) =>
    {
        owner.StopCoroutine(running);
        return owner.StartCoroutine(body);
    };

    static readonly Restarter Restart = (owner, running, body) => owner.RestartCoroutine(running, body);

    /// <summary>Notes each step; runs <paramref name="act"/> inside step <paramref name="at"/>.</summary>
    static IEnumerator Steps(string label, int steps, int at = -1, Action? act = null)
    {
        for (int i = 0; i < steps; i++)
        {
            Probe.Calls.Add($"{label}.step{i}@{Time.frameCount}");
            if (i == at) act?.Invoke();
            yield return null;
        }
        Probe.Calls.Add($"{label}.end@{Time.frameCount}");
    }

    /// <summary>
    /// Routines a, b and c in that order on one object; b is restarted as <paramref name="when"/>
    /// says. Gives the notes, the errors and whether b's handle was the same after the restart.
    /// </summary>
    static (List<string> calls, List<string> errors, bool sameHandle) Play(string when, Restarter restart)
    {
        using var host = Probe.Host();
        var gameObject = new GameObject("a");
        var probe = gameObject.AddComponent<Probe>();
        Coroutine? b = null;
        Coroutine? first = null;
        void RestartB() => b = restart(probe, b, Steps("b2", 3));

        probe.StartCoroutine(Steps("a", 4, at: 1, act: when == "from an earlier routine" ? RestartB : null));
        b = when == "from its own step"
            ? probe.StartCoroutine(Steps("b", 4, at: 1, act: RestartB))
            : probe.StartCoroutine(Steps("b", when == "after it ended" ? 1 : 4));
        probe.StartCoroutine(Steps("c", 4, at: 1, act: when == "from a later routine" ? RestartB : null));
        first = b;
        if (when == "while awaited")
        {
            IEnumerator Waiter()
            {
                yield return first;
                Probe.Calls.Add($"waiter.end@{Time.frameCount}");
            }
            probe.StartCoroutine(Waiter());
        }
        host.Step();
        if (when == "after it ended") host.Step();
        if (when == "on a switched-off object") gameObject.SetActive(false);
        if (when is "between frames" or "after it ended" or "while awaited" or "on a switched-off object") RestartB();
        host.Step(Frames);
        return (new List<string>(Probe.Calls), new List<string>(host.Errors), ReferenceEquals(first, b));
    }

    public static TheoryData<string, bool> Restarts => new()
    {
        { "between frames", true },
        { "after it ended", true },
        { "from an earlier routine", true },
        { "from a later routine", true },
        { "from its own step", true },
        { "while awaited", false },
        { "on a switched-off object", false },
    };

    [Theory]
    [MemberData(nameof(Restarts))]
    public void A_restart_steps_as_a_stop_and_a_fresh_start_would(string when, bool keepsHandle)
    {
        var fresh = Play(when, StopThenStart);
        var restarted = Play(when, Restart);

        Assert.Equal(fresh.calls, restarted.calls);
        Assert.Equal(fresh.errors, restarted.errors);
        // The other routines run to their ends (or, switched off, the restart is refused aloud).
        if (when == "on a switched-off object") Assert.Single(restarted.errors);
        else Assert.Contains(restarted.calls, call => call.StartsWith("c.end"));
        Assert.Equal(keepsHandle, restarted.sameHandle);
        Assert.False(fresh.sameHandle);
    }

    [Fact]
    public void A_restarted_routine_goes_last_in_the_frame_order()
    {
        var (calls, _, _) = Play("between frames", Restart);
        Assert.Equal(["a.step1@1", "b.step1@1", "c.step1@1", "b2.step0@1", "a.step2@2", "c.step2@2", "b2.step1@2"],
            calls.FindAll(call => call.EndsWith("@1") || call.EndsWith("@2")));
    }

    [Fact]
    public void A_handle_kept_by_a_restart_stops_as_any_other()
    {
        using var host = Probe.Host();
        var probe = new GameObject("a").AddComponent<Probe>();
        var handle = probe.StartCoroutine(Steps("old", 4));
        handle = probe.RestartCoroutine(handle, Steps("new", 4));
        host.Step();
        probe.StopCoroutine(handle);
        host.Step(3);
        Assert.Equal(["old.step0@0", "new.step0@0", "new.step1@1"], Probe.Calls.FindAll(call => call.Contains('@')));
    }
}
