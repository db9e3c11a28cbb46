/*
 * Checks the provider as the single way to the main camera: it converts between world, viewport
 * and screen, finds the edges of the visible frame, and keeps the effect holder, the rig and the
 * tracker. The geometry tests use an orthographic camera, where the visible area does not depend
 * on depth, so the expected places can be worked out by hand. The provider is reached through its
 * static Instance, so the camera carrying it has to be created first.
 */
using Dravon;

namespace Game.Tests.Framework.Cameras;

public class CameraProviderTests
{
    // An orthographic camera of size 5 on the 1080 x 1920 screen at (1, 2): it sees x 1 ± 2.8125, y 2 ± 5.
    static Engine.Camera OrthographicCamera()
    {
        var camera = CameraFixture.MainCamera();
        camera.orthographic = true;
        // The size is half the visible height; half the width follows from the screen as 5 * 1080
        // / 1920 = 2.8125.
        camera.orthographicSize = 5f;
        return camera;
    }

    public static TheoryData<string, float> FrameEdges => new()
    {
        { "bottom", -3f },
        { "top", 7f },
        { "left", 1f - 2.8125f },
        { "right", 1f + 2.8125f },
    };

    [Theory]
    [MemberData(nameof(FrameEdges))]
    public void Frame_edges_are_the_world_places_of_the_viewport_corners(string edge, float expected)
    {
        using var host = CameraFixture.Host();
        OrthographicCamera();
        var provider = CameraProvider.Instance!;

        float actual = edge switch
        {
            "bottom" => provider.GetBottomFramePos(),
            "top" => provider.GetTopFramePos(),
            "left" => provider.GetLeftFramePos(),
            _ => provider.GetRightFramePos(),
        };

        Assert.Equal(expected, actual, 4);
    }

    [Theory]
    [InlineData(7.5f, 0.4f, true)]
    [InlineData(7.4f, 0.4f, false)]
    [InlineData(7.1f, 0f, true)]
    [InlineData(6.9f, -0.2f, true)]
    public void A_height_is_out_above_the_top_edge_plus_the_margin(float y, float margin, bool outside)
    {
        using var host = CameraFixture.Host();
        OrthographicCamera();

        Assert.Equal(outside, CameraProvider.Instance!.CheckUpFrameOut(y, margin));
    }

    [Fact]
    public void Points_convert_between_world_viewport_and_screen()
    {
        using var host = CameraFixture.Host();
        OrthographicCamera();
        var provider = CameraProvider.Instance!;
        var upperRight = new Vector3(1f + 2.8125f, 7f, 0f);

        Assert.Equal(new Vector2(1f, 2f), provider.GetCenterPos());
        // A quarter from the left is a quarter of the width, 1.40625, before the centre; three
        // quarters up is 2.5 above it.
        Assert.Equal(new Vector2(1f - 1.40625f, 2f + 2.5f), provider.GetWorldPos(new Vector2(0.25f, 0.75f)));
        // The third value is the depth: the point is at z 0 and the camera at -10.
        CameraFixture.Near(new Vector3(1f, 1f, 10f), provider.GetViewportPos(upperRight));
        // Looser than above, because floats near 1920 are coarser than those near 1.
        CameraFixture.Near(new Vector3(1080f, 1920f, 10f), provider.GetScreenPos(upperRight), 1e-2f);
    }

    [Fact]
    public void A_camera_without_an_effect_holder_gets_one()
    {
        using var host = CameraFixture.Host();
        // Built by hand, as CameraFixture.MainCamera would already add the effect holder.
        var holder = new GameObject("Main Camera") { tag = Engine.Camera.MainCameraTag };
        var camera = holder.AddComponent<Engine.Camera>();
        holder.AddComponent<CameraProvider>();

        CameraFixture.Play(CameraFunctionType.ZOOM_OUT, 0f, 70f);
        host.Step();

        Assert.NotNull(holder.GetComponent<CameraAction>());
        Assert.Equal(70f, camera.fieldOfView);
    }

    [Fact]
    public void The_rig_registers_itself_when_it_is_created()
    {
        using var host = CameraFixture.Host();
        CameraFixture.MainCamera();

        var rig = new GameObject("rig").AddComponent<Pizza.CameraMover>();

        Assert.Equal(rig, CameraProvider.Instance!.MyMover);
    }

    [Fact]
    public void Tracking_is_switched_through_the_registered_tracker()
    {
        using var host = CameraFixture.Host();
        CameraFixture.MainCamera();
        var tracker = new GameObject("tracker").AddComponent<TargetTracker>();
        var provider = CameraProvider.Instance!;

        // Without a tracker this call must pass without an exception, and it is not remembered for
        // the one registered next.
        provider.UpdateIsTracking(true);
        provider.UpdateTracker(tracker);
        provider.UpdateIsTracking(true);

        Assert.Equal(tracker, provider.Tracker);
        Assert.True(tracker.playTracking);
        provider.UpdateIsTracking(false);
        Assert.False(tracker.playTracking);
    }
}
