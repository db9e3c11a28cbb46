/*
 * Checks ObjectStorage, which keeps each record as a JSON file named by its key, enciphered or
 * plain as EncryptData says. Each test opens a ServicesRun, then compares what the storage returns
 * with the files and the log lines. Writes may still be pending when Save returns, so tests that
 * tamper with the folder after a save call Engine.SavedFiles.Flush first. A failed read gives null
 * or false with a log line, while a bad key throws.
 */
using System.IO;
using Kestrix;

namespace Game.Tests.Services;

public class ObjectStorageTests
{
    public sealed class Record
    {
        public int level;
        public string title = "";
        public List<long> scores = new();
    }

    /// <summary>
    /// The Chinese title and a score beyond the int range would show a wrong encoding or a narrowed
    /// number.
    /// </summary>
    static Record Sample() => new() { level = 7, title = "披萨 day", scores = [3, 5_000_000_000] };

    static string[] Names(string[] paths) => Array.ConvertAll(paths, p => Path.GetFileName(p));

    /// <summary>
    /// Record has no value equality, so tests compare this text, in which a missing record reads as
    /// "none".
    /// </summary>
    static string Describe(Record? r) => r == null ? "none" : $"{r.level} {r.title} {string.Join(",", r.scores)}";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Saved_record_reads_back_after_a_restart_enciphered_or_plain(bool encrypt)
    {
        using var run = new ServicesRun();
        new ObjectStorage("Records") { EncryptData = encrypt }.Save("day", Sample());

        run.Restart();
        // The setting belongs to the storage object and must match the one used for saving, so it
        // is given again here.
        var storage = new ObjectStorage("Records") { EncryptData = encrypt };
        Assert.Equal("7 披萨 day 3,5000000000", Describe(storage.Load<Record>("day")));
        // Starts with another level, so the check below passes only if Overwrite fills this very
        // object.
        var into = new Record { level = 1 };
        Assert.True(storage.Overwrite("day", into));
        Assert.Equal("7 披萨 day 3,5000000000", Describe(into));

        string onDisk = File.ReadAllText(storage.GetPath("day"));
        // A JSON object opens with a brace, a character that Base64 does not contain, so the first
        // character tells the two forms apart.
        Assert.Equal(!encrypt, onDisk.StartsWith('{'));
        Assert.Equal(Path.Combine(run.Host.Engine.DataDirectoryPath, "Records", "day"), storage.GetPath("day"));
        // The record must be the only file left: no temporary file stays beside it.
        Assert.Equal(["day"], Names(Directory.GetFiles(Path.Combine(run.Host.Engine.DataDirectoryPath, "Records"))));
    }

    [Fact]
    public void Shared_store_writes_under_ObjectStorage_with_the_storage_password()
    {
        using var run = new ServicesRun();
        ObjectStorage.Default.Save("k", Sample());

        // Pins the exact JSON: fields in declared order, and Chinese letters written as they are,
        // not as escapes.
        Assert.Equal("{\"level\":7,\"title\":\"披萨 day\",\"scores\":[3,5000000000]}", run.StoredText("k"));
        Assert.Equal(Path.Combine(run.StorageFolder, "k"), ObjectStorage.Default.GetPath("k"));
    }

    [Fact]
    public void Missing_file_reads_as_nothing_and_is_only_mentioned_when_verbose()
    {
        using var run = new ServicesRun();
        Assert.Null(ObjectStorage.Default.Load<Record>("absent"));
        var untouched = Sample();
        Assert.False(ObjectStorage.Default.Overwrite("absent", untouched));
        Assert.Equal("7 披萨 day 3,5000000000", Describe(untouched));
        Assert.Empty(run.Logs);

        StorageLogLevel.LogLevel = StorageLogLevel.Level.Vorbose;
        try
        {
            ObjectStorage.Default.Load<Record>("absent");
            Assert.Equal(["Key:absent not found"], run.Logs);
        }
        finally
        {
            // The level is static and shared, so it is put back even if the assertion fails.
            StorageLogLevel.LogLevel = StorageLogLevel.Level.Info;
        }
    }

    /// <summary>
    /// Each row breaks at its own step, from the Base64 text through the deciphering to the JSON.
    /// The last is valid JSON, but an array cannot fill a record.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "empty file", "" },
        { "not Base64", "%% not base64 %%" },
        { "bad padding", "AAAAAAAAAAAAAAAAAAAAAA==" },
        { "another password", new Enc("another", "other salt").EncryptString("{\"level\":2}") },
        { "cut JSON", ServicesRun.Encipher("{\"level\":2,\"title\":") },
        { "JSON that is no object", ServicesRun.Encipher("[1,2]") },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Damaged_file_reads_as_nothing_with_one_warning_and_stays_as_it_is(string kind, string content)
    {
        using var run = new ServicesRun();
        Directory.CreateDirectory(run.StorageFolder);
        string path = Path.Combine(run.StorageFolder, "k");
        File.WriteAllText(path, content);

        Assert.Null(ObjectStorage.Default.Load<Record>("k"));
        var untouched = Sample();
        Assert.False(ObjectStorage.Default.Overwrite("k", untouched));

        // A failed Overwrite must not leave a half-filled object: the cut JSON holds level 2
        // before it breaks off, yet the level stays 7.
        Assert.Equal("7 披萨 day 3,5000000000", Describe(untouched));
        // One line from Load and one from Overwrite.
        Assert.Equal(2, run.Logs.Count);
        Assert.All(run.Logs, line => Assert.StartsWith("Fail to parse json for key:k ", line));
        Assert.Empty(run.Host.Engine.Errors);
        Assert.Equal(content, File.ReadAllText(path));
        _ = kind;
    }

    /// <summary>
    /// A key becomes a file name, so separators, parent steps, drive colons and control characters
    /// are refused, backslash and colon on any platform. A leading dot is refused too; temporary
    /// files use that form, as in .k.tmp.
    /// </summary>
    [Theory]
    [InlineData("../escape")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("/etc/passwd")]
    [InlineData(".hidden")]
    [InlineData("C:x")]
    [InlineData("tab\there")]
    [InlineData("nul\0byte")]
    public void Keys_that_are_no_plain_file_name_are_refused_before_anything_is_touched(string key)
    {
        using var run = new ServicesRun();
        Assert.Throws<ArgumentException>(() => ObjectStorage.Default.Save(key, Sample()));
        Assert.Throws<ArgumentException>(() => ObjectStorage.Default.Load<Record>(key));
        Assert.Throws<ArgumentException>(() => ObjectStorage.Default.Remove(key));
        Assert.Throws<ArgumentException>(() => KeyValueStore.Get(key));
        // The constructor's name becomes a folder, so it follows the same rule as a key.
        Assert.Throws<ArgumentException>(() => new ObjectStorage(key));

        // The check must come before any folder is made, so even the refused saves leave the data
        // folder empty.
        Assert.Empty(Directory.GetFileSystemEntries(run.Host.Engine.DataDirectoryPath));
        Assert.False(File.Exists(Path.Combine(run.Host.Engine.DataDirectoryPath, "..", "escape")));
    }

    /// <summary>
    /// Dots are refused only at the start: "x..y" holds two but names no parent folder.
    /// </summary>
    [Theory]
    [InlineData("Normal.MetaData")]
    [InlineData("Normal.Normal.Til100")]
    [InlineData("__KestrixCommonAchievement.__Default")]
    [InlineData("x..y")]
    [InlineData("披萨")]
    public void Keys_with_inner_dots_and_other_letters_are_plain_file_names(string key)
    {
        using var run = new ServicesRun();
        ObjectStorage.Default.Save(key, Sample());
        Assert.Equal(Path.Combine(run.StorageFolder, key), ObjectStorage.Default.GetPath(key));
        Assert.Equal("7 披萨 day 3,5000000000", Describe(ObjectStorage.Default.Load<Record>(key)));
    }

    [Fact]
    public void Save_replaces_the_file_whole_and_a_half_written_file_left_by_a_crash_is_ignored()
    {
        using var run = new ServicesRun();
        ObjectStorage.Default.Save("k", new Record { level = 1 });
        // Waits for the first write to finish, so that it cannot collide with the temporary file
        // planted next.
        Engine.SavedFiles.Flush();
        // A crash mid-save leaves only the temporary file; the record keeps its last whole state.
        File.WriteAllText(Path.Combine(run.StorageFolder, ".k.tmp"), "{\"lev");
        Assert.Equal(1, ObjectStorage.Default.Load<Record>("k")!.level);

        ObjectStorage.Default.Save("k", new Record { level = 2 });
        Assert.Equal(2, ObjectStorage.Default.Load<Record>("k")!.level);
        // The new save must also get past the leftover temporary file and leave only the record.
        Assert.Equal(["k"], run.StoredFiles());
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_an_error_and_keeps_the_previous_file()
    {
        using var run = new ServicesRun();
        ObjectStorage.Default.Save("k", new Record { level = 1 });
        // Level 1 must be on disk before the path is blocked, or there would be no previous file
        // to keep.
        Engine.SavedFiles.Flush();
        // A folder where the temporary file goes: the write cannot be made.
        Directory.CreateDirectory(Path.Combine(run.StorageFolder, ".k.tmp", "inside"));

        // Does not throw, although the write must fail; the failure is reported later as an error.
        ObjectStorage.Default.Save("k", new Record { level = 2 });

        // Reading the file waits for the write, which says its failure.
        Assert.Equal("{\"level\":1,\"title\":\"\",\"scores\":[]}", run.StoredText("k"));
        Assert.Single(run.Host.Engine.Errors, e => e.StartsWith("Fail to save key:k (", StringComparison.Ordinal) && e.EndsWith("the previous file is kept.", StringComparison.Ordinal));
    }

    [Fact]
    public void Remove_deletes_one_file_and_remove_all_the_folder()
    {
        using var run = new ServicesRun();
        ObjectStorage.Default.Save("a", Sample());
        ObjectStorage.Default.Save("b", Sample());

        Assert.True(ObjectStorage.Default.Remove("a"));
        // The result says whether there was a file to delete, so a second call gives false.
        Assert.False(ObjectStorage.Default.Remove("a"));
        Assert.NotNull(ObjectStorage.Default.Load<Record>("b"));

        Assert.True(ObjectStorage.Default.RemoveAll());
        Assert.False(Directory.Exists(run.StorageFolder));
        Assert.Equal(["Remove all object in " + run.StorageFolder], run.Logs);
        // The folder is already gone, so there is nothing to remove.
        Assert.False(ObjectStorage.Default.RemoveAll());

        // Saving must make the folder again after RemoveAll has deleted it.
        ObjectStorage.Default.Save("c", Sample());
        Assert.NotNull(ObjectStorage.Default.Load<Record>("c"));
    }
}
