namespace Pizza;

/// <summary>
/// A <see cref="Dough"/> that builds its own radial mesh when the scene starts: a centre and
/// <see cref="distanceDivisionNum"/> rings of <see cref="AngleNum"/> vertices laid out like the play
/// dough's, with heights from the authored dome profile <see cref="doughShape"/>.
/// </summary>
public partial class HandMadeDough : Dough
{
    const float HeightScale = 0.6f;
    static readonly Vector2 UvCentre = new(0.5f, 0.5f);

    public MeshFilter? meshFilter;
    public MeshRenderer? meshRenderer;
    public int AngleNum = 30;
    public float halfRadius = 2f;
    public int distanceDivisionNum = 12;
    public AnimationCurve? doughShape;
    public List<Vector3> initVertPos = new();
    public List<Vector3> vertices = new();
    public List<Vector2> uvs = new();
    public List<int> tris = new();
    public List<LineInfo> lineList = new();

    public override void OnCreated()
    {
        base.OnCreated();
        meshFilter = GetComponent<MeshFilter>();
        meshRenderer = GetComponent<MeshRenderer>();
    }

    public override void Start() => Make();

    public void Make() => CreateMesh(Vector3.Zero);

    public void CreateMesh(Vector3 centerPos)
    {
        ResetMesh();
        lineList.Clear();
        for (int a = 0; a < AngleNum; a++) lineList.Add(new LineInfo(halfRadius, Mathf.Clamp01((float)a / AngleNum) * 360f));

        SetFirstPoint(new Vector3(centerPos.X, Shape(1f) * halfRadius * HeightScale, centerPos.Z));
        for (int k = 1; k <= distanceDivisionNum; k++)
            for (int a = 0; a < AngleNum; a++)
                AddVerts(a, k);
        DoughStretcher.AddTriangles(tris, AngleNum, distanceDivisionNum);

        initVertPos = new List<Vector3>(vertices);
        UpdateMesh();
    }

    public void SetFirstPoint(Vector3 pos)
    {
        MyMesh = new Mesh("HandMadeDough");
        vertices.Add(pos);
        uvs.Add(UvCentre);
    }

    /// <summary>The vertex of ring <paramref name="cDistanceCount"/> on the line of <paramref name="angleCount"/>.</summary>
    public void AddVerts(int angleCount, int cDistanceCount)
    {
        LineInfo line = lineList[angleCount];
        float rate = Mathf.Clamp01((float)cDistanceCount / distanceDivisionNum);
        line.currentDistance = rate * line.maxDistance;
        float theta = line.deg * Mathf.Deg2Rad;
        float y = (1f - Shape(rate)) * halfRadius * HeightScale;
        vertices.Add(new Vector3(MathF.Cos(theta) * line.currentDistance, y, MathF.Sin(theta) * line.currentDistance));
        uvs.Add(new Vector2(MathF.Cos(theta) + 0.5f, MathF.Sin(theta) + 0.5f));
    }

    /// <summary>The built lists become the dough's mesh, shown and collided with.</summary>
    public void UpdateMesh()
    {
        MyMesh.SetVertices(vertices);
        MyMesh.SetUVs(uvs);
        MyMesh.SetTriangles(tris, 0);
        MyMesh.MarkDynamic();
        if (meshFilter) meshFilter!.sharedMesh = MyMesh;
        MyMesh.RecalculateBounds();
        MyMesh.RecalculateNormals();
        MyMesh.RecalculateTangents();
        if (meshColl) meshColl!.sharedMesh = MyMesh;
    }

    public void ResetMesh()
    {
        vertices.Clear();
        uvs.Clear();
        tris.Clear();
    }

    float Shape(float rate) => doughShape != null ? doughShape.Evaluate(rate) : 0f;
}
