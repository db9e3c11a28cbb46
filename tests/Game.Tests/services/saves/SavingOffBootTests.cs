using System.IO;

namespace Game.Tests.Services.Saves;

/// <summary>
/// Saves that cannot be made: a data folder that cannot be made or written, a preference file
/// that may not be read. The game boots to an order and plays on, says once that it does not
/// save, and leaves every file as it was.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class SavingOffBootTests
{
    const string NotSaving = "Progress is not saved in this run: ";

    static Dictionary<string, byte[]> Snapshot(string folder)
    {
        var files = new Dictionary<string, byte[]>();
        foreach (string path in Directory.GetFiles(folder, "*", SearchOption.AllDirectories)) files[path] = File.ReadAllBytes(path);
        return files;
    }

    public static TheoryData<string, string> Blocks => new()
    {
        { "an unreadable preference file", "prefs.json may not be read" },
        { "an unwritable data folder", "cannot be made or written" },
        { "a data folder under a file", "cannot be made or written" },
    };

    [Theory]
    [MemberData(nameof(Blocks))]
    public void Without_saving_the_game_boots_to_an_order_says_so_once_and_leaves_the_files_alone(string block, string reason)
    {
        using var save = new SavedKitchen();
        string folder = save.Folder;
        var before = Snapshot(folder);
        var mode = File.GetUnixFileMode(folder);
        bool keepsValues = block == "an unwritable data folder";
        switch (block)
        {
            case "an unreadable preference file":
                // Ordinary users may still make files in the folder: only the file is refused.
                File.SetUnixFileMode(folder, mode | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute | UnixFileMode.OtherRead);
                File.SetUnixFileMode(save.PrefsPath, UnixFileMode.None);
                break;
            case "an unwritable data folder":
                File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
                break;
        }

        bool booted = false;
        (int, int, long, int) read = default;
        Unprivileged.Run(() =>
        {
            save.Run.Restart();
            if (block == "a data folder under a file") DataDirectory.Override(Path.Combine(save.PrefsPath, "game"));
            booted = save.Boot(restart: false);
            read = SavedKitchen.Read();
            Kestrix.StageScoreManager.Default.Success(SavedKitchen.Served, 2, 0);
            Application.Quit();
        });
        File.SetUnixFileMode(folder, mode);

        Assert.True(booted, "the kitchen never reached an order");
        Assert.Equal(keepsValues ? (SavedKitchen.Day, SavedKitchen.Served, (long)SavedKitchen.Coins, SavedKitchen.BoxSkin) : (0, 0, 0L, 0), read);
        string said = Assert.Single(save.Run.Logs, line => line.StartsWith(NotSaving, StringComparison.Ordinal));
        Assert.Contains(reason, said);
        Assert.Empty(save.Errors);
        File.SetUnixFileMode(save.PrefsPath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        var after = Snapshot(folder);
        Assert.Equal(before.Keys, after.Keys);
        foreach (var (path, bytes) in before) Assert.Equal(bytes, after[path]);
    }
}
