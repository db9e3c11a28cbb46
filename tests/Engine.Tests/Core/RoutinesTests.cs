/*
 * Pins down when coroutines step, wait, stop and fail. Most tests start the Record routine on a
 * Probe, advance frames with host.Step, and read the notes from Probe.Calls, the list that also
 * receives the Probe's own hook calls. Each note ends in "@" and the frame number, so an expected
 * string fixes both the step and its frame. The tests filter by label or by "@" where hook calls
 * would get in the way.
 */
using System.Collections;

namespace Engine.Tests.Core;

public class RoutinesTests
{
    static IEnumerator Record(string label, object? wait, int steps = 2)
    {
        for (int i = 0; i < steps; i++)
        {
            Probe.Calls.Add($"{label}.step{i}@{Time.frameCount}");
            yield return wait;
        }
        Probe.Calls.Add($"{label}.end@{Time.frameCount}");
    }

    [Fact]
    public void Routine_first_step_runs_inside_StartCoroutine()
    {
        using var host = Probe.Host();
        var probe = new GameObject("a").AddComponent<Probe>();
        Probe.Calls.Clear();
        probe.StartCoroutine(Record("r", null));
        Assert.Equal(["r.step0@0"], Probe.Calls);
    }

    [Fact]
    public void Yield_null_resumes_next_frame_after_all_Updates_and_before_LateUpdate()
    {
        using var host = Probe.Host();
        var probe = new GameObject("a").AddComponent<Probe>();
        new GameObject("b").AddComponent<Probe>();
        // Runs Start beforehand and brings the frame count to 1, so the routine starts in frame 1
        // and resumes in frame 2.
        host.Step();
        probe.StartCoroutine(Record("r", null));
        Probe.Calls.Clear();

        host.Step();

        Assert.Equal(["a.Update", "b.Update", "r.step1@2", "a.LateUpdate", "b.LateUpdate"], Probe.Calls);
    }

    [Fact]
    public void A_routine_started_during_the_routine_pass_first_resumes_next_frame()
    {
        using var host = Probe.Host();
        var probe = new GameObject("a").AddComponent<Probe>();
        // Resumes in frame 1 during the routine pass and starts another routine there. The inner
        // one takes its first step at once, but the same pass must not resume it, so its second
        // step falls in frame 2.
        IEnumerator Starter()
        {
            yield return null;
            probe.StartCoroutine(Record("inner", null));
        }
        probe.StartCoroutine(Starter());
        host.Step(2);
        Assert.Equal(["inner.step0@1", "inner.step1@2"], Probe.Calls.FindAll(call => call.StartsWith("inner")));
    }

    // At double speed 1.5 s of game time pass within one real second and 1.5 real seconds do not,
    // so the last two rows tell a wait on the wrong clock from one on the right.
    public static TheoryData<float, object, bool> TimedWaits => new()
    {
        { 1f, new WaitForSeconds(0.5f), true },
        { 0f, new WaitForSeconds(0.5f), false },
        { 0f, new WaitForSecondsRealtime(0.5f), true },
        { 2f, new WaitForSecondsRealtime(0.5f), true },
        { 2f, new WaitForSeconds(1.5f), true },
        { 2f, new WaitForSecondsRealtime(1.5f), false },
    };

    [Theory]
    [MemberData(nameof(TimedWaits))]
    public void Timed_waits_follow_their_clock(float timeScale, object wait, bool resumesWithinOneSecond)
    {
        using var host = Probe.Host();
        Time.timeScale = timeScale;
        var probe = new GameObject("a").AddComponent<Probe>();
        probe.StartCoroutine(Record("r", wait, steps: 1));
        // Sixty frames of 1/60 s make up the one real second. At scale 0 game time stands still,
        // so the wait on game time is still pending when the real-time wait has ended.
        host.Step(60);
        Assert.Equal(resumesWithinOneSecond, Probe.Calls.Exists(call => call.StartsWith("r.end")));
    }

    [Fact]
    public void WaitForSeconds_resumes_on_the_first_frame_its_time_has_passed()
    {
        using var host = Probe.Host();
        var probe = new GameObject("a").AddComponent<Probe>();
        host.Step();
        probe.StartCoroutine(Record("r", new WaitForSeconds(0.1f), steps: 1));
        // Runs on to frame 11, so a late resume would be noted too, but under another frame
        // number.
        host.Step(10);
        // Started at 1/60 s, so 0.1 s later is at frame 7 (7/60 s is the first time past 7/60 - 1e-6).
        Assert.Contains("r.end@7", Probe.Calls);
    }

    public static TheoryData<string> Conditions => new() { "until", "while" };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void Condition_waits_resume_on_the_frame_the_condition_turns(string kind)
    {
        using var host = Probe.Host();
        var probe = new GameObject("a").AddComponent<Probe>();
        bool ready = false;
        // The two conditions are opposites, so the same change of the flag ends either wait and
        // both rows share one expectation.
        object wait = kind == "until" ? new WaitUntil(() => ready) : new WaitWhile(() => !ready);
        probe.StartCoroutine(Record("r", wait, steps: 1));
        host.Step(3);
        Assert.DoesNotContain("r.end@3", Probe.Calls);
        // Set between frames 3 and 4, so the next check of the condition, in frame 4, ends the
        // wait.
        ready = true;
        host.Step();
        Assert.Contains("r.end@4", Probe.Calls);
    }

    [Fact]
    public void Yielding_a_routine_waits_until_it_ends()
    {
        using var host = Probe.Host();
        var probe = new GameObject("a").AddComponent<Probe>();
        IEnumerator Outer()
        {
            // Yields the handle of the inner routine. The inner one ends in frame 3 and the outer
            // goes on in that same frame, not one later.
            yield return probe.StartCoroutine(Record("inner", null, steps: 3));
            Probe.Calls.Add($"outer.end@{Time.frameCount}");
        }
        probe.StartCoroutine(Outer());
        host.Step(5);
        Assert.Equal(["inner.step0@0", "inner.step1@1", "inner.step2@2", "inner.end@3", "outer.end@3"], Probe.Calls.FindAll(call => call.Contains('@')));
    }

    public static TheoryData<string> WaysToSwitchOff => new() { "object", "parent", "destroy" };

    [Theory]
    [MemberData(nameof(WaysToSwitchOff))]
    public void Switching_the_object_off_ends_its_routines_for_good(string how)
    {
        using var host = Probe.Host();
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        var probe = child.AddComponent<Probe>();
        probe.StartCoroutine(Record("r", null, steps: 10));
        host.Step();

        switch (how)
        {
            case "object": child.SetActive(false); break;
            case "parent": parent.SetActive(false); break;
            case "destroy": Object.Destroy(child); break;
        }
        host.Step(2);
        // A destroyed object cannot be switched on again; the other two cases are, to show that
        // the routine does not pick up where it left off.
        if (how != "destroy")
        {
            child.SetActive(true);
            parent.SetActive(true);
        }
        host.Step(3);

        // Only the step at the start and the one in the single frame before the switch-off remain.
        Assert.Equal(["r.step0@0", "r.step1@1"], Probe.Calls.FindAll(call => call.StartsWith("r.")));
    }

    [Fact]
    public void Disabling_the_behaviour_alone_keeps_its_routines()
    {
        using var host = Probe.Host();
        var probe = new GameObject("a").AddComponent<Probe>();
        probe.StartCoroutine(Record("r", null, steps: 3));
        // Unlike switching the object off, this leaves the routine running, and it ends in frame 3
        // as usual.
        probe.enabled = false;
        host.Step(3);
        Assert.Contains("r.end@3", Probe.Calls);
    }

    [Fact]
    public void Stopped_routines_take_no_further_step()
    {
        using var host = Probe.Host();
        var probe = new GameObject("a").AddComponent<Probe>();
        var first = probe.StartCoroutine(Record("first", null, steps: 5));
        probe.StartCoroutine(Record("second", null, steps: 5));
        probe.StartCoroutine(Record("third", null, steps: 5));
        host.Step();
        // Stopped between frames 1 and 2, so its last note is from frame 1. The second routine
        // gets frame 2 as well before all are stopped.
        probe.StopCoroutine(first);
        host.Step();
        probe.StopAllCoroutines();
        host.Step(3);
        Assert.Equal(["first.step0@0", "first.step1@1"], Probe.Calls.FindAll(call => call.StartsWith("first")));
        Assert.Equal(["second.step0@0", "second.step1@1", "second.step2@2"], Probe.Calls.FindAll(call => call.StartsWith("second")));
    }

    [Fact]
    public void Starting_a_routine_on_an_inactive_object_logs_an_error_and_does_nothing()
    {
        using var host = Probe.Host();
        var gameObject = new GameObject("off");
        var probe = gameObject.AddComponent<Probe>();
        gameObject.SetActive(false);

        var handle = probe.StartCoroutine(Record("r", null));
        // The handle of a refused start can be passed to StopCoroutine; the log must still hold
        // just the one error from the start.
        probe.StopCoroutine(handle);
        host.Step(2);

        Assert.Empty(Probe.Calls.FindAll(call => call.StartsWith("r.")));
        Assert.Equal(["Coroutine couldn't be started because the game object 'off' is inactive."], host.Errors);
    }

    [Fact]
    public void An_exception_in_a_routine_is_logged_and_ends_only_that_routine()
    {
        using var host = Probe.Host();
        var probe = new GameObject("a").AddComponent<Probe>();
        IEnumerator Broken()
        {
            yield return null;
            throw new InvalidOperationException("dropped the pizza");
        }
        // Started before the recording routine, so that one reaches its end only if the pass goes
        // on after the exception.
        probe.StartCoroutine(Broken());
        probe.StartCoroutine(Record("r", null, steps: 3));
        host.Step(3);
        Assert.Single(host.Errors);
        Assert.Contains("dropped the pizza", host.Errors[0]);
        Assert.Contains("r.end@3", Probe.Calls);
    }
}
