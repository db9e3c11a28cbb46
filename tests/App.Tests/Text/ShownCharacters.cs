using System.Globalization;
using System.IO;
using System.Linq;
using System.Text;

namespace App.Tests.Text;

/// <summary>
/// The characters the game shows, gathered by the same rule as tools/make-font.sh (its header
/// states the rule): printable ASCII, the extra list, the texts under assets/ and the C# sources,
/// without control and format characters.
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
            if (!folders.Contains("bin") && !folders.Contains("obj")) Take(File.ReadAllText(path, Encoding.UTF8), found);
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

    static IEnumerable<string> Files(string folder, params string[] extensions) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Where(p => extensions.Contains(Path.GetExtension(p)));
}
