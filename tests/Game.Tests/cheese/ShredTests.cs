/*
 * Checks how cheese shreds behave before and during the bake, on a small scene that each test
 * builds through CheeseFixture and disposes at its end. Shreds enter by Drop, which lets them
 * fall, or by Lay, which places them at a given point. StartBake then begins the melt and
 * BakeFrames advances it, so a blob can be looked at only after StartBake. The expected heights
 * and times are worked out from the sink speed, the blob speed and the frame length instead of
 * being stored as numbers.
 */
using System.Linq;
using Pizza;

namespace Game.Tests.CheeseTests;

/// <summary>Shreds settling on and off the pizza; their melt into sinking shreds and rising blobs in the oven.</summary>
public sealed class ShredTests
{
    public static TheoryData<float, float, bool> Drops => new()
    {
        // x and z of the drop, lands on the dough
        { 0f, 0f, true },
        { 2.5f, -1f, true },
        { -1.5f, 2f, true },
        { 5f, 0f, false },
        { -6f, 3f, false },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_shred_rests_on_the_layer_cheese_one_and_a_half_seconds_after_it_falls_on_the_dough_and_is_left_behind_off_it(float x, float z, bool onDough)
    {
        // The layer is noted before any step, so the later comparison shows that the shred has not
        // been sorted yet, on or off the dough.
        using var kit = new CheeseFixture();
        var shred = kit.Drop(x, z);
        int before = shred.gameObject.layer;
        // At 60 steps a second, 87 steps are 1.45 s and the 6 that follow reach 1.55 s, so the two
        // checks close in on the 1.5 s mark from both sides.
        kit.Host.Step(87);
        Assert.Equal(before, shred.gameObject.layer);
        kit.Host.Step(6);
        // A shred on the dough turns kinematic and becomes a child of the spawner. One beside it
        // stays under physics, moves to the removal layer and adds one to outToppingCount.
        Assert.Equal(onDough ? NeoCheddarCheese.CheeseLayer : BaseTopping.RemoveToppingLayer, LayerMask.LayerToName(shred.gameObject.layer));
        Assert.Equal(onDough, shred.GetComponent<Rigidbody>()!.isKinematic);
        Assert.Equal(onDough, shred.transform.parent == kit.Spawner.transform);
        Assert.Equal(onDough ? 0 : 1, kit.Stars.outToppingCount);
        Assert.True(shred.transform.position.Y < 0.5f, "the shred did not come down");
    }

    public static TheoryData<float, float, float> Sinks => new()
    {
        // height the shred lies at on the dough, blob speed it is given, height of the dough (the oven's floor lies higher)
        { 0.3f, 0.15f, 0f },
        { 0.15f, 0.3f, 0f },
        { 0.8f, 0.3f, 0f },
        { 0.3f, 0.15f, 1.15f },
    };

    [Theory]
    [MemberData(nameof(Sinks))]
    public void A_shred_over_the_dough_sinks_at_0_172_a_second_and_drives_its_blob_up_until_it_is_gone(float height, float speed, float lift)
    {
        using var kit = new CheeseFixture(lift);
        var shred = kit.Lay(new Vector3(0f, height, 0f));
        kit.StartBake();
        Assert.True(shred.canMelt && shred.melting);
        Assert.False(shred.GetComponent<Collider>()!.enabled);
        var blob = Assert.IsType<MeltedSphereCheese>(shred.meltedCheese);
        // The speed is set after StartBake because the blob does not exist before it.
        blob.meltSpeed = speed;
        Assert.Equal(NeoCheddarCheese.MeltedCheeseLayer, LayerMask.LayerToName(blob.gameObject.layer));
        Assert.Equal(MeltedSphereCheese.MeltCheeseTag, blob.tag);
        Assert.Same(kit.Spawner.transform, blob.transform.parent);
        float start = blob.transform.localPosition.Y;
        Assert.InRange(start, -0.12f, 0f);

        // A shred is gone once it has sunk its height plus 0.2. From 0.3 that is 0.5 / 0.172 =
        // 2.91 s, cut to 174 frames: it must be active after 172 and inactive after 176.
        float seconds = (height + 0.2f) / 0.172f;
        int frames = (int)(seconds * 60f);
        kit.BakeFrames(frames - 2);
        Assert.True(shred.gameObject.activeSelf, "the shred went before it was under the pizza");
        kit.BakeFrames(4);
        Assert.False(shred.gameObject.activeSelf);
        Assert.False(shred.melting);
        float top = blob.transform.localPosition.Y;
        // The blob climbs from its start for as long as the shred sinks, but stops once past 0.5,
        // so it may overshoot by one frame's rise. With height 0.8 and speed 0.3 the free climb
        // would be 1.74, and the cap of 0.505 applies.
        float expected = MathF.Min(start + speed * seconds, 0.5f + speed * CheeseFixture.Dt);
        Assert.InRange(top, expected - 0.02f, expected + speed * 2f * CheeseFixture.Dt);
        Assert.True(top <= 0.5f + speed * CheeseFixture.Dt, "the blob rose past its top");
        float width = blob.transform.localScale.X;
        // Width follows the blob's height and is full at 0.5: a top of 0.25 gives 0.3 + 2.7 * 0.5
        // = 1.65. The thickness stays at 0.3 throughout.
        Assert.Equal(Mathf.Lerp(0.3f, 3f, Mathf.Clamp01(2f * top)), width, 2);
        Assert.Equal(0.3f, blob.transform.localScale.Y, 3);
        // With its shred gone the blob must stand still, and its world height is the dough's
        // height plus its local one.
        kit.BakeFrames(30);
        Assert.Equal(top, blob.transform.localPosition.Y, 4);
        Assert.Equal(lift + top, blob.transform.position.Y, 3);
    }

    public static TheoryData<float, bool> Neighbours => new()
    {
        // distance of the second shred from the first, the second raises a blob of its own
        { 0.5f, false },
        { 0.95f, false },
        { 1.6f, true },
    };

    [Theory]
    [MemberData(nameof(Neighbours))]
    public void The_first_shred_of_a_neighbourhood_raises_a_blob_that_takes_over_the_shreds_within_one_unit(float apart, bool ownBlob)
    {
        using var kit = new CheeseFixture();
        var first = kit.Lay(new Vector3(0f, 0.15f, 0f));
        var second = kit.Lay(new Vector3(apart, 0.15f, 0f));
        kit.StartBake();
        Assert.NotNull(first.meltedCheese);
        // A shred without a blob of its own still melts; only the number of blobs differs.
        Assert.True(second.canMelt && second.melting);
        Assert.Equal(ownBlob, (bool)second.meltedCheese);
        Assert.Equal(ownBlob ? 2 : 1, kit.Spawner.GetComponentsInChildren<MeltedSphereCheese>().Length);
    }

    /// <summary>
    /// The late shred lies at 0.35 over a blob at 0.1, a gap of 0.25. Its 2.2 units from the first
    /// shred rule out the one-unit takeover as the reason for its missing blob.
    /// </summary>
    [Fact]
    public void A_shred_above_a_blob_within_0_3_raises_none_but_still_sinks()
    {
        using var kit = new CheeseFixture();
        var low = kit.Lay(new Vector3(0f, 0.15f, 0f));
        kit.StartBake();
        var blob = low.meltedCheese!;
        // Lift the blob under where a late shred will lie, as a rising blob stands under shreds that fell on it.
        blob.transform.position = new Vector3(2.2f, 0.1f, 0f);
        kit.Host.Step();
        var late = kit.Lay(new Vector3(2.2f, 0.35f, 0f));
        // The late shred was laid after StartBake, so the bake is prepared again to take it in.
        kit.Spawner.PrepareBake();
        Assert.True(late.canMelt && late.melting);
        Assert.False(late.meltedCheese);
        float y = late.transform.position.Y;
        // Half a second at 0.172 a second is a drop of 0.086, which leaves some margin over the
        // 0.07 asked for.
        kit.BakeFrames(30);
        Assert.True(late.transform.position.Y < y - 0.07f, "the shred did not sink");
    }

    [Fact]
    public void A_shred_off_the_pizza_keeps_trying_and_melts_once_it_comes_over_the_dough()
    {
        using var kit = new CheeseFixture();
        var shred = kit.Lay(new Vector3(8f, 0.2f, 0f));
        kit.StartBake();
        Assert.False(shred.canMelt);
        Assert.False(shred.GetComponent<Rigidbody>()!.isKinematic);
        kit.BakeFrames(10);
        Assert.False(shred.canMelt);
        // One frame over the dough is enough, since a shred that cannot melt yet is tried again
        // during the bake.
        shred.transform.position = new Vector3(1f, 0.4f, 0f);
        kit.BakeFrames(1);
        Assert.True(shred.canMelt && shred.melting);
        Assert.NotNull(shred.meltedCheese);
    }

    [Fact]
    public void The_first_bake_step_leaves_the_shreds_as_they_look_and_the_pool_hands_out_only_new_shreds()
    {
        using var kit = new CheeseFixture();
        // The shreds lie 1.2 apart, from -2.4 to 2.4, which is more than the one unit within which
        // a blob takes over its neighbours.
        var shreds = Enumerable.Range(0, 5).Select(i => kit.Lay(new Vector3(i * 1.2f - 2.4f, 0.15f, 0f))).ToList();
        var looks = shreds.Select(s => s.GetComponent<MeshRenderer>()!.sharedMaterial).ToList();
        kit.StartBake();
        Assert.Equal(looks, shreds.Select(s => s.GetComponent<MeshRenderer>()!.sharedMaterial));
        var next = kit.Spawner.Spawn().GetComponent<NeoCheddarCheese>()!;
        Assert.DoesNotContain(next, shreds);
        // Only the shred just spawned counts as active; the five in the oven are no longer in the
        // pool's count.
        Assert.Equal(1, kit.Spawner.GetCountOfCurrentActivateObj());
    }
}
