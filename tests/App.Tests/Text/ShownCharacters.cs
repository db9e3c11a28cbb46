using System.Globalization;
using System.IO;
using System.Linq;
using System.Text;

namespace App.Tests.Text;

/// <summary>
/// The characters the game shows, gathered by the same rule as tools/make-font.sh (its header
/// states the rule): printable ASCII, the extra list, the texts under assets/ and the string and
/// character literals of the C# sources, without control and format characters.
/// </summary>
public static class ShownCharacters
{
    public static SortedSet<int> Collect(string root)
    {
        var found = new SortedSet<int>();
        for (int c = 0x20; c < 0x7F; c++) found.Add(c);
        foreach (string line in File.ReadAllLines(Path.Combine(root, "tools", "font-extra-chars.txt")))
            if (!line.StartsWith('#')) Take(line, found);

        string assets = Path.Combine(root, "assets");
        if (Directory.Exists(assets))
            foreach (string path in Files(assets, ".json", ".txt"))
                if (Path.GetRelativePath(assets, path).Split(Path.DirectorySeparatorChar)[0] != "fonts")
                    Take(File.ReadAllText(path, Encoding.UTF8), found);
        foreach (string path in Files(Path.Combine(root, "src"), ".cs"))
        {
            var folders = Path.GetRelativePath(root, path).Split(Path.DirectorySeparatorChar);
            if (!folders.Contains("bin") && !folders.Contains("obj")) Take(Literals(File.ReadAllText(path, Encoding.UTF8)), found);
        }
        return found;
    }

    /// <summary>Adds every character of the text but control and format ones.</summary>
    public static void Take(string text, SortedSet<int> found)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            var category = Rune.GetUnicodeCategory(rune);
            if (category != UnicodeCategory.Control && category != UnicodeCategory.Format) found.Add(rune.Value);
        }
    }

    /// <summary>
    /// The contents of the string and character literals of C# source, comments left out. Quotes
    /// inside interpolation holes may split a literal in two; the characters still count.
    /// </summary>
    public static string Literals(string source)
    {
        var text = new StringBuilder();
        int i = 0;
        while (i < source.Length)
        {
            char c = source[i];
            if (c == '/' && At(source, i + 1) == '/')
                i = SkipPast(source, i, "\n");
            else if (c == '/' && At(source, i + 1) == '*')
                i = SkipPast(source, i + 2, "*/");
            else if (c == '"' || c == '\'')
                i = ReadLiteral(source, i, text);
            else
                i++;
        }
        return text.ToString();
    }

    static int ReadLiteral(string source, int start, StringBuilder text)
    {
        char quote = source[start];
        int quotes = 1;
        while (quote == '"' && At(source, start + quotes) == '"') quotes++;
        if (quotes >= 3) // raw string: ends at the same run of quotes
        {
            string fence = new('"', quotes);
            int end = source.IndexOf(fence, start + quotes, StringComparison.Ordinal);
            if (end < 0) end = source.Length;
            text.Append(source, start + quotes, end - start - quotes);
            return Math.Min(source.Length, end + quotes);
        }
        if (quotes == 2) return start + 2; // the empty string
        bool verbatim = quote == '"' && start > 0 && (source[start - 1] == '@' || (source[start - 1] == '$' && start > 1 && source[start - 2] == '@'));
        int i = start + 1;
        while (i < source.Length)
        {
            char c = source[i];
            if (!verbatim && c == '\\') { text.Append(At(source, i + 1)); i += 2; continue; }
            if (c == quote)
            {
                if (verbatim && At(source, i + 1) == quote) { text.Append(c); i += 2; continue; }
                return i + 1;
            }
            if (c == '\n' && !verbatim) return i + 1; // an unclosed literal ends with its line
            text.Append(c);
            i++;
        }
        return i;
    }

    static char At(string source, int index) => index < source.Length ? source[index] : '\0';

    static int SkipPast(string source, int from, string end)
    {
        int found = source.IndexOf(end, from, StringComparison.Ordinal);
        return found < 0 ? source.Length : found + end.Length;
    }

    static IEnumerable<string> Files(string folder, params string[] extensions) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Where(p => extensions.Contains(Path.GetExtension(p)));
}
