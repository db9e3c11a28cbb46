using System.Text.RegularExpressions;

namespace Game.Tests.Sources;

/// <summary>Only the desktop backend draws, plays and reads the window through the native library; the app and the benches go through the backend.</summary>
public sealed class RaylibBoundaryTests
{
    const string Backend = "src/Engine.Raylib/";

    // The package's namespace (in a using or written out) or a call on its static class.
    static readonly Regex NativeUse = new(@"\bRaylib(_cs\b|\s*\.)");

    [Fact]
    public void No_source_outside_the_backend_uses_the_native_library()
    {
        var breaches = new SortedSet<string>(StringComparer.Ordinal);
        int backendUses = 0;
        foreach (var (path, code) in SourceFiles.All())
        {
            var uses = NativeUse.Matches(code);
            if (path.StartsWith(Backend, StringComparison.Ordinal)) backendUses += uses.Count;
            else foreach (Match use in uses) breaches.Add(SourceFiles.Place(path, code, use.Index));
        }
        // The backend's own uses show the pattern still finds what it looks for.
        Assert.True(backendUses > 0, "no use of the native library found in the backend under " + SourceFiles.RepositoryRoot);
        Assert.True(breaches.Count == 0, "The native library used outside the backend:\n" + string.Join("\n", breaches));
    }
}
