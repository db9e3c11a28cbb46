using Game.Tests.Dough;
using Game.Tests.Framework.World;

namespace Game.Tests.Bake;

public class RimRiseTests
{
    const float Frame = BakeFixture.Frame;

    /// <summary>The way a rim vertex has risen after <paramref name="frames"/> frames while it still rises: its power 0.15 eases towards 0 by 0.22 × dt a frame.</summary>
    static float Risen(int frames) => 0.15f * (1f - MathF.Pow(1f - 0.22f * Frame, frames)) / 0.22f;

    public static TheoryData<int, int, float, bool> Rises => new()
    {
        // ring, frames baked, way risen, still rising
        { 13, 60, Risen(60), true },
        { 13, 240, Risen(240), true },
        { 12, 240, Risen(240), true },
        // The power falls below 0.05 after 5 s: about 0.1 / 0.22 in all.
        { 14, 420, Risen(300), false },
        { 11, 420, 0f, false },
        { 5, 420, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Rises))]
    public void Rim_rises_away_from_the_lowered_inner_ring_and_slows_to_a_stop(int ring, int frames, float risen, bool rising)
    {
        using var host = DoughFixture.Host();
        var bake = new BakeFixture(host);
        int vertex = BakeFixture.Vertex(ring, 9);
        Vector3 start = bake.Dough.Verts[vertex];
        Vector3 reference = bake.Dough.Verts[BakeFixture.Vertex(12, 9)];
        reference.Y *= 0.3f;
        bake.Prepare();

        bake.Frames(frames);

        Vector3 moved = bake.Dough.Verts[vertex] - start;
        Assert.Equal(risen, moved.Length(), 2e-3f);
        if (risen > 0f) WorldFixture.Near(Vector3.Normalize(start - reference), Vector3.Normalize(moved));
        Assert.Equal(rising, bake.Baker.BakeInfos[vertex].canRise);
        Assert.Equal(bake.Dough.Verts[vertex], bake.Dough.MyMesh.VertexData[vertex]);
    }

    public static TheoryData<int, Vector3, bool, float> Ratios => new()
    {
        // ring at angle 0, its position (the rim vertex of the angle at squared distance 200),
        // whether it rises, the factor of its stepped lift
        { 11, new Vector3(11f, 5f, 1.9f), false, 0f },
        { 12, new Vector3(11f, 5f, 2f), true, 0.27f },
        { 13, new Vector3(13f, 2f, 1f), true, 0.5f },
        { 14, new Vector3(10f, 10f, 0f), true, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Ratios))]
    public void Vertices_from_three_quarters_of_the_rims_squared_distance_rise_and_the_outermost_lift_further(int ring, Vector3 position, bool rises, float factor)
    {
        using var host = DoughFixture.Host();
        var bake = new BakeFixture(host);
        var verts = bake.Dough.Verts;
        verts[BakeFixture.Vertex(14, 0)] = new Vector3(10f, 10f, 0f);
        verts[BakeFixture.Vertex(12, 0)] = new Vector3(11f, 5f, 2f);
        int vertex = BakeFixture.Vertex(ring, 0);
        verts[vertex] = position;
        Vector3 reference = verts[BakeFixture.Vertex(12, 0)] * new Vector3(1f, 0.3f, 1f);

        bake.Prepare();

        var info = bake.Baker.BakeInfos[vertex];
        Assert.Equal(rises, info.canRise);
        Assert.Equal(rises ? 0.15f : 0f, info.risePower);
        Vector3 direction = rises ? Vector3.Normalize(position - reference) : Vector3.Zero;
        WorldFixture.Near(direction, info.risesVec);
        WorldFixture.Near(direction * factor, info.idealPos);
    }
}
