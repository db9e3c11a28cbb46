using System.Diagnostics;
using System.IO;

namespace App.Tests.Support;

/// <summary>Runs the built game as its own process (Raylib keeps one window per process) and waits, within a limit, for it to end.</summary>
public static class AppProcess
{
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>
    /// Runs with the given arguments; an environment value of null removes the variable.
    /// <paramref name="whileRunning"/>, if any, acts on the window between start and end.
    /// Saved progress goes to a fresh folder of its own, never the user's.
    /// </summary>
    public static Result Run(IReadOnlyDictionary<string, string?> environment, Action? whileRunning, params string[] arguments)
    {
        string dataHome = Directory.CreateTempSubdirectory("pizza-app-data-").FullName;
        try
        {
            return RunIn(dataHome, environment, whileRunning, Limit, arguments);
        }
        finally
        {
            Directory.Delete(dataHome, recursive: true);
        }
    }

    /// <summary>
    /// Runs with its saved progress in <paramref name="dataHome"/>, which the caller owns (and can
    /// read once the run is over), allowing <paramref name="limit"/> for the whole run.
    /// </summary>
    public static Result RunIn(string dataHome, IReadOnlyDictionary<string, string?> environment, Action? whileRunning, TimeSpan limit, params string[] arguments)
    {
        var start = Start("dotnet", Path.Combine(AppContext.BaseDirectory, "App.dll"));
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        start.Environment["XDG_DATA_HOME"] = dataHome;
        foreach (var (name, value) in environment)
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        try
        {
            whileRunning?.Invoke();
        }
        catch
        {
            process.Kill(entireProcessTree: true);
            throw;
        }
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not end within {limit.TotalSeconds} s: {string.Join(" ", arguments)}");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Runs a desktop tool (xdotool) to its end and returns what it printed; fails on an error exit.</summary>
    public static string Tool(string file, params string[] arguments)
    {
        var start = Start(file);
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} did not end within {Limit.TotalSeconds} s.");
        }
        if (process.ExitCode != 0) throw new InvalidOperationException($"{file} {string.Join(" ", arguments)} failed: {errors.Result}");
        return output.Result;
    }

    /// <summary>Fails at once, with the way out, when there is no display for the window.</summary>
    public static void RequireDisplay()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            Assert.Fail("The window tests need a display: run them under xvfb-run -a -s \"-screen 0 1280x1024x24\" dotnet test.");
    }

    static ProcessStartInfo Start(string file, params string[] arguments)
    {
        var start = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
        };
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        return start;
    }
}
