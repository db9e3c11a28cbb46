using static Raylib_cs.Raylib;

namespace Engine.RaylibBackend;

/// <summary>Raylib reports every step at start-up; only its warnings and errors matter to us.</summary>
static class RaylibLog
{
    public static void KeepToWarnings() => SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
}
