namespace Engine.Tests.Motion;

/// <summary>Starts every tween test with an empty runner and steps it in exact quarter seconds.</summary>
public abstract class TweenFixture : IDisposable
{
    protected const float Frame = 0.25f;

    protected TweenFixture() => Reset();

    public void Dispose() => Reset();

    /// <summary>Runs frames of <see cref="Frame"/> seconds up to <paramref name="seconds"/>, at the given time scale.</summary>
    protected static void Run(float seconds, float timeScale = 1f)
    {
        for (float t = 0f; t < seconds - 1e-4f; t += Frame) TweenRunner.Update(Frame * timeScale, Frame);
    }

    static void Reset()
    {
        TweenRunner.KillAll();
        TweenRunner.Update(0f, 0f);
    }
}
