using Content;
using Pizza;

namespace Game.Tests.CheeseTests;

/// <summary>The melted disc: its build, its spread over a flat pizza, and the rim test that stops each spoke on its own.</summary>
public sealed class MeltedDiscTests
{
    const float Dt = 1f / 60f;

    /// <summary>A disc built with its centre at <paramref name="at"/> over the fixture's dough slab (top at 0.1).</summary>
    static NeoMeltedCheese Disc(Vector3 at)
    {
        var disc = new GameObject("MeltedCheese").AddComponent<NeoMeltedCheese>();
        disc.transform.position = at;
        disc.Init(Primitives.SphereMesh);
        return disc;
    }

    static float Reach(NeoMeltedCheese disc, int ring, int spoke)
    {
        var p = disc.vertices[1 + (ring - 1) * disc.AngleNum + spoke].pos;
        return MathF.Sqrt(p.X * p.X + p.Z * p.Z);
    }

    [Fact]
    public void A_fresh_disc_has_its_rim_at_two_tenths_its_rings_evenly_inside_and_its_rim_a_hundredth_lower()
    {
        using var kit = new CheeseFixture();
        var disc = Disc(new Vector3(0f, CheeseFixture.DoughTop, 0f));

        Assert.Equal(301, disc.MyMesh!.vertexCount);
        Assert.Equal(570 * 3, disc.MyMesh.triangles.Length);
        for (int spoke = 0; spoke < disc.AngleNum; spoke++)
            for (int ring = 1; ring <= disc.DistanceDivisionNum; ring++)
                Assert.Equal(0.02f * ring, Reach(disc, ring, spoke), 4);
        Assert.Equal(-0.01f, disc.vertices[disc.GetEdgeIndex(7)].pos.Y, 5);
        Assert.Same(disc.MyMesh, disc.GetComponent<MeshCollider>()!.sharedMesh);
        // Every triangle faces up.
        Assert.All(disc.MyMesh.normals, n => Assert.True(n.Y > 0.9f, $"normal {n}"));
    }

    [Fact]
    public void On_a_flat_pizza_every_spoke_spreads_three_tenths_a_second()
    {
        using var kit = new CheeseFixture();
        var disc = Disc(new Vector3(0f, CheeseFixture.DoughTop, 0f));

        for (int f = 0; f < 60; f++) disc.Melt(f * Dt, Dt);

        for (int spoke = 0; spoke < disc.AngleNum; spoke++)
        {
            Assert.Equal(0.5f, Reach(disc, disc.DistanceDivisionNum, spoke), 3);
            Assert.Equal(0.32f, Reach(disc, 1, spoke), 3);
        }
        Assert.Equal(0f, disc.vertices[0].pos.Length());
    }

    public static TheoryData<string, float, float, bool> Rims => new()
    {
        // where the disc lies, its x, how far its rim lies under the pizza's surface, spreads
        { "0.04 under the dough", 0f, 0.04f, true },
        { "0.06 under the dough", 0f, 0.06f, false },
        { "on the dough", 0f, 0f, true },
        { "off the pizza", 8f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Rims))]
    public void A_spoke_stops_once_its_rim_lies_more_than_five_hundredths_under_the_pizza_or_off_it(string place, float x, float depth, bool spreads)
    {
        using var kit = new CheeseFixture();
        // The rim lies 0.01 under the centre.
        var disc = Disc(new Vector3(x, CheeseFixture.DoughTop - depth + 0.01f, 0f));

        disc.Melt(0f, Dt);

        Assert.True(spreads == Reach(disc, disc.DistanceDivisionNum, 3) > 0.2f + 0.001f, place);
        Assert.Equal(spreads, disc.CanSpread(3));
    }

    [Fact]
    public void Spokes_stop_on_their_own_where_the_crust_rises_so_the_disc_takes_its_outline()
    {
        using var kit = new CheeseFixture();
        // A raised crust on the dough from x = 0.35 on.
        var crust = new GameObject("Crust") { layer = PhysicsLayers.Dough }.AddComponent<BoxCollider>();
        crust.transform.position = new Vector3(1.35f, CheeseFixture.DoughTop + 0.25f, 0f);
        crust.size = new Vector3(2f, 0.5f, 6f);
        kit.Host.Step();
        var disc = Disc(new Vector3(0f, CheeseFixture.DoughTop, 0f));

        for (int f = 0; f < 120; f++) disc.Melt(f * Dt, Dt);

        // Spoke 0 points along +x into the crust, spoke 15 away from it.
        var towards = disc.MyTrans!.position + disc.vertices[disc.GetEdgeIndex(0)].pos;
        Assert.InRange(towards.X, 0.35f, 0.36f);
        Assert.Equal(0.8f, Reach(disc, disc.DistanceDivisionNum, 15), 3);
    }
}
