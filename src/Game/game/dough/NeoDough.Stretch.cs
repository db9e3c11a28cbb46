using System.Collections;
using Dravon;

namespace Pizza;

/// <summary>
/// The stretch: <see cref="Prepare"/> aims every vertex at the outline the judge laid out,
/// <see cref="AddPointForce"/> is one frame's press of the finger, and the routine started by
/// <see cref="StartStretch"/> moves the vertices once per frame after the touch handling,
/// snapping and holding each one that has passed its target.
/// </summary>
public partial class NeoDough
{
    public const string OutlineLayer = "StretchJudgement";

    const float OutlineCastRadius = 0.2f;
    const float OutlineCastDistance = 100f;
    // Every ring aims at the outline scaled by its radius over this, so the rim stops just inside it.
    const float TargetRadius = 1.1f;
    const float BumpRingLimit = 0.8f;
    const float BumpChance = 0.3f;
    const float BumpMaxHeight = 0.1f;
    const float IdealHeightScale = 0.55f;
    const float RaisedTarget = 0.1f;
    const float UntouchedLift = 0.001f;

    const float ReachNear = 2.5f;
    const float ReachFar = 0.35f;
    const float ReachFalloff = 0.125f;
    const float PushDistance = 1.5f;
    const float PushBase = 20f;
    const float FastPushOuter = 90f;
    const float FastPushInner = 40f;
    const float OuterReach = 0.5f;
    const float PressSpring = 0.15f;

    const float StretchStepScale = 14f;
    const float HoldPull = 3f;
    const float SnapPull = 2f;
    const float SnapWhileShrinking = 0.3f;
    const float SnapToIdealHeight = 0.75f;
    const int OuterOrderRing = 11;
    const float InnerOrderGap = 0.1f;
    const float OuterOrderGap = 0.2f;
    const float CrossedCentreDistance = 0.15f;

    static readonly Vector3 Raise = new(0f, RaisedTarget, 0f);

    // What the last dough that went left for the next dough of its size: its working vertices,
    // records and velocities. Only a destroyed dough leaves them, so no two doughs ever share them.
    static Vector3[] spareVerts = [];
    static MyVerticesInfo[] spareRecords = [];
    static Vector3[] spareVertVelocities = [];
    static Vector3[] spareDepthVelocities = [];

    /// <summary>The last pressure point, in the dough's space.</summary>
    Vector3 contactPoint;

    /// <summary>Builds the per-vertex records and their targets; the outline must already be laid out.</summary>
    public override void Prepare()
    {
        MaxVertsCount = MyMesh.vertexCount;
        Verts = Take(ref spareVerts, MaxVertsCount);
        MyMesh.VertexData.CopyTo(Verts);
        // Records left by a dough that went are cleared one by one below; the array's slots are all overwritten.
        DisplacedVerts = spareRecords.Length == MaxVertsCount ? spareRecords : new MyVerticesInfo[MaxVertsCount];
        spareRecords = [];
        for (int i = 0; i < MaxVertsCount; i++)
        {
            minY = MathF.Min(minY, Verts[i].Y);
            maxY = MathF.Max(maxY, Verts[i].Y);
        }

        Vector3 centre = Verts[0];
        var middle = Fresh(DisplacedVerts[0]);
        middle.index = 0;
        middle.initialPos = centre;
        middle.currentHeight = centre.Y;
        middle.edgeRate = EdgeRate(0f);
        middle.idealPos = centre + Raise;
        DisplacedVerts[0] = middle;

        int mask = LayerMask.GetMask(OutlineLayer);
        for (int a = 0; a < AngleNum; a++)
        {
            Vector3 ringThree = Verts[1 + a + 3 * AngleNum];
            Vector3 dir = Vectors.SafeNormalize(new Vector3(ringThree.X, 0f, ringThree.Z));
            bool hit = Physics.SphereCast(Vector3.Zero, OutlineCastRadius, dir, out RaycastHit outline, OutlineCastDistance, mask);
            for (int d = 0; d < distanceDivisionNum; d++)
            {
                int i = 1 + a + d * AngleNum;
                DisplacedVerts[i] = MakeRecord(i, dir, hit, outline.point);
            }
        }
        vertVelocities = Take(ref spareVertVelocities, MaxVertsCount);
        depthVelocities = Take(ref spareDepthVelocities, MaxVertsCount);
    }

    /// <summary>The dough goes: its working arrays and records are left for the next dough and it keeps none of them.</summary>
    void LeaveStretchState()
    {
        if (DisplacedVerts.Length == 0) return;
        spareVerts = Verts;
        spareRecords = DisplacedVerts;
        spareVertVelocities = vertVelocities;
        spareDepthVelocities = depthVelocities;
        Verts = [];
        DisplacedVerts = [];
        vertVelocities = depthVelocities = [];
        MaxVertsCount = 0;
    }

    /// <summary>The spare array when it has the length, zeroed; else a new one.</summary>
    static Vector3[] Take(ref Vector3[] spare, int length)
    {
        if (spare.Length != length) return new Vector3[length];
        Vector3[] taken = spare;
        spare = [];
        Array.Clear(taken);
        return taken;
    }

    static MyVerticesInfo Fresh(MyVerticesInfo? kept)
    {
        if (kept == null) return new MyVerticesInfo();
        kept.Clear();
        return kept;
    }

    MyVerticesInfo MakeRecord(int i, Vector3 dir, bool hit, Vector3 outlinePoint)
    {
        Vector3 start = Verts[i];
        float t = Mathf.Clamp01(Flat(start).Length() / TargetRadius);
        var info = Fresh(DisplacedVerts[i]);
        info.index = i;
        info.initialPos = start;
        info.currentHeight = start.Y;
        info.directionFromCenter = dir;
        info.edgeRate = EdgeRate(t);
        info.idealPos = start;
        if (hit)
        {
            if (t < BumpRingLimit && Random.value < BumpChance) info.heightBuffer = Random.Range(0f, BumpMaxHeight);
            info.idealHeight = info.edgeRate * IdealHeightScale;
            info.idealPos = new Vector3(outlinePoint.X * t, start.Y, outlinePoint.Z * t);
            info.maxDistance = Vector3.Distance(info.idealPos, start);
        }
        if (start.Y > 0f) info.idealPos += Raise;
        return info;
    }

    float EdgeRate(float t) => edgeCurve != null ? edgeCurve.Evaluate(t) : 0f;

    public override int AddPointForce(TouchInfo info, float force, Vector3 pressurePoint, Vector3 stretchDirection, float holdSpeed) =>
        AddForceToVerts(info, pressurePoint, force, stretchDirection, holdSpeed);

    /// <summary>
    /// Pushes every vertex within reach of the pressure point outwards along its angle, harder the
    /// farther it lies within the reach and the faster the finger moves, and presses the near ones
    /// towards their ideal height. Answers how many free vertices it reached.
    /// </summary>
    public int AddForceToVerts(TouchInfo info, Vector3 contactPoint, float force, Vector3 stretchDirection, float holdSpeed)
    {
        this.contactPoint = MyTrans.InverseTransformPoint(contactPoint);
        float h = Mathf.Clamp01(holdSpeed);
        float frame = Time.deltaTime;
        var lines = doughStretcher.MyLineList;
        int reached = 0;
        for (int i = 0; i < MaxVertsCount; i++)
        {
            Vector3 p = Verts[i];
            MyVerticesInfo record = DisplacedVerts[i];
            float m = Vector3.Distance(p, this.contactPoint);
            float c = Mathf.Clamp01(p.Length() * ReachFalloff);
            float reach = Mathf.Lerp(ReachNear, ReachFar, c);
            if (m > reach) continue;

            if (info == TouchInfo.Moved && m < PushDistance && record.isFixed) record.Rub();
            if (m < PushDistance) record.Push(1f - Mathf.Clamp01(m / PushDistance), distanceDivisionNum, AngleNum);
            float strength = h * (c > OuterReach ? FastPushOuter : FastPushInner) + PushBase;
            vertVelocities[i] += record.directionFromCenter * (Mathf.Clamp01(m / reach) * frame * strength);

            DoughStretcher.LineInfo line = lines[LineOf(i)];
            if (!record.isFixed && !line.isShrink && !line.isStretched) line.Shrink(PressSpring);
            if (!record.isFixed) reached++;
            record.isTouched = true;
        }
        return reached;
    }

    /// <summary>
    /// Restarts the per-frame update, last in the frame's routine order as a new routine would be;
    /// the handle and the loop are the dough's own and taken again, so a stroke makes nothing.
    /// </summary>
    public override void StartStretch() => stretchCor = RestartCoroutine(stretchCor, (stretchLoop ??= new StretchLoop(this)).Rewound());

    /// <summary>Stops the update; the stopped handle is kept for the next start.</summary>
    public override void EndStretch() => StopCoroutine(stretchCor);

    /// <summary>The stretch's routine: waits a frame, then updates the vertices once every frame.</summary>
    sealed class StretchLoop(NeoDough dough) : IEnumerator
    {
        bool started;

        public object? Current => null;

        public StretchLoop Rewound()
        {
            started = false;
            return this;
        }

        public bool MoveNext()
        {
            if (started) dough.UpdateVerts(Time.deltaTime * StretchStepScale);
            started = true;
            return true;
        }

        public void Reset() => Rewound();
    }

    /// <summary>One step of the stretch: moves, snaps and holds the vertices, keeps the rings in order and refreshes the mesh and its collider.</summary>
    public void UpdateVerts(float dt)
    {
        float frame = Time.deltaTime;
        var lines = doughStretcher.MyLineList;
        for (int i = 0; i < MaxVertsCount; i++)
            MoveVert(i, lines[LineOf(i)], dt, frame);
        for (int a = 0; a < lines.Count; a++) lines[a].UpdateShrink();
        KeepRingOrder();

        MyMesh.SetVertices(Verts);
        MyMesh.RecalculateNormals();
        if (meshColl) meshColl.sharedMesh = MyMesh;
    }

    void MoveVert(int i, DoughStretcher.LineInfo line, float dt, float frame)
    {
        Vector3 p = Verts[i];
        MyVerticesInfo record = DisplacedVerts[i];
        int ring = RingOf(i);
        float rr = Mathf.Clamp01((float)ring / distanceDivisionNum);

        if ((record.isFixed || record.isReachedIdeal) && !line.isShrink)
        {
            Verts[i] = Vectors.Lerp(p, Target(record), frame * HoldPull);
            vertVelocities[i] = Vector3.Zero;
            return;
        }
        if (record.isFixed)
        {
            // The line's spring has taken the vertex back; it comes home once the spring dies out.
            record.isFixed = false;
            vertVelocities[i] = Vector3.Zero;
        }
        if ((!line.isShrink || rr < SnapWhileShrinking) && IsOutOfRange(p, record))
        {
            if (rr > SnapToIdealHeight) record.currentHeight = record.idealHeight;
            Verts[i] = Vectors.Lerp(p, Target(record), frame * SnapPull);
            record.isFixed = true;
            record.isReachedIdeal = true;
            vertVelocities[i] = Vector3.Zero;
            if (ring == distanceDivisionNum - 1) line.isStretched = true;
            return;
        }

        float spring = line.isShrink ? line.springforce : 0f;
        Vector3 v = (vertVelocities[i] - (p - record.initialPos) * (spring * dt)) * (1f - attenuation * dt);
        vertVelocities[i] = v;
        p += v * dt;
        p.Y = record.currentHeight + (record.isTouched ? record.heightBuffer : UntouchedLift);
        Verts[i] = p;
    }

    // A vertex that fell inside the ring before it is put just outside that ring again, and one
    // that crossed the centre goes back to a small step out along its own angle.
    void KeepRingOrder()
    {
        for (int a = 0; a < AngleNum; a++)
            for (int d = 2; d < distanceDivisionNum; d++)
            {
                int i = 1 + a + d * AngleNum;
                MyVerticesInfo record = DisplacedVerts[i];
                if (record.isFixed) continue;
                Vector3 p = Verts[i];
                Vector3 q = Verts[i - AngleNum];
                Vector3 o = Verts[i - 2 * AngleNum];
                if (Flat(p).Length() < Flat(q).Length())
                {
                    float gap = Vector3.Distance(Flat(q), o) * (d < OuterOrderRing ? InnerOrderGap : OuterOrderGap);
                    p = new Vector3(q.X, p.Y, q.Z) + record.directionFromCenter * gap;
                }
                if (Vector3.Dot(Vectors.SafeNormalize(Flat(p)), -record.directionFromCenter) > 0f)
                    p = record.directionFromCenter * CrossedCentreDistance;
                Verts[i] = p;
            }
    }

    /// <summary>Whether a position has passed the record's target along the record's direction; the target itself counts as passed.</summary>
    public bool IsOutOfRange(Vector3 vertPos, MyVerticesInfo info) =>
        Vector3.Dot(Vectors.SafeNormalize(vertPos - info.idealPos), info.directionFromCenter) >= 0f;

    static Vector3 Target(MyVerticesInfo record) =>
        new(record.idealPos.X, record.currentHeight + record.heightBuffer, record.idealPos.Z);

    static Vector3 Flat(Vector3 p) => new(p.X, 0f, p.Z);

    // The centre vertex counts as ring 0 on the line of angle 0.
    int RingOf(int i) => i == 0 ? 0 : GetDistanceDivisionNum(i);

    int LineOf(int i) => i == 0 ? 0 : GetAngleNum(i);
}
