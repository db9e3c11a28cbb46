/*
 * Runs single chests of a key room through their coin opening, lid turn, idle bob and hop, and
 * checks their state at chosen times. Each test builds its own host and room, opens the room and
 * steps one frame before it touches a chest, so no test relies on another. The motions advance
 * only as host.Engine.Step runs frames, so times in seconds are divided by Frame to get a step
 * count.
 */
using System.Linq;
using Dravon.ChestRoom;

namespace Game.Tests.Rooms.Keys;

/// <summary>A key chest room button's coin opening and its chest's lid, hop and bob.</summary>
public sealed class KeyRoomChestTests
{
    const float Frame = KeyRoomFixture.Frame;

    /// <summary>
    /// The child search also returns the effect's own ImageParts, so it is left out and only active
    /// coins are counted.
    /// </summary>
    static int CoinsFlying(ChestItem item) =>
        item.coinEffect!.GetComponentsInChildren<Dravon.ImageParts>().Count(coin => coin != item.coinEffect && coin.gameObject.activeSelf);

    /// <summary>
    /// The amounts 50 and 51 sit on either side of the step from 10 coins to 25.
    /// </summary>
    [Theory]
    [InlineData(50, 10)]
    [InlineData(51, 25)]
    public void The_coins_show_and_count_once_the_lid_is_open_in_a_burst_by_their_sum(int amount, int burst)
    {
        using var host = new ServicesHost();
        var room = new KeyRoomFixture(host, savedKeys: 3);
        room.Open();
        host.Engine.Step();
        var money = Dravon.MoneyManager.Instance!;
        long before = money.CurrentAmount;
        var item = room.Chests[2];

        // Nothing may show or be paid after about 0.4 s and both must be done by about 0.5 s,
        // which ties the payment to the reveal.
        item.StartCoroutine(item.OpenChest(amount, 0.25f));
        Assert.True(item.opened);
        host.Engine.Step((int)(0.4f / Frame));
        Assert.Equal(0f, item.contentsCnavasGroup.alpha);
        Assert.Equal(before, money.CurrentAmount);
        host.Engine.Step((int)(0.1f / Frame));

        Assert.Equal(1f, item.contentsCnavasGroup.alpha);
        Assert.Equal(before + amount, money.CurrentAmount);
        Assert.Equal("+" + amount, item.coinAmountText.GetComponent<Engine.UI.Text>()!.text);
        Assert.False(item.chest.gameObject.activeSelf);
        Assert.Equal(burst, CoinsFlying(item));
    }

    // Two corner chests of the grid: each burst starts at the chest opened, not at the screen's middle.
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void The_coins_burst_from_the_chest_that_was_opened(int index)
    {
        using var host = new ServicesHost();
        var room = new KeyRoomFixture(host, savedKeys: 3);
        room.Open();
        host.Engine.Step();
        var item = room.Chests[index];
        // The row lays its chests out as the canvases update, before any tap.
        Engine.UI.Canvas.ForceUpdateCanvases();
        // Taken before the opening swells the button.
        var middle = Middle((Engine.UI.RectTransform)item.chestModelOya.transform);

        item.StartCoroutine(item.OpenChest(100, 0.25f));
        // The run ends on the frame the contents appear, so the coins are caught at their start.
        Assert.True(host.Engine.RunUntil(() => item.contentsCnavasGroup.alpha == 1f, 1f));

        var coins = item.coinEffect!.spawner.GetChildrenActiveObjList()!;
        Assert.Equal(25, coins.Count);
        foreach (var coin in coins) Assert.True(Vector2.Distance(Flat(coin.position), middle) < 1f, $"a coin starts at {coin.position}, the chest's middle is {middle}");
    }

    static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    /// <summary>
    /// The rect's centre is a local point that depends on the pivot, so it is carried to world
    /// space instead of using the transform's position.
    /// </summary>
    static Vector2 Middle(Engine.UI.RectTransform rect) => Flat(rect.TransformPoint(new Vector3(rect.rect.center, 0f)));

    public static TheoryData<float, float> LidTurns => new()
    {
        // share of the opening's time, the lid's turn about x from 126 (shut) to 0 (open), the curve running ahead
        { 0.5f, 31.5f },
        { 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(LidTurns))]
    public void The_lid_turns_from_shut_to_open_along_its_curve(float share, float turn)
    {
        using var host = new ServicesHost();
        var room = new KeyRoomFixture(host, savedKeys: 3);
        room.Open();
        host.Engine.Step();
        var chest = room.Chests[0].chest;
        // The curve gives 0.75 at half time, so the turn left is 126 * (1 - 0.75) = 31.5 degrees,
        // where a straight line would leave 63.
        chest.openCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 0.75f), new Keyframe(1f, 1f));
        chest.StartCoroutine(chest.Open(1f));
        host.Engine.Step((int)MathF.Round(share / Frame) - 1);

        Assert.Equal(Quaternions.Euler(new Vector3(turn, 180f, 0f)), chest.cover.transform.localRotation, new QuaternionNear());
    }

    [Fact]
    public void The_idle_bob_rises_ten_units_every_one_and_a_half_seconds_starting_after_three_quarters()
    {
        using var host = new ServicesHost();
        var room = new KeyRoomFixture(host, savedKeys: 3);
        room.Open();
        host.Engine.Step();
        var chest = room.Chests[0].chest;
        room.Chests[0].StartWaitAnimation();
        // 0.7 s is still inside the 0.75 s delay, while 1.3 s in all is enough to reach the full
        // 10 units.
        host.Engine.Step((int)(0.7f / Frame));
        Assert.Equal(Vector3.Zero, chest.MyLocalPos);
        host.Engine.Step((int)(0.6f / Frame));
        Assert.Equal(10f, chest.MyLocalPos.Y, 2);
        chest.StopWaitAnimation();
        // Two seconds is longer than a whole bob, so an unchanged height shows that the loop has
        // ended and that stopping does not put the chest back at zero.
        host.Engine.Step((int)(2f / Frame));
        Assert.Equal(10f, chest.MyLocalPos.Y, 2);
    }

    [Fact]
    public void The_hop_squashes_jumps_and_lands_back_at_its_place_and_scale()
    {
        using var host = new ServicesHost();
        var room = new KeyRoomFixture(host, savedKeys: 3);
        room.Open();
        host.Engine.Step();
        var chest = room.Chests[0].chest;
        room.Chests[0].SetUp();
        float top = 0f, widest = 0f, tallest = 0f;
        // The peaks need not fall on the same frame, so each is tracked over all frames; 1.2 s
        // must cover the whole hop, since the chest is then checked at rest.
        for (int i = 0; i < (int)(1.2f / Frame); i++)
        {
            host.Engine.Step();
            top = MathF.Max(top, chest.MyLocalPos.Y);
            widest = MathF.Max(widest, chest.MyScale.X);
            tallest = MathF.Max(tallest, chest.MyScale.Y);
        }
        Assert.Equal(100f, top, 2);
        Assert.Equal(1.3f, widest, 2);
        Assert.Equal(1.4f, tallest, 2);
        Assert.Equal(Vector3.Zero, chest.MyLocalPos);
        Assert.Equal(Vector3.One, chest.MyScale);
    }

    sealed class QuaternionNear : IEqualityComparer<Quaternion>
    {
        public bool Equals(Quaternion a, Quaternion b) => Quaternions.Angle(a, b) < 0.5f;

        /// <summary>
        /// Rotations that compare equal must hash alike, and with a tolerance a constant is the
        /// simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Quaternion q) => 0;
    }
}
