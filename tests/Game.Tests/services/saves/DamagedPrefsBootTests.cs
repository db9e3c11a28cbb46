using System.IO;
using System.Text;
using Dravon;

namespace Game.Tests.Services.Saves;

/// <summary>
/// The kitchen booted on a damaged preference file: it reaches a playable order, every saved
/// value whose entry is still whole in the file is kept, a damaged one reads as its default, and
/// the damaged file is kept aside, byte for byte, when the game first saves.
/// </summary>
public sealed class DamagedPrefsBootTests
{
    static readonly string[] Entries = ["DateDataKey", LevelManager.Key, Kestrix.User.UserDataManager.UserDataKey, "SkinData_Box"];

    public static TheoryData<string> Damages => new()
    {
        "cut at 0.2", "cut at 0.5", "cut at 0.8", "cut before the last brace",
        "flip at 0.1", "flip at 0.4", "flip at 0.7", "flip of the last brace",
        "a number where text was", "an entry of no known kind", "an entry that is no object",
        "a byte order mark", "a comma after the last entry", "deep nesting", "NaN", "a huge number",
    };

    // The damaged bytes, and the region of the file the damage touched (whole entries lie outside it).
    static (byte[] Bytes, int From, int To) Damage(string name, SavedKitchen save)
    {
        byte[] whole = save.Whole;
        int Share(double share) => Math.Min(whole.Length - 1, (int)(whole.Length * share));
        byte[] Flip(int at)
        {
            var copy = (byte[])whole.Clone();
            copy[at] ^= 0xFF;
            return copy;
        }
        byte[] Insert(string entry) => [(byte)'{', .. Encoding.UTF8.GetBytes("\n  " + entry + ","), .. whole[1..]];
        var day = save.EntrySpan("DateDataKey");
        return name switch
        {
            "cut at 0.2" => (whole[..Share(0.2)], Share(0.2), whole.Length),
            "cut at 0.5" => (whole[..Share(0.5)], Share(0.5), whole.Length),
            "cut at 0.8" => (whole[..Share(0.8)], Share(0.8), whole.Length),
            "cut before the last brace" => (whole[..^2], whole.Length - 2, whole.Length),
            "flip at 0.1" => (Flip(Share(0.1)), Share(0.1), Share(0.1) + 1),
            "flip at 0.4" => (Flip(Share(0.4)), Share(0.4), Share(0.4) + 1),
            "flip at 0.7" => (Flip(Share(0.7)), Share(0.7), Share(0.7) + 1),
            "flip of the last brace" => (Flip(Array.LastIndexOf(whole, (byte)'}')), whole.Length - 2, whole.Length),
            "a number where text was" => ([.. whole[..day.Start], .. Encoding.UTF8.GetBytes(EntryKey(whole, day) + ": {\"s\": 12}"), .. whole[day.End..]], day.Start, day.End),
            "an entry of no known kind" => (Insert("\"extra\": {\"q\": [1, 2]}"), 0, 0),
            "an entry that is no object" => (Insert("\"extra\": 5"), 0, 0),
            "a byte order mark" => ([0xEF, 0xBB, 0xBF, .. whole], 0, 0),
            "a comma after the last entry" => ([.. whole[..Array.LastIndexOf(whole, (byte)'}')], (byte)',', (byte)'\n', (byte)'}'], 0, 0),
            "deep nesting" => (Insert("\"deep\": {\"s\": " + new string('[', 10000) + new string(']', 10000) + "}"), 0, 0),
            "NaN" => (Insert("\"nan\": {\"f\": NaN}"), 0, 0),
            "a huge number" => (Insert("\"huge\": {\"i\": 1e999}"), 0, 0),
            _ => throw new ArgumentException(name),
        };
    }

    static string EntryKey(byte[] whole, (int Start, int End) span)
    {
        string text = Encoding.UTF8.GetString(whole[span.Start..span.End]);
        return text[..(text.IndexOf('"', 1) + 1)];
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_preference_file_boots_to_an_order_keeps_every_whole_entry_and_is_kept_aside(string damage)
    {
        using var save = new SavedKitchen();
        var (bytes, from, to) = Damage(damage, save);
        // Entries that end at or before the damage, or start after it, are whole.
        var whole = new Dictionary<string, bool>();
        foreach (string name in Entries)
        {
            var span = save.EntrySpan(name);
            whole[name] = span.End <= from || span.Start >= to;
        }
        File.WriteAllBytes(save.PrefsPath, bytes);

        Assert.True(save.Boot(), "the kitchen never reached an order");
        var (day, served, coins, skin) = SavedKitchen.Read();
        Assert.Equal(whole["DateDataKey"] ? SavedKitchen.Day : 0, day);
        Assert.Equal(whole[LevelManager.Key] ? SavedKitchen.Served : 0, served);
        if (whole[Kestrix.User.UserDataManager.UserDataKey]) Assert.True(coins >= SavedKitchen.Coins, $"coins {coins}");
        else Assert.Equal(0, coins);
        Assert.Equal(whole["SkinData_Box"] ? SavedKitchen.BoxSkin : 0, skin);
        Assert.Empty(save.Errors);

        // Nothing is written over until the game saves: at the latest when it quits.
        Application.Quit();
        string aside = Assert.Single(Directory.GetFiles(save.Folder, SavedKitchen.PrefsFile + Engine.SavedFiles.AsideInfix + "*"));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.Single(save.Run.Logs, line => line.StartsWith("The damaged prefs.json is kept as ", StringComparison.Ordinal));

        // The new file holds the whole entries: the next launch reads them again, without a word of damage.
        Assert.True(save.Boot());
        Assert.Equal((day, served, coins, skin), SavedKitchen.Read());
        Assert.DoesNotContain(save.Run.Logs, line => line.Contains("damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_in_place_of_the_preference_file_boots_a_new_game_and_is_moved_aside()
    {
        using var save = new SavedKitchen();
        File.Delete(save.PrefsPath);
        Directory.CreateDirectory(Path.Combine(save.PrefsPath, "inside"));

        Assert.True(save.Boot());
        Assert.Equal((0, 0, 0L, 0), SavedKitchen.Read());
        Assert.Empty(save.Errors);
        Application.Quit();
        string aside = Assert.Single(Directory.GetDirectories(save.Folder, SavedKitchen.PrefsFile + Engine.SavedFiles.AsideInfix + "*"));
        Assert.True(Directory.Exists(Path.Combine(aside, "inside")));
        Assert.True(File.Exists(save.PrefsPath));
    }
}
