namespace Game.Tests;

/// <summary>A fresh headless engine with one frame stepped, so the frame time is a real 1/60 s.</summary>
static class SteppedHost
{
    public static EngineHost Start()
    {
        var host = new EngineHost();
        host.Step();
        return host;
    }
}
