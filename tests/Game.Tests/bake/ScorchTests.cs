using Game.Tests.Dough;

namespace Game.Tests.Bake;

public class ScorchTests
{
    const int Angles = DoughFixture.Angles;

    public static TheoryData<int, int[], int[]> Spots => new()
    {
        // vertex of the spot, its neighbours pulled most of the way, vertices left alone
        { BakeFixture.Vertex(12, 5), new[] { BakeFixture.Vertex(12, 4), BakeFixture.Vertex(12, 6), BakeFixture.Vertex(11, 5), BakeFixture.Vertex(13, 5) }, new[] { BakeFixture.Vertex(12, 7), BakeFixture.Vertex(10, 5) } },
        // At angle 0 the vertex before lies on the ring inside, at the last angle.
        { BakeFixture.Vertex(12, 0), new[] { BakeFixture.Vertex(11, Angles - 1), BakeFixture.Vertex(12, 1), BakeFixture.Vertex(11, 0), BakeFixture.Vertex(13, 0) }, new[] { BakeFixture.Vertex(12, Angles - 1) } },
        // On the last ring the ring outside is past the mesh: the spot itself takes it.
        { BakeFixture.Vertex(14, 20), new[] { BakeFixture.Vertex(14, 19), BakeFixture.Vertex(14, 21), BakeFixture.Vertex(13, 20) }, new[] { BakeFixture.Vertex(14, 22) } },
    };

    [Theory]
    [MemberData(nameof(Spots))]
    public void A_scorch_spot_takes_its_colour_and_pulls_its_four_neighbours_in_vertex_order_towards_it(int vertex, int[] pulled, int[] untouched)
    {
        using var host = DoughFixture.Host();
        var bake = new BakeFixture(host);
        bake.Prepare();

        bake.Baker.PutScorch(vertex, BakeFixture.Burnt);

        var infos = bake.Baker.BakeInfos;
        Assert.Equal(BakeFixture.Burnt, infos[vertex].idealColor);
        foreach (int near in pulled) BakeFixture.Near(Color.Lerp(Color.white, BakeFixture.Burnt, 0.65f), infos[near].idealColor, 1e-5f);
        foreach (int far in untouched) Assert.Equal(Color.white, infos[far].idealColor);
    }

    [Theory]
    [InlineData(7.5f, 7.3f)]
    [InlineData(6.5f, 6.3f)]
    public void Scorch_spots_fall_on_the_outer_rings_from_one_second_until_just_before_the_end(float duration, float lastSpot)
    {
        using var host = DoughFixture.Host();
        var bake = new BakeFixture(host);
        // Baked and roasted alike, so only a spot moves a target off that colour.
        bake.Baker.roastedColor = BakeFixture.Baked;
        bake.Prepare(duration);
        bake.Run(1f);
        Assert.Empty(Spotted(bake));

        bake.Run(lastSpot + 0.02f);
        var spotted = Spotted(bake);
        bake.Run(duration + 1f);

        Assert.True(spotted.Count >= 4, $"{spotted.Count} spotted vertices");
        Assert.Equal(spotted, Spotted(bake));
        // Spots land from 3/4 of the radius out; their neighbours reach one ring further in.
        foreach (int vertex in spotted) Assert.True((vertex - 1) / Angles >= 10, $"vertex {vertex}");
    }

    static List<int> Spotted(BakeFixture bake)
    {
        var spotted = new List<int>();
        var infos = bake.Baker.BakeInfos;
        for (int i = 0; i < infos.Count; i++)
            if (infos[i].idealColor != Color.white && infos[i].idealColor != BakeFixture.Baked) spotted.Add(i);
        return spotted;
    }
}
