namespace Content;

/// <summary>A test scene for the window: a camera and an object that logs every touch as "touch PHASE X Y" (virtual pixels).</summary>
public static class TestInputProbeScene
{
    public const string Name = "TestInputProbe";

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Color.gray;
        new GameObject("Probe").AddComponent<TouchLogger>();
    }
}
