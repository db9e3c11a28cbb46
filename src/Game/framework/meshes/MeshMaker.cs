namespace Dravon;

/// <summary>
/// Builds a ribbon mesh along a path of points, each with its right and left edge: vertex 2k is the
/// right edge of point k and 2k + 1 its left. Across the ribbon the texture runs from 1 on one edge
/// to <see cref="margin"/> on the other (which edge by <see cref="isClockwise"/>); along it each row
/// takes its own coordinate, the path's length up to its point over <see cref="uScrollSpeed"/>.
/// Each build makes a new mesh, shows it, and gives it to the convex collider or switches that off.
/// </summary>
public class MeshMaker : Behaviour
{
    public MeshCollider? meshCollider;
    public MeshFilter? meshFilter;
    public MeshRenderer? meshRenderer;
    public Material? centerMat;

    protected readonly List<Vector3> points = new();
    protected readonly List<Vector3> vertices = new();
    protected readonly List<Vector2> uvs = new();
    protected readonly List<int> centerTris = new();
    protected Mesh? mesh;
    protected int offset;
    protected float xoffset;

    public float uScrollSpeed = 12f;
    public bool isClockwise = true;
    public float margin = 0.02f;

    public override void Awake()
    {
        meshCollider = GetComponent<MeshCollider>();
        meshFilter = GetComponent<MeshFilter>();
        meshRenderer = GetComponent<MeshRenderer>();
    }

    public Mesh? MyMesh => mesh;

    public MeshInfo MakeMesh(List<MeshInfo> meshInfoList, bool hasCollider, float margin) =>
        MakeMesh(meshInfoList, null, hasCollider, margin);

    /// <summary>Builds the ribbon and returns the list's last point; with a material the renderer takes it.</summary>
    public MeshInfo MakeMesh(List<MeshInfo> meshInfoList, Material? mat, bool hasCollider, float margin)
    {
        this.margin = margin;
        ResetMesh();
        SetFirstPoint(meshInfoList[0]);
        for (int i = 1; i < meshInfoList.Count; i++) AddPoint(meshInfoList[i]);

        mesh!.SetVertices(vertices);
        mesh.SetUVs(uvs);
        mesh.SetTriangles(centerTris, 0);
        if (meshFilter) meshFilter.sharedMesh = mesh;
        if (mat != null && meshRenderer) meshRenderer.sharedMaterial = mat;
        mesh.RecalculateBounds();
        mesh.RecalculateNormals();
        mesh.RecalculateTangents();
        if (hasCollider) ActivatePhysics();
        else if (meshCollider) meshCollider.enabled = false;
        return meshInfoList[^1];
    }

    public void UpdateDirect(bool isClockwise) => this.isClockwise = isClockwise;

    public void ResetMesh()
    {
        points.Clear();
        vertices.Clear();
        uvs.Clear();
        centerTris.Clear();
        offset = 0;
        xoffset = 0f;
    }

    public virtual void SetFirstPoint(MeshInfo info)
    {
        points.Add(info.Pos);
        AddRow(info);
        mesh = new Mesh();
    }

    public void AddPoint(MeshInfo info)
    {
        points.Add(info.Pos);
        CreateMesh(info);
    }

    /// <summary>The point's row, at the path's length so far, and the two triangles joining it to the last row.</summary>
    public virtual void CreateMesh(MeshInfo info)
    {
        xoffset += Vector3.Distance(points[^2], points[^1]) / uScrollSpeed;
        AddRow(info);
        centerTris.Add(offset);
        centerTris.Add(offset + 1);
        centerTris.Add(offset + 2);
        centerTris.Add(offset + 1);
        centerTris.Add(offset + 3);
        centerTris.Add(offset + 2);
        offset += 2;
    }

    public void ActivatePhysics()
    {
        if (!meshCollider) return;
        meshCollider.sharedMesh = mesh;
        meshCollider.convex = true;
        meshCollider.enabled = true;
    }

    void AddRow(MeshInfo info)
    {
        vertices.Add(info.Right);
        vertices.Add(info.Left);
        uvs.Add(new Vector2(isClockwise ? 1f : margin, xoffset));
        uvs.Add(new Vector2(isClockwise ? margin : 1f, xoffset));
    }
}
