using System.Globalization;
using System.IO;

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
/// </list>
/// </summary>
public static class SavedFiles
{
    public const string AsideInfix = ".damaged-";

    static readonly HashSet<string> damaged = new(StringComparer.Ordinal);

    public static SavedFileRead TryRead(string path, out byte[] bytes)
    {
        bytes = [];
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
    public static void MarkDamaged(string path) => damaged.Add(Path.GetFullPath(path));

    /// <summary>
    /// Writes the file whole (see the type). False when saving is off for the run; throws
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the write fails,
    /// and the previous file is then still in force.
    /// </summary>
    public static bool Write(string path, string temporaryPath, ReadOnlySpan<byte> bytes)
    {
        if (!DataDirectory.CanSave) return false;
        string fullPath = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(fullPath)!;
        Directory.CreateDirectory(folder);
        if (damaged.Contains(fullPath))
        {
            KeepAside(fullPath);
            damaged.Remove(fullPath);
        }
        using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporaryPath, fullPath, overwrite: true);
        FolderFlush.Flush(folder);
        return true;
    }

    internal static void Reset() => damaged.Clear();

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
