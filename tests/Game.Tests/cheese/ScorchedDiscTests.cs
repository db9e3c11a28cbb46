/*
 * Makes the earlier scorched disc through Init, which takes its two colours, and then Make, which
 * builds it for a piece in one call. There is no bake to step: the finished mesh, its colours and
 * its parent are checked directly. Make can also give the disc up by destroying it, so the tests
 * ask whether the disc is still alive.
 */
using Content;
using Pizza;

namespace Game.Tests.CheeseTests;

/// <summary>The earlier scorched disc: made in one go over the pizza, or given up over a high crust.</summary>
public sealed class ScorchedDiscTests
{
    static readonly Color Baked = new(1f, 0.8f, 0.3f), Roasted = new(0.5f, 0.3f, 0.1f);

    static MeltedCheese Make(CheeseFixture kit, Vector3 at, out Transform piece)
    {
        piece = new GameObject("Piece").transform;
        piece.SetParent(kit.Dough, worldPositionStays: false);
        var disc = new GameObject(CheddarCheese.DiscName).AddComponent<MeltedCheese>();
        disc.transform.position = at;
        disc.Init(Baked, Roasted);
        // The last argument, 0.5, bounds how far the disc's lines reach, as the first test checks.
        disc.Make(piece, new Material("Lit"), 0.3f, 0.5f);
        return disc;
    }

    [Fact]
    public void Over_the_pizza_it_is_built_with_baked_and_scorched_colours_under_the_pieces_parent()
    {
        using var kit = new CheeseFixture();
        var disc = Make(kit, new Vector3(0f, CheeseFixture.DoughTop, 0f), out var piece);

        Assert.True(disc);
        Assert.Equal(301, disc.mesh!.vertexCount);
        Assert.Same(piece.parent, disc.transform.parent);
        Assert.Equal(NeoCheddarCheese.CheeseLayer, LayerMask.LayerToName(disc.gameObject.layer));
        Assert.All(disc.lineList, line => Assert.InRange(line.maxDistance, 0f, 0.5f));
        // Every colour lies between the baked and the roasted one.
        Assert.All(disc.mesh.colors, c => Assert.InRange(c.g, Roasted.g - 1e-4f, Baked.g + 1e-4f));
        Assert.Contains(disc.mesh.colors, c => c == Baked);
    }

    /// <summary>
    /// Both discs float 0.2 over their crust, more than 0.08, so only the crust's height decides:
    /// 0.6 is under 0.8 and 0.9 is over it.
    /// </summary>
    public static TheoryData<float, bool> Crusts => new()
    {
        // height of a crust's top under the disc, the disc is given up
        { 0.6f, false },
        { 0.9f, true },
    };

    [Theory]
    [MemberData(nameof(Crusts))]
    public void A_disc_floating_more_than_eight_hundredths_over_a_crust_higher_than_eight_tenths_is_given_up(float crustTop, bool givenUp)
    {
        using var kit = new CheeseFixture();
        var crust = new GameObject("Crust") { layer = PhysicsLayers.Dough }.AddComponent<BoxCollider>();
        // The box is 1 high, so its centre lies 0.5 under the wanted top. At x = 5 it stands clear
        // of the dough slab, which ends at 3.
        crust.transform.position = new Vector3(5f, crustTop - 0.5f, 0f);
        crust.size = new Vector3(2f, 1f, 2f);
        kit.Host.Step();

        var disc = Make(kit, new Vector3(5f, crustTop + 0.2f, 0f), out _);
        kit.Host.Step();

        Assert.Equal(givenUp, !disc);
    }
}
