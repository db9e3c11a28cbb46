/*
 * Checks that CheeseJudge sets the grater's limit to StepLimit and ends the step through the
 * tool's onFinishAction. One test invokes that action directly; the other grates with simulated
 * drags until the limit ends the step. Both count finishes in kitchen.Finished.
 */
using Pizza;

namespace Game.Tests.Toppings.Judges;

public sealed class CheeseJudgeTests
{
    [Fact]
    public void Showing_raises_the_graters_limit_to_450_and_its_finish_ends_the_step_while_hiding_changes_nothing()
    {
        using var kitchen = new JudgeKitchen();
        var (judge, tool) = kitchen.Show<CheeseJudge>(ToppingType.Cheese);
        var grater = (NeoChedderCheeseToppinger)tool;
        Assert.Equal(CheeseJudge.StepLimit, grater.maxPuttingAmount);
        judge.Hide();
        Assert.Equal(CheeseJudge.StepLimit, grater.maxPuttingAmount);
        Assert.Empty(kitchen.Finished);
        grater.onFinishAction!();
        Assert.Single(kitchen.Finished);
    }

    [Fact]
    public void Grating_to_the_limit_ends_the_step_at_450_to_453_shreds()
    {
        using var kitchen = new JudgeKitchen();
        var (_, tool) = kitchen.Show<CheeseJudge>(ToppingType.Cheese);
        var grater = (NeoChedderCheeseToppinger)tool;
        var host = kitchen.Host;
        Assert.True(host.RunUntil(() => grater.canOperate, 2f));
        var from = new Vector2(Screen.width * 0.5f, Screen.height * 0.5f);
        host.Input.Press(from);
        host.Step();
        // The frame cap makes a grater that never finishes fail the assertion below instead of
        // looping for ever.
        for (int frame = 1; kitchen.Finished.Count == 0 && frame < 1200; frame++)
        {
            // The remainder sends the pointer back to the start every 40 frames, so it keeps
            // moving but strays at most 117 by 78 pixels.
            host.Input.MoveTo(from + new Vector2(frame % 40 * 3f, frame % 40 * 2f));
            host.Step();
        }
        host.Input.Release();
        Assert.Single(kitchen.Finished);
        Assert.InRange(grater.count, CheeseJudge.StepLimit, CheeseJudge.StepLimit + 3);
    }
}
