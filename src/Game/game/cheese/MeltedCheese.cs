namespace Pizza;

/// <summary>
/// An earlier melt shape that nothing makes any more: a disc of 30 spokes and 10 rings with a
/// noisy outline, fitted to the dough under it and spotted with scorch marks. <see cref="Init"/>
/// takes its two colours, <see cref="Make"/> builds it in one go and gives it up (destroying its
/// object) where it would float too high over a raised crust or sauce.
/// </summary>
public partial class MeltedCheese : BaseMeltedCheese
{
    const float NoiseScale = 256f;
    const float LeastWave = 180f, MostWave = 360f;
    const float FitLift = 1f, FitRay = 5f;
    const float DoughAbove = 0.02f;
    const float LowerGap = 0.1f, LowerShare = 0.9f, LowerDoughHeight = 0.7f;
    const float AbandonGap = 0.08f, AbandonHeight = 0.8f;
    const float ScorchOdds = 0.3f, ExtraOdds = 0.03f;
    const int FirstScorch = -3, LastScorch = 26;
    const int ScorchRingMin = 5, ScorchRingMax = 10;
    // The scorch spot's index offset from its spoke position on its ring.
    const int ScorchOffset = 4;

    public MeshCollider? meshCollider;
    public MeshFilter? meshFilter;
    public MeshRenderer? meshRenderer;
    public int AngleNum = 30;
    public Transform? MyTrans;
    public int distanceDivisionNum = 10;
    public Color bakeColor;
    public Color roasetedColor;
    public List<Vector3> vertices = new();
    public List<Vector2> uvs = new();
    public List<int> tris = new();
    public Mesh? mesh;
    public List<LineInfo> lineList = new();

    public override void Awake()
    {
        meshFilter = GetComponent<MeshFilter>();
        if (!meshFilter) meshFilter = gameObject.AddComponent<MeshFilter>();
        meshRenderer = GetComponent<MeshRenderer>();
        if (!meshRenderer) meshRenderer = gameObject.AddComponent<MeshRenderer>();
        meshCollider = GetComponent<MeshCollider>();
        if (!meshCollider) meshCollider = gameObject.AddComponent<MeshCollider>();
        MyTrans = transform;
    }

    public override void Init(Color _bakeColor, Color _roasetedColor)
    {
        bakeColor = _bakeColor;
        roasetedColor = _roasetedColor;
    }

    public override void Make(Transform orgTrans, Material mat, float minRadius, float maxRadius)
    {
        BuildOutline(Random.Range(minRadius, maxRadius));
        if (!Fit())
        {
            Destroy(gameObject);
            return;
        }
        mesh = new Mesh(CheddarCheese.DiscName);
        mesh.SetVertices(vertices);
        mesh.SetUVs(uvs);
        mesh.SetTriangles(tris, 0);
        mesh.RecalculateBounds();
        mesh.RecalculateNormals();
        mesh.RecalculateTangents();
        meshFilter!.sharedMesh = mesh;
        meshCollider!.sharedMesh = mesh;
        meshRenderer!.sharedMaterial = mat;
        MyTrans!.SetParent(orgTrans.parent, worldPositionStays: true);
        gameObject.layer = LayerMask.NameToLayer(NeoCheddarCheese.CheeseLayer);
        mesh.SetColors(Scorched());
    }

    /// <summary>Spokes of noisy length round the object's origin, the last closing on the mean of its neighbours.</summary>
    void BuildOutline(float radius)
    {
        float seed = Random.Range(0f, 1f);
        float wave = Mathf.Lerp(LeastWave, MostWave, Random.value);
        lineList = new List<LineInfo>();
        for (int i = 0; i < AngleNum; i++)
        {
            float length = i == AngleNum - 1 && i > 0
                ? (lineList[0].maxDistance + lineList[i - 1].maxDistance) * 0.5f
                : radius * Mathf.PerlinNoise(NoiseScale * seed, MathF.Sin(wave * i / AngleNum * Mathf.Deg2Rad));
            lineList.Add(new LineInfo { maxDistance = length, deg = (float)i / AngleNum * 360f });
        }
        vertices = new List<Vector3> { Vector3.Zero };
        uvs = new List<Vector2> { new(0.5f, 0.5f) };
        tris = new List<int>();
        for (int c = 1; c <= distanceDivisionNum; c++)
            foreach (var line in lineList)
            {
                line.currentDistance = Mathf.Clamp01((float)c / distanceDivisionNum) * line.maxDistance;
                vertices.Add(CheeseDisc.Point(CheeseDisc.Direction(line.deg), line.currentDistance, line.CurrentDistanceRate()));
                uvs.Add(CheeseDisc.Uv(line.deg));
            }
        CheeseDisc.Triangles(tris, AngleNum, distanceDivisionNum);
    }

    /// <summary>Lays each spoke on the dough from its second ring out; false when the disc would float over a high crust or sauce.</summary>
    bool Fit()
    {
        int dough = LayerMask.GetMask(StretchOperation.DoughLayer), sauce = LayerMask.GetMask(SauceSurface.SauceSurfaceLayer);
        var origin = MyTrans!.position;
        for (int a = 0; a < AngleNum; a++)
        {
            bool lowered = false;
            for (int c = 2; c <= distanceDivisionNum; c++)
            {
                int v = CheeseDisc.Vertex(AngleNum, c, a);
                var at = origin + vertices[v];
                var from = at + new Vector3(0f, FitLift, 0f);
                if (Physics.Raycast(from, -Vector3.UnitY, out var hit, FitRay, dough))
                {
                    float gap = at.Y - hit.point.Y;
                    if (-gap > DoughAbove)
                    {
                        // The dough rises in front of the spoke: it ends where it stood.
                        var before = vertices[CheeseDisc.Vertex(AngleNum, c - 1, a)];
                        for (int rest = c; rest <= distanceDivisionNum; rest++) vertices[CheeseDisc.Vertex(AngleNum, rest, a)] = before;
                        break;
                    }
                    if (gap > AbandonGap && hit.point.Y > AbandonHeight) return false;
                    if (gap > LowerGap && (hit.point.Y > LowerDoughHeight || lowered))
                    {
                        vertices[v] -= new Vector3(0f, gap * LowerShare, 0f);
                        lowered = true;
                    }
                }
                else if (Physics.Raycast(from, -Vector3.UnitY, out var over, FitRay, sauce)
                    && at.Y - over.point.Y > AbandonGap && over.point.Y > AbandonHeight)
                    return false;
            }
        }
        return true;
    }

    /// <summary>The baked colour, with scorch spots on the outer rings fading into their neighbours.</summary>
    Color[] Scorched()
    {
        var colors = new Color[vertices.Count];
        Array.Fill(colors, bakeColor);
        for (int b = FirstScorch; b <= LastScorch; b++)
        {
            if (Random.value >= ScorchOdds) continue;
            int c = Random.Range(ScorchRingMin, ScorchRingMax);
            Paint(colors, b + AngleNum * c + ScorchOffset, 1f);
            Paint(colors, b + AngleNum * (c + 1) + ScorchOffset, 0.8f);
            Paint(colors, b + AngleNum * (c - 1) + ScorchOffset, 0.8f);
            Paint(colors, b + AngleNum * c, 0.65f);
            Paint(colors, b + AngleNum * c + 2 * ScorchOffset, 0.65f);
            Paint(colors, b + AngleNum * (c + 2) + ScorchOffset, 0.5f);
            Paint(colors, b + AngleNum * (c - 2) + ScorchOffset, 0.5f);
            Paint(colors, b + AngleNum * (c + 3) + ScorchOffset, 0.25f);
            Paint(colors, b + AngleNum * (c - 3) + ScorchOffset, 0.25f);
            if (Random.value < ExtraOdds) Paint(colors, b + AngleNum * c + (Random.value < 0.5f ? 3 : 5), 0.9f);
        }
        return colors;
    }

    void Paint(Color[] colors, int index, float share) =>
        colors[Math.Clamp(index, 0, colors.Length - 1)] = Color.Lerp(bakeColor, roasetedColor, share);
}
