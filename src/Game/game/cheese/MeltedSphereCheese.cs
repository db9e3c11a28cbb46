namespace Pizza;

/// <summary>
/// A flattened ball of melted cheese that comes up from just under the pizza's surface and widens
/// as it rises, until it stands 0.5 high. Made at a shred's melt point, it takes over the shreds
/// around it, so they sink without raising blobs of their own; it rises only while its own shred
/// sinks and drives it. Heights are taken on the pizza (under the shreds' spawner, at the pizza's
/// origin), so the blob rises the same on the placing table and on the raised oven floor.
/// </summary>
public class MeltedSphereCheese : BaseMeltedCheese
{
    public const string MeltCheeseTag = "MeltCheese";

    const float StartScaleXZ = 0.1f, StartScaleY = 0.3f;
    const float StartDepth = -0.12f;
    const float BoxHeightMin = 0.3f, BoxHeightMax = 0.8f;
    const float BoxLoweringMax = 0.15f;
    const float TakeOverRadius = 1f;
    const float BodyMass = 10f;
    const float SpeedMin = 0.15f, SpeedMax = 0.3f;
    const float TopHeight = 0.5f;
    const float WidthFrom = 0.3f, WidthTo = 3f;
    // The width grows over the rise from 0 to the top height.
    const float WidthPerHeight = 1f / TopHeight;

    // Shared by every blob: the take-over query runs on the main thread only.
    static readonly Collider[] around = new Collider[512];

    public Rigidbody? myRb;
    public float meltSpeed;

    public float MeltSpeed => meltSpeed;

    public override void Init(Mesh orgMesh)
    {
        transform.localScale = new Vector3(StartScaleXZ, StartScaleY, StartScaleXZ);
        var at = transform.localPosition;
        transform.localPosition = new Vector3(at.X, Random.Range(StartDepth, 0f), at.Z);
        var sphere = GetComponent<SphereCollider>();
        if (sphere) Destroy(sphere!);
        var box = gameObject.AddComponent<BoxCollider>();
        var size = box.size;
        box.size = new Vector3(size.X, size.Y * Random.Range(BoxHeightMin, BoxHeightMax), size.Z);
        var centre = box.center;
        box.center = new Vector3(centre.X, centre.Y - Random.Range(0f, BoxLoweringMax), centre.Z);
        gameObject.tag = MeltCheeseTag;
        MeltAroundCheese();
        myRb = gameObject.AddComponent<Rigidbody>();
        myRb.isKinematic = true;
        myRb.mass = BodyMass;
        meltSpeed = Random.Range(SpeedMin, SpeedMax);
    }

    /// <summary>Every resting shred within 1 unit that is not yet melting starts to sink with this blob.</summary>
    public void MeltAroundCheese()
    {
        int found = Physics.OverlapSphereNonAlloc(transform.position, TakeOverRadius, around, LayerMask.GetMask(NeoCheddarCheese.CheeseLayer));
        for (int i = 0; i < found; i++)
        {
            var shred = around[i].GetComponent<NeoCheddarCheese>();
            around[i] = null!;
            if (!shred || shred.canMelt) continue;
            shred.melting = true;
            shred.canMelt = true;
            shred.UpdateMeltedState();
        }
    }

    public override void Melt(float timer, float dt)
    {
        var at = transform.localPosition;
        if (at.Y > TopHeight) return;
        float y = at.Y + meltSpeed * dt;
        // Kinematic moves land at the next physics step; the transform follows at once so the
        // next frame's height test and the width read the new height.
        transform.localPosition = new Vector3(at.X, y, at.Z);
        myRb!.MovePosition(transform.position);
        float width = Mathf.Lerp(WidthFrom, WidthTo, Mathf.Clamp01(WidthPerHeight * y));
        var scale = transform.localScale;
        transform.localScale = new Vector3(width, scale.Y, width);
    }
}
