using System.Collections;

namespace Engine;

/// <summary>
/// Steps the behaviours' routines. A routine never steps twice in one frame: its first step runs
/// inside StartCoroutine, later ones in the routine pass (frame waits first, then timed waits).
/// </summary>
internal static class Routines
{
    static readonly List<Coroutine> running = new();

    internal static void Reset() => running.Clear();

    internal static Coroutine Start(Behaviour owner, IEnumerator body)
    {
        if (Refuses(owner)) return Coroutine.Refused;
        return Launch(new Coroutine(owner, body));
    }

    /// <summary>Stop then start, on the old handle when nothing can tell it apart from a new one.</summary>
    internal static Coroutine Restart(Behaviour owner, Coroutine? routine, IEnumerator body)
    {
        if (routine == null || !ReferenceEquals(routine.Owner, owner) || IsAwaited(routine))
        {
            owner.StopCoroutine(routine);
            return Start(owner, body);
        }
        Stop(routine);
        if (Refuses(owner)) return Coroutine.Refused;
        // A stopped handle stays listed until the routine pass drops it; its old place is given
        // to an ended stand-in, so the new run is listed once, last, as a new handle would be.
        int listed = running.IndexOf(routine);
        if (listed >= 0) running[listed] = Coroutine.Refused;
        routine.Body = body;
        routine.Done = false;
        return Launch(routine);
    }

    static bool Refuses(Behaviour owner)
    {
        if (!owner.IsDestroyed && owner.gameObject.activeInHierarchy) return false;
        Debug.LogError($"Coroutine couldn't be started because the game object '{owner.gameObject.name}' is inactive.");
        return true;
    }

    static Coroutine Launch(Coroutine routine)
    {
        routine.Owner!.RunningRoutines++;
        routine.Runs++;
        running.Add(routine);
        Step(routine);
        return routine;
    }

    static bool IsAwaited(Coroutine routine)
    {
        for (int i = 0; i < running.Count; i++)
            if (!running[i].Done && ReferenceEquals(running[i].Awaited, routine)) return true;
        return false;
    }

    internal static void Stop(Coroutine routine)
    {
        if (routine.Done) return;
        routine.Done = true;
        routine.Condition = null;
        routine.Awaited = null;
        routine.Owner!.RunningRoutines--;
    }

    internal static void StopAll(Behaviour owner)
    {
        if (owner.RunningRoutines == 0) return;
        foreach (var routine in running)
            if (ReferenceEquals(routine.Owner, owner)) Stop(routine);
    }

    /// <summary>The routine pass of a frame.</summary>
    internal static void Run()
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = running[i];
            if (!routine.Done && routine.LastStepFrame != Time.frameCount && FrameWaitOver(routine)) Step(routine);
        }
        for (int i = 0; i < count; i++)
        {
            var routine = running[i];
            if (!routine.Done && routine.LastStepFrame != Time.frameCount && TimedWaitOver(routine)) Step(routine);
        }
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
            if (!running[i].Done) running[kept++] = running[i];
        running.RemoveRange(kept, running.Count - kept);
    }

    static bool FrameWaitOver(Coroutine routine)
    {
        try
        {
            return routine.Waiting switch
            {
                Coroutine.Wait.Frame => true,
                Coroutine.Wait.Until => routine.Condition!(),
                Coroutine.Wait.While => !routine.Condition!(),
                Coroutine.Wait.Routine => routine.Awaited!.Done,
                _ => false,
            };
        }
        catch (Exception e)
        {
            Debug.LogException(e);
            Stop(routine);
            return false;
        }
    }

    static bool TimedWaitOver(Coroutine routine) => routine.Waiting switch
    {
        Coroutine.Wait.ScaledTime => Time.timeAsDouble >= routine.WakeAt,
        Coroutine.Wait.RealTime => Time.unscaledTimeAsDouble >= routine.WakeAt,
        _ => false,
    };

    /// <summary>A routine waiting on one that just ended goes on in the same frame.</summary>
    static void ResumeWaitersOf(Coroutine ended)
    {
        for (int i = 0; i < running.Count; i++)
        {
            var waiter = running[i];
            if (!waiter.Done && waiter.Waiting == Coroutine.Wait.Routine && ReferenceEquals(waiter.Awaited, ended) && waiter.LastStepFrame != Time.frameCount)
                Step(waiter);
        }
    }

    static void Step(Coroutine routine)
    {
        routine.LastStepFrame = Time.frameCount;
        bool more;
        int run = routine.Runs;
        try
        {
            more = routine.Body!.MoveNext();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
            more = false;
        }
        // The step may have stopped its own routine (or switched its object off), or restarted it
        // on this handle, whose new run has taken its own first step already.
        if (routine.Done || routine.Runs != run) return;
        if (!more)
        {
            Stop(routine);
            ResumeWaitersOf(routine);
            return;
        }
        routine.Condition = null;
        routine.Awaited = null;
        switch (routine.Body!.Current)
        {
            case WaitForSeconds wait:
                routine.Waiting = Coroutine.Wait.ScaledTime;
                routine.WakeAt = Time.timeAsDouble + wait.seconds;
                break;
            case WaitForSecondsRealtime wait:
                routine.Waiting = Coroutine.Wait.RealTime;
                routine.WakeAt = Time.unscaledTimeAsDouble + wait.seconds;
                break;
            case WaitUntil wait:
                routine.Waiting = Coroutine.Wait.Until;
                routine.Condition = wait.Condition;
                break;
            case WaitWhile wait:
                routine.Waiting = Coroutine.Wait.While;
                routine.Condition = wait.Condition;
                break;
            case Coroutine other:
                routine.Waiting = Coroutine.Wait.Routine;
                routine.Awaited = other;
                break;
            default:
                routine.Waiting = Coroutine.Wait.Frame;
                break;
        }
    }
}
