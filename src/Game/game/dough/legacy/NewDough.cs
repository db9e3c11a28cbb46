/*
 * Stretches a dough mesh from its start shape out to an outline. Prepare, which needs the mesh
 * taken in OnCreated, builds one record per mesh vertex with its target. AddPointForce then only
 * changes velocities and heights. While the coroutine from StartStretch runs, UpdateVerts turns
 * these into positions and hands them to the mesh and its collider. The per-vertex arrays share
 * the mesh's vertex index, so they must keep equal lengths.
 */
using System.Collections;
using Dravon;

namespace Pizza;

/// <summary>
/// An older dough like <see cref="Dough"/> with a height model: a press flattens the dough towards
/// each vertex's ideal height, every reached vertex is pushed (pinned ones too), and a pinned vertex
/// stands on its target at its current height. A vertex whose direction meets no outline aims at its
/// own place and is pinned there.
/// </summary>
public partial class NewDough : BaseDough
{
    const float IdealHeightScale = 0.6f;
    const float HeightLift = 0.2f;
    const float FarReach = 0.5f, ReachFalloff = 0.125f;
    const float FlattenRate = 20f;
    const float RaisedIdealHeight = 0.1f;

    public Material? bakedMat;
    public bool useManualSetting = true;
    public float attenuation;
    public float volume;
    protected Vector3[] initialVerts = Array.Empty<Vector3>();
    protected MyVerticesInfo[] displacedVerts = Array.Empty<MyVerticesInfo>();
    protected Vector3[] vertVelocities = Array.Empty<Vector3>();
    protected Vector3[] depthVelocities = Array.Empty<Vector3>();
    protected MeshCollider? meshColl;
    protected Rigidbody? myRb;
    protected float minY = 9999f, maxY = -9999f;
    public AnimationCurve? edgeCurve;
    protected Vector3 contactPoint;
    public AnimationCurve? depthCurve;
    protected Coroutine? stretchCor;
    public BaseEffect? steamEffect;

    Vector3[] shown = Array.Empty<Vector3>();

    public MyVerticesInfo[] MyVerts => displacedVerts;

    public float UnitformScale => 1f;

    /// <summary>
    /// Sealed, so a subclass adds its setup by overriding OnCreated.
    /// </summary>
    public sealed override void Awake() => OnCreated();

    /// <summary>Takes the collider, the authored mesh and the body.</summary>
    public virtual void OnCreated()
    {
        meshColl = GetComponent<MeshCollider>();
        var filter = GetComponent<MeshFilter>();
        if (filter && filter!.mesh != null) MyMesh = filter.mesh!;
        myRb = GetComponent<Rigidbody>();
    }

    public override void Prepare()
    {
        initialVerts = MyMesh.vertices;
        int count = initialVerts.Length;
        displacedVerts = new MyVerticesInfo[count];
        shown = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            Vector3 p = initialVerts[i];
            minY = MathF.Min(minY, p.Y);
            maxY = MathF.Max(maxY, p.Y);
            var record = new MyVerticesInfo { pos = p, directionFromCenter = LegacyDoughSteps.Horizontal(p), idealPos = p, currentHeight = p.Y };
            // Horizontal distance from the centre, capped at 1, is the share of the way to the
            // outline: a vertex at 0.5 aims halfway to the hit point, and one at 1 or beyond aims
            // at the hit point itself.
            float t = Mathf.Clamp01(new Vector3(p.X, 0f, p.Z).Length());
            record.edgeRate = edgeCurve != null ? edgeCurve.Evaluate(t) : 0f;
            if (LegacyDoughSteps.CastToOutline(record.directionFromCenter, out Vector3 hit))
            {
                record.idealHeight = record.edgeRate * IdealHeightScale;
                record.idealPos = new Vector3(hit.X * t, p.Y, hit.Z * t);
                record.maxDistance = Vector3.Distance(record.idealPos, p);
            }
            // The lift comes after maxDistance is measured, so it is not part of it. It cannot
            // decide when a vertex is pinned either, because that test uses a direction without
            // height.
            if (p.Y > 0f) record.idealPos.Y += HeightLift;
            displacedVerts[i] = record;
        }
        vertVelocities = new Vector3[count];
        depthVelocities = new Vector3[count];
        // Manual setting keeps the attenuation and mass already set. Otherwise damping comes from
        // the scale: a local scale of 1 on each axis gives (1 - 1/10) * 2 = 1.8.
        if (useManualSetting) return;
        attenuation = Dampening();
        LegacyDoughSteps.ApplyVolume(myRb, volume);
    }

    public override int AddPointForce(TouchInfo info, float force, Vector3 pressurePoint, Vector3 stretchDirection, float holdSpeed)
    {
        // Vertex positions are in mesh space, so the contact point must be too before distances
        // are compared.
        contactPoint = transform.InverseTransformPoint(pressurePoint);
        int reached = 0;
        for (int i = 0; i < displacedVerts.Length; i++)
        {
            var record = displacedVerts[i];
            float m = Vector3.Distance(record.pos, contactPoint);
            // Reach shrinks as the vertex moves out: 2.5 at the centre, 1.5 at length 4, and 0.5
            // from length 8 on.
            float reach = Mathf.Lerp(LegacyDoughSteps.Reach, FarReach, Mathf.Clamp01(record.pos.Length() * ReachFalloff));
            if (m > reach) continue;
            // Only the inner part of the reach flattens. A 0.02 s frame closes 40% of the gap to
            // the ideal height.
            if (m < LegacyDoughSteps.PushDistance)
                record.currentHeight = Mathf.Lerp(record.currentHeight, record.idealHeight, Time.deltaTime * FlattenRate);
            vertVelocities[i] += LegacyDoughSteps.Push(record.directionFromCenter, m, holdSpeed);
            reached++;
        }
        return reached;
    }

    public override void StartStretch()
    {
        // Stopping the previous run first keeps a repeated start from moving the vertices twice a
        // frame.
        StopCoroutine(stretchCor);
        stretchCor = StartCoroutine(Stretch());
    }

    public override void EndStretch()
    {
        StopCoroutine(stretchCor);
        stretchCor = null;
    }

    // The first resume only waits; every later one moves the vertices.
    IEnumerator Stretch()
    {
        yield return null;
        while (true)
        {
            yield return null;
            UpdateVerts(Time.deltaTime * LegacyDoughSteps.StretchStepScale);
        }
    }

    public void UpdateVerts(float dt)
    {
        for (int i = 0; i < displacedVerts.Length; i++)
        {
            var record = displacedVerts[i];
            if (!record.isFixed && LegacyDoughSteps.IsOutOfRange(record.pos, record.idealPos, record.directionFromCenter))
            {
                // A low target keeps the height that presses have left, instead of jumping to the
                // ideal one.
                if (record.idealHeight > RaisedIdealHeight) record.currentHeight = record.idealHeight;
                record.isFixed = true;
            }
            if (record.isFixed)
            {
                // Later presses still change currentHeight, so a pinned vertex can sink but not
                // slide.
                record.pos = new Vector3(record.idealPos.X, record.currentHeight + record.heightBuffer, record.idealPos.Z);
                continue;
            }
            Vector3 p = LegacyDoughSteps.Spring(ref vertVelocities[i], ref record.springforce, record.pos, initialVerts[i], attenuation, dt);
            // The spring decides only X and Z; height comes from the presses.
            p.Y = record.currentHeight;
            record.pos = p;
        }
        for (int i = 0; i < displacedVerts.Length; i++) shown[i] = displacedVerts[i].pos;
        LegacyDoughSteps.ShowVertices(MyMesh, shown, meshColl);
    }

    public override void Bake() => LegacyDoughSteps.Bake(this, bakedMat);

    public override void OnComplete()
    {
        if (steamEffect) steamEffect!.Play();
    }

    public float Dampening() => LegacyDoughSteps.Dampening(transform);

    public float ProcentualScaleFactor() => LegacyDoughSteps.ProcentualScaleFactor(transform);
}
