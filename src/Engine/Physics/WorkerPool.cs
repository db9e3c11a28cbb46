using System.Runtime.ExceptionServices;
using System.Threading;

namespace Engine;

/// <summary>
/// A few worker threads of the physics' own, made once for the process when first needed and
/// signalled for each job, so handing work out allocates nothing. A job's items go out a few at a
/// time to whichever thread is free, the caller's among them. An item must write only its own
/// results, so which thread runs it cannot change them. One job runs at a time: a caller that
/// finds the pool taken by another thread runs its job alone, with the same results.
/// </summary>
internal sealed class WorkerPool
{
    const int MaxWorkers = 7;

    public static readonly WorkerPool Shared = new(Math.Clamp(Environment.ProcessorCount - 1, 0, MaxWorkers));

    readonly SemaphoreSlim[] starts;
    bool started;
    /// <summary>1 while a caller owns the pool.</summary>
    int taken;
    IWorkerJob? job;
    int count;
    int perTake;
    int next;
    int done;
    /// <summary>Workers not yet back from the last job; a new job waits for them, so none reads a job that is not its own.</summary>
    int away;
    Exception? failure;

    WorkerPool(int workers)
    {
        starts = new SemaphoreSlim[workers];
        for (int i = 0; i < workers; i++) starts[i] = new SemaphoreSlim(0);
    }

    /// <summary>Threads besides the caller's; slots run from 0 (the caller) to this.</summary>
    public int Workers => starts.Length;

    /// <summary>
    /// Runs <paramref name="work"/> on every item below <paramref name="items"/>; spread over the
    /// workers when <paramref name="spread"/> says the job is big enough to pay for the hand-off,
    /// each thread taking <paramref name="perTake"/> items at a time (one for items of very
    /// uneven size handed out largest first). Returns once every item is done; an item's failure
    /// is thrown here.
    /// </summary>
    public void Run(IWorkerJob work, int items, int perTake, bool spread)
    {
        if (!spread || starts.Length == 0 || Interlocked.CompareExchange(ref taken, 1, 0) != 0)
        {
            for (int i = 0; i < items; i++) work.Run(0, i);
            return;
        }
        try
        {
            Start();
            WaitUntil(ref away, 0);
            job = work;
            count = items;
            this.perTake = perTake;
            next = 0;
            done = 0;
            failure = null;
            Volatile.Write(ref away, starts.Length);
            for (int i = 0; i < starts.Length; i++) starts[i].Release();
            Take(0);
            WaitUntil(ref done, items);
            job = null;
            if (failure is not null) ExceptionDispatchInfo.Throw(failure);
        }
        finally
        {
            Volatile.Write(ref taken, 0);
        }
    }

    void Start()
    {
        if (started) return;
        started = true;
        for (int i = 0; i < starts.Length; i++)
            new Thread(Work) { IsBackground = true, Name = $"Physics worker {i + 1}" }.Start(i + 1);
    }

    static void WaitUntil(ref int value, int wanted)
    {
        var spin = new SpinWait();
        while (Volatile.Read(ref value) != wanted) spin.SpinOnce(sleep1Threshold: -1);
    }

    void Work(object? slot)
    {
        int index = (int)slot!;
        while (true)
        {
            starts[index - 1].Wait();
            Take(index);
            Interlocked.Decrement(ref away);
        }
    }

    void Take(int slot)
    {
        IWorkerJob? work = job;
        if (work is null) return;
        while (true)
        {
            int from = Interlocked.Add(ref next, perTake) - perTake;
            if (from >= count) return;
            int to = Math.Min(from + perTake, count);
            try
            {
                for (int i = from; i < to; i++) work.Run(slot, i);
            }
            catch (Exception e)
            {
                Interlocked.CompareExchange(ref failure, e, null);
            }
            Interlocked.Add(ref done, to - from);
        }
    }
}
