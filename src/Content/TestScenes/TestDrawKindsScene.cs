namespace Content;

/// <summary>
/// A test scene for the window: one patch of each kind of drawing, each in its own flat colour,
/// seen by an orthographic camera (120 virtual pixels per world unit, the origin at the screen's
/// centre). An object on a layer the main camera leaves out sits at the centre; a second camera
/// of higher depth clears a strip in the top-right corner and sees only that layer; a third
/// renders only its clear colour into a texture shown on a square. A projector lays a small orange
/// decal on the middle of a white square, lit by the ambient light alone; a green square drawn lit
/// on top shows over a white one that lies a little in front of it. A textured square destroys
/// itself, its mesh and its texture after a few frames, and a looping tone plays (heard only
/// where there is a sound device).
/// </summary>
public static class TestDrawKindsScene
{
    public const string Name = "TestDrawKinds";
    public const int HiddenLayer = 8;
    public const float PixelsPerUnit = 120f;

    public static readonly Color Background = new(0.2f, 0.2f, 0.2f);
    public static readonly Color StripColour = Color.magenta;
    public static readonly Rect StripRect = new(0.75f, 0.9f, 0.25f, 0.1f);
    public static readonly Color TargetColour = Color.yellow;

    /// <summary>Where each patch is centred (world x, y) and the colour it shows there.</summary>
    public static readonly (string Kind, Vector2 At, Color Shows)[] Patches =
    {
        ("sprite", new Vector2(-2.25f, 5f), Color.red),
        ("line", new Vector2(2.25f, 5f), Color.green),
        ("particle", new Vector2(-2.25f, 1.5f), Color.blue),
        ("transparent", new Vector2(2.25f, 1.5f), new Color(0.5f, 0f, 0.5f)),
        ("render texture", new Vector2(-2.25f, -2f), Color.yellow),
        ("vertex colours", new Vector2(2.25f, -2f), Color.cyan),
        ("hidden layer", Vector2.Zero, Background),
        ("destroyed", new Vector2(0f, -5.5f), Background),
        // Orange under the default ambient light of 0.2.
        ("decal", new Vector2(2.25f, -5.5f), new Color(0.2f, 0.1f, 0f)),
        ("beside the decal", new Vector2(2.25f + 0.6f, -5.5f), Color.white),
        // Green under the default ambient light of 0.2.
        ("lit on top", new Vector2(-2.25f, -5.5f), new Color(0f, 0.2f, 0f)),
    };

    const float DecalHalfSize = 0.3f;

    public static void Build()
    {
        var main = Camera("Main Camera", depth: 0f, Background);
        main.tag = global::Engine.Camera.MainCameraTag;
        main.cullingMask = ~(1 << HiddenLayer);
        var corner = Camera("Corner Camera", depth: 1f, StripColour);
        corner.rect = StripRect;
        corner.cullingMask = 1 << HiddenLayer;
        // Sees nothing but its own clear colour.
        var offscreen = Camera("Offscreen Camera", depth: -1f, TargetColour);
        offscreen.cullingMask = 0;
        offscreen.targetTexture = new RenderTexture(64, 64, 16);

        var texture = new Texture2D(4, 4) { filterMode = FilterMode.Point };
        for (int x = 0; x < 4; x++)
            for (int y = 0; y < 4; y++) texture.SetPixel(x, y, Color.red);
        texture.Apply();
        var sprite = Place(new GameObject("Sprite"), 0).AddComponent<SpriteRenderer>();
        sprite.sprite = Sprite.Create(texture, new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f, 0.5f), 2f);

        var line = Place(new GameObject("Line"), 1).AddComponent<LineRenderer>();
        line.useWorldSpace = false;
        line.SetPositions(new[] { new Vector3(-1f, 0f, 0f), new Vector3(1f, 0f, 0f) });
        line.widthMultiplier = 1f;
        line.startColor = line.endColor = Color.green;

        var particles = Place(new GameObject("Particles"), 2).AddComponent<ParticleSystem>();
        particles.playOnAwake = false;
        particles.simulation.startSpeed = 0f;
        particles.simulation.radius = 0f;
        particles.simulation.startSize = 1.5f;
        particles.simulation.startLifetime = 1000f;
        particles.startColor = Color.blue;
        particles.Emit(1);

        Place(Square("Opaque back", Unlit(Color.blue)), 3).transform.position += new Vector3(0f, 0f, 1f);
        var front = Unlit(new Color(1f, 0f, 0f, 0.5f));
        front.renderQueue = Material.TransparentQueue;
        Place(Square("Transparent front", front), 3);

        var screen = Unlit(Color.white);
        screen.mainTexture = offscreen.targetTexture;
        Place(Square("Render texture", screen), 4);

        var coloured = Place(Square("Vertex colours", Unlit(Color.white)), 5);
        Mesh mesh = coloured.GetComponent<MeshFilter>()!.sharedMesh!;
        mesh.SetColors(new[] { Color.cyan, Color.cyan, Color.cyan, Color.cyan });

        Place(Square("Hidden", Unlit(Color.white)), 6).layer = HiddenLayer;

        Place(Square("Decal receiver", Unlit(Color.white)), 8);
        var decal = new GameObject("Decal").AddComponent<Projector>();
        decal.transform.position = new Vector3(Patches[8].At, -2f);
        decal.material = new Material("Decal") { color = new Color(1f, 0.5f, 0f) };
        decal.orthographicSize = DecalHalfSize;
        decal.farClipPlane = 4f;

        Place(Square("Level in front", Unlit(Color.white)), 10).transform.position += new Vector3(0f, 0f, -0.005f);
        Place(Square("On top", new Material("LitOnTop") { color = Color.green }), 10);

        var doomedTexture = new Texture2D(2, 2);
        doomedTexture.SetPixels(new[] { Color.white, Color.white, Color.white, Color.white });
        doomedTexture.Apply();
        var doomed = Unlit(Color.white);
        doomed.mainTexture = doomedTexture;
        Place(Square("Doomed", doomed), 7).AddComponent<TestDestroyAfterFrames>();

        var tone = new float[22050];
        for (int i = 0; i < tone.Length; i++) tone[i] = 0.1f * MathF.Sin(i * MathF.Tau * 440f / 22050f);
        var source = new GameObject("Tone").AddComponent<AudioSource>();
        source.clip = AudioClip.Create("Tone", tone, 1, 22050);
        source.loop = true;
        source.Play();
    }

    static Camera Camera(string name, float depth, Color clear)
    {
        var camera = new GameObject(name).AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = Screen.height / PixelsPerUnit / 2f;
        camera.depth = depth;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = clear;
        camera.transform.position = new Vector3(0f, 0f, -10f);
        return camera;
    }

    static GameObject Place(GameObject gameObject, int patch)
    {
        gameObject.transform.position = new Vector3(Patches[patch].At, 0f);
        return gameObject;
    }

    static Material Unlit(Color colour) => new("Unlit") { color = colour };

    static GameObject Square(string name, Material material)
    {
        var gameObject = new GameObject(name);
        gameObject.AddComponent<MeshFilter>().sharedMesh = ShapeMeshes.Quad(1.5f);
        gameObject.AddComponent<MeshRenderer>().sharedMaterial = material;
        return gameObject;
    }
}
