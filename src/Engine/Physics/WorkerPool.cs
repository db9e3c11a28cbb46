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
    const int CountBits = 24;
    const long CountMask = (1L << CountBits) - 1;
    /// <summary>Jobs of more items run alone, so the next item never runs over into the count.</summary>
    const int MaxItems = 1 << (CountBits - 1);

    public static readonly WorkerPool Shared = new(Math.Clamp(Environment.ProcessorCount - 1, 0, MaxWorkers));

    readonly SemaphoreSlim[] starts;
    bool started;
    /// <summary>1 while a caller owns the pool.</summary>
    int taken;
    IWorkerJob? job;
    int perTake;
    /// <summary>
    /// The job's number, its item count and the next item to hand out, in one word that is taken
    /// from by exchange: a worker that wakes late, after its job is over, finds another number and
    /// takes nothing, so a new job never waits for the workers to come back from the last.
    /// </summary>
    long ticket;
    int jobNumber;
    int done;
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
        if (!spread || starts.Length == 0 || items > MaxItems || Interlocked.CompareExchange(ref taken, 1, 0) != 0)
        {
            for (int i = 0; i < items; i++) work.Run(0, i);
            return;
        }
        try
        {
            Start();
            job = work;
            this.perTake = perTake;
            done = 0;
            failure = null;
            jobNumber = (jobNumber + 1) & 0xFFFF;
            Volatile.Write(ref ticket, ((long)jobNumber << (2 * CountBits)) | ((long)items << CountBits));
            for (int i = 0; i < starts.Length; i++) starts[i].Release();
            Take(0);
            var spin = new SpinWait();
            while (Volatile.Read(ref done) != items) spin.SpinOnce(sleep1Threshold: -1);
            if (failure is not null) ExceptionDispatchInfo.Throw(failure);
        }
        finally
        {
            job = null;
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

    void Work(object? slot)
    {
        int index = (int)slot!;
        while (true)
        {
            starts[index - 1].Wait();
            Take(index);
        }
    }

    /// <summary>
    /// Takes items of the job under way until none are left. Items taken keep their job from
    /// ending, so the job and its share size read after a take are that job's.
    /// </summary>
    void Take(int slot)
    {
        long number = Volatile.Read(ref ticket) >> (2 * CountBits);
        while (true)
        {
            long seen = Volatile.Read(ref ticket);
            int from = (int)(seen & CountMask), count = (int)((seen >> CountBits) & CountMask);
            if (seen >> (2 * CountBits) != number || from >= count) return;
            int share = Volatile.Read(ref perTake);
            if (Interlocked.CompareExchange(ref ticket, seen + share, seen) != seen) continue;
            int to = Math.Min(from + share, count);
            try
            {
                IWorkerJob work = Volatile.Read(ref job)!;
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
