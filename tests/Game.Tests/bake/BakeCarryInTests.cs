/*
 * Checks when and in what order the paddle, dough, oven lid, camera and bake screen move at the
 * start of a bake. Watch starts the phase in an OvenKitchen, steps it frame by frame and records
 * the first time each named step is observed. The tests compare those times with two tables, one
 * for the full chain and one for the short chain that MovePizzaDough(true) selects. Step names are
 * the keys shared by Watch and the tables, so a renamed step must change in both.
 */
using Game.Tests.Framework.World;

namespace Game.Tests.Bake;

/// <summary>The paddle carries the dough into the oven while the camera follows; the bake starts when the camera is in.</summary>
public sealed class BakeCarryInTests
{
    /// <summary>
    /// Allows four frames either way, since a follow-up starts a frame after the move it waits for
    /// and such delays add up along the chain.
    /// </summary>
    const float Tolerance = 4 * OvenKitchen.Frame;

    /// <summary>The seconds after the bake phase started at which each step of the carry-in was first seen.</summary>
    static Dictionary<string, float> Watch(OvenKitchen kitchen, bool shortChain, float seconds)
    {
        var seen = new Dictionary<string, float>();
        var dining = kitchen.Point("paddle.dining").position;
        var inOven = kitchen.Point("paddle.kamado").position;
        // The withdrawn spot is worked out, not authored: 35 units back from the oven point,
        // against its forward direction.
        var withdrawn = inOven - 35f * kitchen.Point("paddle.kamado").forward;
        var cameraIn = kitchen.Point("camera.lookBake").position;
        var bakeCanvas = kitchen.Screen.Canvas.GetComponent<Engine.UI.Canvas>()!;
        // The dough's parent is kept from before the start, so that its return from the paddle can
        // be recognised later.
        var home = kitchen.Dough.transform.parent;
        kitchen.StartBake();
        // The short chain is asked for after the phase has started, so it has to take over from
        // the full one.
        if (shortChain) kitchen.Phase.MovePizzaDough(true);
        bool lidOpened = false;
        // The state is sampled before each step, so time 0 is the moment right after the start,
        // and the frame at the end of the window is included.
        for (int frame = 0; frame * OvenKitchen.Frame <= seconds; frame++)
        {
            float t = frame * OvenKitchen.Frame;
            void Note(string step, bool now)
            {
                // Keeps the first sighting only. Conditions such as the paddle at the table stop
                // holding later, and others hold on every following frame.
                if (now && !seen.ContainsKey(step)) seen[step] = t;
            }
            bool onPaddle = kitchen.Dough.transform.parent == kitchen.Paddle.transform;
            Note("paddle at the table", Near(kitchen.Paddle.MyWorldPos, dining));
            Note("dough on the paddle", onPaddle);
            Note("lid opens", !kitchen.Lid.enabled);
            // Remembers that the lid has been open. It starts closed, so without this the closing
            // would be noted at time 0.
            lidOpened |= !kitchen.Lid.enabled;
            Note("paddle in the oven", Near(kitchen.Paddle.MyWorldPos, inOven));
            // The dough also starts under its home parent, so being there counts as left in the
            // oven only once it has been on the paddle.
            Note("dough left in the oven", seen.ContainsKey("dough on the paddle") && kitchen.Dough.transform.parent == home);
            Note("camera in the oven", Near(kitchen.Rig.MyWorldPos, cameraIn));
            Note("bake starts", bakeCanvas.enabled);
            Note("lid closes", lidOpened && kitchen.Lid.enabled);
            Note("paddle withdrawn", Near(kitchen.Paddle.MyWorldPos, withdrawn));
            kitchen.Host.Step();
        }
        return seen;
    }

    static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

    /// <summary>
    /// Seconds from the start of the phase, not lengths of single moves. The lid, for instance, is
    /// open from 2.5 to 2.9, and the paddle enters at 2.7 in between.
    /// </summary>
    public static TheoryData<string, float> FullChain => new()
    {
        { "paddle at the table", 0.9f },
        { "dough on the paddle", 0.9f },
        { "lid opens", 2.5f },
        { "paddle in the oven", 2.7f },
        { "dough left in the oven", 2.7f },
        { "camera in the oven", 2.9f },
        { "bake starts", 2.9f },
        { "lid closes", 2.9f },
        { "paddle withdrawn", 4.7f },
    };

    [Theory]
    [MemberData(nameof(FullChain))]
    public void Each_step_of_the_carry_in_comes_at_its_time(string step, float seconds)
    {
        using var kitchen = new OvenKitchen();
        // 5.5 seconds leaves room after the last step, the withdrawal at 4.7. Each row runs the
        // whole chain again in a new kitchen.
        var seen = Watch(kitchen, shortChain: false, 5.5f);
        Assert.True(seen.ContainsKey(step), step + " never came");
        Assert.InRange(seen[step], seconds - Tolerance, seconds + Tolerance);
    }

    [Fact]
    public void The_carry_in_moves_come_one_after_the_other_in_order()
    {
        using var kitchen = new OvenKitchen();
        var seen = Watch(kitchen, shortChain: false, 5.5f);
        var order = new List<string>(seen.Keys);
        order.Sort((a, b) => seen[a].CompareTo(seen[b]));
        Assert.Equal(
            new[] { "paddle at the table", "dough on the paddle", "lid opens", "paddle in the oven", "dough left in the oven", "camera in the oven", "bake starts", "lid closes", "paddle withdrawn" },
            order);
        // Each follow-up waits for the move before it to end, one frame later.
        Assert.True(seen["dough on the paddle"] > seen["paddle at the table"]);
        // The strict comparisons require a later frame, which the sorted order alone would not
        // prove for steps seen together.
        Assert.True(seen["dough left in the oven"] > seen["paddle in the oven"]);
        Assert.True(seen["bake starts"] > seen["camera in the oven"]);
    }

    /// <summary>
    /// Here the camera arrives first, at 1.15, and the bake waits for the paddle at 1.65. In the
    /// full chain it waits for the camera instead.
    /// </summary>
    public static TheoryData<string, float> ShortChain => new()
    {
        { "paddle at the table", 0.5f },
        { "dough on the paddle", 0.5f },
        { "camera in the oven", 1.15f },
        { "paddle in the oven", 1.65f },
        { "dough left in the oven", 1.65f },
        { "bake starts", 1.65f },
        { "paddle withdrawn", 3.65f },
    };

    [Theory]
    [MemberData(nameof(ShortChain))]
    public void The_short_carry_in_jumps_the_camera_into_the_oven_and_never_touches_the_lid(string step, float seconds)
    {
        using var kitchen = new OvenKitchen();
        var seen = Watch(kitchen, shortChain: true, 4f);
        Assert.True(seen.ContainsKey(step), step + " never came");
        Assert.InRange(seen[step], seconds - Tolerance, seconds + Tolerance);
        // The lid's closing is noted only after an opening, so this one check covers both.
        Assert.False(seen.ContainsKey("lid opens"));
    }

    [Fact]
    public void The_dough_bakes_where_the_paddle_left_it_while_the_phase_runs()
    {
        using var kitchen = new OvenKitchen();
        kitchen.RunToBaking();
        // The dough is no longer carried by now, so its world position must still match the oven
        // point where the paddle let go of it.
        WorldFixture.Near(kitchen.Point("paddle.kamado").position, kitchen.Dough.transform.position);
        Assert.True(kitchen.Phase.isMyPhase);
    }
}
