/*
 * Exercises the grater in a full kitchen by pressing, moving and releasing a simulated finger
 * frame by frame. Selected waits until the tool has slid in and can operate, and Drag then makes
 * one stroke in which each moved frame can grate one to four shreds. The tool's count drives the
 * rest: it decides when grating stops and how far the block has dissolved and sunk. Several tests
 * set the count directly to start close to a limit or halfway through the block. PopAll lays a
 * ready layer without a finger and leaves that count alone.
 */
using System.Linq;
using Game.Tests.Toppings.Tools;
using Pizza;

namespace Game.Tests.CheeseTests;

/// <summary>The grater in the placing kitchen: its slide-in, what a drag grates, where the shreds fall, its limit and its block.</summary>
public sealed class GraterTests
{
    /// <summary>
    /// Must be long enough for the slide-in to finish, as the tool does not grate before canOperate
    /// is set; Selected checks this, so a slower slide fails there with a clear message.
    /// </summary>
    const int SlideInFrames = 50;

    static NeoChedderCheeseToppinger Selected(ToolKitchen kit)
    {
        var tool = kit.Tool<NeoChedderCheeseToppinger>(ToppingType.Cheese);
        tool.OnSelect();
        kit.Host.Step(SlideInFrames);
        Assert.True(tool.canOperate, "the grater did not slide in");
        return tool;
    }

    /// <summary>A press over the dough's middle and then one move by <paramref name="step"/> pixels a frame.</summary>
    static void Drag(ToolKitchen kit, Vector2 step, int frames)
    {
        var at = ToolKitchen.ScreenOf(Vector3.Zero);
        kit.Host.Input.Press(at);
        // The press gets a frame of its own without movement, so a drag of n frames has exactly n
        // frames that can grate.
        kit.Host.Step();
        for (int f = 1; f <= frames; f++)
        {
            // The position is counted from the start of the stroke, which makes the finger move by
            // one step per frame: with a step of (3, 3), frame 2 is at (6, 6) from the press.
            kit.Host.Input.MoveTo(at + step * f);
            kit.Host.Step();
        }
        kit.Host.Input.Release();
        kit.Host.Step();
    }

    /// <summary>
    /// What counts is the length of the move and not one axis: (1, 0) has length 1 and is too
    /// short, (1, 1) has about 1.414 and just suffices, (6, -4) has about 7.2.
    /// </summary>
    public static TheoryData<float, float, bool> Steps => new()
    {
        // pixels moved along x and y each frame, the drag grates
        { 0f, 0f, false },
        { 1f, 0f, false },
        { 0f, 1f, false },
        { 1f, 1f, true },
        { 6f, -4f, true },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_finger_held_still_or_moved_by_less_than_the_root_of_two_pixels_a_frame_grates_nothing(float x, float y, bool grates)
    {
        using var kit = new ToolKitchen();
        var tool = Selected(kit);
        Drag(kit, new Vector2(x, y), 10);
        Assert.Equal(grates, tool.count > 0);
        // Ten moved frames of one to four shreds each give 10 to 40.
        if (grates) Assert.InRange(tool.count, 10, 40);
        Assert.Equal(grates, tool.isPutFirst);
        Assert.Equal(grates, kit.Dough.HasTopping(ToppingType.Cheese));
    }

    [Fact]
    public void Touches_during_the_slide_in_grate_nothing()
    {
        using var kit = new ToolKitchen();
        var tool = kit.Tool<NeoChedderCheeseToppinger>(ToppingType.Cheese);
        tool.OnSelect();
        // A single frame after selecting, so the drag that follows starts while the tool is still
        // sliding.
        kit.Host.Step();
        Drag(kit, new Vector2(5f, 5f), 20);
        Assert.Equal(0, tool.count);
    }

    /// <summary>
    /// From 299 the first frame always reaches 300, from 297 it ends anywhere from 298 to 301, and
    /// from 296 it reaches 300 only with four shreds. The 450 row stands for a limit other than the
    /// default.
    /// </summary>
    public static TheoryData<int, int> Limits => new()
    {
        // shreds put before the frame, and the limit
        { 299, 300 },
        { 297, 300 },
        { 296, 300 },
        { 449, 450 },
    };

    [Theory]
    [MemberData(nameof(Limits))]
    public void The_grater_stops_at_its_limit_after_the_frame_that_reaches_it(int before, int limit)
    {
        using var kit = new ToolKitchen();
        var tool = Selected(kit);
        tool.maxPuttingAmount = limit;
        int finished = 0;
        // The finish action is set only for the limit that differs from the default, and the
        // checks below follow the same split: there it runs once and the tool can no longer
        // operate, while at the default limit the tool stays operable.
        if (limit != NeoChedderCheeseToppinger.DefaultLimit) tool.onFinishAction = () => finished++;
        tool.count = before;
        Drag(kit, new Vector2(3f, 3f), 1);
        Assert.InRange(tool.count, before + 1, before + 4);
        int afterFirst = tool.count;
        // Six more frames add at least six shreds while below the limit, enough to reach it from
        // each row. The overshoot is at most three: a frame that starts one short can put four.
        Drag(kit, new Vector2(3f, 3f), 6);
        if (afterFirst >= limit) Assert.Equal(afterFirst, tool.count);
        Assert.InRange(tool.count, limit, limit + 3);
        Assert.Equal(limit != NeoChedderCheeseToppinger.DefaultLimit ? 1 : 0, finished);
        Assert.Equal(limit == NeoChedderCheeseToppinger.DefaultLimit, tool.canOperate);
        // If grating went on, six frames would add at least six and leave the range, so staying
        // inside it proves the stop.
        Drag(kit, new Vector2(3f, 3f), 6);
        Assert.InRange(tool.count, limit, limit + 3);
    }

    [Fact]
    public void The_first_shreds_fall_two_units_along_x_with_their_scatter_and_a_full_grating_stays_on_the_dough()
    {
        using var kit = new ToolKitchen();
        var tool = Selected(kit);
        Drag(kit, new Vector2(3f, 3f), 1);
        var first = tool.MySpanwer.GetCurrentActiveObjList();
        Assert.InRange(first.Count, 1, 4);
        foreach (var shred in first)
        {
            // Taking 2 from x moves the middle of the scatter to the origin, so the length is the
            // shred's distance from (2, 0); the extra 0.01 is tolerance.
            var flat = new Vector2(shred.position.X - 2f, shred.position.Z);
            Assert.True(flat.Length() <= 3.01f, "a first shred fell outside the scatter around (2, 0): " + shred.position);
        }

        // Drag the block into a far corner of its box: the shreds still fall around the tool.
        Drag(kit, new Vector2(60f, 60f), 200);
        var block = tool.cheeseObj!.transform.localPosition;
        Assert.Equal(1.75f, block.X, 3);
        Assert.Equal(2.6f, block.Z, 3);
        // Strokes go on only until the limit is reached; four is the most that are tried.
        for (int stroke = 0; stroke < 4 && tool.count < NeoChedderCheeseToppinger.DefaultLimit; stroke++) Drag(kit, new Vector2(-3f, 3f), 150);
        Assert.InRange(tool.count, NeoChedderCheeseToppinger.DefaultLimit, NeoChedderCheeseToppinger.DefaultLimit + 3);
        // Gives the last shreds time to fall and settle, as their positions and their layer are
        // checked next.
        kit.Host.Step(120);
        var shreds = tool.MySpanwer.GetComponentsInChildren<NeoCheddarCheese>();
        Assert.Equal(tool.count, shreds.Length);
        Assert.All(shreds, s => Assert.True(new Vector2(s.transform.position.X, s.transform.position.Z).Length() < ToolKitchen.DoughRadius,
            "a shred fell off the dough at " + s.transform.position));
        Assert.All(shreds, s => Assert.Equal(NeoCheddarCheese.CheeseLayer, LayerMask.LayerToName(s.gameObject.layer)));
        Assert.Equal(0, kit.Orders.starJudgement!.outToppingCount);
    }

    [Fact]
    public void The_block_dissolves_and_sinks_with_the_rate_before_each_frame_and_never_quite_reaches_the_end()
    {
        using var kit = new ToolKitchen();
        var tool = Selected(kit);
        var material = tool.cheeseRenderer!.sharedMaterial!;
        Assert.Equal(0f, material.GetFloat(NeoChedderCheeseToppinger.ThresholdProperty));
        // The block's threshold is changed while grating, so the material must be this tool's own
        // and not the one other graters are made from.
        Assert.NotSame(material, Object.Instantiate(Content.CheeseTemplates.Grater()).GetComponentInChildren<MeshRenderer>()!.sharedMaterial);
        tool.count = 150;
        Drag(kit, new Vector2(3f, 3f), 1);
        // The frame starts at 150 of 300 and shows 0.5, although its own shreds have already
        // raised the count; the height is likewise halfway, at 5.35.
        Assert.Equal(0.5f, material.GetFloat(NeoChedderCheeseToppinger.ThresholdProperty), 4);
        Assert.Equal(Mathf.Lerp(6.3f, 4.4f, 0.5f), tool.cheeseObj!.transform.position.Y, 3);
        Drag(kit, new Vector2(3f, 3f), 100);
        float last = material.GetFloat(NeoChedderCheeseToppinger.ThresholdProperty);
        // The last frame that grates starts at 296 to 299 shreds, as a frame adds at most four, so
        // the threshold ends just short of 1.
        Assert.InRange(last, 296f / 300f, 299f / 300f);
    }

    [Fact]
    public void The_vibration_alternates_light_and_medium_from_one_grating_frame_to_the_next()
    {
        using var kit = new ToolKitchen();
        var tool = Selected(kit);
        int before = Impulses(kit).Count;
        Drag(kit, new Vector2(3f, 3f), 4);
        string light = Kestrix.AndroidHapticFeedback.LogPrefix + "20 ms", medium = Kestrix.AndroidHapticFeedback.LogPrefix + "30 ms";
        // Only lines logged after selecting are compared. One impulse comes per grating frame,
        // beginning with the light one.
        Assert.Equal([light, medium, light, medium], Impulses(kit).Skip(before));
    }

    [Fact]
    public void The_ready_grated_layer_is_240_shreds_in_eight_rings_and_leaves_the_count_and_the_block()
    {
        using var kit = new ToolKitchen();
        var tool = kit.Tool<NeoChedderCheeseToppinger>(ToppingType.Cheese);
        var block = tool.cheeseObj!.transform.position;
        tool.PopAll();
        var shreds = tool.MySpanwer.GetCurrentActiveObjList();
        Assert.Equal(240, shreds.Count);
        // 240 shreds in eight rings make 30 a ring, and the innermost ring has radius zero, so 30
        // shreds share the point at the middle.
        Assert.Equal(30, shreds.Count(s => s.position == new Vector3(0f, 1f, 0f)));
        Assert.All(shreds, s => Assert.True(new Vector2(s.position.X, s.position.Z).Length() < 3.51f));
        Assert.Equal(0, tool.count);
        Assert.Equal(block, tool.cheeseObj.transform.position);
    }

    [Fact]
    public void Released_it_slides_out_and_its_models_go_off_and_selected_again_it_keeps_its_count()
    {
        using var kit = new ToolKitchen();
        var tool = Selected(kit);
        Drag(kit, new Vector2(3f, 3f), 5);
        int count = tool.count;
        tool.OnRelease();
        // After 20 frames the slide-out is still under way, and the models must stay visible until
        // it ends.
        kit.Host.Step(20);
        Assert.True(tool.grater!.gameObject.activeSelf);
        kit.Host.Step(60);
        Assert.False(tool.grater.gameObject.activeSelf);
        Assert.False(tool.cheeseObj!.gameObject.activeSelf);
        Assert.Equal(15f, tool.transform.position.X, 2);
        tool.OnSelect();
        kit.Host.Step(SlideInFrames);
        Assert.True(tool.cheeseObj.gameObject.activeSelf);
        Assert.Equal(Vector3.Zero, tool.transform.position);
        Assert.Equal(count, tool.count);
    }

    static List<string> Impulses(ToolKitchen kit) => kit.Host.Logs.FindAll(line => line.StartsWith(Kestrix.AndroidHapticFeedback.LogPrefix));
}
