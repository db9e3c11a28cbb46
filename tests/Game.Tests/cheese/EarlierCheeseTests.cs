/*
 * Checks how the earlier cheese pieces turn into melted discs, driving the bake by hand. Each test
 * builds a Kit, lays kinematic pieces at exact heights, then calls PrepareBake, which gives a disc
 * to the pieces near the dough, and Bake, which gives one to those still without. Only after that
 * is Baking called on single pieces, with a bake time and a frame length, to sink them and spread
 * their disc. The rim is read from the disc's vertices, at spoke 0, which points along +x.
 */
using Content;
using Pizza;

namespace Game.Tests.CheeseTests;

/// <summary>The earlier cheese's pieces in the oven: they melt into spreading discs, join a disc under them, and bake into one at the first step instead of vanishing.</summary>
public sealed class EarlierCheeseTests
{
    /// <summary>The earlier grater's spawner on the fixture's dough, with pieces laid still where a test says.</summary>
    sealed class Kit : IDisposable
    {
        public readonly CheeseFixture Cheese = new();
        public readonly CheeseSpanwer Spawner;

        public Kit()
        {
            var tool = Object.Instantiate(EarlierCheeseTemplates.Grater());
            Spawner = tool.GetComponentInChildren<CheeseSpanwer>()!;
            // The spawner leaves the grater for the dough, so the pieces and discs under it belong
            // to the pizza.
            Spawner.transform.SetParent(Cheese.Dough, worldPositionStays: true);
            Cheese.Host.Step();
        }

        public CheddarCheese Lay(Vector3 at)
        {
            var piece = Spawner.Spawn().GetComponent<CheddarCheese>()!;
            piece.transform.position = at;
            piece.transform.rotation = Quaternion.Identity;
            // Kinematic, so gravity does not move the piece and the heights given by the tests
            // stay exact.
            piece.GetComponent<Rigidbody>()!.isKinematic = true;
            return piece;
        }

        public void Dispose() => Cheese.Dispose();
    }

    // The cube's half height is 0.08, so its centre lies this far over the dough's top when it rests on it.
    const float Resting = 0.08f;

    /// <summary>
    /// The reach is measured from the piece's centre, so 0.08 and 0.099 lie just within a tenth and
    /// 0.3 lies clearly beyond it.
    /// </summary>
    public static TheoryData<float, bool> Heights => new()
    {
        // height of the piece's centre over the dough, commits at bake start
        { Resting, true },
        { 0.099f, true },
        { 0.3f, false },
    };

    [Theory]
    [MemberData(nameof(Heights))]
    public void At_bake_start_a_piece_with_the_dough_a_tenth_below_melts_into_a_disc_of_its_own(float height, bool commits)
    {
        using var kit = new Kit();
        var piece = kit.Lay(new Vector3(0.5f, CheeseFixture.DoughTop + height, 0f));

        kit.Spawner.PrepareBake();

        Assert.Equal(commits, piece.canMelt);
        Assert.Equal(commits, piece.melting);
        Assert.Equal(commits, (bool)piece.meltedCheese);
        if (!commits) return;
        var disc = (NeoMeltedCheese)piece.meltedCheese!;
        Assert.Equal(CheddarCheese.DiscName, disc.name);
        Assert.Equal(NeoCheddarCheese.CheeseLayer, LayerMask.LayerToName(disc.gameObject.layer));
        Assert.Same(kit.Spawner.transform, disc.transform.parent);
        Assert.Equal(CheeseFixture.DoughTop, disc.transform.position.Y, 3);
        Assert.False(piece.GetComponent<Collider>()!.enabled);
    }

    [Fact]
    public void A_piece_over_a_disc_joins_it_and_the_disc_spreads_once_per_piece_and_frame()
    {
        using var kit = new Kit();
        var first = kit.Lay(new Vector3(0f, CheeseFixture.DoughTop + Resting, 0f));
        // A new disc has its rim 0.2 from its centre, so a piece 0.05 to the side already lies
        // over the first one's disc.
        var second = kit.Lay(new Vector3(0.05f, CheeseFixture.DoughTop + Resting, 0f));
        kit.Spawner.PrepareBake();

        Assert.Same(first.meltedCheese, second.meltedCheese);
        var disc = (NeoMeltedCheese)first.meltedCheese!;
        kit.Spawner.Bake();
        first.Baking(0f, 0.1f);
        second.Baking(0f, 0.1f);
        var rim = disc.vertices[disc.GetEdgeIndex(0)].pos;
        // Both pieces push the same disc for 0.1 s at 0.3 a second, so the rim goes from 0.2 to
        // 0.26; one piece alone would bring it to 0.23.
        Assert.Equal(0.2f + 2f * 0.1f * 0.3f, rim.X, 3);
    }

    [Fact]
    public void At_the_first_bake_step_a_piece_bakes_into_its_disc_in_the_melted_material_instead_of_vanishing()
    {
        using var kit = new Kit();
        var resting = kit.Lay(new Vector3(-1f, CheeseFixture.DoughTop + Resting, 0f));
        var high = kit.Lay(new Vector3(1f, CheeseFixture.DoughTop + 0.5f, 0f));
        kit.Spawner.PrepareBake();
        Assert.False(high.canMelt);

        kit.Spawner.Bake();

        foreach (var piece in new[] { resting, high })
        {
            Assert.True(piece.gameObject.activeSelf);
            Assert.True(piece.canMelt);
            var renderer = piece.meltedCheese!.GetComponent<MeshRenderer>()!;
            Assert.Same(kit.Spawner.meltedMat, renderer.sharedMaterial);
        }
        // The disc is put on the dough's top and not at the piece, whose centre is 0.5 higher.
        Assert.Equal(CheeseFixture.DoughTop, high.meltedCheese!.transform.position.Y, 3);
    }

    [Fact]
    public void A_melting_piece_sinks_three_tenths_a_second_and_stops_melting_under_the_pizza()
    {
        using var kit = new Kit();
        var piece = kit.Lay(new Vector3(0f, CheeseFixture.DoughTop + Resting, 0f));
        kit.Spawner.PrepareBake();
        kit.Spawner.Bake();
        float start = piece.transform.position.Y;

        piece.Baking(0f, 0.5f);
        Assert.Equal(start - 0.15f, piece.transform.position.Y, 4);
        // Another second is worth 0.3 of sinking, far more than the 0.08 by which the centre was
        // laid over the dough, so the piece ends below the top and stops melting.
        piece.Baking(0.5f, 1f);
        Assert.False(piece.melting);
        Assert.True(piece.gameObject.activeSelf);
        var disc = (NeoMeltedCheese)piece.meltedCheese!;
        float reached = disc.vertices[disc.GetEdgeIndex(0)].pos.X;
        piece.Baking(1.5f, 1f);
        // Compared without a tolerance: a piece that has stopped melting must not move the rim at
        // all.
        Assert.Equal(reached, disc.vertices[disc.GetEdgeIndex(0)].pos.X);
    }
}
