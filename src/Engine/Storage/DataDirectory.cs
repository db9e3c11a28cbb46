using System.IO;

namespace Engine;

/// <summary>
/// Where saved progress lives: $XDG_DATA_HOME/&lt;game&gt;, else ~/.local/share/&lt;game&gt;, the
/// game's folder named by the app with <see cref="UseFolderName"/>.
/// Tests and hosts point it at a fresh temporary folder with <see cref="Override"/>.
/// Whether the game may save is decided once per run, at the first save: the folder is made and a
/// probe file written in it. A folder that cannot be made or written, or a saved file that may not
/// be read (<see cref="StopSaving"/>), turns saving off for the rest of the run, said once: the
/// game plays on, and nothing on disk is changed.
/// </summary>
public static class DataDirectory
{
    const string ProbeFileName = ".write-probe";

    static string? folderName;
    static string? overridePath;
    static bool? canSave;

    /// <summary>The folder; it is not made here, so reading never fails on a folder that cannot be made.</summary>
    public static string Path => overridePath ?? DefaultPath();

    /// <summary>True while saving is on; the first ask makes the folder and checks it can be written.</summary>
    public static bool CanSave => canSave ??= ProbeWritable();

    /// <summary>Uses this folder instead of the default; null goes back to the default. Saving is checked again.</summary>
    public static void Override(string? path)
    {
        overridePath = path;
        canSave = null;
    }

    /// <summary>Names the game's folder under the user's data home; the app does so before anything is saved.</summary>
    public static void UseFolderName(string name) => folderName = name;

    /// <summary>Turns saving off for the run and says why, once.</summary>
    public static void StopSaving(string reason)
    {
        if (canSave == false) return;
        canSave = false;
        SayNotSaving(reason);
    }

    static void SayNotSaving(string reason) =>
        Debug.LogWarning($"Progress is not saved in this run: {reason}. The game plays on without saving.");

    static bool ProbeWritable()
    {
        string folder = Path;
        try
        {
            Directory.CreateDirectory(folder);
            string probe = System.IO.Path.Combine(folder, ProbeFileName);
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            SayNotSaving($"the data folder {folder} cannot be made or written ({e.Message})");
            return false;
        }
    }

    static string DefaultPath()
    {
        if (folderName == null)
            throw new InvalidOperationException("The game's data folder has no name: the app gives it with DataDirectory.UseFolderName before anything is saved.");
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string root = string.IsNullOrEmpty(xdg)
            ? System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
        return System.IO.Path.Combine(root, folderName);
    }
}
