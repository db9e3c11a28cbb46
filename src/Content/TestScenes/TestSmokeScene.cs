/*
 * Builds a small 3D scene from nothing: camera, light, two solid meshes and world-space text.
 * Build makes the camera first, because the text copies its rotation at the end, and Solid turns
 * each mesh into a drawable object. The colours and places are public, so a check can compare
 * against the very values the scene uses.
 */
namespace Content;

/// <summary>
/// The window smoke test's scene: a lit orange cube in the middle of the screen,
/// a rippling disc under it (601 vertices, moved every frame) and a line of Chinese text above.
/// </summary>
public static class TestSmokeScene
{
    public const string Name = "TestSmoke";
    public const string Text = "欢迎来到披萨厨房！";
    /// <summary>
    /// The channels are 8-bit levels divided by 255f, so 200 stands for about 0.784 and can be
    /// matched to a pixel's 200.
    /// </summary>
    public static readonly Color Background = new(200 / 255f, 228 / 255f, 242 / 255f);
    public static readonly Color CubeColor = new(240 / 255f, 140 / 255f, 40 / 255f);
    public static readonly Color DiscColor = new(90 / 255f, 170 / 255f, 110 / 255f);
    public static readonly Color TextColor = new(60 / 255f, 30 / 255f, 20 / 255f);
    public static readonly Vector3 CubePosition = new(0f, 1f, 0f);
    public static readonly Vector3 TextPosition = new(0f, 3.4f, 0f);

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Background;
        camera.fieldOfView = 50f;
        camera.transform.position = new Vector3(0f, 4f, -9f);
        // Aiming needs the position set above; looking at CubePosition is what centres the cube on
        // screen.
        camera.transform.LookAt(CubePosition);

        var light = new GameObject("Sun").AddComponent<Light>();
        light.transform.rotation = Quaternions.Euler(new Vector3(50f, -30f, 0f));
        RenderSettings.ambientLight = new Color(0.35f, 0.35f, 0.38f);

        var cube = Solid("Cube", ShapeMeshes.Cube(1.6f), CubeColor);
        cube.transform.position = CubePosition;
        cube.transform.rotation = Quaternions.Euler(new Vector3(0f, 35f, 0f));

        // 12 times 50 points plus one in the centre give the 601 vertices.
        var disc = Solid("Disc", ShapeMeshes.Disc(3f, 12, 50), DiscColor);
        disc.AddComponent<RippleMesh>();

        var text = new GameObject("Greeting").AddComponent<TextMesh>();
        text.text = Text;
        text.anchor = TextAnchor.MiddleCenter;
        text.color = TextColor;
        text.characterSize = 0.06f;
        text.transform.position = TextPosition;
        // Square to the view, so the camera sees it undistorted.
        text.transform.rotation = camera.transform.rotation;
    }

    static GameObject Solid(string name, Mesh mesh, Color colour)
    {
        var gameObject = new GameObject(name);
        gameObject.AddComponent<MeshFilter>().sharedMesh = mesh;
        // Each call makes its own material, so colouring one object leaves the other alone.
        gameObject.AddComponent<MeshRenderer>().sharedMaterial = new Material("Lit") { color = colour };
        return gameObject;
    }
}
