using System.Globalization;
using System.IO;
using System.Threading;

namespace Engine;

/// <summary>
/// Reading and writing the game's saved files so that progress is never lost:
/// <list type="bullet">
/// <item>A write goes to a temporary file, flushed to disk, renamed over the old one, and then the
/// folder is flushed too, so a crash or a power loss leaves either the old file or the new one.</item>
/// <item>A file that was found damaged (<see cref="MarkDamaged"/>: it did not parse, or a folder
/// stands in its place) is never written over: before its first save it is kept aside under its
/// name with ".damaged-" and the date, said once, and the new file is written next to it.</item>
/// <item>A file that may not be read is left where it is and saving stops for the run
/// (<see cref="DataDirectory.StopSaving"/>): a new save would replace progress that is still there.</item>
/// <item>Nothing is written while <see cref="DataDirectory.CanSave"/> is false.</item>
/// <item><see cref="WriteLater"/> hands the bytes to the file's own background writer, so the frame
/// does not wait for the disk. A read of that file (<see cref="TryRead"/>), a write of it now, and
/// <see cref="Flush()"/> (the app's and the host's end) wait for it first; a failed write is said on
/// the main thread at the next frame or flush.</item>
/// </list>
/// </summary>
public static class SavedFiles
{
    public const string AsideInfix = ".damaged-";

    static readonly HashSet<string> damaged = new(StringComparer.Ordinal);
    static readonly Dictionary<string, SavedFileWriter> writers = new(StringComparer.Ordinal);
    static readonly List<(Action<Exception> Failed, Exception Error)> failures = new();
    static int failureCount;

    public static SavedFileRead TryRead(string path, out byte[] bytes)
    {
        bytes = [];
        Flush(path);
        if (Directory.Exists(path))
        {
            Damaged(path, "a folder stands in its place");
            return SavedFileRead.Damaged;
        }
        if (!File.Exists(path)) return SavedFileRead.Missing;
        try
        {
            bytes = File.ReadAllBytes(path);
            return SavedFileRead.Read;
        }
        catch (UnauthorizedAccessException e)
        {
            DataDirectory.StopSaving($"the saved file {path} may not be read ({e.Message}); it is left as it is");
            return SavedFileRead.Forbidden;
        }
        catch (IOException e)
        {
            Damaged(path, e.Message);
            return SavedFileRead.Damaged;
        }
    }

    /// <summary>The file did not read as what it should hold: it is kept aside before it is first written.</summary>
    public static void MarkDamaged(string path)
    {
        lock (damaged) damaged.Add(Path.GetFullPath(path));
    }

    /// <summary>
    /// Writes the file whole (see the type). False when saving is off for the run; throws
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the write fails,
    /// and the previous file is then still in force.
    /// </summary>
    public static bool Write(string path, string temporaryPath, ReadOnlySpan<byte> bytes)
    {
        if (!DataDirectory.CanSave) return false;
        Flush(path);
        string fullPath = Path.GetFullPath(path);
        KeepAsideIfDamaged(fullPath);
        WriteWhole(fullPath, temporaryPath, bytes);
        return true;
    }

    /// <summary>
    /// Writes the file as <see cref="Write"/> does, on the file's background writer; the bytes are
    /// its from now on. False when saving is off for the run. A damaged file is kept aside here,
    /// before the call returns. A write that fails calls <paramref name="failed"/> on the main
    /// thread, and the previous file is then still in force.
    /// </summary>
    public static bool WriteLater(string path, string temporaryPath, byte[] bytes, Action<Exception> failed)
    {
        if (!DataDirectory.CanSave) return false;
        string fullPath = Path.GetFullPath(path);
        KeepAsideIfDamaged(fullPath);
        SavedFileWriter? writer;
        lock (writers)
        {
            if (!writers.TryGetValue(fullPath, out writer))
            {
                writer = new SavedFileWriter(fullPath, temporaryPath);
                writers.Add(fullPath, writer);
            }
        }
        writer.Take(bytes, failed);
        return true;
    }

    /// <summary>Waits until every background write is on disk, then says those that failed.</summary>
    public static void Flush()
    {
        lock (writers)
        {
            // The order of waiting does not matter: each writer ends on its own.
            foreach (var writer in writers.Values) writer.Wait();
        }
        ReportFailures();
    }

    /// <summary>Waits until the file's background write, if any, is on disk.</summary>
    public static void Flush(string path)
    {
        SavedFileWriter? writer;
        lock (writers) writers.TryGetValue(Path.GetFullPath(path), out writer);
        if (writer == null) return;
        writer.Wait();
        ReportFailures();
    }

    /// <summary>Says the background writes that failed since the last call; the frame calls it.</summary>
    public static void ReportFailures()
    {
        if (Volatile.Read(ref failureCount) == 0) return;
        (Action<Exception> Failed, Exception Error)[] failed;
        lock (failures)
        {
            failed = failures.ToArray();
            failures.Clear();
            failureCount = 0;
        }
        foreach (var (say, error) in failed) say(error);
    }

    internal static void Failed(Action<Exception> failed, Exception error)
    {
        lock (failures)
        {
            failures.Add((failed, error));
            failureCount = failures.Count;
        }
    }

    /// <summary>The whole safe write, without the checks of <see cref="Write"/>: the background writer's part.</summary>
    internal static void WriteWhole(string fullPath, string temporaryPath, ReadOnlySpan<byte> bytes)
    {
        string folder = Path.GetDirectoryName(fullPath)!;
        Directory.CreateDirectory(folder);
        using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporaryPath, fullPath, overwrite: true);
        FolderFlush.Flush(folder);
    }

    internal static void Reset()
    {
        Flush();
        lock (writers) writers.Clear();
        lock (damaged) damaged.Clear();
    }

    static void KeepAsideIfDamaged(string fullPath)
    {
        lock (damaged)
        {
            if (!damaged.Contains(fullPath)) return;
        }
        // What is kept aside is the file as last saved, so a write of it in flight lands first.
        Flush(fullPath);
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        KeepAside(fullPath);
        // Forgotten only once it is aside: a failed keep is tried again at the next save.
        lock (damaged) damaged.Remove(fullPath);
    }

    static void Damaged(string path, string reason)
    {
        Debug.LogWarning($"Saved file {path} cannot be read ({reason}); it is kept aside at the next save.");
        MarkDamaged(path);
    }

    // A damaged file is copied aside and then replaced by the rename, so at every moment a file
    // stands at its name; a folder in its place can only be moved.
    static void KeepAside(string path)
    {
        string aside = AsideName(path);
        if (Directory.Exists(path)) Directory.Move(path, aside);
        else if (File.Exists(path))
        {
            using var source = new FileStream(path, FileMode.Open, FileAccess.Read);
            using var copy = new FileStream(aside, FileMode.CreateNew, FileAccess.Write);
            source.CopyTo(copy);
            copy.Flush(flushToDisk: true);
        }
        else return;
        Debug.Log($"The damaged {Path.GetFileName(path)} is kept as {Path.GetFileName(aside)}; a new one is written.");
    }

    static string AsideName(string path)
    {
        string stem = path + AsideInfix + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string name = stem;
        for (int n = 2; File.Exists(name) || Directory.Exists(name); n++) name = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        return name;
    }
}
