using Dravon;
using Pizza;

namespace Content;

/// <summary>
/// The play dough: a soft cream dome that builds its own mesh, collides by that mesh on the layer
/// and tag "Dough", and carries the pool of its sauce layers.
/// </summary>
public static class DoughTemplate
{
    public const string Tag = "Dough";

    /// <summary>
    /// Damping of the stretch. It keeps 1 − attenuation × step positive at the longest frame
    /// step (0.05 s × 14), so a slow frame never flips a vertex's velocity, and still lets a
    /// resting finger push the rim out to the outline in about half a second.
    /// </summary>
    public const float Attenuation = 1f;

    /// <summary>The template; the cheese looks are drawn here, once, and shared by every dough it makes.</summary>
    public static Prefab Make()
    {
        Texture2D layer = CheeseLooks.Layer(), bubbled = CheeseLooks.Bubbled();
        return new("Dough", () => Build(layer, bubbled));
    }

    /// <summary>
    /// Flat over the inner two thirds, so a pressed centre goes thin, rising to a full rim where the
    /// outer rings stop (radius fraction 1/1.1 ≈ 0.91); 0 at the centre keeps the middle flat.
    /// </summary>
    public static AnimationCurve EdgeCurve() => new(
        new Keyframe(0f, 0f, 0f, 0f),
        new Keyframe(0.65f, 0.06f, 0.3f, 0.3f),
        new Keyframe(0.91f, 1f, 3f, 0f));

    static GameObject Build(Texture2D cheeseLayer, Texture2D cheeseBubbles)
    {
        var root = new GameObject("Dough") { tag = Tag, layer = PhysicsLayers.Dough };
        root.AddComponent<MeshFilter>();
        root.AddComponent<MeshRenderer>().sharedMaterial = new Material("Lit") { color = Palette.Dough };
        root.AddComponent<MeshCollider>();
        root.AddComponent<DoughStretcher>();
        root.AddComponent<DoughBaker>();

        var spawner = new GameObject("SauceSurfaceSpawner").AddComponent<Spawner>();
        spawner.transform.SetParent(root.transform, false);
        spawner.Init(ObjectType.SauceSarface, SauceLayer());
        var surfaces = root.AddComponent<DoughSurfaceManager>();
        surfaces.surfaceSpawner = spawner;

        var dough = root.AddComponent<NeoDough>();
        dough.surfaceManager = surfaces;
        dough.cheeseMolder = CheeseTemplates.Molder(root.transform);
        dough.attenuation = Attenuation;
        dough.edgeCurve = EdgeCurve();
        DoughBakeDressing.Dress(dough, cheeseLayer, cheeseBubbles);
        return root;
    }

    /// <summary>A sauce layer: its mesh, renderer and collider on the layer "SauceSurface", its material the sauce shader.</summary>
    public static Prefab SauceLayer() => new("SauceSurface", BuildSauceLayer);

    static GameObject BuildSauceLayer()
    {
        var layer = new GameObject("SauceSurface") { layer = PhysicsLayers.SauceSurface };
        layer.AddComponent<MeshFilter>();
        layer.AddComponent<MeshRenderer>().sharedMaterial = new Material("Sauce");
        layer.AddComponent<MeshCollider>();
        layer.AddComponent<SauceSurface>();
        return layer;
    }
}
