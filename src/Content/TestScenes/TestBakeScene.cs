using Engine.UI;
using Pizza;

namespace Content;

/// <summary>
/// A test scene for the window: two stretched doughs on a table under a sun, seen from above and
/// in front. The far one bakes at three times the bake speed to bake time 6 s and stays there:
/// golden, its crust risen and roasted darker, a few scorch spots, pale smoke. The near one bakes
/// to bake time 4 s and then burns as at a late take-out: grey, under a dark puff.
/// </summary>
public static class TestBakeScene
{
    public const string Name = "TestBake";
    public const float BakeSpeed = 3f;
    public const float BakedSeconds = 6f, BurntSeconds = 4f;
    public static readonly Vector3 BakedPlace = new(0f, 0f, 2.2f);
    public static readonly Vector3 BurntPlace = new(0f, 0f, -2.2f);
    // A fixed seed, so every run scorches the same spots.
    const int Seed = 5;
    const float Spread = 1.8f;
    const float Middle = 0.05f, CrustHeight = 0.14f, CrustStart = 0.72f;

    public static void Build()
    {
        Random.InitState(Seed);
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Palette.Sky;
        camera.fieldOfView = 55f;
        camera.transform.position = new Vector3(0f, 9.5f, -5.5f);
        camera.transform.LookAt(new Vector3(0f, 0f, 0.1f));
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.color = Palette.Sunlight;
        sun.transform.rotation = Quaternions.Euler(new Vector3(55f, -25f, 0f));
        RenderSettings.ambientLight = Palette.Ambient;
        Solids.Block("Table", new GameObject("Kitchen").transform, new Vector3(0f, -0.12f, 0f), new Vector3(5f, 0.2f, 9f), Palette.TableWood);

        EmptyGaugeBakePhase();
        Dough("BakedDough", BakedPlace, BakedSeconds, burn: false);
        Dough("BurntDough", BurntPlace, BurntSeconds, burn: true);
    }

    /// <summary>
    /// The phase sequencer with a bake phase whose screen holds an empty gauge: the baker reads the
    /// gauge through the phase, and an empty one never runs full, so nothing burns by itself.
    /// </summary>
    public static void EmptyGaugeBakePhase()
    {
        var phases = new GameObject("PhaseManager");
        phases.SetActive(false);
        var bake = new GameObject("BakePhase").AddComponent<BakePhase>();
        bake.type = PhaseType.Bake;
        bake.transform.SetParent(phases.transform, false);
        bake.bakeCanvas = bake.gameObject.AddComponent<BakeCanvas>();
        var gauge = new GameObject("BakeGauge", typeof(RectTransform));
        gauge.transform.SetParent(bake.transform, false);
        gauge.AddComponent<Image>();
        var fill = new GameObject("Fill", typeof(RectTransform));
        fill.transform.SetParent(gauge.transform, false);
        fill.AddComponent<Image>().fillAmount = 0f;
        bake.bakeCanvas.bakeGauge = gauge.AddComponent<BakeGauge>();
        bake.bakeCanvas.bakeGauge.fillArea = fill.AddComponent<Dravon.ImageParts>();
        phases.AddComponent<PhaseManager>();
        phases.SetActive(true);
    }

    static void Dough(string name, Vector3 place, float seconds, bool burn)
    {
        var holder = new GameObject(name);
        holder.SetActive(false);
        holder.transform.position = place;
        holder.AddComponent<MeshFilter>();
        holder.AddComponent<MeshRenderer>().sharedMaterial = new Material("Lit") { color = BakeLook.DoughCream };
        holder.AddComponent<MeshCollider>();
        holder.AddComponent<DoughStretcher>();
        holder.AddComponent<DoughBaker>();
        var dough = holder.AddComponent<NeoDough>();
        DoughBakeDressing.Dress(dough);
        var driver = holder.AddComponent<BakeDriver>();
        driver.seconds = seconds;
        driver.burn = burn;
        holder.SetActive(true);
    }

    /// <summary>Flattens the dough, then runs the bake clock to its moment.</summary>
    sealed class BakeDriver : Behaviour
    {
        public float seconds;
        public bool burn;
        NeoDough dough = null!;
        float timer;
        bool done;

        public override void Start()
        {
            dough = GetComponent<NeoDough>()!;
            dough.Prepare();
            dough.UpdateMesh(Stretched(dough, Spread));
            dough.PrepareBake(7.5f);
        }

        public override void Update()
        {
            if (done) return;
            timer += Time.deltaTime * BakeSpeed;
            dough.Bake(timer, BakeSpeed);
            if (timer < seconds) return;
            done = true;
            if (burn) GetComponent<DoughBaker>()!.ShowBurn(dough);
        }
    }

    /// <summary>The dough's dome flattened into a pizza <paramref name="spread"/> times as wide, with a raised crust, as a stretch leaves it.</summary>
    public static Mesh Stretched(NeoDough dough, float spread)
    {
        var points = dough.MyMesh.vertices;
        for (int i = 1; i < points.Length; i++)
        {
            Vector2 flat = new(points[i].X, points[i].Z);
            float share = flat.Length() / dough.halfRadius;
            float crust = Mathf.Clamp01((share - CrustStart) / (1f - CrustStart));
            points[i] = new Vector3(flat.X * spread, Middle + CrustHeight * crust * (2f - crust), flat.Y * spread);
        }
        points[0] = new Vector3(0f, Middle, 0f);
        var mesh = new Mesh("Stretched");
        mesh.SetVertices(points);
        mesh.SetTriangles(dough.MyMesh.GetTriangleData(0), 0);
        return mesh;
    }
}
