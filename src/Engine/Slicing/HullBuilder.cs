/*
 * Collects the vertices and triangles of one hull while MeshSlicer walks the source mesh. Keep
 * copies a source vertex on first use and then returns the same index, while Add appends a new one
 * each time, so cap corners get their own flat normals. Build copies the lists into arrays.
 */
namespace Engine;

/// <summary>Gathers one side of a cut: kept vertices shared by index, split and cap vertices added.</summary>
sealed class HullBuilder
{
    readonly List<Vector3> vertices = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<int> triangles = new();
    /// <summary>
    /// Hull index for each source vertex, -1 until Keep copies it.
    /// </summary>
    readonly int[] kept;
    readonly bool hasNormals;
    readonly bool hasUvs;

    public HullBuilder(MeshArrays source)
    {
        kept = new int[source.vertices.Length];
        Array.Fill(kept, -1);
        hasNormals = source.normals.Length > 0;
        hasUvs = source.uvs.Length > 0;
    }

    /// <summary>
    /// Judged by triangles, since vertices stay even when Triangle drops the sliver that used them.
    /// </summary>
    public bool IsEmpty => triangles.Count == 0;

    public int Keep(MeshArrays source, int index)
    {
        if (kept[index] < 0)
        {
            kept[index] = Add(source.vertices[index],
                hasNormals ? source.normals[index] : Vector3.Zero,
                hasUvs ? source.uvs[index] : Vector2.Zero);
        }
        return kept[index];
    }

    public Vector3 Position(int index) => vertices[index];

    public int Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        vertices.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        return vertices.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        Vector3 cross = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        // The cross product is twice the area long, so triangles under about 5e-8 are dropped.
        if (cross.LengthSquared() < 1e-14f) return;
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    public MeshArrays Build() => new(
        vertices.ToArray(),
        hasNormals ? normals.ToArray() : Array.Empty<Vector3>(),
        hasUvs ? uvs.ToArray() : Array.Empty<Vector2>(),
        triangles.ToArray());
}
