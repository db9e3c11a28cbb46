/*
 * Checks the zoom effects that move a camera's field of view, or its size when orthographic, to a
 * requested value over a duration. Play passes the duration first and the view second, and the
 * zoom takes its first step inside that call; host.Step supplies the others. A 0.5 second zoom
 * therefore needs 30 steps, the call plus 29 frames, and the expected values follow from that
 * count. The remaining tests cover overlapping zooms, tall screens, custom curves and missing
 * parameters.
 */
using Dravon;

namespace Game.Tests.Framework.Cameras;

public class ZoomTests
{
    public static TheoryData<CameraFunctionType, float> ZoomsAndTimeScales => new()
    {
        { CameraFunctionType.ZOOM_IN, 1f },
        { CameraFunctionType.ZOOM_OUT, 1f },
        { CameraFunctionType.ZOOM_IN, 0f },
        { CameraFunctionType.ZOOM_OUT, 0.25f },
    };

    [Theory]
    [MemberData(nameof(ZoomsAndTimeScales))]
    public void Zoom_blends_the_view_on_unscaled_time_whatever_the_time_scale(CameraFunctionType type, float timeScale)
    {
        using var host = CameraFixture.Host();
        var camera = CameraFixture.MainCamera(60f);
        Time.timeScale = timeScale;
        // A frame passes under the new time scale before the zoom starts, since the zoom's first
        // step already falls inside Play.
        host.Step();

        CameraFixture.Play(type, 0.5f, 40f);
        Assert.Equal(60f - 20f * CameraFixture.Frame / 0.5f, camera.fieldOfView, 3);
        host.Step(14);
        // The call and 14 frames make 15 of 30 steps, so the view is halfway at 50 degrees; 15
        // more frames complete the zoom.
        Assert.Equal(60f - 20f * 15 * CameraFixture.Frame / 0.5f, camera.fieldOfView, 3);
        host.Step(15);

        Assert.Equal(40f, camera.fieldOfView, 4);
    }

    [Fact]
    public void Zoom_of_an_orthographic_camera_changes_its_size()
    {
        using var host = CameraFixture.Host();
        var camera = CameraFixture.MainCamera(60f);
        camera.orthographic = true;
        var zoom = CameraFixture.AddEffect<ZoomOut>(camera, CameraFunctionType.ZOOM_OUT);
        // This flag makes the effect drive orthographicSize, so the field of view must still be 60
        // at the end.
        zoom.isPerspective = false;

        CameraFixture.Play(CameraFunctionType.ZOOM_OUT, 0.1f, 8f);
        host.Step(10);

        Assert.Equal(8f, camera.orthographicSize, 4);
        Assert.Equal(60f, camera.fieldOfView);
    }

    [Fact]
    public void Zoom_to_the_current_view_does_nothing_and_leaves_a_running_zoom_going()
    {
        using var host = CameraFixture.Host();
        var camera = CameraFixture.MainCamera(60f);
        CameraFixture.Play(CameraFunctionType.ZOOM_IN, 0.5f, 30f);
        host.Step(10);
        float reached = camera.fieldOfView;

        // After 11 steps the view is 49 degrees. Asking for exactly that must not replace the
        // running zoom, or the view would end at 49 and not at 30.
        CameraFixture.Play(CameraFunctionType.ZOOM_IN, 0.1f, reached);
        host.Step(30);

        Assert.Equal(30f, camera.fieldOfView, 4);
    }

    public static TheoryData<CameraFunctionType, CameraFunctionType> ZoomPairs => new()
    {
        // running zoom, zoom started while it runs
        { CameraFunctionType.ZOOM_IN, CameraFunctionType.ZOOM_IN },
        { CameraFunctionType.ZOOM_OUT, CameraFunctionType.ZOOM_OUT },
    };

    [Theory]
    [MemberData(nameof(ZoomPairs))]
    public void A_second_zoom_stops_the_first_and_starts_from_the_view_reached(CameraFunctionType first, CameraFunctionType second)
    {
        using var host = CameraFixture.Host();
        var camera = CameraFixture.MainCamera(60f);
        CameraFixture.Play(first, 0.5f, 30f);
        host.Step(14);
        float reached = camera.fieldOfView;

        CameraFixture.Play(second, 0.5f, 90f);
        // The first zoom has reached 45 degrees after 15 steps. The second begins there, not at
        // 60, so its first step adds 45/30 and gives 46.5.
        Assert.Equal(reached + (90f - reached) * CameraFixture.Frame / 0.5f, camera.fieldOfView, 3);
        host.Step(40);

        Assert.Equal(90f, camera.fieldOfView, 4);
    }

    [Fact]
    public void A_zoom_of_the_other_kind_leaves_the_running_one_going()
    {
        using var host = CameraFixture.Host();
        var camera = CameraFixture.MainCamera(60f);
        CameraFixture.Play(CameraFunctionType.ZOOM_OUT, 0.5f, 90f);
        CameraFixture.Play(CameraFunctionType.ZOOM_IN, 0.1f, 30f);
        host.Step(10);
        // The zoom-in's six steps are over by now, while the zoom-out has had 11 of its 30, so the
        // view must be back between 60 and 90.
        Assert.InRange(camera.fieldOfView, 61f, 89f);
        host.Step(30);

        Assert.Equal(90f, camera.fieldOfView, 4);
    }

    /// <summary>
    /// Only 2340/1080, about 2.17, exceeds 16:9, about 1.78. The two screens at exactly 16:9 keep
    /// 60 degrees, so the comparison is strict.
    /// </summary>
    public static TheoryData<int, int, float> Screens => new()
    {
        // screen width, height, field of view right after a zoom-in is created on a 60-degree camera
        { 1080, 2340, 50f },
        { 1080, 1920, 60f },
        { 1080, 1800, 60f },
        { 1440, 2560, 60f },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Zoom_in_made_on_a_screen_taller_than_sixteen_by_nine_starts_from_fifty_degrees(int width, int height, float fieldOfView)
    {
        using var host = CameraFixture.Host();
        // The screen size must be set before the effect is added, because adding it is what
        // changes the view; no frame or Play call follows.
        Screen.width = width;
        Screen.height = height;
        var camera = CameraFixture.MainCamera(60f);

        var zoom = camera.gameObject.AddComponent<ZoomIn>();

        Assert.Equal(fieldOfView, camera.fieldOfView);
        Assert.Equal(fieldOfView, zoom.startSize);
    }

    [Fact]
    public void Zoom_with_a_curve_that_never_reaches_one_keeps_stepping_until_stopped()
    {
        using var host = CameraFixture.Host();
        var camera = CameraFixture.MainCamera(60f);
        var zoom = CameraFixture.AddEffect<ZoomIn>(camera, CameraFunctionType.ZOOM_IN);
        zoom.useAnimationCurve = true;
        // At a constant 0.5 the view sits midway between 60 and 40. The zoom ends by the curve's
        // value, not by elapsed time, so it still runs long after its 0.1 seconds.
        zoom.animationCurve = AnimationCurve.Constant(0f, 1f, 0.5f);

        CameraFixture.Play(CameraFunctionType.ZOOM_IN, 0.1f, 40f);
        host.Step(120);
        Assert.Equal(50f, camera.fieldOfView, 4);
        // Disturbing the view tells a running zoom from a finished one: the former writes 50 again
        // within a frame, while after StopAction the 70 stays.
        camera.fieldOfView = 70f;
        host.Step();
        Assert.Equal(50f, camera.fieldOfView, 4);

        CameraProvider.Instance!.StopAction(CameraFunctionType.ZOOM_IN);
        camera.fieldOfView = 70f;
        host.Step(5);
        Assert.Equal(70f, camera.fieldOfView);
    }

    [Theory]
    [InlineData(new float[0])]
    [InlineData(new[] { 0.5f })]
    public void Zoom_without_a_duration_and_a_view_logs_and_changes_nothing(float[] conditions)
    {
        using var host = CameraFixture.Host();
        var camera = CameraFixture.MainCamera(60f);

        CameraFixture.Play(CameraFunctionType.ZOOM_OUT, conditions);
        host.Step(30);

        // The whole error list is compared, so the message must appear once and not again on later
        // frames.
        Assert.Equal(["error. wrong the amount of this parameter"], host.Errors);
        Assert.Equal(60f, camera.fieldOfView);
    }
}
