/*
 * Checks how a dough is made ready for baking, how the stepped bake changes it and how a bake
 * stops or hands its records on. Most tests build a BakeFixture on a dough host, call Prepare, and
 * then read the dough's mesh, the baker's BakeInfos and the calls noted by SpawnerProbe. Prepare
 * comes first because it fills the per-vertex records that the later steps work from. The last
 * test follows those records from a destroyed dough to the next one.
 */
using Game.Tests.Dough;
using Game.Tests.Framework.World;
using Pizza;

namespace Game.Tests.Bake;

public class PrepareBakeTests
{
    /// <summary>
    /// In the last row 10 × 1 and 7 × 2 make 24, and 1 × 0.9 is cut to 0.
    /// </summary>
    public static TheoryData<int[], float[], int> Weights => new()
    {
        // pieces and piece weight of each spawner under the dough, the dough's topping weight
        { Array.Empty<int>(), Array.Empty<float>(), 0 },
        { new[] { 0 }, new[] { 3f }, 0 },
        { new[] { 4 }, new[] { 1.5f }, 6 },
        // Each spawner's weight is cut to a whole number before the sum.
        { new[] { 3, 3 }, new[] { 0.5f, 0.5f }, 2 },
        { new[] { 10, 7, 1 }, new[] { 1f, 2f, 0.9f }, 24 },
    };

    [Theory]
    [MemberData(nameof(Weights))]
    public void Preparing_the_bake_collects_every_spawner_under_the_dough_and_sums_their_weights(int[] pieces, float[] weights, int total)
    {
        using var host = DoughFixture.Host();
        var bake = new BakeFixture(host);
        var spawners = new List<SpawnerProbe>();
        for (int i = 0; i < pieces.Length; i++) spawners.Add(bake.AddSpawner(pieces[i], weights[i]));
        // A spawner elsewhere in the scene is not this pizza's.
        var elsewhere = new GameObject("Other").AddComponent<SpawnerProbe>();

        // A probe copies its pieces into count during its own PrepareBake, so a weight read before
        // that call could miss them.
        bake.Prepare();
        bake.Baker.StopBaking();

        Assert.Equal(total, bake.Dough.TotalToppingWeight);
        foreach (var spawner in spawners) Assert.Equal(new[] { "PrepareBake", "StopBaking" }, spawner.Heard);
        Assert.Empty(elsewhere.Heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Preparing_the_bake_whitens_the_dough_takes_the_baked_material_and_readies_the_cheese(bool cheese)
    {
        using var host = DoughFixture.Host();
        var bake = new BakeFixture(host);
        var molder = new GameObject("Molder").AddComponent<MolderProbe>();
        molder.transform.SetParent(bake.Dough.transform, false);
        var projector = bake.Baker.projector = FirstBakeStepTests.Disabled("Projector");
        var material = bake.Baker.bakedMat = new Material("Lit");
        if (cheese) bake.Dough.Putted(ToppingType.Cheese);

        bake.Prepare();

        // The projector follows the cheese: it is switched on only when cheese was put on before
        // Prepare.
        Assert.Equal(cheese, projector.enabled);
        Assert.Equal(1, molder.prepared);
        Assert.Same(material, bake.Dough.GetComponent<MeshRenderer>()!.sharedMaterial);
        // One record per mesh vertex, so a vertex index also finds its record.
        Assert.Equal(bake.Dough.MaxVertsCount, bake.Baker.BakeInfos.Count);
        foreach (Color colour in bake.Dough.MyMesh.ColorData) Assert.Equal(Color.white, colour);
        Assert.Equal(0, bake.Baker.CurrentStep);
    }

    [Fact]
    public void Stepped_bake_lifts_the_rim_in_two_steps_bakes_roasts_and_scorches_it()
    {
        using var host = DoughFixture.Host();
        var bake = new BakeFixture(host);
        var spawner = bake.AddSpawner(1, 1f);
        int rim = BakeFixture.Vertex(14, 3);
        // Read before Prepare and the bake, as the resting place from which both lifts are
        // measured.
        Vector3 start = bake.Dough.Verts[rim];
        bake.Prepare();
        // For a rising vertex idealPos is an offset, not a place in the mesh, which is why it is
        // added to start below.
        Vector3 lift = bake.Baker.BakeInfos[rim].idealPos;

        bake.Baker.StepBaking(bake.Dough);
        // Vertex 0 serves as the clock: its colour jumps straight from white to Baked, so the
        // first frame that is not white marks the end of the first step, with half the lift done.
        Assert.True(host.RunUntil(() => bake.Dough.MyMesh.ColorData[0] != Color.white, 10f));
        BakeFixture.Near(BakeFixture.Baked, bake.ColourOf(0));
        WorldFixture.Near(start + lift * 0.5f, bake.Dough.MyMesh.VertexData[rim]);
        // The next colour change marks the second step, which brings the rim to its full lift.
        Assert.True(host.RunUntil(() => bake.Dough.MyMesh.ColorData[0] != BakeFixture.Baked, 10f));

        BakeFixture.Near(BakeFixture.Roasted, bake.ColourOf(0));
        WorldFixture.Near(start + lift, bake.Dough.MyMesh.VertexData[rim]);
        // The toppings are baked frame by frame through Bake(timer, dt) while the dough changes
        // only in steps.
        Assert.True(spawner.Count("Bake frame") > 60);
        int burnt = 0;
        foreach (Color colour in bake.Dough.MyMesh.ColorData)
            if (colour == BakeFixture.Burnt || colour == BakeFixture.MoreRoasted) burnt++;
        // Scorching must touch some vertices but leave most of the dough alone; the range does not
        // rely on which ones are hit.
        Assert.InRange(burnt, 1, 23);
    }

    [Fact]
    public void Stopping_the_bake_ends_the_stepped_bake_and_its_melting()
    {
        using var host = DoughFixture.Host();
        var bake = new BakeFixture(host);
        var spawner = bake.AddSpawner(1, 1f);
        bake.Prepare();
        bake.Baker.StepBaking(bake.Dough);
        host.Step(10);

        bake.Baker.StopBaking();
        // Counted after the stop, so any later bake frame would raise the number.
        int melted = spawner.Count("Bake frame");
        host.Step(600);

        Assert.Equal(melted, spawner.Count("Bake frame"));
        // Ten frames did not reach the first colour step, and a bake still running would have
        // coloured the vertex during the 600 that followed.
        Assert.Equal(Color.white, bake.ColourOf(0));
    }

    [Fact]
    public void A_dough_baked_after_one_went_takes_over_its_bake_records_and_prepares_them_exactly_as_a_fresh_dough_does()
    {
        using var host = DoughFixture.Host();
        var bake = new BakeFixture(host);
        bake.Prepare();
        bake.Frames(200);
        // Kept in a local because the baker no longer exposes this list once its dough is
        // destroyed.
        var goneRecords = bake.Baker.BakeInfos;
        // Every field of every record away from its fresh value, as a burnt pizza could leave it.
        foreach (var record in goneRecords) Records.Dirty(record);
        Object.Destroy(bake.Dough.gameObject);
        host.Step();

        Assert.Empty(bake.Baker.BakeInfos);
        var next = Stretched();
        // Prepared second, while next still holds the released list, so the two doughs do not
        // share records and comparing them means something.
        next.PrepareBake(BakeFixture.Duration);
        var fresh = Stretched();
        fresh.PrepareBake(BakeFixture.Duration);

        var nextRecords = next.GetComponent<DoughBaker>()!.BakeInfos;
        var freshRecords = fresh.GetComponent<DoughBaker>()!.BakeInfos;
        Assert.Same(goneRecords, nextRecords);
        Assert.Equal(fresh.MyMesh.colors, next.MyMesh.colors);
        Records.Equal(freshRecords, nextRecords);
    }

    /// <summary>
    /// Both doughs get the same spread and height scale, so a difference in their records can only
    /// come from what the reused ones carried over.
    /// </summary>
    static NeoDough Stretched()
    {
        var dough = DoughFixture.Make();
        dough.Prepare();
        dough.UpdateMesh(DoughFixture.Stretched(dough, BakeFixture.Spread, BakeFixture.HeightScale));
        return dough;
    }
}
