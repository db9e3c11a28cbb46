/*
 * Checks what TapUtility reports about the first touch: its phase, its screen position, and that
 * position projected through a camera. The tests set input on the host, step it once so that the
 * input becomes the frame's touch, and then read the static methods. TouchPos outlives the touch,
 * whereas GetTouchPosition falls back to zero. GetDistance needs no host, as it works on its
 * arguments alone.
 */
using Dravon;

namespace Game.Tests.Framework.Touch;

public class TapUtilityTests
{
    /// <summary>
    /// A dash means no input for that frame, which reads as Stationary while a finger is down and
    /// as None otherwise. Ended repeats the last position held, such as 320 260 after the second
    /// move.
    /// </summary>
    public static TheoryData<string, string[], string[]> Scripts => new()
    {
        // one input step per frame; what the frame reads as "phase x y" (position zero with no finger)
        { "a one-frame click", ["press 100 200", "release", "-"], ["Began 100 200", "Ended 100 200", "None 0 0"] },
        { "a drag with a pause", ["press 100 200", "move 300 250", "-", "move 320 260", "release"],
            ["Began 100 200", "Moved 300 250", "Stationary 300 250", "Moved 320 260", "Ended 320 260"] },
        { "no finger", ["-", "-"], ["None 0 0", "None 0 0"] },
        { "two presses", ["press 10 10", "release", "press 50 60", "-"], ["Began 10 10", "Ended 10 10", "Began 50 60", "Stationary 50 60"] },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Phase_and_position_follow_the_first_touch_frame_by_frame(string script, string[] steps, string[] expected)
    {
        using var host = new EngineHost();
        var read = new List<string>();
        foreach (string step in steps)
        {
            string[] words = step.Split(' ');
            if (words[0] == "press") host.Input.Press(new Vector2(float.Parse(words[1]), float.Parse(words[2])));
            else if (words[0] == "move") host.Input.MoveTo(new Vector2(float.Parse(words[1]), float.Parse(words[2])));
            else if (words[0] == "release") host.Input.Release();
            // Input is set before the step and read after it, so each word of the script lands in
            // exactly one frame.
            host.Step();
            Vector2 at = TapUtility.GetTouchPosition();
            read.Add($"{TapUtility.GetTouchInfo()} {at.X} {at.Y}");
        }
        // Comparing the joined strings also catches a missing frame, and the message shows the
        // whole sequence.
        Assert.True(string.Join(" | ", expected) == string.Join(" | ", read), $"{script}: got {string.Join(" | ", read)}");
    }

    [Fact]
    public void The_last_touch_position_stays_after_the_finger_lifts()
    {
        using var host = new EngineHost();
        host.Input.Press(new Vector2(640f, 480f));
        host.Step();
        // The result is dropped; the call is a read made while the finger is down, and TouchPos
        // still holds that position two frames after the lift.
        TapUtility.GetTouchPosition();
        host.Input.Release();
        host.Step(2);

        Assert.Equal(Vector2.Zero, TapUtility.GetTouchPosition());
        Assert.Equal(new Vector2(640f, 480f), TapUtility.TouchPos);
    }

    /// <summary>
    /// Two opposite corners of the 1080 by 1920 screen, and a point at a quarter of the width and
    /// three quarters of the height.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1080f, 1920f)]
    [InlineData(270f, 1440f)]
    public void Camera_points_under_the_touch_lie_on_its_ray(float x, float y)
    {
        using var host = new EngineHost();
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 5f, -5f);
        camera.transform.LookAt(Vector3.Zero);
        host.Input.Press(new Vector2(x, y));
        host.Step();

        Ray ray = TapUtility.GetRay(camera);
        Vector3 point = TapUtility.GetTouchWorldPosition(camera, 10f);
        Vector3 along = point - ray.origin;
        // The cross product of two unit vectors has the sine of their angle as its length, so a
        // value near 0 means the point lies along the ray.
        Assert.True(Vector3.Cross(Vector3.Normalize(along), ray.direction).Length() < 1e-3f, $"{point} is off the ray");
        // The depth is measured along the camera's view, not along the ray.
        Assert.Equal(10f, Vector3.Dot(point - camera.transform.position, camera.transform.forward), 1e-3f);

        // Switched only now, so that the ray and depth checks above run before the camera becomes
        // orthographic. The viewport position is the share of the screen, so 270 of 1080 reads as
        // 0.25.
        camera.orthographic = true;
        Vector2 viewport = TapUtility.GetTouchViewportPosition(camera);
        Assert.Equal(x / Screen.width, viewport.X, 1e-3f);
        Assert.Equal(y / Screen.height, viewport.Y, 1e-3f);
    }

    [Fact]
    public void Distance_runs_from_the_base_to_the_current_position()
    {
        // The result is the current position minus the base, a signed vector and not a length: 40
        // - 10 = 30 and 10 - 50 = -40.
        Assert.Equal(new Vector2(30f, -40f), TapUtility.GetDistance(new Vector2(10f, 50f), new Vector2(40f, 10f)));
    }
}
