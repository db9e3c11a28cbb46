using System.Text.Json;

namespace Pizza;

/// <summary>
/// The table of display texts, by key, in English, Japanese and Simplified Chinese, read from
/// assets/text/LangTable.json on first use. The game always shows Simplified Chinese: a requested
/// language is remembered as a plain preference and announced, but the table stays in Chinese.
/// </summary>
public static class LangLocalizer
{
    public const int English = 10;
    public const int Japanese = 22;
    public const int ChineseSimplified = 40;
    public const string LangSettingByUserKey = "LangSettingByUser";
    const string TablePath = "text/LangTable";

    /// <summary>One key's three texts.</summary>
    public readonly record struct LangSet(string English, string Japanese, string Chinese);

    static readonly Dictionary<string, LangSet> table = LoadTable();

    /// <summary>Every key's three texts, in the table's order.</summary>
    public static IReadOnlyDictionary<string, LangSet> langMap => table;

    public static int CurrentLanguage { get; private set; } = ChineseSimplified;

    public static event Action? OnChangedLang;

    /// <summary>The key's text in the current language, formatted with the arguments when any are given; a missing key gives the key itself.</summary>
    public static string Loc(string key, params object[] arguments)
    {
        string text = LocIn(key, CurrentLanguage);
        return arguments.Length > 0 && table.ContainsKey(key) ? string.Format(text, arguments) : text;
    }

    /// <summary>The key's text in <paramref name="language"/>; any language but Japanese and Chinese reads English, a missing key gives the key itself.</summary>
    public static string LocIn(string key, int language)
    {
        if (!table.TryGetValue(key, out var set)) return key;
        return language switch
        {
            Japanese => set.Japanese,
            ChineseSimplified => set.Chinese,
            _ => set.English,
        };
    }

    public static int GetLang() => ChineseSimplified;

    public static bool HasUserSetting() => Prefs.HasKey(LangSettingByUserKey);

    /// <summary>Remembers the request (without saving the store to disk) and announces a change; the table stays in Chinese.</summary>
    public static void SetLangByUser(int language)
    {
        if (language == CurrentLanguage) return;
        Prefs.SetInt(LangSettingByUserKey, language);
        CurrentLanguage = ChineseSimplified;
        OnChangedLang?.Invoke();
    }

    public static void AddActiveChangeListener(Action action)
    {
        OnChangedLang += action;
        action();
    }

    /// <summary>Forgets every listener, as the end of the process does.</summary>
    internal static void ForgetListeners() => OnChangedLang = null;

    static Dictionary<string, LangSet> LoadTable()
    {
        var loaded = new Dictionary<string, LangSet>();
        var asset = Resources.Load<TextAsset>(TablePath);
        if (asset == null)
        {
            Debug.LogError("The text table " + TablePath + " is missing; keys are shown as they are.");
            return loaded;
        }
        using var document = JsonDocument.Parse(asset.text);
        foreach (var entry in document.RootElement.EnumerateArray())
            loaded[Text(entry, "key")] = new LangSet(Text(entry, "english"), Text(entry, "japanese"), Text(entry, "chinese"));
        return loaded;
    }

    static string Text(JsonElement entry, string property) => entry.GetProperty(property).GetString() ?? "";
}
