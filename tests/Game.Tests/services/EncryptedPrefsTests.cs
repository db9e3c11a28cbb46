/*
 * Checks that values saved through IOUtility.EncryptedPrefs reach the Prefs store enciphered and
 * read back through restarts, damage, deletion and a kill. Tests that touch the prefs open a
 * ServicesHost first, because the prefs work against that host's store and log. The static cipher,
 * built from the StoreSecrets password and salt, lets a test work out raw keys and values itself,
 * and so look at or plant entries behind the prefs API. The theory tables hold delegates rather
 * than results, so saving and loading happen inside the test method, once its host exists.
 */
using System.Globalization;
using Kestrix;

namespace Game.Tests.Services;

public class EncryptedPrefsTests
{
    /// <summary>
    /// Must use the same password and salt as the prefs code. Finding a raw entry by enciphering
    /// its key works only because equal plain texts give equal cipher texts.
    /// </summary>
    static readonly Enc cipher = new(StoreSecrets.Instance.prefsPassword, StoreSecrets.Instance.prefsSalt);

    public sealed class Record
    {
        public int level;
        public string title = "";
        public List<int> stars = new();
        /// <summary>
        /// Starts as true while the record row saves false, so a field skipped on loading would
        /// read back as True and fail.
        /// </summary>
        public bool seen = true;
    }

    /// <summary>
    /// The pinned texts catch what a round trip alone would let through: a changed cipher or key
    /// derivation still reads its own output, but leaves entries already on a device unreadable.
    /// </summary>
    [Theory]
    [InlineData("CurrentLevel", "7Eb5qiV1qKbnIJ867l7Smw==")]
    [InlineData("5", "xIVDxJHGGm0y6+VKG7MjCw==")]
    [InlineData("UserData", "QhAj5QDxdP/JPA4kpz96hw==")]
    [InlineData("1", "mgq0E1zIxfcp+7wOYURegw==")]
    [InlineData("0", "Z0u+5BN0XSDpV/453jo7uw==")]
    [InlineData("", "O7nPdArjSy03grBMt3b//g==")]
    public void Cipher_gives_the_independently_computed_texts_and_reads_them_back(string plain, string stored)
    {
        Assert.Equal(stored, cipher.EncryptString(plain));
        Assert.Equal(plain, cipher.DecryptString(stored));
    }

    [Fact]
    public void Saved_int_lands_in_the_device_store_under_enciphered_key_and_value()
    {
        using var host = new ServicesHost();
        IOUtility.EncryptedPrefs.SaveEncryptedInt("CurrentLevel", 5);
        // The second save goes over an existing entry, which must keep the same key and value.
        IOUtility.EncryptedPrefs.SaveEncryptedInt("CurrentLevel", 5);

        Assert.False(Prefs.HasKey("CurrentLevel"));
        Assert.Equal("xIVDxJHGGm0y6+VKG7MjCw==", Prefs.GetString("7Eb5qiV1qKbnIJ867l7Smw=="));
        Assert.Equal(5, IOUtility.EncryptedPrefs.LoadEncryptedInt("CurrentLevel", 0));
    }

    /// <summary>
    /// Each row's load passes a default that differs from the saved value, so a load that falls
    /// back cannot pass: -42 is read with default 7. The load-and-save rows start with no entry;
    /// the call must write its own default, 9, which the later load with default 0 then finds. The
    /// record is flattened to text because Record has no value equality.
    /// </summary>
    public static TheoryData<string, Action, Func<object?>, object?> ValueKinds => new()
    {
        { "int", () => IOUtility.EncryptedPrefs.SaveEncryptedInt("k", -42), () => IOUtility.EncryptedPrefs.LoadEncryptedInt("k", 7), -42 },
        { "float", () => IOUtility.EncryptedPrefs.SaveEncryptedFloat("k", 0.1f), () => IOUtility.EncryptedPrefs.LoadEncryptedFloat("k", 7f), 0.1f },
        { "bool true", () => IOUtility.EncryptedPrefs.SaveEncryptedBool("k", true), () => IOUtility.EncryptedPrefs.LoadEncryptedBool("k", false), true },
        { "bool false", () => IOUtility.EncryptedPrefs.SaveEncryptedBool("k", false), () => IOUtility.EncryptedPrefs.LoadEncryptedBool("k", true), false },
        { "string", () => IOUtility.EncryptedPrefs.SaveEncryptedString("k", "披萨 #1"), () => IOUtility.EncryptedPrefs.LoadEncryptedString("k", "none"), "披萨 #1" },
        {
            "record",
            () => IOUtility.EncryptedPrefs.SaveEncryptedObject("k", new Record { level = 3, title = "day", stars = [1, 3], seen = false }),
            () => IOUtility.EncryptedPrefs.LoadEncryptedObject<Record>("k") is { } r ? $"{r.level} {r.title} {string.Join(",", r.stars)} {r.seen}" : null,
            "3 day 1,3 False"
        },
        { "load and save of a missing int", () => IOUtility.EncryptedPrefs.LoadAndSaveEncryptedInt("k", 9), () => IOUtility.EncryptedPrefs.LoadEncryptedInt("k", 0), 9 },
        { "load and save of a missing bool", () => IOUtility.EncryptedPrefs.LoadAndSaveEncryptedBool("k", true), () => IOUtility.EncryptedPrefs.LoadEncryptedBool("k", false), true },
    };

    [Theory]
    [MemberData(nameof(ValueKinds))]
    public void Every_value_kind_reads_back_after_a_restart(string kind, Action save, Func<object?> load, object? expected)
    {
        using var first = new ServicesHost();
        save();
        Assert.Equal(expected, load());

        // Reading again after the restart shows that the value comes from the device store and not
        // from memory. Disposal runs in reverse order, second before first.
        using var second = first.Restart();
        Assert.True(IOUtility.EncryptedPrefs.HasEncryptedKey("k"), kind);
        Assert.Equal(expected, load());
    }

    /// <summary>
    /// The load-and-save row must leave no entry behind, although LoadAndSaveEncryptedInt does
    /// write its default for a missing key.
    /// </summary>
    public static TheoryData<string, Func<object?>, object?> Missing => new()
    {
        { "int", () => IOUtility.EncryptedPrefs.LoadEncryptedInt("absent", 4), 4 },
        { "float", () => IOUtility.EncryptedPrefs.LoadEncryptedFloat("absent", 2.5f), 2.5f },
        { "bool", () => IOUtility.EncryptedPrefs.LoadEncryptedBool("absent", true), true },
        { "string", () => IOUtility.EncryptedPrefs.LoadEncryptedString("absent", "d"), "d" },
        { "record", () => IOUtility.EncryptedPrefs.LoadEncryptedObject<Record>("absent"), null },
        { "load and save of an empty string", () => IOUtility.EncryptedPrefs.LoadAndSaveEncryptedString("absent", ""), "" },
    };

    [Theory]
    [MemberData(nameof(Missing))]
    public void Missing_entries_read_as_the_default_without_a_warning(string kind, Func<object?> load, object? expected)
    {
        using var host = new ServicesHost();
        Assert.Equal(expected, load());
        Assert.False(IOUtility.EncryptedPrefs.HasEncryptedKey("absent"), kind);
        Assert.Empty(host.Engine.Logs);
    }

    /// <summary>
    /// The rows fail at different steps: the Base64 text, the deciphering, or the parsing of a
    /// properly enciphered text. The cut block is the first 16 of the 24 characters stored for "5",
    /// so 12 of 16 bytes.
    /// </summary>
    public static TheoryData<string, string, Func<object?>, object?> Damaged => new()
    {
        { "not Base64", "%%not base64%%", () => IOUtility.EncryptedPrefs.LoadEncryptedInt("k", 3), 3 },
        { "bad padding", "AAAAAAAAAAAAAAAAAAAAAA==", () => IOUtility.EncryptedPrefs.LoadEncryptedString("k", "d"), "d" },
        { "cut block", "xIVDxJHGGm0y6+VK", () => IOUtility.EncryptedPrefs.LoadEncryptedFloat("k", 1.5f), 1.5f },
        { "int that does not parse", cipher.EncryptString("abc"), () => IOUtility.EncryptedPrefs.LoadEncryptedInt("k", 3), 3 },
        { "float that does not parse", cipher.EncryptString("1,5x"), () => IOUtility.EncryptedPrefs.LoadEncryptedFloat("k", 2f), 2f },
        { "bool that is neither 1 nor 0", cipher.EncryptString("yes"), () => IOUtility.EncryptedPrefs.LoadEncryptedBool("k", true), true },
        { "record that is not JSON", cipher.EncryptString("{level:"), () => IOUtility.EncryptedPrefs.LoadEncryptedObject<Record>("k"), null },
        { "another password", new Enc("other", "salt-salt").EncryptString("5"), () => IOUtility.EncryptedPrefs.LoadEncryptedInt("k", 3), 3 },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Damaged_entries_read_as_the_default_with_one_warning(string kind, string storedValue, Func<object?> load, object? expected)
    {
        using var host = new ServicesHost();
        // Planted straight through Prefs, since a save through EncryptedPrefs would store a
        // well-formed entry.
        Prefs.SetString(cipher.EncryptString("k"), storedValue);

        Assert.Equal(expected, load());
        // The warning names the plain key, not the enciphered one, and appears once per load.
        Assert.Equal(["Saved value 'k' is damaged; the default is used."], host.Engine.Logs);
        Assert.Empty(host.Engine.Errors);
        // Falling back must not write the default over the damaged entry.
        Assert.Equal(storedValue, Prefs.GetString(cipher.EncryptString("k")));
        // The parameter only labels the row; the discard counts as its use.
        _ = kind;
    }

    /// <summary>
    /// German and French write a decimal comma, so a culture-bound save would store 1.25 as "1,25",
    /// which a device set to another culture could misread.
    /// </summary>
    [Theory]
    [InlineData("de-DE", 1.25f, "1.25")]
    [InlineData("fr-FR", -0.5f, "-0.5")]
    [InlineData("en-US", 3f, "3")]
    public void Numbers_are_saved_in_the_invariant_culture_whatever_the_device_culture(string culture, float value, string text)
    {
        using var host = new ServicesHost();
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            IOUtility.EncryptedPrefs.SaveEncryptedFloat("f", value);
            // Looks at the stored text itself, because a save and a load under the same culture
            // would agree even if both used a comma.
            Assert.Equal(text, cipher.DecryptString(Prefs.GetString(cipher.EncryptString("f"))));
            Assert.Equal(value, IOUtility.EncryptedPrefs.LoadEncryptedFloat("f", 0f));
        }
        finally
        {
            // The culture outlives the method body, so it is put back even when an assertion
            // throws.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Delete_all_also_removes_plain_entries_and_delete_key_only_its_own()
    {
        using var host = new ServicesHost();
        IOUtility.EncryptedPrefs.SaveEncryptedInt("a", 1);
        IOUtility.EncryptedPrefs.SaveEncryptedInt("b", 2);
        // Written without the cipher, to show that DeleteAll clears the whole store and not just
        // enciphered entries.
        Prefs.SetInt("LangSettingByUser", 22);

        IOUtility.EncryptedPrefs.DeleteEncryptedKey("a");
        Assert.False(IOUtility.EncryptedPrefs.HasEncryptedKey("a"));
        Assert.True(IOUtility.EncryptedPrefs.HasEncryptedKey("b"));

        IOUtility.EncryptedPrefs.DeleteAll();
        Assert.False(IOUtility.EncryptedPrefs.HasEncryptedKey("b"));
        Assert.False(Prefs.HasKey("LangSettingByUser"));
    }

    [Fact]
    public void Set_without_save_is_lost_when_the_game_is_killed_and_save_keeps_it()
    {
        using var first = new ServicesHost();
        // Comes before the Set below, because a save made after it could write the pending value
        // too.
        IOUtility.EncryptedPrefs.SaveEncryptedInt("saved", 2);
        IOUtility.EncryptedPrefs.SetEncryptedInt("unsaved", 1);
        Prefs.Reload(); // killed before anything saves again

        Assert.Equal(0, IOUtility.EncryptedPrefs.LoadEncryptedInt("unsaved", 0));
        Assert.Equal(2, IOUtility.EncryptedPrefs.LoadEncryptedInt("saved", 0));
    }
}
