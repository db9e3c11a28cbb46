/*
 * Covers the preference store in ordinary use: text, whole numbers and floats are set in memory,
 * written by a save and read again after Reload, which drops what memory held and so acts as a
 * restart. Each test has its own data folder, made with the instance and disposed with it. The
 * tests on interrupted or failed saves put a file or folder at the store's temporary path, the
 * preference file's name plus .tmp.
 */
using System.IO;

namespace Engine.Tests.Storage;

public sealed class PrefsTests : IDisposable
{
    readonly TemporaryDataDirectory folder = new();

    public void Dispose() => folder.Dispose();

    string PrefsFile => Path.Combine(folder.Path, Prefs.FileName);

    /// <summary>
    /// Runs the action and returns the log lines of one type in order. The handler and the console
    /// switch are static, so finally restores them even when an assertion inside the action throws.
    /// </summary>
    static List<string> CaptureLog(LogType wanted, Action action)
    {
        var lines = new List<string>();
        void Capture(LogType type, string text) { if (type == wanted) lines.Add(text); }
        Debug.WriteToConsole = false;
        Debug.LogMessage += Capture;
        try
        {
            action();
        }
        finally
        {
            Debug.LogMessage -= Capture;
            Debug.WriteToConsole = true;
        }
        return lines;
    }

    /// <summary>
    /// Two values of each kind, with hard ones among them: quotes and non-ASCII letters, an empty
    /// string, the smallest int and the smallest normal float.
    /// </summary>
    static void WriteEveryKind()
    {
        Prefs.SetString("name", "Ünïcode \"quoted\"");
        Prefs.SetString("empty", "");
        Prefs.SetInt("coins", -2147483648);
        Prefs.SetInt("stage", 42);
        Prefs.SetFloat("volume", 0.1f);
        Prefs.SetFloat("tiny", 1.17549435E-38f);
    }

    [Fact]
    public void Values_survive_save_and_reload_from_disk()
    {
        WriteEveryKind();
        TemporaryDataDirectory.SavePrefs();
        Prefs.Reload();

        Assert.Equal("Ünïcode \"quoted\"", Prefs.GetString("name"));
        // The fallback tells a stored empty string from a missing key.
        Assert.Equal("", Prefs.GetString("empty", "fallback"));
        Assert.Equal(-2147483648, Prefs.GetInt("coins"));
        Assert.Equal(42, Prefs.GetInt("stage"));
        Assert.Equal(0.1f, Prefs.GetFloat("volume"));
        Assert.Equal(1.17549435E-38f, Prefs.GetFloat("tiny"));
    }

    [Fact]
    public void Values_set_without_save_are_lost_on_reload()
    {
        Prefs.SetInt("saved", 1);
        TemporaryDataDirectory.SavePrefs();
        Prefs.SetInt("unsaved", 2);
        Prefs.Reload();

        Assert.True(Prefs.HasKey("saved"));
        Assert.False(Prefs.HasKey("unsaved"));
    }

    [Fact]
    public void A_crash_before_the_rename_leaves_the_old_file_in_force()
    {
        Prefs.SetString("progress", "day 3");
        TemporaryDataDirectory.SavePrefs();
        // Mimics a save cut off halfway: day 4 is only in the unfinished temporary file, which
        // must not be read.
        File.WriteAllText(PrefsFile + ".tmp", "{\"progress\": {\"s\": \"day 4\"");
        Prefs.Reload();

        Assert.Equal("day 3", Prefs.GetString("progress"));
    }

    [Fact]
    public void Save_replaces_a_leftover_temporary_file_and_leaves_none()
    {
        File.WriteAllText(PrefsFile + ".tmp", "junk");
        Prefs.SetInt("stage", 7);
        TemporaryDataDirectory.SavePrefs();

        Assert.False(File.Exists(PrefsFile + ".tmp"));
        Prefs.Reload();
        Assert.Equal(7, Prefs.GetInt("stage"));
    }

    [Theory]
    [InlineData("{\"a\": {\"s\": \"x\"")]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"a\": {\"i\": \"seven\"}}")]
    [InlineData("{\"a\": {}}")]
    public void A_corrupt_file_warns_and_reads_as_empty(string content)
    {
        // Reload is not called, so the store has to read the file at its first use, inside the
        // capture, for the warning to be seen.
        File.WriteAllText(PrefsFile, content);

        List<string> warnings = CaptureLog(LogType.Warning, () =>
        {
            // False even for {"a": {}}, where the key stands in well-formed text but carries no
            // value.
            Assert.False(Prefs.HasKey("a"));
            Assert.Equal("default", Prefs.GetString("a", "default"));
        });

        Assert.NotEmpty(warnings);
    }

    [Fact]
    public void A_save_that_cannot_write_logs_an_error_and_keeps_the_old_file()
    {
        Prefs.SetString("progress", "day 3");
        TemporaryDataDirectory.SavePrefs();
        // A folder at the temporary path cannot be opened for writing, so the save fails before
        // the real file is replaced.
        Directory.CreateDirectory(PrefsFile + ".tmp");
        Prefs.SetString("progress", "day 4");

        List<string> errors = CaptureLog(LogType.Error, TemporaryDataDirectory.SavePrefs);

        Assert.Single(errors);
        Prefs.Reload();
        Assert.Equal("day 3", Prefs.GetString("progress"));
    }

    [Fact]
    public void Reading_a_key_as_another_kind_gives_the_default()
    {
        Prefs.SetString("text", "12");
        Prefs.SetInt("number", 12);

        Assert.Equal(5, Prefs.GetInt("text", 5));
        // Kinds are not converted, not even the whole number 12 to a float.
        Assert.Equal(2.5f, Prefs.GetFloat("number", 2.5f));
        Assert.Equal("d", Prefs.GetString("number", "d"));
    }

    [Fact]
    public void Setting_a_key_again_replaces_its_value_and_kind()
    {
        Prefs.SetInt("key", 3);
        Prefs.SetString("key", "three");

        Assert.Equal("three", Prefs.GetString("key"));
        // A key has one entry, not one per kind, so the old 3 is gone and the default 0 comes
        // back.
        Assert.Equal(0, Prefs.GetInt("key"));
    }

    [Fact]
    public void DeleteKey_and_DeleteAll_remove_entries_and_the_removal_is_saved()
    {
        WriteEveryKind();
        Prefs.DeleteKey("coins");
        Assert.False(Prefs.HasKey("coins"));
        Assert.True(Prefs.HasKey("stage"));

        Prefs.DeleteAll();
        TemporaryDataDirectory.SavePrefs();
        Prefs.Reload();
        Assert.False(Prefs.HasKey("stage"));
        Assert.False(Prefs.HasKey("name"));
    }
}
