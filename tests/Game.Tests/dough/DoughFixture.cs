using Game.Tests.Framework.World;
using Pizza;

namespace Game.Tests.Dough;

/// <summary>A dough object put together as the template does: parts first, then switched on so it builds its mesh.</summary>
static class DoughFixture
{
    public const int Angles = 40;
    public const int Rings = 15;

    public static NeoDough Make(int angles = Angles, int rings = Rings)
    {
        var holder = new GameObject("Dough");
        holder.SetActive(false);
        holder.AddComponent<MeshFilter>();
        holder.AddComponent<MeshRenderer>();
        holder.AddComponent<MeshCollider>();
        holder.AddComponent<DoughStretcher>();
        holder.AddComponent<DoughBaker>();
        var dough = holder.AddComponent<NeoDough>();
        dough.AngleNum = angles;
        dough.distanceDivisionNum = rings;
        holder.SetActive(true);
        return dough;
    }

    /// <summary>
    /// The dough's own mesh spread to <paramref name="spread"/> times its radius and at
    /// <paramref name="heightScale"/> of its height, with no texture coordinates: what a skipped
    /// stretch hands over.
    /// </summary>
    public static Mesh Stretched(NeoDough dough, float spread, float heightScale)
    {
        var points = dough.MyMesh.vertices;
        for (int i = 0; i < points.Length; i++)
            points[i] = new Vector3(points[i].X * spread, points[i].Y * heightScale, points[i].Z * spread);
        var mesh = new Mesh("Stretched");
        mesh.SetVertices(points);
        mesh.SetTriangles(dough.MyMesh.GetTriangleData(0), 0);
        return mesh;
    }

    /// <summary>The dome's height at ring d of D on the default build.</summary>
    public static float RingHeight(int ring, int rings = Rings) => 1f - MathF.Pow(2f, 10f * ((ring + 1f) / rings - 1f));

    public static EngineHost Host() => WorldFixture.Host();
}
