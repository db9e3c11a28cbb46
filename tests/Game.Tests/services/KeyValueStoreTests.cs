/*
 * Checks KeyValueStore, which keeps typed values as text under string keys, and
 * AutoOverwriteValueStore, which asks a checker before it replaces a stored value. Each test opens
 * a ServicesRun first and uses its Restart, Logs and StoredText to see what reached the file and
 * what was reported. Stores are fetched by file key with KeyValueStore.Get, and fetched again
 * after a restart so that they come from the file. A change is saved at once unless AutoSave is
 * off or a multi-key scope is open. AutoOverwriteValueStore.Default keeps its values in the
 * KeyValueStore named by DefaultKvsKey.
 */
using System.Globalization;
using System.IO;
using Kestrix;

namespace Game.Tests.Services;

public class KeyValueStoreTests
{
    public sealed class Record
    {
        public int stars;
        public string name = "";
    }

    /// <summary>
    /// Mirrors the JSON of a store file: two parallel lists in which keys[i] belongs to values[i].
    /// The field names must equal the JSON names, or the lists stay empty.
    /// </summary>
    public sealed class StoreFile
    {
        public List<string> keys = new();
        public List<string> values = new();
    }

    /// <summary>
    /// The last column is the exact text kept for the value. The long lies beyond the int range, so
    /// narrowing it would show.
    /// </summary>
    public static TheoryData<string, Action<KeyValueStore>, Func<KeyValueStore, object?>, object?, string> Values => new()
    {
        { "int", s => s.Set("v", -12), s => s.Get<int>("v"), -12, "-12" },
        { "long", s => s.Set("v", 5_000_000_000L), s => s.Get<long>("v"), 5_000_000_000L, "5000000000" },
        { "float", s => s.Set("v", 1.25f), s => s.Get<float>("v"), 1.25f, "1.25" },
        { "double", s => s.Set("v", -0.5), s => s.Get<double>("v"), -0.5, "-0.5" },
        { "bool", s => s.Set("v", true), s => s.Get<bool>("v"), true, "True" },
        { "text", s => s.Set("v", "披萨, 1.5"), s => s.Get<string>("v"), "披萨, 1.5", "披萨, 1.5" },
        { "record", s => s.Set("v", new Record { stars = 3, name = "a" }), s => s.Get<Record>("v") is { } r ? $"{r.stars} {r.name}" : null, "3 a", "{\"stars\":3,\"name\":\"a\"}" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Values_are_kept_as_invariant_text_and_read_back_after_a_restart(string kind, Action<KeyValueStore> set, Func<KeyValueStore, object?> get, object? expected, string text)
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // Set before the run starts, so that saving, restarting and loading all happen under a
            // culture that would write 1.25 as "1,25".
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            using var run = new ServicesRun();
            set(KeyValueStore.Get("Store"));
            // GetString gives the kept text whatever type was set, which makes the stored form
            // visible.
            Assert.Equal(text, KeyValueStore.Get("Store").GetString("v", "none"));

            run.Restart();
            Assert.Equal(expected, get(KeyValueStore.Get("Store")));
            // Reads the file apart from the store, so an error that saving and loading share
            // cannot hide.
            var file = JsonRecord.FromJson<StoreFile>(run.StoredText("Store"));
            Assert.Equal(["v"], file.keys);
            Assert.Equal([text], file.values);
            _ = kind;
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// One stored text is read by all four getters, and each falls back on its own: "7" is a number
    /// but no bool, so only GetBool gives its default. "1,5" must be refused as a float; a parse
    /// that allows group separators would drop the comma and give 15. A null row stores nothing.
    /// </summary>
    [Theory]
    [InlineData(null, 4, 2.5f, true, "d")]
    [InlineData("abc", 4, 2.5f, true, "abc")]
    [InlineData("7", 7, 7f, true, "7")]
    [InlineData("1,5", 4, 2.5f, true, "1,5")]
    [InlineData("False", 4, 2.5f, false, "False")]
    public void Getters_with_a_default_answer_it_for_absent_or_unreadable_texts(string? stored, int asInt, float asFloat, bool asBool, string asString)
    {
        using var run = new ServicesRun();
        var store = KeyValueStore.Get("Store");
        if (stored != null) store.Set("v", stored);

        Assert.Equal((asInt, asFloat, asBool, asString), (store.GetInt("v", 4), store.GetFloat("v", 2.5f), store.GetBool("v", true), store.GetString("v", "d")));
    }

    /// <summary>
    /// Unlike the getters that take a default, Get falls back only for an absent key, to 0 or null
    /// here. An unreadable text throws: FormatException for a number, ArgumentException for a
    /// record's JSON.
    /// </summary>
    [Fact]
    public void Typed_get_answers_the_default_for_an_absent_key_and_refuses_an_unreadable_text()
    {
        using var run = new ServicesRun();
        var store = KeyValueStore.Get("Store");
        store.Set("v", "abc");

        Assert.Equal(0, store.Get<int>("absent"));
        Assert.Null(store.Get<Record>("absent"));
        Assert.Throws<FormatException>(() => store.Get<int>("v"));
        Assert.Throws<ArgumentException>(() => store.Get<Record>("v"));
    }

    [Fact]
    public void One_store_object_per_file_key_is_shared_by_all_users()
    {
        using var run = new ServicesRun();
        KeyValueStore.Get("Store").Set("a", 1);
        // Two objects for one file would each hold their own values, and the later save would drop
        // the other's changes.
        Assert.Same(KeyValueStore.Get("Store"), KeyValueStore.Get("Store"));
        Assert.Equal(1, KeyValueStore.Get("Store").GetInt("a", 0));
        Assert.False(KeyValueStore.Get("Other").HasKey("a"));
    }

    [Fact]
    public void Changes_in_a_multi_key_scope_are_saved_once_at_its_end()
    {
        using var run = new ServicesRun();
        var store = KeyValueStore.Get("Store");
        string path = ObjectStorage.Default.GetPath("Store");
        // Inside the scope changes stay in memory and mark the store dirty; the save comes when
        // the action returns.
        store.SetMultiKeysScope(() =>
        {
            store.Set("a", 1);
            store.Set("b", 2);
            store.Remove("a");
            Assert.False(File.Exists(path));
            Assert.True(store.IsDirty);
        });

        Assert.True(store.AutoSave);
        Assert.False(store.IsDirty);
        // "a" was set and removed within the scope, so only "b" reaches the file, as the text "2".
        Assert.Equal("{\"keys\":[\"b\"],\"values\":[\"2\"]}", run.StoredText("Store"));
    }

    [Fact]
    public void Without_auto_save_a_load_reports_the_dirty_store_and_brings_the_file_back()
    {
        using var run = new ServicesRun();
        var store = KeyValueStore.Get("Store");
        store.Set("kept", 1);
        // From here Set changes memory only, so "lost" never reaches the file while "kept" is
        // already there.
        store.AutoSave = false;
        store.Set("lost", 2);

        store.Load();
        // The line is a report and no refusal: the load goes on and drops the unsaved change.
        Assert.Equal(["KVS:Store is marked dirty"], run.Logs);
        Assert.Equal(["kept"], new List<string>(store.Keys));
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void Remove_saves_and_remove_all_clears_the_store_and_deletes_its_file()
    {
        using var run = new ServicesRun();
        var store = KeyValueStore.Get("Store");
        store.Set("a", 1);
        store.Set("b", 2);
        Assert.True(store.Remove("a"));
        Assert.False(store.Remove("a"));
        // No explicit save was called, so "a" staying away after the restart shows that Remove
        // saves by itself.
        run.Restart();
        Assert.Equal(["b"], new List<string>(KeyValueStore.Get("Store").Keys));

        KeyValueStore.Get("Store").RemoveAll();
        Assert.Equal(["Remove all keys of KVS:Store"], run.Logs);
        Assert.False(File.Exists(ObjectStorage.Default.GetPath("Store")));
        Assert.Empty(KeyValueStore.Get("Store").Keys);
    }

    [Fact]
    public void Damaged_store_file_reads_as_an_empty_store_with_one_warning()
    {
        using var run = new ServicesRun();
        // Nothing has been saved in this run, so the folder must be made by hand.
        Directory.CreateDirectory(run.StorageFolder);
        // Enciphered properly but cut after the key list, so that the JSON step fails and not the
        // deciphering.
        File.WriteAllText(Path.Combine(run.StorageFolder, "Store"), ServicesRun.Encipher("{\"keys\":[\"a\"],"));

        Assert.Empty(KeyValueStore.Get("Store").Keys);
        Assert.Single(run.Logs);
        Assert.StartsWith("Fail to parse json for key:Store ", run.Logs[0]);
    }

    /// <summary>
    /// The first Set finds nothing stored and writes without comparing; the second writes only if
    /// greater. With 5 stored, 7 is written, while 5 and -1 return false and leave 5.
    /// </summary>
    [Theory]
    [InlineData("int greater wins", 5, 7, true, 7)]
    [InlineData("int equal stays", 5, 5, false, 5)]
    [InlineData("int smaller stays", 5, -1, false, 5)]
    public void Default_int_checker_writes_only_a_greater_value(string kind, int stored, int value, bool written, int after)
    {
        using var run = new ServicesRun();
        var store = AutoOverwriteValueStore.Default;
        Assert.True(store.Set("score", stored));
        Assert.Equal(written, store.Set("score", value));
        run.Restart();
        Assert.Equal(after, AutoOverwriteValueStore.Default.Get<int>("score"));
        Assert.Equal("DefaultKVS", KeyValueStore.Get(AutoOverwriteValueStore.DefaultKvsKey).Key);
        // The value sits under its own key in an ordinary store, so it can be reached through
        // KeyValueStore too.
        Assert.True(KeyValueStore.Get("DefaultKVS").HasKey("score"));
        _ = kind;
    }

    /// <summary>
    /// Each chain of &amp;&amp; yields the result of its last Set, as the earlier calls must return
    /// true for it to run at all. A checker passed to the call or registered for the key goes
    /// before the default one: with IntLess registered, 9 after 5 is refused although it is
    /// greater. After Remove nothing is left to compare with, so 1 is written where 5 had been.
    /// </summary>
    public static TheoryData<string, Func<AutoOverwriteValueStore, bool>, Func<AutoOverwriteValueStore, object?>, bool, object?> Checkers => new()
    {
        { "long greater", s => s.Set("k", 10L) && s.Set("k", 11L), s => s.Get<long>("k"), true, 11L },
        { "float not greater", s => s.Set("k", 1.5f) && s.Set("k", 1.5f), s => s.Get<float>("k"), false, 1.5f },
        { "double greater", s => s.Set("k", 1.5) && s.Set("k", 1.50001), s => s.Get<double>("k"), true, 1.50001 },
        { "text changed", s => s.Set("k", "a") && s.Set("k", "b"), s => s.Get<string>("k"), true, "b" },
        { "text same", s => s.Set("k", "a") && s.Set("k", "a"), s => s.Get<string>("k"), false, "a" },
        { "checker given to the call", s => s.Set("k", 5) && s.Set("k", 3, OverwriteCheckers.IntLess), s => s.Get<int>("k"), true, 3 },
        { "checker registered for the key", s => { s.RegisterChecker<int>("k", OverwriteCheckers.IntLess); return s.Set("k", 5) && s.Set("k", 9); }, s => s.Get<int>("k"), false, 5 },
        { "default checker replaced", s => { s.SetDefaultChecker<int>(OverwriteCheckers.IntNotSame); return s.Set("k", 5) && s.Set("k", 2); }, s => s.Get<int>("k"), true, 2 },
        { "float within the epsilon is the same", s => s.Set("k", 1f) && s.Set("k", 1f + 1e-9f, OverwriteCheckers.FloatNotSame), s => s.Get<float>("k"), false, 1f },
        { "double past the epsilon differs", s => s.Set("k", 1.0) && s.Set("k", 1.0 + 1e-7, OverwriteCheckers.DoubleNotSame), s => s.Get<double>("k"), true, 1.0000001 },
        { "removed key is written again", s => s.Set("k", 5) && s.Remove("k") && s.Set("k", 1), s => s.Get<int>("k"), true, 1 },
    };

    [Theory]
    [MemberData(nameof(Checkers))]
    public void Checkers_decide_whether_a_stored_value_is_overwritten(string kind, Func<AutoOverwriteValueStore, bool> steps, Func<AutoOverwriteValueStore, object?> read, bool written, object? after)
    {
        using var run = new ServicesRun();
        Assert.Equal(written, steps(AutoOverwriteValueStore.Default));
        // Also guards the rows that expect false: had the first Set failed, the chain would be
        // false too, but the value read would be wrong.
        Assert.Equal(after, read(AutoOverwriteValueStore.Default));
        _ = kind;
    }

    /// <summary>
    /// The first Set succeeds because no checker is needed while nothing is stored. The second
    /// needs one for bool, finds none and throws before it changes the value.
    /// </summary>
    [Fact]
    public void A_stored_value_of_a_type_without_a_checker_is_refused()
    {
        using var run = new ServicesRun();
        Assert.True(AutoOverwriteValueStore.Default.Set("flag", true));
        Assert.Throws<ArgumentException>(() => AutoOverwriteValueStore.Default.Set("flag", false));
        Assert.True(AutoOverwriteValueStore.Default.Get<bool>("flag"));
    }
}
