namespace Engine;

/// <summary>
/// Everything the backend draws, kept as plain lists in the order it was switched on, so a frame
/// walks them without searching the scene or allocating. Components add themselves in OnEnable and
/// leave in OnDisable (also when destroyed).
/// </summary>
public static class RenderRegistry
{
    static readonly List<Camera> cameras = new();
    static readonly List<Light> lights = new();
    static readonly List<Renderer> renderers = new();
    static readonly List<TextMesh> texts = new();
    static readonly List<ParticleSystem> particleSystems = new();
    static readonly List<Projector> projectors = new();

    public static IReadOnlyList<Camera> Cameras => cameras;
    public static IReadOnlyList<Light> Lights => lights;

    /// <summary>Mesh, sprite and line renderers.</summary>
    public static IReadOnlyList<Renderer> Renderers => renderers;

    public static IReadOnlyList<TextMesh> Texts => texts;
    public static IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems;

    /// <summary>The decals switched on.</summary>
    public static IReadOnlyList<Projector> Projectors => projectors;

    internal static void Add(Camera camera) => cameras.Add(camera);
    internal static void Remove(Camera camera) => cameras.Remove(camera);
    internal static void Add(Light light) => lights.Add(light);
    internal static void Remove(Light light) => lights.Remove(light);
    internal static void Add(Renderer renderer) => renderers.Add(renderer);
    internal static void Remove(Renderer renderer) => renderers.Remove(renderer);
    internal static void Add(TextMesh text) => texts.Add(text);
    internal static void Remove(TextMesh text) => texts.Remove(text);
    internal static void Add(ParticleSystem system) => particleSystems.Add(system);
    internal static void Remove(ParticleSystem system) => particleSystems.Remove(system);
    internal static void Add(Projector projector) => projectors.Add(projector);
    internal static void Remove(Projector projector) => projectors.Remove(projector);

    /// <summary>The first enabled directional light: the scene's main light, or null.</summary>
    public static Light? MainLight => lights.Count > 0 ? lights[0] : null;

    internal static void Reset()
    {
        cameras.Clear();
        lights.Clear();
        renderers.Clear();
        texts.Clear();
        particleSystems.Clear();
        projectors.Clear();
    }
}
