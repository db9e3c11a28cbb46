using System.IO;

namespace Engine;

/// <summary>
/// Where saved progress lives: $XDG_DATA_HOME/&lt;game&gt;, else ~/.local/share/&lt;game&gt;, the
/// game's folder named by the app with <see cref="UseFolderName"/>.
/// Tests and hosts point it at a fresh temporary folder with <see cref="Override"/>.
/// </summary>
public static class DataDirectory
{
    static string? folderName;
    static string? overridePath;

    public static string Path
    {
        get
        {
            string path = overridePath ?? DefaultPath();
            Directory.CreateDirectory(path);
            return path;
        }
    }

    /// <summary>Names the game's folder under the user's data home; the app does so before anything is saved.</summary>
    public static void UseFolderName(string name) => folderName = name;

    /// <summary>Uses this folder instead of the default; null goes back to the default.</summary>
    public static void Override(string? path) => overridePath = path;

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
