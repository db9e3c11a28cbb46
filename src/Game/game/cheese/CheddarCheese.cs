namespace Pizza;

/// <summary>
/// A piece of the earlier cheese, which melts into a spreading disc. Its life, in the order things come:
/// <list type="number">
/// <item><see cref="Put"/>: it falls and, 1.5 s later, rests on the default layer;</item>
/// <item><see cref="PrepareBake"/> at bake start, and every <see cref="Baking"/> frame until it
/// commits: a piece with the dough or sauce within 0.1 below commits to melting, joining the disc
/// under it or making its own;</item>
/// <item><see cref="Bake{T}"/> at the first bake step: the disc takes the spawner's melted
/// material; a piece that has not committed yet makes its disc on the pizza below it, so it bakes
/// into a disc instead of vanishing;</item>
/// <item>while it melts, each <see cref="Baking"/> frame it sinks at 0.3 units per second and
/// spreads its disc once.</item>
/// </list>
/// </summary>
public class CheddarCheese : BaseTopping
{
    /// <summary>The default layer, where a landed piece lies.</summary>
    public const int DefaultLayer = 0;
    public const string DiscName = "MeltedCheese";

    const float CheckDelay = 0.5f;
    const float MeltRayLength = 0.1f;
    const float DiscRayLength = 0.1f;
    const float NearCheese = 0.01f;
    const float FallbackRayLength = 10f;
    const float SinkSpeed = 0.3f;
    const float GoneHeight = -0.2f;

    static readonly Collider[] near = new Collider[1];

    public float minMeltCheeseRadius = 0.05f;
    public float maxMeltCheeseRadius = 0.5f;
    public Color bakeColor;
    public Color roasetedColor;
    public bool melting;
    public bool canMelt;
    public BaseMeltedCheese? meltedCheese;

    public override void Put()
    {
        Body.velocity = new Vector3(0f, -1f, 0f);
        StartCoroutine(LateAction(CheckDelay, Landed));
    }

    void Landed() => gameObject.layer = DefaultLayer;

    public override void PrepareBake()
    {
        Body.isKinematic = false;
        TryMelt();
    }

    public override void Baking(float timer, float dt)
    {
        if (!canMelt)
        {
            TryMelt();
            return;
        }
        if (!melting) return;
        transform.position -= new Vector3(0f, SinkSpeed * dt, 0f);
        if (transform.position.Y < GoneHeight) melting = false;
        if (meltedCheese) meltedCheese!.Melt(timer, dt);
    }

    /// <summary>The first bake step: the melted material goes on the piece's disc, made now on the pizza below when the piece has none.</summary>
    public override void Bake<T>(T param)
    {
        if (!canMelt && Physics.OverlapSphereNonAlloc(transform.position, NearCheese, near, LayerMask.GetMask(NeoCheddarCheese.CheeseLayer)) == 0
            && Physics.Raycast(transform.position, -Vector3.UnitY, out var hit, FallbackRayLength, PizzaLayers()))
            Commit(hit.point);
        near[0] = null!;
        if (meltedCheese && param is Material material)
        {
            var renderer = meltedCheese!.GetComponent<MeshRenderer>();
            if (renderer) renderer!.sharedMaterial = material;
        }
    }

    void TryMelt()
    {
        if (Physics.Raycast(transform.position, -Vector3.UnitY, out var hit, MeltRayLength, PizzaLayers())) Commit(hit.point);
    }

    /// <summary>Starts melting at <paramref name="meltPoint"/>: into the disc just below, or into a new one made there.</summary>
    void Commit(Vector3 meltPoint)
    {
        canMelt = true;
        melting = true;
        if (Physics.Raycast(transform.position, -Vector3.UnitY, out var disc, DiscRayLength, LayerMask.GetMask(NeoCheddarCheese.CheeseLayer)))
        {
            Debug.Log("already has cheese.:" + disc.point);
            meltedCheese = disc.collider!.GetComponent<BaseMeltedCheese>();
        }
        if (!meltedCheese) meltedCheese = MakeDisc(meltPoint);
        Body.isKinematic = true;
        var collider = GetComponent<Collider>();
        if (collider) collider!.enabled = false;
    }

    NeoMeltedCheese MakeDisc(Vector3 at)
    {
        var made = new GameObject(DiscName);
        made.transform.position = at;
        var disc = made.AddComponent<NeoMeltedCheese>();
        // The piece's mesh does not shape the disc; a piece without one hands the engine's ball.
        var filter = GetComponent<MeshFilter>();
        var shape = filter ? filter!.sharedMesh : null;
        disc.Init(shape ? shape! : Primitives.SphereMesh);
        made.transform.SetParent(transform.parent, worldPositionStays: true);
        made.layer = LayerMask.NameToLayer(NeoCheddarCheese.CheeseLayer);
        return disc;
    }

    static int PizzaLayers() => LayerMask.GetMask(StretchOperation.DoughLayer, SauceSurface.SauceSurfaceLayer);
}
