/*
 * Pins the camera's conversions between world, viewport and screen points to numbers worked out by
 * hand. Each conversion is checked forwards and then backwards, so an error in one direction
 * cannot hide behind a matching error in the other. The cameras come from one factory with a fixed
 * pose, and vectors are compared with a tolerance that grows with their size. The last test covers
 * which camera counts as the main one as cameras are tagged, disabled and destroyed. The engine
 * host is created before each test's cameras and disposed after it.
 */
using System.Linq;

namespace App.Tests.Rendering;

/// <summary>The camera's conversions between world, viewport and virtual-screen points, headless.</summary>
public sealed class CameraTests : IDisposable
{
    readonly EngineHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Sets both the orthographic size and the field of view, so the flag alone decides which
    /// applies: half height 4 at any distance, or, at 90 degrees, a half height equal to the
    /// distance ahead because tan 45 is 1.
    /// </summary>
    static Camera Make(bool orthographic, Rect rect)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.orthographic = orthographic;
        camera.orthographicSize = 4f;
        camera.fieldOfView = 90f;
        camera.rect = rect;
        camera.transform.position = new Vector3(1f, 2f, -10f);
        return camera;
    }

    // Camera at (1, 2, -10) looking along +Z; a square screen part keeps the arithmetic plain:
    // the full 1080 x 1920 screen has aspect 0.5625.
    public static TheoryData<bool, Vector3, Vector3> WorldToViewport => new()
    {
        { false, new Vector3(1f, 2f, 0f), new Vector3(0.5f, 0.5f, 10f) },
        // 90 degrees: at 10 ahead the half height is 10, the half width 5.625.
        { false, new Vector3(1f, 12f, 0f), new Vector3(0.5f, 1f, 10f) },
        { false, new Vector3(1f + 5.625f, 2f, 0f), new Vector3(1f, 0.5f, 10f) },
        { false, new Vector3(1f - 2.8125f, 2f - 5f, 0f), new Vector3(0.25f, 0.25f, 10f) },
        // Orthographic: half height 4 at any distance.
        { true, new Vector3(1f, 6f, 30f), new Vector3(0.5f, 1f, 40f) },
        { true, new Vector3(1f - 2.25f, 0f, -5f), new Vector3(0f, 0.25f, 5f) },
    };

    [Theory]
    [MemberData(nameof(WorldToViewport))]
    public void World_points_map_to_the_viewport_with_x_right_y_up_and_z_the_distance_ahead(bool orthographic, Vector3 world, Vector3 viewport)
    {
        var camera = Make(orthographic, new Rect(0f, 0f, 1f, 1f));
        AssertClose(viewport, camera.WorldToViewportPoint(world));
        AssertClose(world, camera.ViewportToWorldPoint(viewport));
    }

    // A camera on the right half of the screen: viewport 0..1 spans virtual x 540..1080.
    [Theory]
    [InlineData(0.5f, 0.5f, 810f, 960f)]
    [InlineData(0f, 0f, 540f, 0f)]
    [InlineData(1f, 1f, 1080f, 1920f)]
    public void Screen_points_are_virtual_pixels_inside_the_camera_rect(float vx, float vy, float sx, float sy)
    {
        // The rect is 540 wide on a 1080 screen, so viewport x 0.5 lands at 540 + 0.5 * 540 = 810.
        // The depth of 7 must come through both directions unchanged.
        var camera = Make(false, new Rect(0.5f, 0f, 0.5f, 1f));
        var world = camera.ViewportToWorldPoint(new Vector3(vx, vy, 7f));
        AssertClose(new Vector3(sx, sy, 7f), camera.WorldToScreenPoint(world));
        AssertClose(world, camera.ScreenToWorldPoint(new Vector3(sx, sy, 7f)));
    }

    [Theory]
    [InlineData(false, 540f, 960f)]
    [InlineData(false, 1080f, 0f)]
    [InlineData(true, 270f, 1700f)]
    public void A_ray_through_a_screen_point_starts_on_the_near_plane_and_passes_through_that_point_further_on(bool orthographic, float sx, float sy)
    {
        var camera = Make(orthographic, new Rect(0f, 0f, 1f, 1f));
        var ray = camera.ScreenPointToRay(new Vector3(sx, sy, 0f));
        AssertClose(new Vector3(sx, sy, camera.nearClipPlane), camera.WorldToScreenPoint(ray.origin));
        // Only x and y are compared from here on, since the depth at 20 along the ray depends on
        // how far the ray leans from the camera's forward axis.
        var further = camera.WorldToScreenPoint(ray.GetPoint(20f));
        Assert.Equal(sx, further.X, 1);
        Assert.Equal(sy, further.Y, 1);
    }

    [Fact]
    public void The_main_camera_is_the_first_enabled_one_tagged_MainCamera()
    {
        // Created first but left without the tag, so being the oldest camera is not enough to
        // become the main one.
        var untagged = Make(false, new Rect(0f, 0f, 1f, 1f));
        var first = Make(false, new Rect(0f, 0f, 1f, 1f));
        first.tag = Camera.MainCameraTag;
        var second = Make(false, new Rect(0f, 0f, 1f, 1f));
        second.tag = Camera.MainCameraTag;
        Assert.True(Camera.main == first);
        first.enabled = false;
        Assert.True(Camera.main == second);
        // No frame is stepped before the next check, so a destroyed camera has to drop out of the
        // lookup at once.
        Object.Destroy(second.gameObject);
        Assert.True(Camera.main == null);
        Assert.True(Camera.allCameras.Single() == untagged);
    }

    /// <summary>
    /// The tolerance is 0.001 for vectors up to length 1 and relative beyond that: for (810, 960,
    /// 7), about 1256 long, it allows roughly 1.26.
    /// </summary>
    static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f * MathF.Max(1f, expected.Length()), $"expected {expected}, got {actual}");
    }
}
