using System.IO;

namespace Engine;

/// <summary>
/// Where saved progress lives: $XDG_DATA_HOME/&lt;game&gt;, else ~/.local/share/&lt;game&gt;.
/// Tests and hosts point it at a fresh temporary folder with <see cref="Override"/>.
/// </summary>
public static class DataDirectory
{
    public const string GameFolderName = "pizza-kitchen";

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

    /// <summary>Uses this folder instead of the default; null goes back to the default.</summary>
    public static void Override(string? path) => overridePath = path;

    static string DefaultPath()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string root = string.IsNullOrEmpty(xdg)
            ? System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
        return System.IO.Path.Combine(root, GameFolderName);
    }
}
