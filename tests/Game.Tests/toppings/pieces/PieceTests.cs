/*
 * Drops pieces from a PieceFixture's spawner onto a dough slab and follows them through landing,
 * baking, burning and stopping. A put piece falls by physics and checks once, after a delay that
 * depends on its topping, whether it lies on the dough; it then stays under the spawner or is
 * counted as out by the star judgement. The bake tests step long enough for that check first, then
 * call PrepareBake before Bake, because the preparation collects the pieces and sets up their
 * bodies. The cheese test drives the bake frame by frame instead.
 */
using System.Linq;
using Pizza;

namespace Game.Tests.Toppings.Pieces;

/// <summary>Pieces falling, settling and checking once where they lie; their bake, burn and stop.</summary>
public sealed class PieceTests
{
    /// <summary>
    /// The dough reaches 3 units to each side, so a drop at 2.5 still lands on it while 5 and -6
    /// miss.
    /// </summary>
    public static TheoryData<ToppingType, float, float, bool> Drops => new()
    {
        // topping, x of the drop, seconds after the put when it checks, lands on the dough
        { ToppingType.Basil, 0f, 1.1f, true },
        { ToppingType.Mushroom, 2.5f, 1.1f, true },
        { ToppingType.Pepperoni, 0.5f, 1.5f, true },
        { ToppingType.GreenPepper, -1f, 1.5f, true },
        { ToppingType.Basil, 5f, 1.1f, false },
        { ToppingType.Pepperoni, -6f, 1.5f, false },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_piece_settles_and_checks_once_whether_it_lies_on_the_dough(ToppingType type, float x, float checksAt, bool onDough)
    {
        using var kit = new PieceFixture(type);
        var piece = kit.Put(x, 0f);
        string startLayer = LayerMask.LayerToName(piece.gameObject.layer);
        // Brackets the moment of the check by three frames on each side: for 1.1 s that is frame
        // 66, looked at after 63 and after 69 frames.
        kit.Host.Step((int)(checksAt * 60f) - 3);
        Assert.Equal(startLayer, LayerMask.LayerToName(piece.gameObject.layer));
        kit.Host.Step(6);
        Assert.Equal(onDough ? BaseTopping.ToppingLayer : BaseTopping.RemoveToppingLayer, LayerMask.LayerToName(piece.gameObject.layer));
        Assert.Equal(onDough, piece.transform.parent == kit.Spawner.transform);
        Assert.Equal(onDough ? 0 : 1, kit.Stars.outToppingCount);
        Assert.Equal(onDough ? Engine.GameObject.DefaultTag : BaseTopping.RemoveToppingLayer, piece.tag);
        // The table's top is at -0.6 + 0.5 = -0.1, below the dough's 0.1, so a piece that missed
        // the dough must end under 0.
        Assert.True(piece.transform.position.Y < (onDough ? 1f : 0f), "the piece did not come down");
    }

    [Fact]
    public void A_piece_on_a_heap_counts_as_on_the_dough_and_the_second_fallen_piece_costs_a_star()
    {
        using var kit = new PieceFixture(ToppingType.Chicken);
        var heap = new List<BaseTopping>();
        for (int i = 0; i < 6; i++)
        {
            heap.Add(kit.Put(0f, 0f));
            // A gap of 20 frames lets each piece fall ahead of the next, so they pile up at the
            // one spot.
            kit.Host.Step(20);
        }
        kit.Put(9f, 0f);
        kit.Put(-9f, 0f);
        kit.Host.Step(120);
        float top = heap.Max(piece => piece.transform.position.Y);
        // Guards the test's premise: without a real heap, the layer check below would only repeat
        // the case of pieces lying directly on the dough.
        Assert.True(top > PieceFixture.DoughTop + 0.3f, "the pieces did not heap up: the highest lies at " + top);
        Assert.All(heap, piece => Assert.Equal(BaseTopping.ToppingLayer, LayerMask.LayerToName(piece.gameObject.layer)));
        Assert.Equal(2, kit.Stars.outToppingCount);
        Assert.Equal(2, kit.Stars.currentStar);
    }

    public static TheoryData<ToppingType, bool> Burns => new()
    {
        // topping, black after the burn
        { ToppingType.Pepperoni, false },
        { ToppingType.GreenPepper, true },
        { ToppingType.Basil, true },
    };

    [Theory]
    [MemberData(nameof(Burns))]
    public void A_burn_blackens_the_pieces_whose_bake_gave_them_a_look_of_their_own(ToppingType type, bool black)
    {
        using var kit = new PieceFixture(type);
        var piece = kit.Put(0f, 0f);
        kit.Host.Step(120);
        var before = piece.GetComponent<MeshRenderer>()!.sharedMaterial!.color;
        kit.Spawner.PrepareBake();
        kit.Spawner.Bake();
        var baked = piece.GetComponent<MeshRenderer>()!.sharedMaterial!.color;
        // Holds for pepperoni too: its bake changes the colour although the burn will not blacken
        // it.
        Assert.NotEqual(before, baked);
        kit.Spawner.Burn();
        Assert.Equal(black, piece.GetComponent<MeshRenderer>()!.sharedMaterials.All(m => m.color == Color.black));
    }

    [Fact]
    public void A_baked_piece_is_held_in_place_three_seconds_later_and_one_of_no_bake_is_left_alone()
    {
        using var kit = new PieceFixture(ToppingType.Basil);
        var piece = kit.Put(0f, 0f);
        kit.Host.Step(120);
        kit.Spawner.PrepareBake();
        var body = piece.GetComponent<Rigidbody>()!;
        // The preparation locks sideways movement only, so a piece can still move up or down while
        // it bakes.
        Assert.Equal(RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ, body.constraints);
        kit.Spawner.Bake();
        // 170 frames are 2.83 s and 20 more make 3.17 s, so the hold must come between the two.
        kit.Host.Step(170);
        Assert.False(body.isKinematic);
        kit.Host.Step(20);
        Assert.True(body.isKinematic);

        var plain = kit.Put(1f, 1f);
        plain.bakedType = BakedType.None;
        kit.Host.Step(120);
        var look = plain.GetComponent<MeshRenderer>()!.sharedMaterial;
        // Bake and Burn are called on the piece itself, so it is the piece's bake type that turns
        // them away; the 200 frames after them outlast the three-second hold.
        plain.Bake(new Material("Lit"));
        plain.Burn();
        kit.Host.Step(200);
        Assert.Same(look, plain.GetComponent<MeshRenderer>()!.sharedMaterial);
        Assert.False(plain.GetComponent<Rigidbody>()!.isKinematic);
    }

    public static TheoryData<float, bool> CheeseHeights => new()
    {
        // height of the cube when the bake is prepared, sinks
        { 0.3f, false },
        { 0.35f, false },
        { 0.9f, true },
    };

    [Theory]
    [MemberData(nameof(CheeseHeights))]
    public void A_cheese_cube_high_on_a_heap_sinks_while_baking_and_a_low_one_keeps_its_collider(float height, bool sinks)
    {
        using var kit = new PieceFixture(ToppingType.Cheese);
        var cube = (TapCheeseTopping)kit.Spawner.Spawn().GetComponent<BaseTopping>()!;
        // Takes the cube out of gravity's hands, so that a change of height can come from the bake
        // alone.
        cube.GetComponent<Rigidbody>()!.isKinematic = true;
        cube.transform.position = new Vector3(0f, height, 0f);
        kit.Spawner.PrepareBake();
        Assert.Equal(sinks, cube.canMove);
        Assert.Equal(!sinks, cube.GetComponent<Collider>()!.enabled);
        // 600 steps of 1/60 add up to the 10 passed as the first argument.
        for (int i = 0; i < 600; i++) kit.Spawner.Bake(10f, 1f / 60f);
        if (!sinks)
        {
            Assert.Equal(height, cube.transform.position.Y, 4);
            return;
        }
        // The cube goes 0.8 of the way from its height to a level between 0.28 and 0.33. From 0.9
        // that gives 0.9 - 0.8 x 0.62 = 0.404 up to 0.9 - 0.8 x 0.57 = 0.444.
        Assert.InRange(cube.idealHeight, Mathf.Lerp(height, 0.28f, 0.8f) - 1e-4f, Mathf.Lerp(height, 0.33f, 0.8f) + 1e-4f);
        Assert.InRange(cube.transform.position.Y - cube.idealHeight, 0f, 0.05f);
    }
}
