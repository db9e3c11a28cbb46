namespace Pizza;

/// <summary>
/// One line of tube sauce: a half tube grown ring by ring along the finger's path on the dough.
/// Its mesh is built in world coordinates, so the piece sits at the world origin, unturned, while
/// it is drawn. A piece that is let go as a plain piece (the tool's touch-start put) keeps an empty
/// mesh. In the oven a line on a pizza without cheese is lifted to 0.331 over the dough at once; on
/// cheese it climbs 0.1 a second until it passes 0.33, so it stays on top.
/// </summary>
public partial class BaseTubeSauce : BaseTopping
{
    public const int SemicircleVertices = 11;
    public const float MinStepSquared = 0.025f;
    public const float BakedHeight = 0.331f;
    const float RiseTop = 0.33f;
    const float RiseSpeed = 0.1f;

    public GlueType type = GlueType.Semicircle;
    public float lineWidth;
    public MeshFilter? meshFilter;
    public MeshRenderer? meshRenderer;
    public List<MeshInfo> points = new();
    public List<Vector3> vertices = new();
    public List<Vector2> uvs = new();
    public List<int> tris = new();
    public Mesh? mesh;
    public int trisOffset;
    public float xoffset;
    public float margin = 0.02f;
    public bool hasCheese;
    Transform? doughTransform;

    public bool IsMakeMesh => points.Count > 0;

    public override void Awake()
    {
        base.Awake();
        meshFilter = GetComponent<MeshFilter>();
        meshRenderer = GetComponent<MeshRenderer>();
    }

    /// <summary>A line stays where it was let go, as an empty mesh until a stroke grows it.</summary>
    public override void Put()
    {
        ResetMesh();
        Body.isKinematic = true;
    }

    /// <summary>No rings, no vertices: the line's mesh is empty again.</summary>
    public void ResetMesh()
    {
        StripRows.Clear(points, vertices, uvs, tris);
        trisOffset = 0;
        xoffset = 0f;
        if (mesh != null) mesh.Clear();
        if (meshFilter) meshFilter.sharedMesh = mesh;
    }

    public Vector3 GetPrevPos() => points[points.Count - 1].centerPos;

    /// <summary>
    /// One ring round <paramref name="centerPos"/>: for the half tube, 11 points from the line's left
    /// edge over its top to its right edge, each the left side turned about the path's direction.
    /// </summary>
    public MeshInfo GetInfo(Vector3 centerPos, Vector3 forward)
    {
        var info = new MeshInfo(centerPos, forward);
        var left = Vector3.Normalize(new Vector3(-forward.Z, 0f, forward.X));
        float half = lineWidth * 0.5f;
        switch (type)
        {
            case GlueType.Semicircle:
                for (int k = 0; k < SemicircleVertices; k++)
                {
                    float angle = Mathf.Lerp(0f, -180f, (float)k / (SemicircleVertices - 1));
                    info.verticesList.Add(centerPos + Vector3.Transform(left, Quaternions.AngleAxis(angle, forward)) * half);
                }
                break;
            case GlueType.Plane:
                info.verticesList.Add(centerPos + left * half);
                info.verticesList.Add(centerPos - left * half);
                break;
        }
        return info;
    }

    public void SetFirstPoint(MeshInfo info)
    {
        points.Add(info);
        StripRows.Append(info.verticesList, 0f, margin, vertices, uvs);
        if (mesh == null)
        {
            mesh = new Mesh("TubeSauceLine");
            mesh.MarkDynamic();
        }
    }

    public void AddPoint(Vector3 point, Vector3 forward)
    {
        var info = GetInfo(point, forward);
        points.Add(info);
        StripRows.Append(info.verticesList, xoffset, margin, vertices, uvs);
        StripRows.Join(tris, trisOffset, info.verticesList.Count);
        trisOffset += info.verticesList.Count;
        StripRows.Rebuild(mesh!, vertices, uvs, tris);
        if (meshFilter) meshFilter.sharedMesh = mesh;
    }

    public override void PrepareBake()
    {
        base.PrepareBake();
        var cooking = CookingManager.Current;
        var dough = cooking ? cooking.MyDough : null;
        hasCheese = dough && dough.HasTopping(ToppingType.Cheese);
        doughTransform = dough ? dough.transform : null;
    }

    public override void Bake()
    {
        if (hasCheese) return;
        SetHeight(BakedHeight);
    }

    public override void Baking(float timer, float dt)
    {
        if (!hasCheese) return;
        float height = transform.position.Y - DoughHeight();
        if (height > RiseTop) return;
        float y = height + dt * RiseSpeed;
        SetHeight(y > RiseTop ? BakedHeight : y);
    }

    // Heights are taken over the dough, which is in the oven by now, not at the placing spot.
    float DoughHeight() => doughTransform ? doughTransform.position.Y : 0f;

    void SetHeight(float height)
    {
        var p = transform.position;
        transform.position = new Vector3(p.X, DoughHeight() + height, p.Z);
    }
}
