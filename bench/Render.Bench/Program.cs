using System.Runtime.InteropServices;
using Benchmarks;
using Content;
using Engine.RaylibBackend;
using Kitchen.Bench;
using UI.Bench;

namespace Render.Bench;

/// <summary>
/// Frames of the window at 540 x 960 (run under a display, e.g. xvfb-run -a, in Release), each
/// the engine's frame, the 3D pass, the screen overlays and the swap: an empty frame (a camera
/// clearing the screen); a reference scene (200 lit cubes, a 601-vertex disc deformed every
/// frame, 50 screen labels in Chinese); a screen of 300 widgets, whose UI pass is timed on its
/// own, still and with one text changing each frame; and the real kitchen playing a whole order by script, by part. Prints median, 99th
/// percentile, bytes and meshes drawn per frame, the kitchen's process CPU per frame, and judges the UI pass and the kitchen's parts.
/// The software renderer's thread count is fixed (LP_NUM_THREADS, 4 unless given), so runs on
/// a machine with more or fewer free cores compare.
/// </summary>
public static class Program
{
    const string RendererThreads = "4";
    const int WarmUpFrames = 120;
    const int MeasuredFrames = 300;
    const int Columns = 10, Rows = 20, LabelCount = 50;
    const double UiPassLimit = 0.3;
    const double KitchenMedianLimit = 3.0, KitchenP99Limit = 6.0;
    // Characters the game already shows, so the shipped font holds them.
    const string Label = "欢迎来到披萨厨房 ₵120";

    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetEnvironment(string name, string value, int overwrite);

    static Window window = null!;
    static VirtualScreen screen = null!;
    static SceneRenderer renderer = null!;
    static IScreenOverlay? overlay;
    static long meshDraws;

    public static int Main()
    {
        // Set in the process's own environment, where the renderer reads it when the window opens.
        SetEnvironment("LP_NUM_THREADS", RendererThreads, 0);
        using var host = new EngineHost();
        using var opened = Window.Open("Render bench");
        window = opened;
        using var font = TextFont.Load(TextFont.DefaultPath);
        using var scene = new SceneRenderer(font);
        screen = new VirtualScreen();
        renderer = scene;
        using var ui = new UiRenderer(font, screen);
        var labels = new ScreenTextOverlay(font);
        for (int i = 0; i < LabelCount; i++)
            labels.Add(Label, new Vector2(40 + i % 2 * 520, 1880 - i / 2 * 74), 56, new Color(0.2f, 0.1f, 0.05f));
        var verdict = new Verdict();
        Console.WriteLine($"window {window.Width} x {window.Height}, LP_NUM_THREADS={Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? RendererThreads}");

        SceneManager.Register("Empty", () => MakeCamera());
        SceneManager.Register("Reference", BuildReference);
        Engine.UI.Text? counter = null;
        SceneManager.Register("Widgets", () =>
        {
            MakeCamera();
            counter = WidgetScreen.Build();
        });
        Show("empty frame", Measure("Empty", null));
        Show($"reference scene ({LabelCount} labels)", Measure("Reference", labels));
        var pass = new Sampler(MeasuredFrames);
        Figures widgets = Measure("Widgets", new TimedOverlay(ui, pass));
        Show("300 widgets, whole frame", widgets);
        verdict.Frames("300 widgets, UI pass (draw list, replay, flush)", pass.Figures, UiPassLimit);
        // The same screen with its first text changing every frame: the pass builds its window quads afresh each time.
        var changingPass = new Sampler(MeasuredFrames);
        int value = 0;
        Measure("Widgets", new TimedOverlay(ui, changingPass), () => counter!.text = "₵" + (value++ % 1000));
        Verdict.Show("300 widgets, UI pass, one text changes each frame", changingPass.Figures);

        KitchenBoot.Boot(host);
        overlay = ui;
        var play = new OrderPlay(host, DrawFrame);
        meshDraws = 0;
        // Process CPU counts the software renderer's threads as well, so it shows the drawing's cost on a busy machine too.
        TimeSpan cpuBefore = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;
        string? missing = play.Play(measure: false) ?? play.Play(measure: true);
        TimeSpan cpu = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime - cpuBefore;
        if (missing is not null) Console.WriteLine("never came: " + missing);
        verdict.AtMost("kitchen order steps that never came", missing is null ? 0 : 1, 0, "steps");
        int kitchenFrames = 0;
        foreach (Part part in Enum.GetValues<Part>())
        {
            Figures f = play[part].Figures;
            if (f.Samples == 0) continue;
            kitchenFrames += f.Samples;
            string what = $"kitchen: {part} ({f.Samples} frames)";
            if (part is Part.Stretch or Part.Bake or Part.HandOver) verdict.Frames(what, f, KitchenMedianLimit, KitchenP99Limit, noBytes: false);
            else Verdict.Show(what, f);
        }
        // Both orders were drawn; the counts are of the whole run.
        Console.WriteLine($"kitchen: {(double)meshDraws / (2 * kitchenFrames):F0} meshes drawn per frame on average (both orders)");
        Console.WriteLine($"kitchen: {cpu.TotalMilliseconds / (2 * kitchenFrames):F2} ms of process CPU per frame on average (both orders)");
        return verdict.Finish();
    }

    static void Show(string what, Figures f) => Verdict.Show($"{what}, {f.Samples} frames", f);

    static Figures Measure(string scene, IScreenOverlay? over, Action? eachFrame = null)
    {
        SceneManager.LoadScene(scene);
        overlay = over;
        meshDraws = 0;
        Figures f = Sampler.Measure(WarmUpFrames, MeasuredFrames, () =>
        {
            eachFrame?.Invoke();
            GameLoop.RunFrame(1f / 60f);
            DrawFrame();
        });
        Console.WriteLine($"{scene}: {(double)meshDraws / (WarmUpFrames + MeasuredFrames):F0} meshes drawn per frame");
        return f;
    }

    static void DrawFrame()
    {
        screen.Resize(window.Width, window.Height);
        window.BeginFrame();
        renderer.Render(screen);
        meshDraws += renderer.MeshDraws;
        overlay?.Draw(screen);
        window.EndFrame();
    }

    /// <summary>The UI pass timed on its own: the draw list, its replay and the flush of what it queued (the pass ends with it).</summary>
    sealed class TimedOverlay(UiRenderer ui, Sampler sampler) : IScreenOverlay
    {
        int frame;

        public void Draw(VirtualScreen _)
        {
            bool timed = frame++ >= WarmUpFrames;
            if (timed) sampler.Start();
            ui.DrawCanvases();
            if (timed) sampler.Stop();
        }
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
