/*
 * Checks that a shake only lays a passing offset over the camera's place, and takes it away again
 * at its end, on a stop or when another shake begins. Tests start it through the provider with a
 * size and a duration and compare the camera with CameraPlace. Two clocks matter: the shake's end
 * comes after its duration even while game time stands, but its size shrinks with game time.
 */
using Dravon;

namespace Game.Tests.Framework.Cameras;

public class ShakeTests
{
    const float Size = 0.5f;

    public static TheoryData<float, float> TimeScalesAndDurations => new()
    {
        // game time scale, shake duration; game time lagging or standing leaves the last offset large
        { 1f, 0.5f },
        { 0.5f, 0.5f },
        { 0f, 0.3f },
        { 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(TimeScalesAndDurations))]
    public void Shake_ends_with_the_camera_at_its_unshaken_place(float timeScale, float duration)
    {
        using var host = CameraFixture.Host();
        var camera = CameraFixture.MainCamera();
        Time.timeScale = timeScale;
        // Lets a frame pass so that the new time scale is in force when the shake begins.
        host.Step();

        CameraFixture.Play(CameraFunctionType.SHAKE, Size, duration);
        host.Step(3);
        if (duration > 0f) Assert.NotEqual(CameraFixture.CameraPlace, camera.transform.position);
        // The cast drops a part of a frame and the two extra frames make up for it: 0.5 seconds
        // give 30 + 2 steps.
        host.Step((int)(duration / CameraFixture.Frame) + 2);

        CameraFixture.Near(CameraFixture.CameraPlace, camera.transform.position, 1e-5f);
        Assert.False(camera.GetComponent<Shake>()!.isShaking);
    }

    [Fact]
    public void Shake_keeps_the_moves_others_make_meanwhile()
    {
        using var host = CameraFixture.Host();
        var camera = CameraFixture.MainCamera();
        var step = new Vector3(0.1f, 0f, 0.2f);

        CameraFixture.Play(CameraFunctionType.SHAKE, Size, 0.2f);
        for (int i = 0; i < 20; i++)
        {
            // The camera is moved by 20 steps, of which about 12 fall within the shake; losing any
            // of them would show in the final place.
            camera.transform.position += step;
            host.Step();
        }

        CameraFixture.Near(CameraFixture.CameraPlace + step * 20, camera.transform.position, 1e-4f);
    }

    public static TheoryData<float, float> Amplitudes => new()
    {
        // game time scale, share of the size the offset may reach after 15 of 30 frames
        { 1f, 0.5f + CameraFixture.Frame * 2f },
        { 0f, 1f },
    };

    [Theory]
    [MemberData(nameof(Amplitudes))]
    public void Shake_size_falls_with_game_time_and_stays_whole_while_it_stands(float timeScale, float share)
    {
        using var host = CameraFixture.Host();
        var camera = CameraFixture.MainCamera();
        Time.timeScale = timeScale;
        host.Step();

        CameraFixture.Play(CameraFunctionType.SHAKE, Size, 0.5f);
        host.Step(15);
        float offset = Vector3.Distance(CameraFixture.CameraPlace, camera.transform.position);

        // The offset is expected close to the full allowed size, not just below it: 0.217 to 0.267
        // with time running, 0.45 to 0.5 with time standing.
        Assert.InRange(offset, Size * share - 0.05f, Size * share + 1e-4f);
    }

    [Fact]
    public void Stopping_a_shake_puts_the_camera_back_at_once()
    {
        using var host = CameraFixture.Host();
        var camera = CameraFixture.MainCamera();
        CameraFixture.Play(CameraFunctionType.SHAKE, Size, 1f);
        host.Step(5);

        CameraProvider.Instance!.StopAction(CameraFunctionType.SHAKE);
        CameraFixture.Near(CameraFixture.CameraPlace, camera.transform.position, 1e-5f);
        host.Step(5);

        CameraFixture.Near(CameraFixture.CameraPlace, camera.transform.position, 1e-5f);
    }

    [Fact]
    public void A_new_shake_replaces_the_running_one_from_the_unshaken_place()
    {
        using var host = CameraFixture.Host();
        var camera = CameraFixture.MainCamera();
        CameraFixture.Play(CameraFunctionType.SHAKE, 2f, 1f);
        host.Step(5);

        CameraFixture.Play(CameraFunctionType.SHAKE, 0.01f, 0.2f);
        // The old shake could be up to 2 away. Being within 0.01 right after the call shows that
        // its offset was taken off before the new one was laid on.
        Assert.InRange(Vector3.Distance(CameraFixture.CameraPlace, camera.transform.position), 0f, 0.01f + 1e-5f);
        // Long enough for the new shake of 12 frames but not for the old one of 60, which would
        // still be moving the camera if it had survived.
        host.Step(20);

        CameraFixture.Near(CameraFixture.CameraPlace, camera.transform.position, 1e-5f);
    }

    [Theory]
    [InlineData(new float[0])]
    [InlineData(new[] { 0.5f })]
    [InlineData(new[] { 0.5f, 1f, 2f })]
    public void Shake_without_exactly_a_size_and_a_duration_logs_and_changes_nothing(float[] conditions)
    {
        using var host = CameraFixture.Host();
        var camera = CameraFixture.MainCamera();

        CameraFixture.Play(CameraFunctionType.SHAKE, conditions);
        host.Step(10);

        Assert.Equal(["error. wrong the amount of this parameter"], host.Errors);
        Assert.Equal(CameraFixture.CameraPlace, camera.transform.position);
        // The effect component exists even though the shake was refused: it is added before its
        // conditions are checked.
        Assert.False(camera.GetComponent<Shake>()!.isShaking);
    }
}
