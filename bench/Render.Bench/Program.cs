using System.Diagnostics;
using Content;
using Engine.RaylibBackend;

namespace Render.Bench;

/// <summary>
/// Frames of the window at 540 x 960 (run under a display, e.g. xvfb-run -a, in Release): the
/// median of a reference scene (200 lit cubes, a 601-vertex disc deformed every frame, 50 screen
/// labels in Chinese) next to the median of an empty frame (a camera clearing the screen), and
/// the managed bytes each frame allocates.
/// </summary>
public static class Program
{
    const int WarmUpFrames = 60;
    const int MeasuredFrames = 300;
    const int Columns = 10, Rows = 20, LabelCount = 50;
    // Characters the game already shows, so the shipped font holds them.
    const string Label = "欢迎来到披萨厨房 ₵120";

    public static int Main()
    {
        using var window = Window.Open("Render bench");
        using var font = TextFont.Load(TextFont.DefaultPath);
        using var renderer = new SceneRenderer(font);
        var screen = new VirtualScreen();
        var labels = new ScreenTextOverlay(font);
        for (int i = 0; i < LabelCount; i++)
            labels.Add(Label, new Vector2(40 + i % 2 * 520, 1880 - i / 2 * 74), 56, new Color(0.2f, 0.1f, 0.05f));

        SceneManager.Register("Empty", () => MakeCamera());
        SceneManager.Register("Reference", BuildReference);
        double empty = Measure("Empty", window, screen, renderer, null);
        double reference = Measure("Reference", window, screen, renderer, labels);
        Console.WriteLine($"window {window.Width} x {window.Height}, {MeasuredFrames} frames each");
        Console.WriteLine($"empty frame:     median {empty:F2} ms");
        Console.WriteLine($"reference scene: median {reference:F2} ms (200 lit meshes, a 601-vertex mesh deformed every frame, {LabelCount} Chinese labels)");
        return 0;
    }

    static double Measure(string scene, Window window, VirtualScreen screen, SceneRenderer renderer, IScreenOverlay? overlay)
    {
        SceneManager.LoadScene(scene);
        var times = new double[MeasuredFrames];
        var clock = new Stopwatch();
        long allocated = 0;
        for (int i = -WarmUpFrames; i < MeasuredFrames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            screen.Resize(window.Width, window.Height);
            GameLoop.RunFrame(1f / 60f);
            window.BeginFrame();
            renderer.Render(screen);
            overlay?.Draw(screen);
            window.EndFrame();
            clock.Stop();
            if (i < 0) continue;
            times[i] = clock.Elapsed.TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Array.Sort(times);
        Console.WriteLine($"{scene}: {allocated / MeasuredFrames} managed bytes allocated per frame");
        return times[MeasuredFrames / 2];
    }

    static Camera MakeCamera()
    {
        var camera = new GameObject("Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = TestSmokeScene.Background;
        return camera;
    }

    static void BuildReference()
    {
        var camera = MakeCamera();
        camera.transform.position = new Vector3(0f, 6f, -22f);
        camera.transform.LookAt(new Vector3(0f, 0f, 4f));
        new GameObject("Sun").AddComponent<Light>().transform.rotation = Quaternions.Euler(new Vector3(50f, -30f, 0f));

        Mesh cube = ShapeMeshes.Cube(0.8f);
        Color[] colours = { Color.red, Color.green, Color.blue, Color.yellow, TestSmokeScene.CubeColor };
        var materials = new Material[colours.Length];
        for (int i = 0; i < materials.Length; i++) materials[i] = new Material("Lit") { color = colours[i] };
        for (int i = 0; i < Columns * Rows; i++)
        {
            var gameObject = new GameObject("Cube " + i);
            gameObject.AddComponent<MeshFilter>().sharedMesh = cube;
            gameObject.AddComponent<MeshRenderer>().sharedMaterial = materials[i % materials.Length];
            gameObject.transform.position = new Vector3((i % Columns - Columns / 2f) * 1.6f, 1.5f, i / Columns * 1.2f - 4f);
            gameObject.transform.rotation = Quaternions.Euler(new Vector3(0f, i * 7f, 0f));
        }

        var disc = new GameObject("Disc");
        disc.AddComponent<MeshFilter>().sharedMesh = ShapeMeshes.Disc(4f, 12, 50);
        disc.AddComponent<MeshRenderer>().sharedMaterial = new Material("Lit") { color = TestSmokeScene.DiscColor };
        disc.AddComponent<RippleMesh>();
        disc.transform.position = new Vector3(0f, 0f, -12f);
    }
}
