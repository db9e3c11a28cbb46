using System.IO;

namespace App.Tests.Support;

/// <summary>Finds the checkout the tests were built from, for tests that read its sources.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Pizza.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("The tests run outside the checkout: no Pizza.slnx above " + AppContext.BaseDirectory);
    }
}
