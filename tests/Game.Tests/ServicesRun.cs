using System.Globalization;
using System.IO;
using Kestrix;
using Kestrix.User;

namespace Game.Tests;

/// <summary>
/// One run of the game's services on a headless host, with the device clock set by the test.
/// <see cref="Restart"/> ends the run and starts the next on the same saved data, forgetting
/// every settings object and store held in memory, as a relaunch does.
/// </summary>
sealed class ServicesRun : IDisposable
{
    static readonly Enc fileCipher = new(StoreSecrets.Instance.objectStoragePassword, StoreSecrets.Instance.objectStorageSalt);

    public ServicesRun(string now = "2026-03-02 10:00")
    {
        Host = new ServicesHost();
        Now = At(now);
        UseTestClock();
    }

    public ServicesHost Host { get; private set; }

    public DateTime Now { get; set; }

    public List<string> Logs => Host.Engine.Logs;

    public string StorageFolder => Path.Combine(Host.Engine.DataDirectoryPath, ObjectStorage.DefaultDirName);

    public static DateTime At(string text) => DateTime.ParseExact(text, "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    public void Restart(string? now = null)
    {
        Host = Host.Restart();
        if (now != null) Now = At(now);
        UseTestClock();
    }

    /// <summary>The deciphered text of a file of the shared object storage, once the saves in flight are on disk.</summary>
    public string StoredText(string key)
    {
        Engine.SavedFiles.Flush();
        return fileCipher.DecryptString(File.ReadAllText(Path.Combine(StorageFolder, key)));
    }

    /// <summary>The names of the files in a folder of the data directory, once the saves in flight are on disk.</summary>
    public string[] StoredFiles(string folder = ObjectStorage.DefaultDirName)
    {
        Engine.SavedFiles.Flush();
        return Array.ConvertAll(Directory.GetFiles(Path.Combine(Host.Engine.DataDirectoryPath, folder)), p => Path.GetFileName(p));
    }

    public static string Encipher(string text) => fileCipher.EncryptString(text);

    public void Dispose() => Host.Dispose();

    // The host's reset sets the device clock back to the device's.
    void UseTestClock() => DeviceClock.Override(() => Now);
}
