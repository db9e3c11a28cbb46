using System.Globalization;
using System.IO;

namespace Platform.Desktop;

/// <summary>
/// The analytics calls the game made, one line each ("TJCustomEvent guide guide0"), in memory and
/// in analytics.log in the data directory. Both are bounded, so a long session stays flat: memory
/// keeps the latest <see cref="MaxLines"/> lines, and once the file reaches <see cref="MaxFileBytes"/>
/// it becomes analytics.log.1 (replacing the one before) and a new file is begun. Nothing is
/// written while the run does not save.
/// </summary>
public sealed class AnalyticsLog
{
    public const string FileName = "analytics.log";
    public const string RolledSuffix = ".1";
    public const int MaxLines = 1000;
    public const long MaxFileBytes = 1 << 20;

    public List<string> Lines { get; } = new();

    public void Record(string method, object[] arguments)
    {
        var words = new List<string> { method };
        foreach (var argument in arguments) words.Add(Word(argument));
        string line = string.Join(" ", words);
        if (Lines.Count == MaxLines) Lines.RemoveAt(0);
        Lines.Add(line);
        if (!DataDirectory.CanSave) return;
        string path = Path.Combine(DataDirectory.Path, FileName);
        try
        {
            var file = new FileInfo(path);
            if (file.Exists && file.Length >= MaxFileBytes) File.Move(path, path + RolledSuffix, overwrite: true);
            File.AppendAllText(path, line + "\n");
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
