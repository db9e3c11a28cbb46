/*
 * Checks achievements made in code, each from a key, a description and a condition function. A kit
 * is taken by name from AchievementManager.Get or built as an OrderedAchievementManager, and
 * CheckAllAchievement then runs the conditions. Conditions here are mostly captured flags, so a
 * test decides when one becomes true. After run.Restart an achievement must be made again under
 * the same kit and key to find its saved state.
 */
using Kestrix.User.AchievementSystem;

namespace Game.Tests.Services.Achievements;

public sealed class AchievementKitTests
{
    [Fact]
    public void A_kit_achieves_what_its_conditions_allow_once_and_remembers_it_after_a_relaunch()
    {
        using var run = new ServicesRun();
        bool ready = false;
        var kit = AchievementManager.Get("stars");
        var first = kit.MakeNewAchievement("first", "The first star", () => ready);
        var always = kit.MakeNewAchievement("always", "Any star", () => true);
        int achieved = 0;
        first.AddListenerOnAchieved(_ => achieved++);

        kit.CheckAllAchievement();
        Assert.Equal((false, true, 0), (first.isAchieved, always.isAchieved, achieved));
        // "always" is the only other achievement in the kit and is already achieved.
        Assert.True(kit.IsAchievedAllExceptFor(first));
        ready = true;
        kit.CheckAllAchievement();
        // The repeated check must not call the listener again, so the count stays at 1.
        kit.CheckAllAchievement();
        Assert.Equal((true, 1), (first.isAchieved, achieved));
        Assert.False(first.TryAchieving());

        run.Restart();
        // The condition is now false, so the achieved state can only come from what was saved.
        var again = AchievementManager.Get("stars").MakeNewAchievement("first", "The first star", () => false);
        Assert.True(again.isAchieved);
        Assert.Equal(AchievementManager.FilePrefix + "stars", again.GroupName);
    }

    [Fact]
    public void An_ordered_achievement_waits_for_the_one_before_it()
    {
        using var run = new ServicesRun();
        bool firstReady = false;
        var kit = new OrderedAchievementManager("steps");
        var one = kit.MakeNewAchievement("one", "Step one", () => firstReady);
        var two = (OrderedAchievement)kit.MakeNewAchievement("two", "Step two", () => true);
        kit.CheckAllAchievement();
        // The second condition is true from the start; only the unachieved first one holds it
        // back.
        Assert.True(two.isLocked);
        Assert.False(two.isAchieved);
        firstReady = true;
        kit.CheckAllAchievement();
        Assert.True(one.isAchieved);
        // One more check runs after "one" is achieved before "two" is expected to be unlocked and
        // achieved.
        kit.CheckAllAchievement();
        Assert.Equal((false, true), (two.isLocked, two.isAchieved));
        Assert.StartsWith("Ordered", two.GroupName);
    }

    [Fact]
    public void A_reset_forgets_the_kits_achievements()
    {
        using var run = new ServicesRun();
        var kit = AchievementManager.Get("reset");
        kit.MakeNewAchievement("a", "A", () => true);
        kit.CheckAllAchievement();
        AchievementManager.ResetAllAchievement("reset");
        run.Restart();
        // With a condition that never holds, state left over from before the reset would show up
        // as achieved.
        Assert.False(AchievementManager.Get("reset").MakeNewAchievement("a", "A", () => false).isAchieved);
    }

    [Fact]
    public void Ratios_come_from_the_registered_functions()
    {
        using var run = new ServicesRun();
        var achievement = AchievementManager.Get().MakeNewAchievement("r", "R", () => false);
        // Until functions are registered the ratio reads 0 and its text is empty.
        Assert.Equal((0f, ""), (achievement.Ratio, achievement.RatioText));
        achievement.RegisterRatioFunc(() => 0.25f).RegisterRatioTextFunc(() => "1/4");
        Assert.Equal((0.25f, "1/4"), (achievement.Ratio, achievement.RatioText));
        var wrapper = new Kestrix.User.AchievementWrapper { NewAchievement = achievement };
        Assert.Equal(("r", "R", "1/4", false), (wrapper.GetKey(), wrapper.GetDescription(), wrapper.GetRatioText(), wrapper.IsUnlocked));
    }
}
