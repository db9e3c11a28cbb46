/*
 * Checks which pieces a spawner's bake calls act on. PrepareBake collects the pieces still under
 * the spawner and fixes count and total weight, and Burn and StopBaking work from that collection.
 * A piece that missed the dough has left the spawner and is not collected, and one switched off
 * later is passed over.
 */
using Pizza;

namespace Game.Tests.Toppings.Pieces;

/// <summary>What a spawner collects and weighs at the start of the bake, and which pieces its bake calls reach.</summary>
public sealed class SpawnerBakeTests
{
    public static TheoryData<int, float, int> Weights => new()
    {
        // pieces, weight of one, total
        { 10, 0.75f, 7 },
        { 3, 0.5f, 1 },
        { 0, 0.5f, 0 },
        { 4, 1f, 4 },
    };

    /// <summary>
    /// 10 x 0.75 = 7.5 gives 7 and 3 x 0.5 = 1.5 gives 1: the total is cut, not rounded. The pieces
    /// are spawned but never put, so collecting them does not depend on their landing check.
    /// </summary>
    [Theory]
    [MemberData(nameof(Weights))]
    public void The_collected_pieces_weigh_their_number_times_the_weight_truncated(int pieces, float weight, int total)
    {
        using var kit = new PieceFixture(ToppingType.Pepperoni);
        kit.Spawner.Weight = weight;
        for (int i = 0; i < pieces; i++) kit.Spawner.Spawn();
        kit.Spawner.PrepareBake();
        Assert.Equal(pieces, kit.Spawner.count);
        Assert.Equal(total, kit.Spawner.GetTotalPuttedWeight());
    }

    [Fact]
    public void A_fallen_piece_gets_the_one_time_bake_but_no_frame_step_burn_or_stop()
    {
        using var kit = new PieceFixture(ToppingType.Basil);
        var fallen = kit.Put(8f, 0f);
        // 90 frames take the basil past its check at 1.1 s, which detaches it from the spawner.
        kit.Host.Step(90);
        Assert.Null(fallen.transform.parent);
        kit.Spawner.Weight = 1f;
        kit.Spawner.PrepareBake();
        Assert.Equal((0, 0), (kit.Spawner.count, kit.Spawner.GetTotalPuttedWeight()));
        kit.Spawner.Bake();
        Assert.Same(fallen.modelRenderer, fallen.GetComponent<MeshRenderer>());
        // Read after the bake, so that the comparison below covers just the burn and the stop.
        var baked = fallen.GetComponent<MeshRenderer>()!.sharedMaterial;
        kit.Spawner.Burn();
        kit.Spawner.StopBaking();
        Assert.Same(baked, fallen.GetComponent<MeshRenderer>()!.sharedMaterial);
        Assert.NotEqual(Color.black, fallen.GetComponent<MeshRenderer>()!.sharedMaterial!.color);
        Assert.False(fallen.GetComponent<Rigidbody>()!.isKinematic);
    }

    [Fact]
    public void Pieces_switched_off_after_the_preparation_are_skipped_and_the_rest_stop()
    {
        using var kit = new PieceFixture(ToppingType.Becon);
        var kept = kit.Put(0f, 0f);
        var gone = kit.Put(1f, 0f);
        kit.Host.Step(120);
        kit.Spawner.PrepareBake();
        // Must come after PrepareBake: the piece is then already collected, and it is StopBaking
        // that has to skip it.
        gone.gameObject.SetActive(false);
        kit.Spawner.StopBaking();
        // No frame is stepped here: the stop holds a piece at once, unlike the bake with its
        // three-second wait.
        Assert.True(kept.GetComponent<Rigidbody>()!.isKinematic);
        Assert.False(gone.GetComponent<Rigidbody>()!.isKinematic);
    }
}
