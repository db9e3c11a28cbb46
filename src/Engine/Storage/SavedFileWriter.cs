using System.Threading;

namespace Engine;

/// <summary>
/// Writes one saved file away from the frame: it holds only the latest bytes it was given, and a
/// pool thread writes them whole (<see cref="SavedFiles"/>) until none are left, so a burst of
/// saves costs one or two writes and the newest always lands last.
/// </summary>
sealed class SavedFileWriter(string path, string temporaryPath)
{
    readonly object gate = new();
    byte[]? next;
    Action<Exception>? nextFailed;
    bool writing;

    public void Take(byte[] bytes, Action<Exception> failed)
    {
        lock (gate)
        {
            next = bytes;
            nextFailed = failed;
            if (writing) return;
            writing = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(static writer => writer.Drain(), this, preferLocal: false);
    }

    /// <summary>Returns once every bytes taken so far are on disk or have failed.</summary>
    public void Wait()
    {
        lock (gate)
        {
            while (writing) Monitor.Wait(gate);
        }
    }

    void Drain()
    {
        while (true)
        {
            byte[] bytes;
            Action<Exception> failed;
            lock (gate)
            {
                if (next == null)
                {
                    writing = false;
                    Monitor.PulseAll(gate);
                    return;
                }
                bytes = next;
                failed = nextFailed!;
                next = null;
                nextFailed = null;
            }
            try
            {
                SavedFiles.WriteWhole(path, temporaryPath, bytes);
            }
            catch (Exception e)
            {
                // Said on the main thread, where the log's listeners live.
                SavedFiles.Failed(failed, e);
            }
        }
    }
}
