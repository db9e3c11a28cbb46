using System.IO;

namespace Engine;

public enum LogType { Log, Warning, Error, Exception }

/// <summary>
/// The engine's log: every line goes to the console and to the log file (when one is set),
/// and to any capture a test has attached.
/// </summary>
public static class Debug
{
    static readonly object gate = new();
    static StreamWriter? file;

    /// <summary>Raised for every line; tests attach here to assert fixed texts.</summary>
    public static event Action<LogType, string>? LogMessage;

    /// <summary>When false, nothing is written to the console (tests keep their output quiet).</summary>
    public static bool WriteToConsole { get; set; } = true;

    public static void Log(object? message) => Write(LogType.Log, message);
    public static void LogWarning(object? message) => Write(LogType.Warning, message);
    public static void LogError(object? message) => Write(LogType.Error, message);
    public static void LogException(Exception e) => Write(LogType.Exception, e.ToString());

    /// <summary>Sends every later line to this file as well (appending); null closes it.</summary>
    public static void SetLogFile(string? path)
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
            if (path == null) return;
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            file = new StreamWriter(path, append: true) { AutoFlush = true };
        }
    }

    static void Write(LogType type, object? message)
    {
        string text = message?.ToString() ?? "Null";
        lock (gate)
        {
            if (WriteToConsole)
            {
                var console = type == LogType.Log ? Console.Out : Console.Error;
                console.WriteLine(Prefix(type) + text);
            }
            file?.WriteLine(Prefix(type) + text);
        }
        LogMessage?.Invoke(type, text);
    }

    static string Prefix(LogType type) => type switch
    {
        LogType.Warning => "[warning] ",
        LogType.Error => "[error] ",
        LogType.Exception => "[exception] ",
        _ => "",
    };
}
