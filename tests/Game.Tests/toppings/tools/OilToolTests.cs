/*
 * Checks the pouring bottle through a ToolKitchen built afresh for each test, with time advanced
 * in frames of 1/60 s, so durations turn into frame counts. The first two tests go through
 * scripted touches: select, step until the bottle can operate, press, then read the count and the
 * spawner's active drops. The last two leave the finger out and take drops straight from the
 * tool's spawner, calling Put on them, to follow landing, spreading, resting and baking. A change
 * to the frame length or the pour interval shifts the expected counts.
 */
using Pizza;
using static Pizza.ToppingType;

namespace Game.Tests.Toppings.Tools;

/// <summary>
/// The oil bottle in the kitchen: it slides in before it pours, pours a drop every 0.075 s where
/// the finger points with or without the hand, keeps a judge's limit, and its drops spread into
/// puddles and fade in the oven through the spawner's own oil.
/// </summary>
public sealed class OilToolTests
{
    static readonly Vector3 Middle = new(0.5f, 0.3f, -0.5f);

    /// <summary>
    /// Sets useHand before OnSelect and steps no frame, so the caller receives the bottle at the
    /// very start of its slide and must step about 40 frames before a touch can pour.
    /// </summary>
    static FluidToppinger Bottle(ToolKitchen kit, bool hand = true)
    {
        var tool = kit.Tool<FluidToppinger>(OliveOil);
        tool.useHand = hand;
        tool.OnSelect();
        return tool;
    }

    [Theory, InlineData(true), InlineData(false)]
    public void The_bottle_pours_nothing_while_it_slides_in_then_a_drop_every_interval_where_the_finger_points(bool hand)
    {
        using var kit = new ToolKitchen();
        var tool = Bottle(kit, hand);
        kit.Host.Step(10);
        Assert.False(tool.canOperate);
        // This tap comes about ten frames into the slide, while canOperate is still false, so it
        // must be ignored rather than kept for later.
        kit.Tap(Middle);
        Assert.Equal(0, tool.count);
        kit.Host.Step(30);
        Assert.True(tool.canOperate);
        Assert.True(tool.bottle!.gameObject.activeSelf);

        var start = new Vector3(-2f, 0.3f, 1f);
        kit.Host.Input.Press(ToolKitchen.ScreenOf(start));
        kit.Host.Step();
        // The touch start itself puts one drop, so the sweep below measures only the drops that
        // the interval timer adds.
        Assert.Equal(1, tool.count);
        var changes = new List<int>();
        for (int f = 1; f <= 40; f++)
        {
            int before = tool.count;
            // The finger sweeps right; each drop falls where the finger's ray first meets something (the
            // dough, or a drop still falling), not under the lagging bottle.
            var at = start + new Vector3(0.1f * f, 0f, 0f);
            kit.Host.Input.MoveTo(ToolKitchen.ScreenOf(at));
            kit.Host.Step();
            if (tool.count == before) continue;
            changes.Add(f);
            // The newest drop sits at count - 1 because the active list holds one entry for each
            // drop counted so far.
            var drop = tool.MySpanwer.GetCurrentActiveObjList()[tool.count - 1];
            // Only X and Z are compared, since the drop has just been let go and its height is
            // still changing.
            Assert.True(Vector2.Distance(new Vector2(drop.position.X, drop.position.Z), new Vector2(at.X, at.Z)) < 0.5f);
            var bottle = tool.bottle.MyWorldPos;
            Assert.True(Vector2.Distance(new Vector2(bottle.X, bottle.Z), new Vector2(at.X, at.Z)) > 0.05f, "the bottle does not lag behind the finger");
            Assert.Equal(FluidToppinger.BottleHeight, bottle.Y, 3);
        }
        kit.Host.Input.Release();
        kit.Host.Step();
        // An interval of 0.075 s is 4.5 frames, so a drop falls on the fifth frame, and 40 frames
        // give 40 / 5 = 8 drops. The steady gap of 5 also shows that the extra half frame is
        // dropped: carrying it over would alternate gaps of 5 and 4.
        Assert.Equal(8, changes.Count);
        for (int i = 1; i < changes.Count; i++) Assert.Equal(5, changes[i] - changes[i - 1]);
        Assert.Equal(FluidToppinger.Limit, tool.maxPuttingAmount);

        tool.OnRelease();
        kit.Host.Step(35);
        Assert.False(tool.bottle.gameObject.activeSelf);
        Assert.Equal(10f, tool.MyWorldPos.X, 2);
    }

    [Theory, InlineData(0, FluidToppinger.Limit), InlineData(12, 12)]
    public void A_judge_limit_stays_at_the_touch_start_and_the_bottle_sets_its_own_only_without_one(int judgeLimit, int limit)
    {
        using var kit = new ToolKitchen();
        var tool = Bottle(kit);
        // Zero in the data means that no judge limit is given. A real one is set after selecting
        // but before the touch, because the touch start is the moment that could overwrite it.
        if (judgeLimit > 0) tool.UpdateJudgeLimit(judgeLimit);
        kit.Host.Step(40);
        kit.Host.Input.Press(ToolKitchen.ScreenOf(Middle));
        // At one drop each five frames, 900 frames leave room for about 180 drops, so the limit
        // ends the pouring and not the time. A much larger limit would need a longer hold.
        for (int f = 0; f < 900; f++) kit.Host.Step();
        kit.Host.Input.Release();
        kit.Host.Step();
        Assert.Equal(limit, tool.maxPuttingAmount);
        // "Greater than": one drop past the limit still falls, then the finger pours no more and no toast shows.
        Assert.Equal(limit + 1, tool.count);
        Assert.Equal(0, kit.Tips.transform.childCount);
    }

    /// <summary>
    /// The rows follow one drop from falling (0.4 s) through spreading to rest. Layer and kinematic
    /// state must already show rest at 2.2 s, while the full scale of 2.5 is demanded only at 4 s.
    /// The last row falls beside the dough and keeps its scale of 1.
    /// </summary>
    public static TheoryData<float, bool, float, float, bool> DropLives => new()
    {
        // seconds after the put, where (over the dough), spread started, x scale from, to, at rest on "FluidObj"
        { 0.4f, true, 1f, 1f, false },
        { 1.3f, true, 1.05f, 2.4f, false },
        { 2.2f, true, 1.1f, 2.5f, true },
        { 4f, true, 2.5f, 2.5f, true },
        { 4f, false, 1f, 1f, false },
    };

    [Theory, MemberData(nameof(DropLives))]
    public void A_drop_over_the_dough_spreads_for_three_seconds_and_then_rests(float seconds, bool overDough, float fromScale, float toScale, bool resting)
    {
        using var kit = new ToolKitchen();
        var tool = kit.Tool<FluidToppinger>(OliveOil);
        var drop = tool.MySpanwer.Spawn();
        // The dough has a radius of 4 round the origin, so x = 7 misses it.
        drop.position = overDough ? new Vector3(1f, 3f, 1f) : new Vector3(7f, 3f, 0f);
        var oil = drop.GetComponent<Oliveoil>()!;
        oil.Put();
        // Rounded first because the cast truncates: a product a hair under a whole number would
        // lose a frame.
        kit.Host.Step((int)MathF.Round(seconds * 60f));
        Assert.Equal(seconds > 0.5f && overDough, oil.isDrop);
        Assert.InRange(drop.localScale.X, fromScale - 1e-3f, toScale + 1e-3f);
        Assert.Equal(drop.localScale.X, drop.localScale.Z, 4);
        Assert.Equal(resting, LayerMask.LayerToName(drop.gameObject.layer) == Oliveoil.FluidLayer);
        Assert.Equal(resting, drop.GetComponent<Rigidbody>()!.isKinematic);
        if (!overDough && seconds > 1.5f) Assert.Equal(BaseTopping.RemoveToppingLayer, drop.gameObject.tag);
    }

    [Fact]
    public void The_oil_fades_in_the_oven_through_the_spawners_own_copy_and_the_authored_oil_stays_as_it_was()
    {
        using var kit = new ToolKitchen();
        var tool = kit.Tool<FluidToppinger>(OliveOil);
        // A second bottle serves as the control: baking the first spawner must leave this one's
        // oil at the poured alpha.
        var other = kit.Tool<FluidToppinger>(OliveOil);
        var spawner = (OliveoilSpawner)tool.MySpanwer;
        var authored = spawner.oilMat!.color.a;
        Assert.Equal(OliveoilSpawner.PouredAlpha, spawner.OwnOil!.color.a, 4);
        var drops = new List<Transform>();
        for (int i = 0; i < 3; i++)
        {
            var drop = spawner.Spawn();
            drop.position = new Vector3(i - 1f, 3f, 0f);
            drop.GetComponent<BaseTopping>()!.Put();
            drops.Add(drop);
        }
        kit.Host.Step(120);
        // The drops share one material, so a single alpha change on the spawner's copy fades them
        // together.
        Assert.All(drops, drop => Assert.Same(spawner.OwnOil, drop.GetComponent<MeshRenderer>()!.sharedMaterial));

        spawner.PrepareBake();
        Assert.Equal(3, spawner.count);
        var body = drops[0].GetComponent<Rigidbody>()!;
        Assert.False(body.isKinematic);
        // A resting drop is kinematic, but for baking its body must move again. The frozen axes
        // leave only movement along Y and turning about Y.
        Assert.Equal(RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ, body.constraints);
        spawner.Bake();
        Assert.Equal(OliveoilSpawner.BakedAlpha, spawner.OwnOil.color.a, 4);
        Assert.Equal(authored, spawner.oilMat.color.a);
        Assert.Equal(OliveoilSpawner.PouredAlpha, ((OliveoilSpawner)other.MySpanwer).OwnOil!.color.a, 4);
    }
}
