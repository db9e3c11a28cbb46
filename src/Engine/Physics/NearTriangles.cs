using System.Runtime.Intrinsics;

namespace Engine;

/// <summary>
/// Triangles of a mesh near a body's features, found once for all of them, with their bounds
/// copied side by side, a lane per triangle, so each feature sifts several triangles at a time.
/// The lanes past the last triangle hold empty bounds, which nothing reaches.
/// </summary>
internal sealed class NearTriangles
{
    // Room for what a piece finds on the finest dough, made with the slot, so a search in play
    // seldom has to grow the list or its lanes.
    const int Room = 256;

    public readonly List<int> triangles = new(Room);
    public float[] minX = new float[Room], minY = new float[Room], minZ = new float[Room],
        maxX = new float[Room], maxY = new float[Room], maxZ = new float[Room];

    public int Count => triangles.Count;

    /// <summary>The found triangles' bounds into the lanes, from the mesh's per-triangle bounds.</summary>
    public void TakeBounds(Aabb[] bounds)
    {
        int count = triangles.Count, lanes = Vector128<float>.Count;
        int padded = (count + lanes - 1) / lanes * lanes;
        if (minX.Length < padded)
        {
            // As much room as the triangle list has, so the lanes grow only when the list does.
            int room = (Math.Max(triangles.Capacity, count) + lanes - 1) / lanes * lanes;
            minX = new float[room];
            minY = new float[room];
            minZ = new float[room];
            maxX = new float[room];
            maxY = new float[room];
            maxZ = new float[room];
        }
        for (int i = 0; i < padded; i++)
        {
            Aabb box = i < count ? bounds[triangles[i]] : Aabb.Empty;
            minX[i] = box.Min.X;
            minY[i] = box.Min.Y;
            minZ[i] = box.Min.Z;
            maxX[i] = box.Max.X;
            maxY[i] = box.Max.Y;
            maxZ[i] = box.Max.Z;
        }
    }

    /// <summary>Per lane of the run from <paramref name="from"/>, a bit when its bounds come within <paramref name="radius"/> of <paramref name="p"/>.</summary>
    public uint Within(int from, Vector3 p, float radius)
    {
        Vector128<float> x = Outside(minX, maxX, from, p.X), y = Outside(minY, maxY, from, p.Y), z = Outside(minZ, maxZ, from, p.Z);
        Vector128<float> squared = x * x + y * y + z * z;
        return Vector128.LessThanOrEqual(squared, Vector128.Create(radius * radius)).ExtractMostSignificantBits();
    }

    static Vector128<float> Outside(float[] min, float[] max, int from, float at)
    {
        Vector128<float> p = Vector128.Create(at);
        Vector128<float> below = Vector128.Create(min.AsSpan(from, Vector128<float>.Count)) - p;
        Vector128<float> above = p - Vector128.Create(max.AsSpan(from, Vector128<float>.Count));
        return Vector128.Max(Vector128.Max(below, above), Vector128<float>.Zero);
    }
}
