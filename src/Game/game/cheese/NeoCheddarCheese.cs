namespace Pizza;

/// <summary>
/// One grated shred of cheese. Its life, in the order things come:
/// <list type="number">
/// <item><see cref="Put"/>: it falls and, 1.5 s later, rests still on the layer "Cheese" if it
/// landed on the dough (a shred off the dough is marked and left behind by the piece base);</item>
/// <item><see cref="PrepareBake"/> at bake start: a shred over the dough or the sauce commits to
/// melting, and the first of each neighbourhood raises a blob that takes the others over;</item>
/// <item><see cref="Baking"/> from the first bake step on: an uncommitted shred tries again, a
/// committed one sinks and drives its blob up, and is switched off once under the pizza.</item>
/// </list>
/// </summary>
public class NeoCheddarCheese : BaseTopping
{
    public const string CheeseLayer = "Cheese";
    public const string MeltedCheeseLayer = "MeltedCheese";

    const float CheckDelay = 0.5f;
    const float MeltRayLength = 1f;
    const float BlobNearLength = 0.3f;
    const float SinkSpeed = 0.172f;
    const float GoneHeight = -0.2f;

    public float minMeltCheeseRadius = 0.05f;
    public float maxMeltCheeseRadius = 0.5f;
    public Color bakeColor;
    public Color roasetedColor;
    public bool melting;
    public bool canMelt;
    public BaseMeltedCheese? meltedCheese;
    public Material? meltedMat;

    public override void Put()
    {
        Body.velocity = new Vector3(0f, -1f, 0f);
        StartCoroutine(LateAction(CheckDelay, Landed));
    }

    void Landed()
    {
        if (gameObject.CompareTag(RemoveToppingLayer)) return;
        gameObject.layer = LayerMask.NameToLayer(CheeseLayer);
        Body.isKinematic = true;
    }

    /// <summary>The cheese spawner hands its melted material over at the first bake step; the shred keeps its look.</summary>
    public override void Bake<T>(T param) { }

    public override void PrepareBake()
    {
        if (canMelt) return;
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
        MoveDown(dt);
        if (meltedCheese) meltedCheese!.Melt(timer, dt);
    }

    void TryMelt()
    {
        canMelt = CanMelt(out var hit);
        if (!canMelt) return;
        UpdateMeltedState();
        CreateMeltCheese(hit.point);
    }

    /// <summary>Whether the dough or a sauce layer lies at most 1 unit straight below.</summary>
    public bool CanMelt(out RaycastHit hit) =>
        Physics.Raycast(transform.position, -Vector3.UnitY, out hit, MeltRayLength, LayerMask.GetMask(StretchOperation.DoughLayer, SauceSurface.SauceSurfaceLayer));

    public void UpdateMeltedState()
    {
        melting = true;
        Body.isKinematic = true;
        var collider = GetComponent<Collider>();
        if (collider) collider!.enabled = false;
    }

    /// <summary>Raises a blob where the melt ray met the pizza, unless a blob lies within 0.3 below.</summary>
    public void CreateMeltCheese(Vector3 spawnPos)
    {
        if (Physics.Raycast(transform.position, -Vector3.UnitY, BlobNearLength, LayerMask.GetMask(MeltedCheeseLayer))) return;
        var blob = Primitives.CreateSphere("MeltedCheese");
        blob.transform.position = spawnPos;
        // Parented first, so the blob's heights are taken on the pizza wherever the pizza lies.
        blob.transform.SetParent(transform.parent, worldPositionStays: true);
        var sphere = blob.AddComponent<MeltedSphereCheese>();
        meltedCheese = sphere;
        var filter = GetComponent<MeshFilter>();
        sphere.Init(filter ? filter!.sharedMesh! : blob.GetComponent<MeshFilter>()!.sharedMesh!);
        blob.layer = LayerMask.NameToLayer(MeltedCheeseLayer);
        blob.GetComponent<MeshRenderer>()!.sharedMaterial = meltedMat;
    }

    /// <summary>Sinks on the pizza: heights are taken under the spawner, which lies at the pizza's origin, so the oven's floor height plays no part.</summary>
    public void MoveDown(float dt)
    {
        transform.localPosition -= new Vector3(0f, SinkSpeed * dt, 0f);
        if (transform.localPosition.Y >= GoneHeight) return;
        melting = false;
        gameObject.SetActive(false);
    }
}
