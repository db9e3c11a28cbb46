using System.IO;
using Kestrix.User;

namespace App.Tests.Support;

/// <summary>What a run of the game left in its data folder: the analytics it logged and the coins it stored.</summary>
public sealed class SavedGame
{
    static readonly object Gate = new();

    public SavedGame(string dataHome) => Folder = Path.Combine(dataHome, App.WindowGame.DataFolderName);

    public string Folder { get; }

    /// <summary>The analytics lines so far; the game may be writing the file meanwhile.</summary>
    public string[] Analytics()
    {
        string path = Path.Combine(Folder, Platform.Desktop.AnalyticsLog.FileName);
        try
        {
            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
            return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException or IOException)
        {
            return [];
        }
    }

    /// <summary>The coins in the stored profile, read through the game's own encrypted store.</summary>
    public long Coins()
    {
        lock (Gate)
        {
            DataDirectory.Override(Folder);
            Prefs.Reload();
            try
            {
                var data = Kestrix.IOUtility.EncryptedPrefs.LoadEncryptedObject<UserDataManager.UserData>(UserDataManager.UserDataKey);
                var coin = data == null ? null : data.VirtualCoins.Find(c => c.Key == Dravon.MoneyManager.Key);
                return coin == null ? 0 : coin.Current;
            }
            finally
            {
                DataDirectory.Override(null);
                Prefs.Reload();
            }
        }
    }
}
