namespace Content;

/// <summary>
/// A test scene for the window, seen by an orthographic camera (120 virtual pixels per world
/// unit, the origin at the screen's centre). Below: a dough-coloured square under a square of
/// sauce-coloured paint whose main texture is a painted mask, stroked across the middle with a
/// round brush, one stamp a frame, then dotted in one corner; only the painted texels let the
/// sauce show. Above: a burst of confetti in several colours, thrown out in the first frame and
/// falling under a light gravity.
/// </summary>
public static class TestMotionScene
{
    public const string Name = "TestMotion";
    public const float PixelsPerUnit = 120f;
    // A fixed seed, so every run throws the same pieces the same way.
    const int Seed = 8;

    public static readonly Color Background = new(0.15f, 0.15f, 0.2f);
    public static readonly Color Dough = new(0.95f, 0.85f, 0.6f);
    public static readonly Color Sauce = new(0.8f, 0.1f, 0.1f);

    /// <summary>The painted square's centre (world x, y) and side.</summary>
    public static readonly Vector2 PaintCentre = new(0f, -5.5f);
    public const float PaintSize = 4f;

    /// <summary>The stroke: stamps evenly from u = start to u = end along v, each a share of the mask wide.</summary>
    public const float StrokeV = 0.5f, StrokeStartU = 0.15f, StrokeEndU = 0.85f, BrushScale = 0.16f;
    public const int StrokeStamps = 9;

    /// <summary>One more stamp after the stroke, off every axis of the square, so a turned or mirrored mask shows.</summary>
    public static readonly Vector2 Dot = new(0.8f, 0.8f);

    public static readonly Vector2 ConfettiOrigin = new(0f, 4f);
    public static readonly Color[] ConfettiColours = { Color.yellow, Color.cyan, Color.magenta, Color.green, new(1f, 0.5f, 0f) };
    public const int PiecesPerColour = 40;
    public const float ConfettiRadius = 0.3f, ConfettiSpeed = 2f, ConfettiSize = 0.15f, ConfettiGravity = 0.3f;

    /// <summary>Where the painted square shows a texture coordinate, in world x, y.</summary>
    public static Vector2 PaintedPoint(Vector2 uv) => PaintCentre + (uv - new Vector2(0.5f)) * PaintSize;

    public static void Build()
    {
        Random.InitState(Seed);
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.tag = global::Engine.Camera.MainCameraTag;
        camera.orthographic = true;
        camera.orthographicSize = Screen.height / PixelsPerUnit / 2f;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Background;
        camera.transform.position = new Vector3(0f, 0f, -10f);

        Square("Dough", new Material("Unlit") { color = Dough }, 0f);
        var painted = new PaintedTexture(128, 128);
        var sauce = new Material("Unlit") { color = Sauce, mainTexture = painted.texture, renderQueue = Material.TransparentQueue };
        // Just in front of the dough, so it is drawn over it.
        Square("Sauce", sauce, -0.01f).AddComponent<Stroke>().target = painted;

        var confetti = new GameObject("Confetti");
        confetti.transform.position = new Vector3(ConfettiOrigin, 0f);
        var system = confetti.AddComponent<ParticleSystem>();
        system.playOnAwake = false;
        new ParticlePreset(Color.white, ParticleShapeType.Sphere, Looping: false, Rate: 0f, Lifetime: 100f, ConfettiSpeed, ConfettiSize, ConfettiRadius, ConfettiColours.Length * PiecesPerColour)
        {
            Duration = 0.1f,
            Gravity = ConfettiGravity,
        }.ApplyTo(system.simulation);
        confetti.AddComponent<Burst>();
    }

    static GameObject Square(string name, Material material, float z)
    {
        var gameObject = new GameObject(name);
        gameObject.transform.position = new Vector3(PaintCentre, z);
        gameObject.AddComponent<MeshFilter>().sharedMesh = ShapeMeshes.Quad(PaintSize);
        gameObject.AddComponent<MeshRenderer>().sharedMaterial = material;
        return gameObject;
    }

    /// <summary>One stamp a frame along the stroke and then the dot: the mask keeps changing after its first upload.</summary>
    sealed class Stroke : Behaviour
    {
        static readonly PaintBrush Brush = PaintBrush.Round(32, 0.3f);

        public PaintedTexture? target;
        int stamp;

        public override void Update()
        {
            if (target == null || stamp > StrokeStamps) return;
            float u = StrokeStartU + (StrokeEndU - StrokeStartU) * stamp / (StrokeStamps - 1);
            Vector2 at = stamp < StrokeStamps ? new Vector2(u, StrokeV) : Dot;
            target.Paint(Brush, at, BrushScale, 0f, 1f, PaintMode.Max);
            stamp++;
        }
    }

    /// <summary>Throws every colour's pieces out at once in the first frame.</summary>
    sealed class Burst : Behaviour
    {
        public override void Start()
        {
            var system = GetComponent<ParticleSystem>()!;
            system.Play();
            foreach (Color colour in ConfettiColours)
            {
                system.startColor = colour;
                system.Emit(PiecesPerColour);
            }
        }
    }
}
