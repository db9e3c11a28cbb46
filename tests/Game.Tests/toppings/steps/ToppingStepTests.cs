/*
 * Follows the order-mode phase through its topping steps in a StepKitchen, with probe judges in
 * place of real ones. StartOrder ends the stretch and starts the phase; after a gap, ToppingStep
 * makes a tool for the next topping and shows the judge of that index with it. A judge's report,
 * or a click on the next button, hides the judge and leads to the next gap, and after the last
 * step the bake phase begins. Judges and probe phases write to one shared list, Calls, whose order
 * the tests read.
 */
using Pizza;
using static Pizza.ToppingType;

namespace Game.Tests.Toppings.Steps;

public sealed class ToppingStepTests
{
    /// <summary>
    /// One second at 60 frames a second. The tests step a frame or more beyond it to be sure the
    /// next step has begun.
    /// </summary>
    const int StepGapFrames = 60;

    [Fact]
    public void Steps_follow_the_order_a_second_apart_each_with_a_fresh_tool_and_the_judge_of_its_index()
    {
        using var kitchen = new StepKitchen(judges: 4);
        kitchen.StartOrder(TomatoSauce, Tomato, Tomato, Cheese);
        Assert.True(kitchen.Auto.isMyPhase);
        // StartOrder has already stepped one frame, so this stops just short of the gap's end and
        // the three frames after it cross it.
        kitchen.Host.Step(StepGapFrames - 2);
        Assert.DoesNotContain(kitchen.Calls, call => call.StartsWith("Show"));
        kitchen.Host.Step(3);
        var tools = new List<IToppinger>();
        for (int step = 0; step < 4; step++)
        {
            var judge = kitchen.Judges[step];
            Assert.NotNull(judge.tool);
            Assert.Same(judge.tool, kitchen.Steps.currentToppinger);
            Assert.DoesNotContain(judge.tool, tools);
            tools.Add(judge.tool!);
            // The index has already moved on when a judge is shown, so during step 0 it reads 1.
            Assert.Equal(step + 1, kitchen.Steps.StepIndex);
            judge.Report();
            Assert.Equal("Hide " + step, kitchen.Calls[^1]);
            kitchen.Host.Step(StepGapFrames + 1);
        }
        // The filter is needed because the probe stretch and bake write their own notes to the
        // same list.
        Assert.Equal(
            ["Show 0 BaseSauceSpreader", "Hide 0", "Show 1 BaseToppinger", "Hide 1", "Show 2 BaseToppinger", "Hide 2", "Show 3 NeoChedderCheeseToppinger", "Hide 3"],
            kitchen.Calls.FindAll(call => call.StartsWith("Show") || call.StartsWith("Hide")));
        Assert.False(kitchen.Auto.isMyPhase);
        Assert.Contains("Start Bake", kitchen.Calls);
        // Each finished piece step hung its pieces under the dough.
        Assert.Same(kitchen.Kit.Dough.transform, ((BaseToppinger)tools[1]).MySpanwer.transform.parent);
    }

    [Fact]
    public void The_step_bar_shows_the_orders_toppings_enlarges_the_running_one_and_ticks_the_finished()
    {
        using var kitchen = new StepKitchen(judges: 3);
        kitchen.StartOrder(TomatoSauce, Tomato, Cheese);
        var bar = kitchen.Steps.stepBar!;
        Assert.Equal(3, bar.dotList.Count);
        var table = kitchen.Kit.Toppings.MyToppingTable;
        Assert.Same(table.GetInfo(Tomato)!.iconSprite, bar.dotList[1].innerIcon.MySprite);
        Assert.Equal(1f, bar.GetComponent<Engine.UI.CanvasGroup>()!.alpha);
        // Past the gap the first step runs; the 20 extra frames let its dot finish growing.
        kitchen.Host.Step(StepGapFrames + 20);
        Assert.Equal(1.4f, bar.dotList[0].LocalScale.X, 3);
        Assert.False(bar.dotList[0].checkMark.gameObject.activeSelf);
        kitchen.Judges[0].Report();
        // Less than a gap, so the first dot is ticked and back to size while the second step has
        // not started.
        kitchen.Host.Step(20);
        Assert.True(bar.dotList[0].checkMark.gameObject.activeSelf);
        Assert.Equal(1f, bar.dotList[0].LocalScale.X, 3);
        Assert.False(bar.dotList[1].checkMark.gameObject.activeSelf);

        // A later order's row holds its own steps alone.
        kitchen.Steps.Prepare([Tomato]);
        Assert.Single(bar.dotList);
        // Children are counted by whether they are active: a dot of the earlier order may remain
        // under the bar as long as it does not show.
        int shown = 0;
        for (int i = 0; i < bar.transform.childCount; i++)
            if (bar.transform.GetChild(i).gameObject.activeSelf) shown++;
        Assert.Equal(1, shown);
    }

    // A step without a judge on the stage, or with no stage at all, ends at once with a warning;
    // a recipe without toppings ends the phase inside its start.
    [Theory]
    [InlineData(1, 2, false, 1)]
    [InlineData(1, 1, true, 1)]
    [InlineData(2, 0, false, 0)]
    public void A_step_without_a_judge_ends_with_a_warning_and_an_empty_recipe_ends_the_phase_at_once(int judges, int toppings, bool noStage, int warnings)
    {
        // With one judge and two toppings it is the second step that finds no judge. Without a
        // stage the only step finds none, and with no toppings no step runs to give a warning.
        using var kitchen = new StepKitchen(judges);
        if (noStage) kitchen.Kit.Orders.baseStage = null;
        var order = new List<ToppingType>();
        for (int i = 0; i < toppings; i++) order.Add(Tomato);
        kitchen.StartOrder(order.ToArray());
        // The cap of 300 frames turns a phase that never ends into a failed assertion instead of
        // an endless loop.
        for (int frame = 0; frame < 5 * StepGapFrames && kitchen.Auto.isMyPhase; frame++)
        {
            // Reporting hides the judge and clears its shown flag, so a judge does not report
            // twice for one showing.
            foreach (var judge in kitchen.Judges)
                if (judge.shown) judge.Report();
            kitchen.Host.Step();
        }
        Assert.False(kitchen.Auto.isMyPhase, "the phase hung");
        // The bake starts a frame after the toppings end.
        kitchen.Host.Step(2);
        Assert.Equal(warnings, kitchen.Host.Logs.FindAll(line => line.StartsWith(ToppingStep.MissingJudgeWarning)).Count);
        Assert.Contains("Start Bake", kitchen.Calls);
    }

    // The topping tutorial belongs to the second pizza ever served, and never to a phase that has already ended.
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(1, 1, true)]
    [InlineData(2, 1, false)]
    [InlineData(1, 0, false)]
    public void The_tutorial_is_for_the_second_pizza_served_while_the_phase_runs(int served, int toppings, bool tutorial)
    {
        // The count is of pizzas served before this one, so 1 stands for the second. The last row
        // has that count too, but its empty order ends the phase inside its start and no tutorial
        // is due.
        using var kitchen = new StepKitchen(judges: 1, servedPizzas: served);
        kitchen.StartOrder(toppings == 0 ? [] : [Tomato]);
        Assert.Equal(tutorial, kitchen.Auto.showTutorial);
    }

    [Fact]
    public void A_steps_tool_leaves_with_its_step_and_an_order_cut_short_loses_its_tool_to_the_next()
    {
        using var kitchen = new StepKitchen(judges: 2);
        kitchen.StartOrder(Tomato, Tomato);
        kitchen.Host.Step(StepGapFrames + 1);
        var first = (BaseToppinger)kitchen.Judges[0].tool!;
        kitchen.Judges[0].Report();
        kitchen.Host.Step();
        // False means the engine object is destroyed. The C# object can still be read, which is
        // how the next line finds that its pieces outlived it under the dough.
        Assert.False(first);
        Assert.Same(kitchen.Kit.Dough.transform, first.MySpanwer.transform.parent);

        kitchen.Host.Step(StepGapFrames + 1);
        var second = (BaseToppinger)kitchen.Judges[1].tool!;
        Assert.True(second);
        // Preparing a new order in the middle of a step, without a report, must clear the running
        // tool and set the index back to 0; the frame after it lets the removal take effect.
        kitchen.Steps.Prepare([Tomato]);
        kitchen.Host.Step();
        Assert.False(second);
        Assert.Null(kitchen.Steps.currentToppinger);
        Assert.Equal(0, kitchen.Steps.StepIndex);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_next_buttons_cover_lifts_at_the_third_piece(int amount, bool covered)
    {
        // The callback is called directly with an amount, so no judge or order is needed. The row
        // with 4 shows that it answers to exactly three pieces, not to three or more.
        using var kitchen = new StepKitchen(judges: 0);
        var next = kitchen.Steps.NextButton!;
        next.Activate();
        next.ShowCover();
        next.OnPutToppingCallback(amount);
        Assert.Equal(covered, next.cover!.gameObject.activeSelf);
        Assert.Equal(!covered, next.MyImage!.raycastTarget);
    }

    [Fact]
    public void A_click_on_the_next_button_ends_the_step_and_takes_the_button_away()
    {
        using var kitchen = new StepKitchen(judges: 2);
        kitchen.StartOrder(Tomato, Cheese);
        kitchen.Host.Step(StepGapFrames + 1);
        var next = kitchen.Steps.NextButton!;
        // The probe judge does not bring up the button, so the test does it before clicking.
        next.Activate();
        next.OnClick();
        Assert.False(next.IsActive);
        // The click takes the same way out as a judge's report: the judge is hidden at once and
        // the next step comes after the usual gap.
        Assert.Equal("Hide 0", kitchen.Calls[^1]);
        kitchen.Host.Step(StepGapFrames + 1);
        Assert.Equal("Show 1 NeoChedderCheeseToppinger", kitchen.Calls[^1]);
    }
}
