namespace Pizza;

/// <summary>
/// The mould under the cheese, rebuilt at the start of every bake by the dough's baker: a grid of
/// 100 × 100 points, 16 units square around the dough, that stands 0.75 over the table and the
/// outer dough and drops to −2 over the inner 80 % of the dough's rings (and along its first row).
/// Its material writes depth only, so the melted cheese shows over the middle of the pizza and
/// never spills out over the rim. It takes no rays and casts no shadows.
/// <para>
/// The heights are taken exactly rather than by a ray per point: the inner disc is the polygon of
/// the outermost ring the disc keeps, found per row by where its edges cross the row; a point
/// outside it over the dough is found by a ray against the dough; every other point gets the
/// floor height, so a point under which nothing lies never breaks the bake and every row has all
/// its points. The mould lies at the dough's origin and its heights are measured from there.
/// </para>
/// </summary>
public class CheeseMolder : Behaviour
{
    public const int GridPoints = 100;
    public const float GridHalf = 8f;
    public const float GridStep = 2f * GridHalf / GridPoints;
    public const float LowHeight = -2f;
    public const float FloorHeight = 0.75f;
    const float InnerRate = 0.8f;
    const float RayLift = 10f, RayLength = 100f;

    public Material? molderMat;
    /// <summary>The newest mould surface; the one before it is destroyed when a new one is made.</summary>
    public MeshRenderer? mouldRenderer;
    Mesh? mould;

    // Every mould has the same grid: one scratch of heights (the game runs on one thread; the mesh
    // takes a copy) and one list of triangles, which the meshes only read.
    static readonly Vector3[] points = new Vector3[GridPoints * GridPoints];
    static readonly int[] triangles = Triangles();
    readonly List<float> crossings = new();

    /// <summary>Runs once at the start of every bake: a new mould from the dough's current shape, shown.</summary>
    public virtual void PrepareBake()
    {
        MakeMolder();
        mouldRenderer!.enabled = true;
    }

    public void MakeMolder()
    {
        var cooking = CookingManager.Current;
        var dough = cooking ? cooking!.MyDough as NeoDough : null;
        MakeSurface(dough ? dough : null);
    }

    /// <summary>The height of each grid point, then the surface of them, in place of the previous one.</summary>
    public void MakeSurface(NeoDough? dough)
    {
        float outerSquared = dough ? OuterRadiusSquared(dough!) : 0f;
        for (int i = 0; i < GridPoints; i++)
        {
            float z = -GridHalf + GridStep * i;
            if (dough) InnerCrossings(dough!, z);
            for (int j = 0; j < GridPoints; j++)
            {
                float x = -GridHalf + GridStep * j;
                points[i * GridPoints + j] = new Vector3(x, i == 0 ? LowHeight : Height(dough, x, z, outerSquared), z);
            }
        }
        if (mouldRenderer) Destroy(mouldRenderer!.gameObject);
        // The last mould's arrays (this dough's or the last pizza's) go to the new one.
        Destroy(mould);
        var surface = new GameObject("CheeseMould") { layer = gameObject.layer };
        surface.transform.SetParent(transform, false);
        mould = new Mesh("CheeseMould");
        mould.SetVertices(points);
        // Drawn for depth alone, so it needs no normals.
        mould.SetTriangles(triangles, 0);
        surface.AddComponent<MeshFilter>().sharedMesh = mould;
        mouldRenderer = surface.AddComponent<MeshRenderer>();
        mouldRenderer.sharedMaterial = molderMat;
        mouldRenderer.shadowCastingMode = ShadowCastingMode.Off;
        mouldRenderer.enabled = false;
    }

    public override void OnDestroy() => Destroy(mould);

    /// <summary>The mould's height at a grid point (relative to the mould): low inside the inner disc, the dough's height but at least the floor over the outer dough, the floor elsewhere.</summary>
    float Height(NeoDough? dough, float x, float z, float outerSquared)
    {
        if (!dough) return FloorHeight;
        if (Inside(x)) return LowHeight;
        if (x * x + z * z > outerSquared) return FloorHeight;
        var from = transform.TransformPoint(new Vector3(x, RayLift, z));
        if (!Physics.Raycast(from, -transform.up, out var hit, RayLength, LayerMask.GetMask(StretchOperation.DoughLayer))) return FloorHeight;
        return MathF.Max(transform.InverseTransformPoint(hit.point).Y, FloorHeight);
    }

    /// <summary>Where the inner disc's rim crosses the row at <paramref name="z"/>, sorted; the mould lies at the dough's origin, so the dough's mesh points are the mould's.</summary>
    void InnerCrossings(NeoDough dough, float z)
    {
        crossings.Clear();
        int rings = Mathf.Clamp(dough.GetDistanceDivisionIndex(InnerRate), 0, dough.DistanceDivisionNum);
        if (rings == 0) return;
        ReadOnlySpan<Vector3> shape = dough.MyMesh.VertexData;
        int angles = dough.MyAngleNum, first = 1 + (rings - 1) * angles;
        if (first + angles > shape.Length) return;
        for (int a = 0; a < angles; a++)
        {
            var p = shape[first + a];
            var q = shape[first + (a + 1) % angles];
            if ((p.Z <= z) == (q.Z <= z)) continue;
            crossings.Add(p.X + (z - p.Z) / (q.Z - p.Z) * (q.X - p.X));
        }
        crossings.Sort();
    }

    bool Inside(float x)
    {
        bool inside = false;
        foreach (float crossing in crossings)
        {
            if (crossing > x) break;
            inside = !inside;
        }
        return inside;
    }

    static float OuterRadiusSquared(NeoDough dough)
    {
        float widest = 0f;
        foreach (var point in dough.MyMesh.VertexData) widest = MathF.Max(widest, point.X * point.X + point.Z * point.Z);
        return widest;
    }

    /// <summary>Two triangles for each square of neighbouring grid points, wound to face up.</summary>
    static int[] Triangles()
    {
        const int squares = GridPoints - 1;
        var triangles = new int[squares * squares * 6];
        int t = 0;
        for (int i = 0; i < squares; i++)
            for (int j = 0; j < squares; j++)
            {
                int a = i * GridPoints + j, b = a + 1, c = a + GridPoints, d = c + 1;
                triangles[t++] = a; triangles[t++] = c; triangles[t++] = b;
                triangles[t++] = b; triangles[t++] = c; triangles[t++] = d;
            }
        return triangles;
    }
}
