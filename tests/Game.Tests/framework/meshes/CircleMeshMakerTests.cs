/*
 * Checks the fan of triangles built from a centre point and a ring around it. Ring supplies evenly
 * spaced points on a unit circle, Fans pairs ring sizes with the expected indices, and the theory
 * compares vertices first, then triangles.
 */
using Dravon;

namespace Game.Tests.Framework.Meshes;

public sealed class CircleMeshMakerTests
{
    static List<Vector3> Ring(int n)
    {
        var ring = new List<Vector3>();
        for (int i = 0; i < n; i++) ring.Add(new Vector3(MathF.Cos(MathF.Tau * i / n), 0f, MathF.Sin(MathF.Tau * i / n)));
        return ring;
    }

    /// <summary>
    /// The centre is vertex 0, so ring point i is vertex i + 1. A ring of 3 gives 0 2 1 and 0 3 2,
    /// then 0 1 3 to close; a ring of 1 has just the closing triangle, 0 1 1.
    /// </summary>
    public static TheoryData<int, int[]> Fans => new()
    {
        { 0, [] },
        { 1, [0, 1, 1] },
        { 3, [0, 2, 1, 0, 3, 2, 0, 1, 3] },
        { 4, [0, 2, 1, 0, 3, 2, 0, 4, 3, 0, 1, 4] },
    };

    // The centre comes first, then the ring in order; the last triangle closes back to the first ring point.
    [Theory]
    [MemberData(nameof(Fans))]
    public void A_fan_joins_the_centre_to_each_pair_of_ring_neighbours_and_closes_the_ring(int ringPoints, int[] tris)
    {
        var centre = new Vector3(0f, 0.05f, 0f);
        var ring = Ring(ringPoints);
        var fan = new CircleMeshMaker().MakeMesh(centre, ring);
        Assert.Equal(ringPoints + 1, fan.vertices.Count);
        Assert.Equal(centre, fan.vertices[0]);
        for (int i = 0; i < ringPoints; i++) Assert.Equal(ring[i], fan.vertices[i + 1]);
        Assert.Equal(tris, fan.tris);
    }
}
