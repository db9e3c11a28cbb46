using System.Diagnostics;
using System.IO;

namespace App.Tests.Support;

/// <summary>Runs the built game as its own process (Raylib keeps one window per process) and waits, within a limit, for it to end.</summary>
public static class AppProcess
{
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>Runs with the given arguments; an environment value of null removes the variable.</summary>
    public static Result Run(IReadOnlyDictionary<string, string?> environment, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "App.dll"));
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        foreach (var (name, value) in environment)
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not end within {Limit.TotalSeconds} s: {string.Join(" ", arguments)}");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Fails at once, with the way out, when there is no display for the window.</summary>
    public static void RequireDisplay()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            Assert.Fail("The window tests need a display: run them under xvfb-run -a -s \"-screen 0 1280x1024x24\" dotnet test.");
    }
}
