/*
 * Drives the earlier grater through the engine's input and frame steps, as a finger held over the
 * pizza would. Selected instantiates the tool, prepares it as a cheese topping and selects it, and
 * Hold keeps a press down for a number of frames. The tests then read the tool's count, its block
 * and the dough's record of toppings. Unlike a tool that needs a stroke, it drops pieces while the
 * finger rests in one place.
 */
using Content;
using Game.Tests.Toppings.Tools;
using Pizza;

namespace Game.Tests.CheeseTests;

/// <summary>The earlier grater held over the pizza: what it drops each frame, its limit, and the block that follows and shrinks.</summary>
public sealed class EarlierGraterTests
{
    static CheddarCheeseToppinger Selected(ToolKitchen kit)
    {
        var tool = Object.Instantiate(EarlierCheeseTemplates.Grater()).GetComponent<CheddarCheeseToppinger>()!;
        ((IToppinger)tool).Prepare(ToppingGroup.Cheese, ToppingType.Cheese, 1f);
        tool.OnSelect();
        kit.Host.Step();
        return tool;
    }

    /// <summary>A press over <paramref name="world"/> held for <paramref name="frames"/> frames.</summary>
    static void Hold(ToolKitchen kit, Vector3 world, int frames)
    {
        // The press is not released here, so the touch is still down when the method returns.
        kit.Host.Input.Press(ToolKitchen.ScreenOf(world));
        kit.Host.Step(frames);
    }

    [Fact]
    public void Each_held_frame_drops_one_to_four_pieces_and_the_first_records_the_cheese()
    {
        using var kit = new ToolKitchen();
        var tool = Selected(kit);
        int before = 0;
        kit.Host.Input.Press(ToolKitchen.ScreenOf(new Vector3(1f, 0f, 0.5f)));
        // The touch's first frame only opens the gate.
        kit.Host.Step();
        Assert.Equal(0, tool.count);
        for (int f = 0; f < 20; f++)
        {
            kit.Host.Step();
            Assert.InRange(tool.count - before, 1, 4);
            before = tool.count;
        }
        Assert.True(tool.isPutFirst);
        Assert.True(kit.Dough.HasTopping(ToppingType.Cheese));
    }

    [Fact]
    public void The_limit_of_four_hundred_is_tested_before_a_frame_so_the_count_ends_one_to_four_past_it_and_the_block_is_gone()
    {
        using var kit = new ToolKitchen();
        var tool = Selected(kit);
        Assert.Equal(CheddarCheeseToppinger.Limit, tool.maxPuttingAmount);

        Hold(kit, Vector3.Zero, 400);

        // A frame that starts at 400 still drops its one to four pieces, while one that starts at
        // 401 or more drops none, hence 401 to 404.
        Assert.InRange(tool.count, 401, 404);
        Assert.Equal(Vector3.Zero, tool.cheeseObj!.transform.localScale);
        var block = tool.cheeseObj.transform.position;
        Assert.Equal(4.5f, block.Y, 3);
    }

    [Fact]
    public void Releasing_puts_the_grater_and_block_away_and_selecting_brings_them_back()
    {
        using var kit = new ToolKitchen();
        var tool = Selected(kit);
        Assert.True(tool.grater!.gameObject.activeSelf && tool.cheeseObj!.gameObject.activeSelf);
        tool.OnRelease();
        // The negated "or" demands that both objects are off, not just one of them.
        Assert.False(tool.grater.gameObject.activeSelf || tool.cheeseObj!.gameObject.activeSelf);
        tool.OnSelect();
        Assert.True(tool.grater.gameObject.activeSelf && tool.cheeseObj!.gameObject.activeSelf);
    }
}
