using Dravon;
using Game.Tests.Dough;
using Game.Tests.Framework.World;
using Game.Tests.Framework.UI;
using Pizza;

namespace Game.Tests.Bake;

/// <summary>
/// A default dough (601 vertices) stretched to three times its radius and a fifth of its height,
/// as a pizza comes to the oven, with its baker, the phase sequencer holding a bake phase
/// whose bake screen has an empty gauge, both smoke effects (looping), and a pop curve that rises to its top
/// halfway and comes back. <see cref="Run"/> drives the bake as the bake clock does: each frame the
/// bake time grows by the frame time times the time scale and the dough bakes at it.
/// </summary>
sealed class BakeFixture
{
    public const float Frame = EngineHost.FrameSeconds;
    public const float Duration = 7.5f;
    public const float Spread = 3f, HeightScale = 0.2f;

    public static readonly Color Baked = new(0.9f, 0.7f, 0.4f);
    public static readonly Color Roasted = new(0.6f, 0.35f, 0.15f);
    public static readonly Color MoreRoasted = new(0.35f, 0.2f, 0.1f);
    public static readonly Color Burnt = new(0.12f, 0.08f, 0.05f);

    public readonly EngineHost Host;
    public readonly NeoDough Dough;
    public readonly DoughBaker Baker;
    public readonly BakeGauge Gauge;
    public readonly BaseEffect FirstSmoke;
    public readonly BaseEffect LastSmoke;
    public float Timer;

    public BakeFixture(EngineHost host)
    {
        Host = host;
        var phases = new GameObject("PhaseManager");
        phases.SetActive(false);
        phases.AddComponent<PhaseManager>();
        var bake = new GameObject("Bake").AddComponent<BakePhase>();
        bake.type = PhaseType.Bake;
        bake.transform.SetParent(phases.transform, false);
        var canvas = WidgetFixture.Canvas();
        Gauge = WidgetFixture.MakeOverImage<BakeGauge>("gauge", canvas, Vector2.Zero, new Vector2(300f, 40f));
        Gauge.fillArea = WidgetFixture.MakeOverImage<ImageParts>("fill", Gauge.transform, Vector2.Zero, new Vector2(300f, 40f));
        Gauge.fillArea.UpdateFillAmount(0f);
        bake.bakeCanvas = canvas.gameObject.AddComponent<BakeCanvas>();
        bake.bakeCanvas.bakeGauge = Gauge;
        WireTheBurn(bake, phases.transform, canvas);
        phases.SetActive(true);

        Dough = DoughFixture.Make();
        Dough.Prepare();
        Dough.UpdateMesh(DoughFixture.Stretched(Dough, Spread, HeightScale));
        bake.dough = Dough;
        Baker = Dough.GetComponent<DoughBaker>()!;
        Baker.bakedColor = Baked;
        Baker.roastedColor = Roasted;
        Baker.moreRoastedColor = MoreRoasted;
        Baker.burntColor = Burnt;
        Baker.scaleCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
        FirstSmoke = EffectFixture.Make(Looping);
        LastSmoke = EffectFixture.Make(Looping);
        Baker.firstBakeSmokeEffect = FirstSmoke;
        Baker.lastBakeSmokeEffect = LastSmoke;
    }

    // A burn ends the bake through the phase, which hides the screen, rates the pizza and sends
    // the camera and the paddle to fetch it: the phase gets each of them, and the sequencer a first step.
    static void WireTheBurn(BakePhase bake, Transform phases, Transform canvas)
    {
        var stretch = new GameObject("Stretch").AddComponent<BasePhase>();
        stretch.type = PhaseType.Stretch;
        stretch.transform.SetParent(phases, false);
        var takeOut = WidgetFixture.MakeOverImage<ButtonParts>("takeout", canvas, new Vector2(0f, 100f), new Vector2(100f, 50f));
        takeOut.buttonImage = WidgetFixture.MakeOverImage<ImageParts>("face", takeOut.transform, Vector2.Zero, new Vector2(100f, 50f));
        bake.bakeCanvas.takeoutButton = takeOut;
        var orders = new GameObject("OrderManager").AddComponent<OrderManager>();
        orders.starJudgement = orders.gameObject.AddComponent<StarJudgement>();
        bake.kamadoFutaRenderer = new GameObject("Lid").AddComponent<MeshRenderer>();
        var camera = new GameObject("Main Camera");
        camera.AddComponent<Camera>();
        camera.AddComponent<CameraProvider>();
        var rig = camera.AddComponent<CameraMover>();
        rig.viewFitter = camera.AddComponent<ViewFitter>();
        rig.lookBakeMiddlePizzaPoint = rig.goalPoint = new GameObject("Goal").transform;
        var paddle = new GameObject("Paddle");
        paddle.AddComponent<MoverHandle>();
        bake.pizzaMover = paddle.AddComponent<PizzaMover>();
        bake.pizzaMover.kamadoMiddlePoint = bake.pizzaMover.kamadoPoint = new GameObject("Oven").transform;
    }

    static void Looping(ParticleSimulation simulation) => simulation.looping = true;

    public void Prepare(float duration = Duration) => Dough.PrepareBake(duration);

    /// <summary>Bakes frame by frame until the bake time reaches <paramref name="bakeSeconds"/>.</summary>
    public void Run(float bakeSeconds, float timeScale = 1f)
    {
        while (Timer < bakeSeconds - 1e-4f) Frames(1, timeScale);
    }

    public void Frames(int count, float timeScale = 1f)
    {
        for (int i = 0; i < count; i++)
        {
            Host.Step();
            Timer += Time.deltaTime * timeScale;
            Dough.Bake(Timer, timeScale);
        }
    }

    public void Fill(float rate) => Gauge.fillArea.UpdateFillAmount(rate);

    public SpawnerProbe AddSpawner(int pieces, float weight)
    {
        var spawner = new GameObject("Spawner").AddComponent<SpawnerProbe>();
        spawner.pieces = pieces;
        spawner.weight = weight;
        spawner.transform.SetParent(Dough.transform, false);
        return spawner;
    }

    public Color ColourOf(int vertex) => Dough.MyMesh.ColorData[vertex];

    public static int Vertex(int ring, int angle) => 1 + angle + ring * DoughFixture.Angles;

    public static void Near(Color expected, Color actual, float tolerance = 2e-3f) =>
        Assert.True(MathF.Abs(expected.r - actual.r) <= tolerance && MathF.Abs(expected.g - actual.g) <= tolerance
            && MathF.Abs(expected.b - actual.b) <= tolerance && MathF.Abs(expected.a - actual.a) <= tolerance,
            $"expected {expected}, got {actual}");
}
