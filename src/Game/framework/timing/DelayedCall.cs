using System.Collections;

namespace Dravon;

/// <summary>
/// A call after a wait on scaled time, run as a routine of its owner. The routine and its handle
/// are kept and begun again once the last run has ended, so a delay made again and again (the oven
/// lid closing after each take-out) makes nothing. A run still waiting is never cut short: a start
/// then begins a new run beside it, as starting a new routine would.
/// </summary>
public sealed class DelayedCall(Behaviour owner, float seconds, Action call)
{
    readonly WaitForSeconds wait = new(seconds);
    readonly Action call = call;
    Run? run;
    Coroutine? handle;

    public void Start()
    {
        if (run == null || run.Waiting)
        {
            run = new Run(this);
            handle = owner.StartCoroutine(run);
            return;
        }
        run.Reset();
        handle = owner.RestartCoroutine(handle, run);
    }

    sealed class Run(DelayedCall delay) : IEnumerator
    {
        bool called;

        /// <summary>Begun and not yet called: stopped from outside, it stays so and is not begun again.</summary>
        public bool Waiting { get; private set; }

        public object? Current => Waiting ? delay.wait : null;

        public bool MoveNext()
        {
            if (called) return false;
            if (!Waiting)
            {
                Waiting = true;
                return true;
            }
            Waiting = false;
            called = true;
            delay.call();
            return false;
        }

        public void Reset() => Waiting = called = false;
    }
}
