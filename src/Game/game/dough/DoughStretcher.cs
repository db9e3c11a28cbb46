using Dravon;

namespace Pizza;

/// <summary>
/// Builds the dough's mesh, a dome of rings around a centre vertex, and keeps one spring record
/// per angle. Vertex 0 is the centre; ring d at angle index a is vertex 1 + a + d × A, so every
/// user of the dough can address a vertex by ring and angle.
/// </summary>
public partial class DoughStretcher : Behaviour
{
    static readonly Vector2 UvCentre = new(0.5f, 0.5f);

    // The build's lists, shared by every dough: the game runs on one thread, the mesh takes a copy
    // of each, and nothing reads them after the build, so a new dough grows none.
    static readonly List<Vector3> vertices = new();
    static readonly List<Vector2> uvs = new();
    static readonly List<int> tris = new();

    /// <summary>Height of the dome's centre.</summary>
    public float MaxHeight = 1f;
    public List<LineInfo> lineList = new();

    public List<LineInfo> MyLineList => lineList;

    public void CreateMesh(ref Mesh myMesh, Vector3 centerPos, float halfRadius, int angleNum, int distanceDivisionNum)
    {
        int vertexCount = 1 + angleNum * distanceDivisionNum;
        vertices.Clear();
        uvs.Clear();
        tris.Clear();
        vertices.EnsureCapacity(vertexCount);
        uvs.EnsureCapacity(vertexCount);
        tris.EnsureCapacity(3 * angleNum * (2 * distanceDivisionNum - 1));
        lineList = new List<LineInfo>(angleNum);
        myMesh = new Mesh("Dough");

        for (int a = 0; a < angleNum; a++)
            lineList.Add(new LineInfo(halfRadius, Mathf.Clamp01((float)a / angleNum) * 360f));

        SetFirstPoint(new Vector3(centerPos.X, MaxHeight, centerPos.Z));
        for (int k = 1; k <= distanceDivisionNum; k++)
            for (int a = 0; a < angleNum; a++)
                AddVerts(a, k, distanceDivisionNum);

        AddTriangles(tris, angleNum, distanceDivisionNum);

        myMesh.SetVertices(vertices);
        myMesh.SetUVs(uvs);
        myMesh.SetTriangles(tris, 0);
        myMesh.RecalculateBounds();
        myMesh.RecalculateNormals();
        myMesh.RecalculateTangents();
    }

    /// <summary>Appends the vertex of ring <paramref name="cDistanceCount"/> − 1 on the line of <paramref name="angleCount"/>.</summary>
    void AddVerts(int angleCount, int cDistanceCount, int distanceDivisionNum)
    {
        LineInfo line = lineList[angleCount];
        line.currentDistance = Mathf.Clamp01((float)cDistanceCount / distanceDivisionNum) * line.maxDistance;
        float theta = line.deg * Mathf.Deg2Rad;
        // Flat over most of the radius, falling steeply to 0 at the rim.
        float y = Mathf.Lerp(MaxHeight, 0f, DravonEarsing.EaseByExp(line.CurrentDistanceRate()));
        vertices.Add(new Vector3(MathF.Cos(theta) * line.currentDistance, y, MathF.Sin(theta) * line.currentDistance));
        // The same for every ring: the texture is laid per angle, not scaled by the radius.
        uvs.Add(new Vector2(MathF.Cos(theta) + 0.5f, MathF.Sin(theta) + 0.5f));
    }

    void SetFirstPoint(Vector3 pos)
    {
        vertices.Add(pos);
        uvs.Add(UvCentre);
    }

    public void UpdateMesh() { }

    /// <summary>The triangles of the dough layout: a fan round the centre, then a strip from each ring to the one inside it.</summary>
    public static void AddTriangles(List<int> tris, int angleNum, int distanceDivisionNum)
    {
        AddFan(tris, angleNum);
        for (int k = 2; k <= distanceDivisionNum; k++) AddStrip(tris, k, angleNum);
    }

    static void AddFan(List<int> tris, int angleNum)
    {
        for (int j = 1; j <= angleNum; j++)
        {
            tris.Add(0);
            tris.Add(j == angleNum ? 1 : j + 1);
            tris.Add(j);
        }
    }

    // Joins ring k − 1 (this ring) to the ring inside it.
    static void AddStrip(List<int> tris, int k, int angleNum)
    {
        int inner = 1 + (k - 2) * angleNum;
        int outer = 1 + (k - 1) * angleNum;
        for (int a = 0; a < angleNum; a++)
        {
            int next = (a + 1) % angleNum;
            tris.Add(outer + a);
            tris.Add(inner + a);
            tris.Add(inner + next);
            tris.Add(outer + a);
            tris.Add(inner + next);
            tris.Add(outer + next);
        }
    }
}
