using Dravon;

namespace Pizza;

/// <summary>
/// The dough used in play. It builds its own dome mesh when created (through the
/// <see cref="DoughStretcher"/> on the same object); <see cref="Prepare"/> gives it the per-vertex
/// records the stretch works on. Baking is forwarded to the <see cref="DoughBaker"/> beside it.
/// It lies at the world origin unrotated and unscaled, so its local and world positions coincide.
/// </summary>
public partial class NeoDough : BaseDough
{
    DoughStretcher doughStretcher = null!;
    DoughBaker doughBaker = null!;
    MeshFilter meshFilter = null!;
    MeshRenderer meshRenderer = null!;
    /// <summary>A: the number of angles (spokes) of every ring.</summary>
    public int AngleNum = 40;
    public Transform MyTrans = null!;
    public float maxHeight = 1f;
    /// <summary>D: the number of rings around the centre.</summary>
    public int distanceDivisionNum = 15;
    /// <summary>Radius of the outer ring of the built mesh.</summary>
    public float halfRadius = 1f;
    /// <summary>Velocity damping of the stretch.</summary>
    public float attenuation;
    public float volume;
    Vector3[] vertVelocities = Array.Empty<Vector3>();
    Vector3[] depthVelocities = Array.Empty<Vector3>();
    MeshCollider meshColl = null!;
    Rigidbody myRb = null!;
    float minY = 9999f;
    float maxY = -9999f;
    /// <summary>Maps a vertex's radius fraction to its rim height factor.</summary>
    public AnimationCurve? edgeCurve;
    public AnimationCurve? depthCurve;
    Coroutine? stretchCor;
    StretchLoop? stretchLoop;
    public CheeseMolder? cheeseMolder;
    /// <summary>Steam shown when the pizza comes out of the oven.</summary>
    public BaseEffect? steamEffect;

    public int MaxVertsCount { get; private set; }

    /// <summary>The working vertex positions, written back to the mesh.</summary>
    public Vector3[] Verts { get; private set; } = Array.Empty<Vector3>();

    public MyVerticesInfo[] DisplacedVerts { get; private set; } = Array.Empty<MyVerticesInfo>();

    public int MyAngleNum => AngleNum;

    public int DistanceDivisionNum => distanceDivisionNum;

    public float UnitformScale => 1f;

    public override void Awake()
    {
        MyTrans = transform;
        doughStretcher = GetComponent<DoughStretcher>()!;
        doughBaker = GetComponent<DoughBaker>()!;
        meshFilter = GetComponent<MeshFilter>()!;
        meshRenderer = GetComponent<MeshRenderer>()!;
        meshColl = GetComponent<MeshCollider>()!;
        myRb = GetComponent<Rigidbody>()!;
        MyMesh = meshFilter.mesh!;
        Make();
    }

    void Make()
    {
        var built = new Mesh();
        doughStretcher.CreateMesh(ref built, Vector3.Zero, halfRadius, AngleNum, distanceDivisionNum);
        MyMesh = built;
        // Reshaped every frame of the stretch.
        MyMesh.MarkDynamic();
        meshColl.sharedMesh = MyMesh;
        meshFilter.sharedMesh = MyMesh;
    }

    /// <summary>Takes the shape of an already stretched mesh, vertex heights and positions included; needs <see cref="Prepare"/> first.</summary>
    public override void UpdateMesh(Mesh newMesh)
    {
        base.UpdateMesh(newMesh);
        ReadOnlySpan<Vector3> shape = newMesh.VertexData;
        int count = Math.Min(MaxVertsCount, shape.Length);
        for (int i = 0; i < count; i++)
        {
            DisplacedVerts[i].currentHeight = shape[i].Y;
            Verts[i] = shape[i];
        }
    }

    /// <summary>The mesh and the stretch's arrays go with the dough, so the next dough takes them over.</summary>
    public override void OnDestroy()
    {
        Destroy(MyMesh);
        LeaveStretchState();
    }

    public override void PrepareBake(float bakeDuration) => doughBaker.PrepareBake(this, bakeDuration);

    public override void Bake(float timer, float timeScale) => doughBaker.Bake(this, timer, timeScale);

    public void StopBaking() => doughBaker.StopBaking();

    /// <summary>The pizza leaves the oven: steam, black when it earned no star.</summary>
    public override void OnComplete()
    {
        if (!steamEffect) return;
        var order = OrderManager.Instance;
        if (order && order.starJudgement && order.starJudgement.currentStar == 0) steamEffect.UpdateColor(Color.black);
        steamEffect.Play();
    }

    public int GetAngleNum(int vertIndex) => (vertIndex - 1) % AngleNum;

    public int GetDistanceDivisionNum(int vertIndex) => (vertIndex - 1) / AngleNum;

    public int GetEdgeIndex(int angleNum) => 1 + Mathf.Clamp(angleNum, 0, AngleNum - 1) + AngleNum * (distanceDivisionNum - 1);

    /// <summary>
    /// The angle index of <paramref name="deg"/>: degrees / 360 of the ring's A angles, rounded
    /// (halves to even) and wrapped, so 355 degrees lands on the last angle and 359 back on the first.
    /// </summary>
    public int DegToAngleIndex(int deg)
    {
        int wrapped = (deg % 360 + 360) % 360;
        return Mathf.RoundToInt(wrapped / 360f * AngleNum) % AngleNum;
    }

    /// <summary>The ring of a radius fraction.</summary>
    public int GetDistanceDivisionIndex(float distanceRate) => (int)(distanceDivisionNum * distanceRate);

    /// <summary>
    /// A new mesh of the centre and the rings inside <paramref name="distanceRate"/>, flat unless
    /// <paramref name="hasDepth"/>; the ring count is kept within 0..D, so a rate of 0 gives the
    /// centre alone and a rate above 1 the whole dough.
    /// </summary>
    public Mesh GetMiniMesh(float distanceRate, bool hasDepth, float addDepth)
    {
        int rings = Mathf.Clamp(GetDistanceDivisionIndex(distanceRate), 0, distanceDivisionNum);
        ReadOnlySpan<Vector3> source = MyMesh.VertexData;
        var points = source[..(rings * AngleNum + 1)].ToArray();
        for (int i = 0; i < points.Length; i++)
        {
            if (!hasDepth) points[i].Y = 0f;
            else if (points[i].Y != 0f) points[i].Y += addDepth;
        }
        ReadOnlySpan<int> allTris = MyMesh.GetTriangleData(0);
        int indexCount = Math.Max(0, allTris.Length - (distanceDivisionNum - rings) * AngleNum * 6);
        var mini = new Mesh("DoughPart");
        mini.SetVertices(points);
        mini.SetTriangles(allTris[..indexCount], 0);
        return mini;
    }
}
