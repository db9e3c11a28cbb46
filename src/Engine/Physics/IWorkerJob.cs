namespace Engine;

/// <summary>Work a <see cref="WorkerPool"/> hands out item by item.</summary>
internal interface IWorkerJob
{
    /// <summary>Does one item; <paramref name="slot"/> says which thread runs it (0 for the caller), so each thread has its own scratch.</summary>
    void Run(int slot, int item);
}
