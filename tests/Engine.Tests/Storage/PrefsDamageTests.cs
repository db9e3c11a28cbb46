/*
 * Runs the preference store against files spoiled in known ways. Whole saves the entries of Saved
 * through the store and returns the text, Damage turns its bytes into a spoiled copy chosen by
 * name, and the test puts that copy on disk and reloads. What ought to survive is worked out from
 * the text alone, by looking for each entry's exact characters in the damaged file. Warnings are
 * gathered from the static log event between the constructor and Dispose.
 */
using System.IO;
using System.Linq;
using System.Text;

namespace Engine.Tests.Storage;

/// <summary>
/// A preference file damaged in the ways files get damaged: every entry whose text is still whole
/// in the file reads back, a damaged entry reads as its default with one warning naming its key
/// and never its value, and the first save keeps the damaged file aside before it writes anew.
/// </summary>
public sealed class PrefsDamageTests : IDisposable
{
    // name and kind of each saved entry, as the store writes them
    static readonly (string Key, object Value)[] Saved =
    [
        ("coins", 120),
        ("day", 7),
        ("name", "Rosa \"the cook\""),
        ("volume", 0.5f),
        ("zone", "north"),
    ];

    readonly TemporaryDataDirectory folder = new();
    /// <summary>
    /// xUnit makes a new instance for each case, so the list starts out empty every time.
    /// </summary>
    readonly List<string> warnings = new();

    public PrefsDamageTests()
    {
        Debug.WriteToConsole = false;
        Debug.LogMessage += Capture;
    }

    public void Dispose()
    {
        Debug.LogMessage -= Capture;
        Debug.WriteToConsole = true;
        folder.Dispose();
    }

    void Capture(LogType type, string text)
    {
        if (type == LogType.Warning) warnings.Add(text);
    }

    string PrefsFile => Path.Combine(folder.Path, Prefs.FileName);

    // The file as the store writes it; memory is then forgotten, as at a relaunch.
    string Whole()
    {
        foreach (var (key, value) in Saved) Set(key, value);
        TemporaryDataDirectory.SavePrefs();
        Prefs.Reload();
        return File.ReadAllText(PrefsFile);
    }

    static void Set(string key, object value)
    {
        switch (value)
        {
            case int number: Prefs.SetInt(key, number); break;
            case float real: Prefs.SetFloat(key, real); break;
            default: Prefs.SetString(key, (string)value); break;
        }
    }

    /// <summary>
    /// The value picks the kind to read and nothing else. The defaults -1 and "default" do not
    /// occur in Saved, so a default cannot be mistaken for a saved value.
    /// </summary>
    static object Get(string key, object value) => value switch
    {
        int => Prefs.GetInt(key, -1),
        float => Prefs.GetFloat(key, -1f),
        _ => Prefs.GetString(key, "default"),
    };

    // The text of one entry exactly as the store writes it.
    static string EntryText(string whole, string key)
    {
        int start = whole.IndexOf("\"" + key + "\"", StringComparison.Ordinal);
        // The entry runs from the key's opening quote through the first closing brace, which holds
        // as long as no saved text contains a brace.
        int end = whole.IndexOf('}', start);
        return whole[start..(end + 1)];
    }

    static byte[] Flip(byte[] bytes, double share)
    {
        var copy = (byte[])bytes.Clone();
        // A share of 1 would point one past the end, so the index is held to the last byte.
        int at = System.Math.Min(bytes.Length - 1, (int)(bytes.Length * share));
        // Inverting an ASCII byte gives 0x80 or more, which is not valid UTF-8 among ASCII
        // neighbours, so the touched entry no longer matches its old text. An opening brace, 0x7B,
        // becomes 0x84.
        copy[at] ^= 0xFF;
        return copy;
    }

    /// <summary>
    /// The length is rounded down: 99 bytes at 0.1 leave nine.
    /// </summary>
    static byte[] Cut(byte[] bytes, double share) => bytes[..(int)(bytes.Length * share)];

    /// <summary>
    /// If the text to replace is not found, the bytes come back unchanged without an error. The
    /// theories then fail, since an undamaged file gives no warning, so a change in the store's
    /// layout shows up there.
    /// </summary>
    static byte[] Edit(byte[] bytes, string from, string to) =>
        Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(bytes).Replace(from, to, StringComparison.Ordinal));

    /// <summary>
    /// Relies on the opening brace being the only one followed by a line break; otherwise the entry
    /// would go in more than once.
    /// </summary>
    static byte[] AfterOpening(byte[] bytes, string entry) => Edit(bytes, "{\n", "{\n  " + entry + ",\n");

    /// <summary>
    /// Each name needs an arm in Damage, which throws for an unknown one. Names serve as the data
    /// because the bytes exist only once a test has saved its file.
    /// </summary>
    public static TheoryData<string> Damages => new()
    {
        "cut at 0.1", "cut at 0.35", "cut at 0.6", "cut at 0.85", "cut before the last brace",
        "flip at 0", "flip at 0.2", "flip at 0.45", "flip at 0.7", "flip at the last byte",
        "a number where text was", "text where a number was", "an entry of no known kind",
        "an entry that is no object", "a byte order mark", "a comma after the last entry",
        "deep nesting", "NaN", "a huge whole number", "a huge float", "two entries without a comma",
    };

    /// <summary>
    /// The patterns follow the store's layout: two spaces of indent, and s, i or f as the key for
    /// text, whole number or float. Some cases, such as the byte order mark and the extra comma,
    /// leave the saved entries intact; these must all read back, yet the file still counts as
    /// damaged. The 5000 nested arrays must not keep the entries after them from being read.
    /// </summary>
    static byte[] Damage(string name, byte[] whole) => name switch
    {
        "cut at 0.1" => Cut(whole, 0.1),
        "cut at 0.35" => Cut(whole, 0.35),
        "cut at 0.6" => Cut(whole, 0.6),
        "cut at 0.85" => Cut(whole, 0.85),
        "cut before the last brace" => whole[..^1],
        "flip at 0" => Flip(whole, 0),
        "flip at 0.2" => Flip(whole, 0.2),
        "flip at 0.45" => Flip(whole, 0.45),
        "flip at 0.7" => Flip(whole, 0.7),
        "flip at the last byte" => Flip(whole, 1),
        "a number where text was" => Edit(whole, "\"s\": \"north\"", "\"s\": 42"),
        "text where a number was" => Edit(whole, "\"i\": 7", "\"i\": \"seven\""),
        "an entry of no known kind" => AfterOpening(whole, "\"extra\": {\"q\": [1, 2]}"),
        "an entry that is no object" => AfterOpening(whole, "\"extra\": 5"),
        "a byte order mark" => [0xEF, 0xBB, 0xBF, .. whole],
        "a comma after the last entry" => Edit(whole, "}\n}", "},\n}"),
        "deep nesting" => AfterOpening(whole, "\"deep\": {\"s\": " + new string('[', 5000) + new string(']', 5000) + "}"),
        "NaN" => Edit(whole, "\"i\": 7", "\"i\": NaN"),
        "a huge whole number" => Edit(whole, "\"i\": 7", "\"i\": 99999999999999999999"),
        "a huge float" => Edit(whole, "\"f\": 0.5", "\"f\": 1e999"),
        "two entries without a comma" => Edit(whole, "},\n  \"day\"", "}\n  \"day\""),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void Whole_entries_survive_damaged_ones_read_as_default_and_the_file_is_kept_aside(string damage)
    {
        string wholeText = Whole();
        byte[] damaged = Damage(damage, Encoding.UTF8.GetBytes(wholeText));
        string damagedText = Encoding.UTF8.GetString(damaged);
        File.WriteAllBytes(PrefsFile, damaged);
        Prefs.Reload();

        foreach (var (key, value) in Saved)
        {
            // With the huge float, the exact text for volume is gone, so the read must give the
            // default -1 and neither 0.5 nor infinity.
            bool whole = damagedText.Contains(EntryText(wholeText, key), StringComparison.Ordinal);
            if (whole) Assert.Equal(value, Get(key, value));
            else Assert.Equal(Get("absent", value), Get(key, value));
        }
        Assert.NotEmpty(warnings);
        foreach (string warning in warnings)
        {
            Assert.DoesNotContain("Rosa", warning);
            Assert.DoesNotContain("north", warning);
            Assert.DoesNotContain("seven", warning);
        }

        // The copy set aside by this save must hold the damaged bytes exactly, not a repaired form
        // of them.
        Prefs.SetInt("played", 1);
        TemporaryDataDirectory.SavePrefs();
        string aside = Assert.Single(Directory.GetFiles(folder.Path, Prefs.FileName + SavedFiles.AsideInfix + "*"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Prefs.Reload();
        Assert.Equal(1, Prefs.GetInt("played"));
        foreach (var (key, value) in Saved)
            if (damagedText.Contains(EntryText(wholeText, key), StringComparison.Ordinal)) Assert.Equal(value, Get(key, value));
    }

    [Theory]
    [InlineData("text where a number was", "day")]
    [InlineData("a number where text was", "zone")]
    [InlineData("NaN", "day")]
    [InlineData("a huge whole number", "day")]
    [InlineData("a huge float", "volume")]
    public void A_damaged_entry_is_named_once_by_its_key_when_read(string damage, string key)
    {
        // Whole runs first, as part of the argument, and saves the file that this call then
        // overwrites.
        File.WriteAllBytes(PrefsFile, Damage(damage, Encoding.UTF8.GetBytes(Whole())));
        Prefs.Reload();

        var value = Saved.First(entry => entry.Key == key).Value;
        Assert.Equal(Get("absent", value), Get(key, value));
        // A second read of the same key must not warn again; the exact list below would show it.
        Get(key, value);

        Assert.Equal([$"Preference '{key}' is damaged; its default is used."], warnings);
        foreach (var (other, otherValue) in Saved)
            if (other != key) Assert.Equal(otherValue, Get(other, otherValue));
    }

    [Fact]
    public void A_whole_file_is_read_without_a_word_and_written_over_in_place()
    {
        File.WriteAllText(PrefsFile, Whole());
        Prefs.Reload();
        foreach (var (key, value) in Saved) Assert.Equal(value, Get(key, value));
        TemporaryDataDirectory.SavePrefs();

        Assert.Empty(warnings);
        Assert.Equal([PrefsFile], Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void A_folder_in_place_of_the_file_reads_as_empty_and_is_moved_aside_at_the_first_save()
    {
        Directory.CreateDirectory(Path.Combine(PrefsFile, "inside"));
        Prefs.Reload();

        Assert.False(Prefs.HasKey("coins"));
        Prefs.SetInt("coins", 3);
        TemporaryDataDirectory.SavePrefs();
        // The first save has moved the folder away, so this one finds an ordinary file and must
        // neither set anything aside nor warn again.
        TemporaryDataDirectory.SavePrefs();

        string aside = Assert.Single(Directory.GetDirectories(folder.Path));
        Assert.StartsWith(PrefsFile + SavedFiles.AsideInfix, aside);
        Assert.True(Directory.Exists(Path.Combine(aside, "inside")));
        Prefs.Reload();
        Assert.Equal(3, Prefs.GetInt("coins"));
        Assert.Single(warnings);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_turns_saving_off_once_and_nothing_throws()
    {
        string blocker = Path.Combine(folder.Path, "a-file");
        File.WriteAllText(blocker, "");
        // A directory cannot be created beneath a regular file, so this fails whatever rights the
        // test runs with.
        DataDirectory.Override(Path.Combine(blocker, "game"));
        Prefs.Reload();

        Prefs.SetInt("coins", 3);
        TemporaryDataDirectory.SavePrefs();
        TemporaryDataDirectory.SavePrefs();

        // The value stays readable from memory although it never reached the disk.
        Assert.Equal(3, Prefs.GetInt("coins"));
        Assert.False(DataDirectory.CanSave);
        string warning = Assert.Single(warnings);
        Assert.StartsWith("Progress is not saved in this run", warning);
    }
}
