using Pizza;
using static Pizza.ToppingType;

namespace Game.Tests.Toppings.Tools;

/// <summary>
/// Corn and popcorn in the kitchen: a held finger pours kernels at the tool's own pace up to its
/// limit with or without the hand, a batch stops at the limit, and the kernels pop in the oven
/// each at its own moment and stay within the leftover box.
/// </summary>
public sealed class PourToolTests
{
    static readonly Vector3 Middle = new(0.5f, 0.3f, -0.5f);

    public static TheoryData<ToppingType, bool, int, int, int> Holds => new()
    {
        // type, hand, pieces a tick, interval in frames (the tick after the interval has passed), count at the end
        { Corn, true, 4, 5, CornToppinger.Limit },
        { Corn, false, 4, 5, CornToppinger.Limit },
        { Popcorn, true, 1, 3, PopcornToppinger.Limit + 1 },
        { Popcorn, false, 1, 3, PopcornToppinger.Limit + 1 },
    };

    [Theory, MemberData(nameof(Holds))]
    public void A_held_finger_pours_a_batch_every_interval_until_the_limit_whatever_the_hand(ToppingType type, bool hand, int perTick, int frames, int last)
    {
        using var kit = new ToolKitchen();
        var tool = kit.Tool<BaseToppinger>(type);
        tool.useHand = hand;
        tool.OnSelect();
        kit.Host.Step(2);
        kit.Host.Input.Press(ToolKitchen.ScreenOf(Middle));
        var counts = new List<int>();
        for (int f = 0; f < 400; f++)
        {
            kit.Host.Step();
            counts.Add(tool.count);
        }
        kit.Host.Input.Release();
        kit.Host.Step();
        Assert.Equal(last, tool.count);
        Assert.Equal(last, tool.MySpanwer.GetCountOfCurrentActivateObj());
        // The touch start puts one; then each tick a full batch, the same number of frames apart.
        int lastChange = -1;
        for (int f = 1; f < counts.Count; f++)
        {
            int step = counts[f] - counts[f - 1];
            if (step == 0) continue;
            if (counts[f] != last) Assert.Equal(perTick, step);
            if (lastChange >= 0) Assert.Equal(frames, f - lastChange);
            lastChange = f;
        }
        Assert.NotEqual(BaseToppinger.LimitToast, kit.Tips.cur_tip);
        Assert.True(kit.Dough.HasTopping(type));
    }

    public static TheoryData<int, int, bool> CornTicks => new()
    {
        // count before the tick, count after, the tick ran
        { 0, 4, true },
        { 218, 220, true },
        { 219, 220, true },
        { 220, 220, false },
        { 221, 221, false },
    };

    [Theory, MemberData(nameof(CornTicks))]
    public void A_corn_batch_stops_at_the_limit_and_a_tick_at_it_neither_moves_the_hand_nor_puts(int before, int after, bool ran)
    {
        using var kit = new ToolKitchen();
        var tool = kit.Tool<BaseToppinger>(Corn);
        tool.toppingHand = kit.Toppings.MyHand;
        tool.toppingHand.Activate();
        tool.count = before;
        kit.Host.Input.Press(ToolKitchen.ScreenOf(Middle));
        kit.Host.Step();
        var handBefore = kit.Toppings.MyHand.MyWorldPos;
        Assert.Equal(ran, tool.OnTapping(CornToppinger.PourInterval));
        kit.Host.Step(20);
        Assert.Equal(after, tool.count);
        Assert.Equal(after - before, tool.MySpanwer.GetCountOfCurrentActivateObj());
        Assert.Equal(ran, Vector3.Distance(handBefore, kit.Toppings.MyHand.MyWorldPos) > 0.5f);
        // The batch lies scattered within the unit disc round the finger, let go 3 up.
        foreach (var kernel in tool.MySpanwer.GetCurrentActiveObjList())
            Assert.True(Vector2.Distance(new Vector2(kernel.position.X, kernel.position.Z), new Vector2(Middle.X, Middle.Z)) < 1.2f);
    }

    [Fact]
    public void A_tick_before_the_interval_or_past_the_limit_puts_nothing_and_shows_no_toast()
    {
        using var kit = new ToolKitchen();
        var tool = kit.Tool<BaseToppinger>(Popcorn);
        kit.Host.Input.Press(ToolKitchen.ScreenOf(Middle));
        kit.Host.Step();
        // Popcorn's own interval comes with the first touch start; until then the base one holds.
        Assert.False(tool.OnTapping(tool.duration / 2f));
        Assert.True(tool.OnTapping(tool.duration / 2f));
        tool.count = PopcornToppinger.Limit + 1;
        Assert.False(tool.OnTapping(1f));
        Assert.Equal(0, kit.Tips.transform.childCount);
        Assert.Equal(1, tool.MySpanwer.GetCountOfCurrentActivateObj());
    }

    public static TheoryData<float, bool> BakeTimes => new()
    {
        // bake timer of the pizza when taken out, all kernels popped (else none)
        { 2.4f, false },
        { 2.5f, false },
        { 4.81f, true },
        { 6f, true },
    };

    [Theory, MemberData(nameof(BakeTimes))]
    public void Kernels_pop_once_each_at_its_own_moment_between_two_and_a_half_and_four_point_eight_seconds(float outAt, bool allPopped)
    {
        using var kit = new ToolKitchen();
        var tool = kit.Tool<BaseToppinger>(Popcorn);
        var spawner = Kernels(kit, tool, 50);
        spawner.PrepareBake();
        Assert.Equal(50, spawner.count);
        var kernels = spawner.activeToppingList.ConvertAll(piece => (PopcornTopping)piece);
        Assert.All(kernels, kernel => Assert.InRange(kernel.popTiming, 2.5f, 4.8f));
        Assert.True(kernels.Exists(k => k.popTiming < 3.6f) && kernels.Exists(k => k.popTiming > 3.6f), "the pops are not spread");

        float dt = ToolKitchen.FrameSeconds;
        float highest = 0f;
        var poppedAt = new Dictionary<PopcornTopping, float>();
        for (float timer = 0f; timer <= outAt; timer += dt)
        {
            spawner.Bake(timer, dt);
            foreach (var kernel in kernels)
            {
                if (kernel.poped && !poppedAt.ContainsKey(kernel)) poppedAt[kernel] = timer;
                if (kernel.gameObject.activeSelf) highest = MathF.Max(highest, kernel.transform.position.Y);
            }
            kit.Host.Step();
        }
        spawner.StopBaking();
        Assert.Equal(allPopped ? 50 : 0, poppedAt.Count);
        foreach (var (kernel, at) in poppedAt)
        {
            // In the first bake frame past its moment, with the popped model shown in place of the kernel.
            Assert.InRange(at - kernel.popTiming, 0f, dt + 1e-4f);
            Assert.True(kernel.popCornTrans!.activeSelf);
            Assert.False(kernel.GetComponent<MeshRenderer>()!.enabled);
        }
        // No kernel flies over the leftover box; one that leaves it sideways is switched off.
        Assert.True(highest <= ThisStageManager.LeftoverHalfExtents.Y + 0.05f, $"a kernel rose to {highest}");
        foreach (var kernel in kernels)
            if (kernel.gameObject.activeSelf)
            {
                var p = kernel.transform.position;
                Assert.True(MathF.Abs(p.X) <= 10f && MathF.Abs(p.Z) <= 10f);
            }
    }

    [Fact]
    public void A_popped_kernel_does_not_pop_again()
    {
        using var kit = new ToolKitchen();
        var tool = kit.Tool<BaseToppinger>(Popcorn);
        var spawner = Kernels(kit, tool, 1);
        spawner.PrepareBake();
        var kernel = (PopcornTopping)spawner.activeToppingList[0];
        kernel.Baking(5f, 0f);
        Assert.True(kernel.poped);
        var body = kernel.GetComponent<Rigidbody>()!;
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
        kernel.Baking(6f, 0f);
        Assert.Equal(Vector3.Zero, body.velocity);
        Assert.Equal(Vector3.Zero, body.angularVelocity);
    }

    /// <summary><paramref name="count"/> kernels poured in a ring and settled on the dough.</summary>
    static BaseToppingSpawner Kernels(ToolKitchen kit, BaseToppinger tool, int count)
    {
        for (int i = 0; i < count; i++)
        {
            float angle = MathF.Tau * i / count;
            kit.Host.Input.Press(ToolKitchen.ScreenOf(new Vector3(MathF.Cos(angle) * (1f + i % 3), 0.3f, MathF.Sin(angle) * (1f + i % 3))));
            kit.Host.Step();
            Assert.True(tool.OnTapping(1f));
        }
        kit.Host.Input.Release();
        kit.Host.Step(150);
        return tool.MySpanwer;
    }
}
