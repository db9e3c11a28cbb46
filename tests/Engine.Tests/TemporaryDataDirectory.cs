using System.IO;

namespace Engine.Tests;

/// <summary>Points the data directory at a fresh folder for one test and removes it afterwards.</summary>
public sealed class TemporaryDataDirectory : IDisposable
{
    public TemporaryDataDirectory()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "engine-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        DataDirectory.Override(Path);
        Prefs.Reload();
    }

    public string Path { get; }

    /// <summary>Saves the preferences and waits until the file is on disk (or its failure said).</summary>
    public static void SavePrefs()
    {
        Prefs.Save();
        SavedFiles.Flush();
    }

    public void Dispose()
    {
        SavedFiles.Flush();
        Prefs.Reload();
        DataDirectory.Override(null);
        Directory.Delete(Path, recursive: true);
    }
}
