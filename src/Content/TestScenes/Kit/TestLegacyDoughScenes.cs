using Dravon;
using Pizza;

namespace Content;

/// <summary>
/// The three older doughs, each in a scene of its own, stretched by a finger that circles near the
/// centre towards a ring of outline parts: the authored-mesh dough, the one with a height model, and
/// the one that builds its own radial mesh.
/// </summary>
public static class TestLegacyDoughScenes
{
    public const string DoughName = "TestLegacyDough";
    public const string NewDoughName = "TestLegacyNewDough";
    public const string HandMadeName = "TestLegacyHandMadeDough";
    public const int OutlineParts = 36;
    public static readonly Color DoughColor = Palette.Dough;
    public static readonly Color OutlineColor = Palette.Tomato;

    public static void Register()
    {
        SceneManager.Register(DoughName, () => Build<Pizza.Dough>(1f, 2.4f));
        SceneManager.Register(NewDoughName, () => Build<NewDough>(1f, 2.4f));
        SceneManager.Register(HandMadeName, () => Build<HandMadeDough>(2f, 3.4f));
    }

    static void Build<T>(float doughRadius, float outlineRadius) where T : BaseDough
    {
        PhysicsLayers.Register();
        KitStage.View(new Vector3(0f, 9f, -5.5f), Vector3.Zero);
        Outline(outlineRadius);

        var holder = new GameObject(typeof(T).Name);
        holder.SetActive(false);
        // The authored-mesh doughs take a low dome; the hand-made one builds its own.
        holder.AddComponent<MeshFilter>().sharedMesh = Dome(doughRadius);
        holder.AddComponent<MeshRenderer>().sharedMaterial = new Material("Lit") { color = DoughColor };
        holder.AddComponent<MeshCollider>();
        var dough = holder.AddComponent<T>();
        if (dough is HandMadeDough handMade) handMade.doughShape = DomeProfile();
        Author(dough);
        holder.SetActive(true);
        holder.AddComponent<Finger>().circle = doughRadius * 0.4f;
    }

    // Soft enough that the finger's pushes carry the rim out within a second or two; the play dough's rim profile.
    static void Author(BaseDough dough)
    {
        const float Attenuation = 1f;
        if (dough is Pizza.Dough old) (old.attenuation, old.edgeCurve) = (Attenuation, DoughTemplate.EdgeCurve());
        else if (dough is NewDough newer) (newer.attenuation, newer.edgeCurve) = (Attenuation, DoughTemplate.EdgeCurve());
    }

    /// <summary>A ring of red outline parts on the outline layer.</summary>
    static void Outline(float radius)
    {
        var root = new GameObject("Outline").transform;
        for (int k = 0; k < OutlineParts; k++)
        {
            float theta = k * MathF.Tau / OutlineParts;
            var dir = new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta));
            var part = Solids.Block("Part" + k, root, dir * (radius + 0.1f), new Vector3(0.45f, 0.1f, 0.2f), OutlineColor);
            part.layer = PhysicsLayers.StretchJudgement;
            part.transform.rotation = Quaternions.LookRotation(dir, Vector3.UnitY);
            part.AddComponent<BoxCollider>();
        }
    }

    /// <summary>A disc raised into a low dome, highest at the centre.</summary>
    static Mesh Dome(float radius)
    {
        var mesh = ShapeMeshes.Disc(radius, 8, 40);
        var points = mesh.vertices;
        for (int i = 0; i < points.Length; i++)
        {
            float r = new Vector2(points[i].X, points[i].Z).Length() / radius;
            points[i].Y = 0.25f * (1f - r * r);
        }
        mesh.vertices = points;
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>The hand-made dough's profile: 0 at the centre, 1 at the rim, so the centre stands highest.</summary>
    static AnimationCurve DomeProfile() => new(new Keyframe(0f, 0.6f, 0f, 0f), new Keyframe(1f, 1f, 0.8f, 0f));

    /// <summary>A press that circles near the dough's centre every frame, as a finger rubbing it out.</summary>
    public sealed class Finger : Behaviour
    {
        const float TurnsPerSecond = 0.8f;
        public float circle;
        BaseDough dough = null!;
        float angle;

        public override void Start()
        {
            dough = GetComponent<BaseDough>()!;
            dough.Prepare();
            dough.StartStretch();
        }

        public override void Update()
        {
            angle += Time.deltaTime * TurnsPerSecond * MathF.Tau;
            var at = new Vector3(MathF.Cos(angle) * circle, 0.3f, MathF.Sin(angle) * circle);
            dough.AddPointForce(TouchInfo.Moved, 1f, at, Vector3.Zero, 1f);
        }
    }
}
