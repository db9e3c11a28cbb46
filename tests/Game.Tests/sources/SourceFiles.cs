using System.IO;
using System.Text.RegularExpressions;

namespace Game.Tests.Sources;

/// <summary>
/// The repository's C# sources, found from the test assembly's folder upwards (the folder that
/// holds the solution), read with their comments blanked out so only code is scanned; lines keep
/// their numbers.
/// </summary>
static class SourceFiles
{
    const string SolutionFile = "Pizza.slnx";
    static readonly string[] Roots = ["src", "tests", "bench", "tools"];
    static readonly Regex Comment = new(@"//[^\n]*|/\*.*?\*/", RegexOptions.Singleline | RegexOptions.Compiled);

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
                yield return (path, WithoutComments(File.ReadAllText(file)));
            }
        }
    }

    /// <summary>The code with each comment replaced by spaces, its line breaks kept.</summary>
    public static string WithoutComments(string code) =>
        Comment.Replace(code, m => Regex.Replace(m.Value, @"[^\n]", " "));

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
