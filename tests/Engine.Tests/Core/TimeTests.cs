/*
 * Checks how a real frame step becomes game time, and that a negative time scale is refused.
 */
namespace Engine.Tests.Core;

public class TimeTests
{
    /// <summary>
    /// A step of 0.2 s is cut to 0.05 s and then scaled, giving 0.1 s at scale 2; the unscaled
    /// clock keeps the full 0.2 s.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 1f / 60f)]
    [InlineData(0.2f, 1f, 0.05f)]
    [InlineData(0.2f, 2f, 0.1f)]
    [InlineData(1f / 60f, 0f, 0f)]
    public void The_scaled_step_is_the_clamped_real_step_times_the_time_scale(float realStep, float timeScale, float expected)
    {
        using var host = new EngineHost();
        Time.timeScale = timeScale;
        GameLoop.RunFrame(realStep);
        GameLoop.RunFrame(realStep);
        Assert.Equal(expected, Time.deltaTime, 6);
        Assert.Equal(realStep, Time.unscaledDeltaTime, 6);
        Assert.Equal(2 * expected, Time.time, 5);
        Assert.Equal(2 * realStep, Time.unscaledTime, 5);
        Assert.Equal(2, Time.frameCount);
    }

    [Fact]
    public void A_negative_time_scale_is_refused()
    {
        using var host = new EngineHost();
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.timeScale = -1f);
        // The refused value leaves the scale at 1.
        Assert.Equal(1f, Time.timeScale);
    }
}
