using System.IO;
using System.Text;

namespace Game.Tests.Sources;

/// <summary>
/// The repository's C# sources, found from the test assembly's folder upwards (the folder that
/// holds the solution), read with their comments and the insides of their string and character
/// literals blanked out, so only code is scanned; lines keep their numbers.
/// </summary>
static class SourceFiles
{
    const string SolutionFile = "Pizza.slnx";
    const string RawQuote = "\"\"\"";
    static readonly string[] Roots = ["src", "tests", "bench", "tools"];

    public static string RepositoryRoot { get; } = FindRoot();

    /// <summary>Every .cs file under the source folders, build output left out, with its path from the root (forward slashes).</summary>
    public static IEnumerable<(string Path, string Code)> All()
    {
        foreach (string root in Roots)
        {
            string folder = System.IO.Path.Combine(RepositoryRoot, root);
            if (!Directory.Exists(folder)) continue;
            foreach (string file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
            {
                string path = System.IO.Path.GetRelativePath(RepositoryRoot, file).Replace('\\', '/');
                if (path.Contains("/bin/") || path.Contains("/obj/")) continue;
                yield return (path, CodeOnly(File.ReadAllText(file)));
            }
        }
    }

    /// <summary>The code with each comment and the inside of each literal replaced by spaces, its line breaks kept.</summary>
    public static string CodeOnly(string code)
    {
        var kept = new StringBuilder(code);
        int i = 0;
        while (i < code.Length)
        {
            char c = code[i];
            char next = i + 1 < code.Length ? code[i + 1] : '\0';
            if (c == '/' && next == '/') i = Blank(kept, code, i, code.IndexOf('\n', i) is int end and >= 0 ? end : code.Length);
            else if (c == '/' && next == '*') i = Blank(kept, code, i, code.IndexOf("*/", i + 2, StringComparison.Ordinal) is int end and >= 0 ? end + 2 : code.Length);
            else if (string.CompareOrdinal(code, i, RawQuote, 0, RawQuote.Length) == 0)
                i = Blank(kept, code, i + RawQuote.Length, code.IndexOf(RawQuote, i + RawQuote.Length, StringComparison.Ordinal) is int end and >= 0 ? end : code.Length) + RawQuote.Length;
            else if (c == '"' || c == '\'') i = SkipLiteral(kept, code, i, verbatim: i > 0 && (code[i - 1] == '@' || (code[i - 1] == '$' && i > 1 && code[i - 2] == '@')));
            else i++;
        }
        return kept.ToString();
    }

    // From the opening quote to past the closing one, blanking what lies between.
    static int SkipLiteral(StringBuilder kept, string code, int open, bool verbatim)
    {
        char quote = code[open];
        int i = open + 1;
        while (i < code.Length)
        {
            if (!verbatim && code[i] == '\\') i += 2;
            else if (code[i] == quote && verbatim && i + 1 < code.Length && code[i + 1] == quote) i += 2;
            else if (code[i] == quote || (!verbatim && code[i] == '\n')) break;
            else i++;
        }
        int close = Math.Min(i, code.Length);
        Blank(kept, code, open + 1, close);
        return close + 1;
    }

    static int Blank(StringBuilder kept, string code, int from, int to)
    {
        for (int i = from; i < to; i++) if (code[i] != '\n') kept[i] = ' ';
        return to;
    }

    /// <summary>"path:line: text" for a match in a file's code.</summary>
    public static string Place(string path, string code, int index)
    {
        int line = 1;
        for (int i = 0; i < index; i++) if (code[i] == '\n') line++;
        int start = code.LastIndexOf('\n', Math.Max(0, index - 1)) + 1;
        int end = code.IndexOf('\n', index);
        return $"{path}:{line}: {code[start..(end < 0 ? code.Length : end)].Trim()}";
    }

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(System.IO.Path.Combine(folder.FullName, SolutionFile))) return folder.FullName;
        throw new InvalidOperationException($"No {SolutionFile} above {AppContext.BaseDirectory}: the tests run from the repository's build output.");
    }
}
