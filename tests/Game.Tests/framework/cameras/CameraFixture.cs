using Dravon;

namespace Game.Tests.Framework.Cameras;

/// <summary>A main camera carrying the provider and the effect holder, at a known place, in a fresh headless engine.</summary>
static class CameraFixture
{
    public const float Frame = EngineHost.FrameSeconds;
    public static readonly Vector3 CameraPlace = new(1f, 2f, -10f);

    public static EngineHost Host() => SteppedHost.Start();

    public static Engine.Camera MainCamera(float fieldOfView = 60f)
    {
        var holder = new GameObject("Main Camera") { tag = Engine.Camera.MainCameraTag };
        holder.transform.position = CameraPlace;
        var camera = holder.AddComponent<Engine.Camera>();
        camera.fieldOfView = fieldOfView;
        holder.AddComponent<CameraAction>();
        holder.AddComponent<CameraProvider>();
        return camera;
    }

    /// <summary>The effect the camera's action adds for the type, to be set up before it plays.</summary>
    public static T AddEffect<T>(Engine.Camera camera, CameraFunctionType type) where T : CameraFunction
    {
        camera.GetComponent<CameraAction>()!.AddFunction(type);
        return camera.GetComponent<T>()!;
    }

    public static void Play(CameraFunctionType type, params float[] conditions) =>
        CameraProvider.Instance!.PlayAction(type, conditions);

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
