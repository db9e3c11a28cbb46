/*
 * Tests that the shared WorkerPool runs each item of a job exactly once, with jobs back to back,
 * from two threads at once and after an item has thrown. Each job is a Tally, which counts runs
 * per item. The counts are read as soon as Run returns, so Run must not come back while items are
 * still under way.
 */
using System.Linq;
using System.Threading;

namespace Engine.Tests.Physics;

public class WorkerPoolTests
{
    /// <summary>Counts how often each item ran, for the job it was handed out in.</summary>
    sealed class Tally(int items, int failAt = -1) : IWorkerJob
    {
        public readonly int[] runs = new int[items];

        /// <summary>
        /// Called from several threads, hence the interlocked add. The failing item throws before
        /// it is counted, so its count stays 0; the default of -1 matches no item.
        /// </summary>
        public void Run(int slot, int item)
        {
            Assert.InRange(slot, 0, WorkerPool.Shared.Workers);
            if (item == failAt) throw new InvalidOperationException("item failed");
            Interlocked.Increment(ref runs[item]);
        }
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 4)]
    [InlineData(64, 1)]
    [InlineData(1000, 4)]
    public void Back_to_back_jobs_run_every_item_exactly_once(int items, int perTake)
    {
        // Many short jobs in a row: workers that wake late for one job must take nothing of the next.
        for (int job = 0; job < 500; job++)
        {
            // The length changes from job to job by up to 6, so a worker still holding the last
            // job's length would miscount or run past the array.
            var tally = new Tally(items + job % 7);
            WorkerPool.Shared.Run(tally, tally.runs.Length, perTake, spread: true);
            Assert.All(tally.runs, count => Assert.Equal(1, count));
        }
    }

    [Fact]
    public void Two_threads_running_jobs_at_once_both_get_every_item_done()
    {
        var first = new Thread(() => RunJobs(out failures[0]));
        var second = new Thread(() => RunJobs(out failures[1]));
        first.Start();
        second.Start();
        first.Join();
        second.Join();
        Assert.Equal([0, 0], failures);
    }

    /// <summary>
    /// Each thread writes its own element, and the test reads them only after both joins.
    /// </summary>
    readonly int[] failures = new int[2];

    /// <summary>
    /// Counts wrong items instead of asserting, since an exception that escapes a plain thread ends
    /// the whole process. Skipped and repeated items both count.
    /// </summary>
    static void RunJobs(out int wrong)
    {
        wrong = 0;
        for (int job = 0; job < 300; job++)
        {
            var tally = new Tally(200);
            WorkerPool.Shared.Run(tally, 200, 4, spread: true);
            foreach (int count in tally.runs) wrong += count == 1 ? 0 : 1;
        }
    }

    [Fact]
    public void A_failing_item_is_thrown_to_the_caller_after_the_rest_ran_and_the_pool_still_works()
    {
        var failing = new Tally(400, failAt: 250);
        Assert.Throws<InvalidOperationException>(() => WorkerPool.Shared.Run(failing, 400, 1, spread: true));
        // All but item 250 must have run, including those after it.
        Assert.Equal(399, failing.runs.Sum());
        var next = new Tally(400);
        WorkerPool.Shared.Run(next, 400, 4, spread: true);
        Assert.All(next.runs, count => Assert.Equal(1, count));
    }
}
