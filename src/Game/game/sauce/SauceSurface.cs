namespace Pizza;

/// <summary>
/// One paintable sauce layer lying just above the dough, taken from the dough's pool of layers. It
/// carries a copy of the dough's inner mesh with top-down texture coordinates, a material of its
/// own whose "_MainTex" is the sauce and whose "_AlphaTex" is the painted mask saying where sauce
/// was spread, and a collider on the layer "SauceSurface" that the spreader's rays hit. Every new
/// mesh starts a fresh mask from <see cref="_initial"/>; the mask it replaces is released, and so is
/// the last one when the layer goes with its dough. It also builds strip meshes row by row.
/// </summary>
public partial class SauceSurface : Behaviour
{
    public const string SauceSurfaceLayer = "SauceSurface";
    public const string AlphaTextureProperty = "_AlphaTex";
    // Size of a mask when the material brings none.
    const int DefaultMaskSize = 128;

    public MeshCollider? meshCollider;
    public MeshFilter? meshFilter;
    public MeshRenderer? meshRenderer;
    public List<VertInfo> points = new();
    public List<Vector3> vertices = new();
    public List<Vector2> uvs = new();
    public List<int> tris = new();
    public Mesh? mesh;
    public int trisOffset;
    public float xoffset;
    public float uScrollSpeed = 12f;
    public Material? myMat;
    public float margin = 0.02f;
    public bool hasCollider;
    public int vertInfoNum;
    /// <summary>The mask's starting content, by its alpha; none starts empty.</summary>
    public Texture2D? _initial;
    MeshUvLocator? meshOperator;
    PaintedTexture? paintMainTexture;

    public Vector3 PivotPos { get; private set; }

    public bool IsMakeMesh => points.Count > 0;

    /// <summary>The painted mask, once a mesh has been adopted.</summary>
    public PaintMask? Mask => paintMainTexture == null ? null : paintMainTexture.mask;

    public override void Awake()
    {
        meshCollider = GetComponent<MeshCollider>();
        meshFilter = GetComponent<MeshFilter>();
        meshRenderer = GetComponent<MeshRenderer>();
        hasCollider = meshCollider;
        if (!meshRenderer) return;
        myMat = new Material(meshRenderer.sharedMaterial!);
        meshRenderer.sharedMaterial = myMat;
    }

    public override void OnDestroy() => ReleaseMask();

    public void UpdateCollisionState(bool isEnable)
    {
        if (hasCollider) meshCollider!.enabled = isEnable;
    }

    public void UpdateCollisionMesh(Mesh collisionMesh)
    {
        if (hasCollider) meshCollider!.sharedMesh = collisionMesh;
    }

    /// <summary>Adopts the mesh with texture coordinates projected from above over its extents, and starts a fresh mask.</summary>
    public void UpdateMesh(Mesh mesh)
    {
        meshFilter!.sharedMesh = mesh;
        vertices.Clear();
        mesh.GetVertices(vertices);
        float minX = float.MaxValue, maxX = float.MinValue, minZ = float.MaxValue, maxZ = float.MinValue;
        foreach (var v in vertices)
        {
            minX = MathF.Min(minX, v.X);
            maxX = MathF.Max(maxX, v.X);
            minZ = MathF.Min(minZ, v.Z);
            maxZ = MathF.Max(maxZ, v.Z);
        }
        uvs.Clear();
        foreach (var v in vertices)
            uvs.Add(new Vector2(
                Mathf.Clamp01((v.X + MathF.Abs(minX)) / (MathF.Abs(minX) + maxX)),
                Mathf.Clamp01((v.Z + MathF.Abs(minZ)) / (MathF.Abs(minZ) + maxZ))));
        mesh.SetUVs(uvs);
        mesh.RecalculateBounds();
        mesh.RecalculateNormals();
        mesh.RecalculateTangents();
        InitPaint();
    }

    public void UpdateMainTexture(Texture mainTex) => myMat!.mainTexture = mainTex;

    public void UpdateRenderQueue(int queue) => myMat!.renderQueue = queue;

    /// <summary>Stamps the brush into the mask where the world point lies on the layer; a point off the mesh paints nothing.</summary>
    public void Draw(SauceBrush brush, Vector3 point)
    {
        if (meshOperator == null || paintMainTexture == null) return;
        if (!meshOperator.TryGetUV(transform.InverseTransformPoint(point), out var uv)) return;
        var mode = brush.alphaOnly ? PaintMode.Max : PaintMode.Replace;
        paintMainTexture.Paint(brush.Shape, uv, brush.Scale, brush.RotateAngle, brush.Color.a, mode);
    }

    void InitPaint()
    {
        var current = myMat!.GetTexture(AlphaTextureProperty);
        int width = current ? current.width : _initial ? _initial.width : DefaultMaskSize;
        int height = current ? current.height : _initial ? _initial.height : DefaultMaskSize;
        ReleaseMask();
        paintMainTexture = new PaintedTexture(width, height);
        if (_initial) paintMainTexture.Load(_initial!);
        myMat.SetTexture(AlphaTextureProperty, paintMainTexture.texture);
        meshOperator = new MeshUvLocator(meshFilter!.sharedMesh!);
    }

    void ReleaseMask()
    {
        if (paintMainTexture == null) return;
        Destroy(paintMainTexture.texture);
        paintMainTexture = null;
    }

    // ---- the strip builder ----

    public void Init(Vector3 pivotPos, int vertInfoNum)
    {
        ResetMesh();
        PivotPos = pivotPos;
        this.vertInfoNum = vertInfoNum;
    }

    public void ResetMesh()
    {
        StripRows.Clear(points, vertices, uvs, tris);
        trisOffset = 0;
        xoffset = 0f;
        if (mesh) mesh.Clear();
    }

    public void AddFirstPoint(VertInfo info)
    {
        points.Add(info);
        StripRows.Append(info.verticesList, 0f, margin, vertices, uvs);
        mesh = new Mesh("SauceStrip");
    }

    /// <summary>
    /// Adds a row and the two triangles per step between it and the row before. Each row's second
    /// texture coordinate is its own: its distance along the strip (an open count) or its share of
    /// the expected rows.
    /// </summary>
    public void AddPoint(VertInfo info, bool isUpdate)
    {
        var previous = points[^1];
        points.Add(info);
        xoffset = vertInfoNum == -1
            ? xoffset + Vector3.Distance(info.verticesList[0], previous.verticesList[0]) / uScrollSpeed
            : Mathf.Clamp01((float)(points.Count - 1) / vertInfoNum);
        StripRows.Append(info.verticesList, xoffset, margin, vertices, uvs);
        StripRows.Join(tris, trisOffset, info.verticesList.Count);
        trisOffset += info.verticesList.Count;
        if (isUpdate) ShowMesh();
    }

    public void ShowMesh()
    {
        StripRows.Rebuild(mesh!, vertices, uvs, tris);
        meshFilter!.sharedMesh = mesh;
        if (hasCollider) meshCollider!.sharedMesh = mesh;
    }
}
