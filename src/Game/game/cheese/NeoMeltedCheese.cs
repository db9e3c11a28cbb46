namespace Pizza;

/// <summary>
/// A melted cheese disc built at run time: 30 spokes of 10 rings, 0.2 in radius, the rim dipping
/// 0.01 below the centre. While its cheese melts, <see cref="Melt"/> spreads every spoke outwards
/// at 0.3 units per second of bake time on its own, until the spoke's rim point lies more than
/// 0.05 under the dough or sauce below it, as where it meets the raised crust, so the disc takes
/// the crust's outline. A rim with no dough or sauce under it stops too, so a disc never runs off
/// the pizza. Vertex 0 is the centre; ring c (1 … 10) of spoke a is vertex 1 + (c − 1) × 30 + a.
/// The object carries a mesh filter, a renderer and a mesh collider, added with the component; the
/// material is content's.
/// </summary>
public partial class NeoMeltedCheese : BaseMeltedCheese
{
    const float Radius = 0.2f;
    const float SpreadSpeed = 0.3f;
    const float RayLift = 1f, RayLength = 3f;
    const float MostBelowSurface = 0.05f;

    public MeshCollider? meshCollider;
    public MeshRenderer? meshRenderer;
    public int AngleNum = 30;
    public Transform? MyTrans;
    public int DistanceDivisionNum = 10;
    public List<MyVerticesInfo> vertices = new();
    public List<Vector2> uvs = new();
    public List<int> tris = new();
    public List<LineInfo> lineList = new();
    // The positions handed to the mesh, reused every frame.
    readonly List<Vector3> positions = new();

    public MeshFilter? MeshFilter { get; private set; }

    public Mesh? MyMesh { get; private set; }

    public override void Awake()
    {
        MeshFilter = GetComponent<MeshFilter>();
        if (!MeshFilter) MeshFilter = gameObject.AddComponent<MeshFilter>();
        meshRenderer = GetComponent<MeshRenderer>();
        if (!meshRenderer) meshRenderer = gameObject.AddComponent<MeshRenderer>();
        meshCollider = GetComponent<MeshCollider>();
        if (!meshCollider) meshCollider = gameObject.AddComponent<MeshCollider>();
        MyTrans = transform;
    }

    /// <summary>Builds the disc round the object's own origin; the piece's mesh does not shape it.</summary>
    public override void Init(Mesh orgMesh) => CreateMesh(Vector3.Zero);

    /// <summary>One frame of spreading; the bake time is not needed.</summary>
    public override void Melt(float timer, float dt) => Spread(dt);

    public void CreateMesh(Vector3 centerPos)
    {
        vertices = new List<MyVerticesInfo>();
        uvs = new List<Vector2>();
        tris = new List<int>();
        lineList = new List<LineInfo>();
        for (int a = 0; a < AngleNum; a++)
        {
            float deg = Mathf.Clamp01((float)a / AngleNum) * 360f;
            // The last spoke closes the disc with the mean of its neighbours' lengths.
            float length = a == AngleNum - 1 && a > 0 ? (lineList[0].maxDistance + lineList[a - 1].maxDistance) * 0.5f : Radius;
            lineList.Add(new LineInfo { deg = deg, maxDistance = length, direction = CheeseDisc.Direction(deg) });
        }
        SetFirstPoint(centerPos);
        for (int c = 1; c <= DistanceDivisionNum; c++)
            for (int a = 0; a < AngleNum; a++) AddVerts(a, c, DistanceDivisionNum);
        CheeseDisc.Triangles(tris, AngleNum, DistanceDivisionNum);
        UpdateMesh();
    }

    public void SetFirstPoint(Vector3 pos)
    {
        vertices.Add(new MyVerticesInfo { pos = pos });
        uvs.Add(new Vector2(0.5f, 0.5f));
        MyMesh = new Mesh("MeltedCheese");
        MyMesh.MarkDynamic();
    }

    /// <summary>The vertex of ring <paramref name="cDistanceCount"/> on spoke <paramref name="angleCount"/>: the outer rings dip towards the rim.</summary>
    public void AddVerts(int angleCount, int cDistanceCount, int distanceDivisionNum)
    {
        var line = lineList[angleCount];
        float rate = Mathf.Clamp01((float)cDistanceCount / distanceDivisionNum);
        line.currentDistance = rate * line.maxDistance;
        vertices.Add(new MyVerticesInfo { pos = CheeseDisc.Point(line.direction, line.currentDistance, line.CurrentDistanceRate()) });
        uvs.Add(CheeseDisc.Uv(line.deg));
    }

    /// <summary>Hands the lists to the mesh, and the mesh to the filter and the collider.</summary>
    public void UpdateMesh()
    {
        positions.Clear();
        foreach (var vertex in vertices) positions.Add(vertex.pos);
        MyMesh!.SetVertices(positions);
        MyMesh.SetUVs(uvs);
        MyMesh.SetTriangles(tris, 0);
        MeshFilter!.sharedMesh = MyMesh;
        MyMesh.RecalculateBounds();
        MyMesh.RecalculateNormals();
        MyMesh.RecalculateTangents();
        meshCollider!.sharedMesh = MyMesh;
    }

    /// <summary>Every spoke that may spread moves all its rings outwards; the centre stays.</summary>
    public void Spread(float dt)
    {
        for (int i = 0; i < AngleNum; i++)
        {
            if (!CanSpread(i)) continue;
            var step = lineList[i].direction * (dt * SpreadSpeed);
            for (int c = 1; c <= DistanceDivisionNum; c++) vertices[CheeseDisc.Vertex(AngleNum, c, i)].pos += step;
        }
        UpdateMesh();
    }

    /// <summary>Whether spoke <paramref name="lineIndex"/>'s rim point still lies on the dough or sauce, at most 0.05 under it.</summary>
    public bool CanSpread(int lineIndex)
    {
        var p = MyTrans!.position + vertices[GetEdgeIndex(lineIndex)].pos;
        if (!Physics.Raycast(p + new Vector3(0f, RayLift, 0f), -Vector3.UnitY, out var hit, RayLength,
                LayerMask.GetMask(StretchOperation.DoughLayer, SauceSurface.SauceSurfaceLayer)))
            return false;
        return p.Y - hit.point.Y >= -MostBelowSurface;
    }

    /// <summary>The rim vertex of a spoke.</summary>
    public int GetEdgeIndex(int angleNum) => 1 + AngleNum * (DistanceDivisionNum - 1) + Math.Clamp(angleNum, 0, AngleNum - 1);
}
