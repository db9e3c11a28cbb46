/*
 * Stretches a mesh by keeping one record, one velocity and one start position per vertex, all
 * under the same index. Prepare must run first, since it builds those arrays; until then a press
 * or an update finds no vertices. AddPointForce feeds velocity to free vertices and rubs pinned
 * ones, while the routine from StartStretch turns velocity into movement once a frame and hands
 * the result to the mesh. Once UpdateVerts pins a vertex, only another Prepare frees it here.
 */
using System.Collections;
using Dravon;

namespace Pizza;

/// <summary>
/// An older dough that stretches the mesh authored on its object: every vertex aims along its own
/// direction at the outline, is pushed outwards by a press, springs back while free and is placed on
/// its target at once when it passes it. A pinned vertex rubbed often enough sinks by its height
/// buffer once. A vertex whose direction meets no outline aims at its own place, so it stays put.
/// </summary>
public partial class Dough : BaseDough
{
    const float TargetHeightScale = 0.5f;
    const float MaxHeightBuffer = 0.25f;
    const float HeightLift = 0.2f;
    const float PressSpring = 0.17f;

    public Material? bakedMat;
    public bool useManualSetting = true;
    public float attenuation;
    public float volume;
    /// <summary>
    /// Rest positions for the springs, and the heights that free vertices are blended from.
    /// </summary>
    protected Vector3[] initialVerts = Array.Empty<Vector3>();
    protected MyVerticesInfo[] displacedVerts = Array.Empty<MyVerticesInfo>();
    protected Vector3[] vertVelocities = Array.Empty<Vector3>();
    protected MeshCollider? meshColl;
    protected Rigidbody? myRb;
    protected float minY = 9999f, maxY = -9999f;
    public AnimationCurve? edgeCurve;
    protected Vector3 contactPoint;
    protected Coroutine? stretchCor;
    public BaseEffect? steamEffect;

    // The positions handed to the mesh on every update.
    Vector3[] shown = Array.Empty<Vector3>();

    public MyVerticesInfo[] MyVerts => displacedVerts;

    public float UnitformScale => 1f;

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
            var record = new MyVerticesInfo { pos = p, directionToCenter = LegacyDoughSteps.Horizontal(p), idealPos = p };
            // Horizontal distance from the centre, capped at 1, scales the outline point: at 0.5
            // an outline x of 4 gives a target x of 2, and from 1 outwards the target lies on the
            // outline point itself.
            float t = Mathf.Clamp01(new Vector3(p.X, 0f, p.Z).Length());
            record.edgeRate = edgeCurve != null ? edgeCurve.Evaluate(t) : 0f;
            if (LegacyDoughSteps.CastToOutline(record.directionToCenter, out Vector3 hit))
            {
                record.heightBuffer = Random.Range(0f, MaxHeightBuffer);
                // With an edge rate of 0.8 and a buffer of 0.1 the height is 0.8 * 0.5 + 0.1 =
                // 0.5; the record keeps the buffer so that Rub can take the same amount off.
                record.idealPos = new Vector3(hit.X * t, record.edgeRate * TargetHeightScale + record.heightBuffer, hit.Z * t);
                record.maxDistance = Vector3.Distance(record.idealPos, p);
            }
            displacedVerts[i] = record;
        }
        vertVelocities = new Vector3[count];
        // Manual setting keeps the attenuation set on the object and does not apply the volume to
        // the body.
        if (useManualSetting) return;
        attenuation = Dampening();
        LegacyDoughSteps.ApplyVolume(myRb, volume);
    }

    public override int AddPointForce(TouchInfo info, float force, Vector3 pressurePoint, Vector3 stretchDirection, float holdSpeed)
    {
        contactPoint = transform.InverseTransformPoint(pressurePoint);
        bool moved = info == TouchInfo.Moved;
        int reached = 0;
        for (int i = 0; i < displacedVerts.Length; i++)
        {
            var record = displacedVerts[i];
            float m = Vector3.Distance(record.pos, contactPoint);
            if (m > LegacyDoughSteps.Reach) continue;
            // Pinned vertices take no velocity and are left out of the answer, which counts free
            // vertices only.
            if (record.isFixed)
            {
                if (moved && m < LegacyDoughSteps.PushDistance) Rub(record);
                continue;
            }
            vertVelocities[i] += LegacyDoughSteps.Push(record.directionToCenter, m, holdSpeed);
            if (moved) record.springforce = PressSpring;
            reached++;
        }
        return reached;
    }

    // The fifteenth rub of a pinned vertex sinks it by its height buffer, once.
    void Rub(MyVerticesInfo record)
    {
        record.rubbingCount--;
        if (record.rubbingCount != 0) return;
        // UpdateVerts skips pinned vertices, so the position has to follow the target here. Later
        // rubs take the count below zero and do not sink it again.
        record.idealPos.Y -= record.heightBuffer;
        record.pos = record.idealPos;
        var vibration = DravonVibration.Instance;
        if (vibration) vibration.LightVibrate();
    }

    public override void StartStretch()
    {
        // Ends a loop already running, which would otherwise step the vertices twice a frame.
        StopCoroutine(stretchCor);
        stretchCor = StartCoroutine(Stretch());
    }

    public override void EndStretch()
    {
        StopCoroutine(stretchCor);
        stretchCor = null;
    }

    IEnumerator Stretch()
    {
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
            if (record.isFixed) continue;
            // Tested before the move, so a vertex that passes its target in this step is shown
            // there once and placed on it by the next update.
            if (LegacyDoughSteps.IsOutOfRange(record.pos, record.idealPos, record.directionToCenter))
            {
                record.pos = record.idealPos;
                record.isFixed = true;
                continue;
            }
            Vector3 p = LegacyDoughSteps.Spring(ref vertVelocities[i], ref record.springforce, record.pos, initialVerts[i], attenuation, dt);
            float share = record.maxDistance > 0f ? Mathf.Clamp01(Vector3.Distance(record.idealPos, p) / record.maxDistance) : 0f;
            // The share is 1 at full distance and 0 at the target. With a start height of 0.1 and
            // a target height of 0.5, halfway gives Lerp(0.1, 0.7, 0.5) = 0.4.
            p.Y = Mathf.Lerp(initialVerts[i].Y, record.idealPos.Y + HeightLift, share);
            record.pos = p;
        }
        // Pinned vertices are copied too, since Rub can move them between updates.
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
