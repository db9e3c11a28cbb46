using System.Globalization;
using System.IO;

namespace Platform.Desktop;

/// <summary>The analytics calls the game made, one line each ("TJCustomEvent guide guide0"), in memory and in analytics.log in the data directory.</summary>
public sealed class AnalyticsLog
{
    public const string FileName = "analytics.log";

    public List<string> Lines { get; } = new();

    public void Record(string method, object[] arguments)
    {
        var words = new List<string> { method };
        foreach (var argument in arguments) words.Add(Word(argument));
        string line = string.Join(" ", words);
        Lines.Add(line);
        try
        {
            File.AppendAllText(Path.Combine(DataDirectory.Path, FileName), line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Analytics line not written to {FileName} ({e.Message}): {line}");
        }
    }

    static string Word(object argument) => argument switch
    {
        IDictionary<string, string> map => "{" + string.Join(",", MapEntries(map)) + "}",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => argument.ToString() ?? "",
    };

    static IEnumerable<string> MapEntries(IDictionary<string, string> map)
    {
        foreach (var (key, value) in map) yield return key + "=" + value;
    }
}
