/*
 * Plays the special customer's offer in a full kitchen, from the bubble popping up to the way it
 * ends. HappeningKitchen brings the chosen kind to the counter; the tests then step game time, and
 * two of them press the buttons. How the video behaves is set before the customer comes. The
 * bubble, the queue, the cooking phase and the skin record show the outcome.
 */
using Dravon;
using Pizza;

namespace Game.Tests.Customers;

/// <summary>The special customer's offer in the real kitchen: what it shows, and how it ends by button and video answer.</summary>
public sealed class HappeningOfferTests
{
    /// <summary>
    /// The Vip rows separate two conditions. Day index 8 with a video ready and day index 9 without
    /// one both give the plain start button; only day index 9 with a video ready gives the refuse
    /// and reward pair.
    /// </summary>
    public static TheoryData<HappeningEvent, int, bool, string> Offers => new()
    {
        // kind, day index, video ready, the buttons once the offer has popped
        { HappeningEvent.Chest, 3, true, "start 开始" },
        { HappeningEvent.Vip, 8, true, "start 开始" },
        { HappeningEvent.Vip, 9, true, "refuse 太难了… | reward 没问题!" },
        { HappeningEvent.Vip, 9, false, "start 开始" },
        { HappeningEvent.Skin, 3, true, "refuse 不用了 | reward ▶ 获取" },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void The_offer_pops_its_kind_and_then_its_buttons(HappeningEvent kind, int day, bool videoReady, string buttons)
    {
        using var kitchen = new HappeningKitchen(day);
        kitchen.Activity.Readiness.SetReady(HappeningKitchen.VideoPlacement, videoReady);
        var visitor = kitchen.BringSpecial(kind)!;
        Assert.Equal(kind, visitor.MyEvent);
        var content = kind switch
        {
            HappeningEvent.Chest => kitchen.Bubble.chestContent!,
            HappeningEvent.Vip => kitchen.Bubble.vipContent!,
            _ => kitchen.Bubble.skinContent!,
        };

        // At 0.4 s the content is switched on but still scaled to nothing, and no button is out.
        // By 0.4 + 0.9 = 1.3 s both have popped, which is why the other tests wait 1.3 s before
        // they press.
        kitchen.Run(0.4f);
        Assert.True(content.gameObject.activeInHierarchy);
        Assert.Equal(Vector3.Zero, content.transform.localScale);
        Assert.Equal("", kitchen.ShownButtons());

        kitchen.Run(0.9f);
        Assert.Equal(buttons, kitchen.ShownButtons());
        Framework.World.WorldFixture.Near(Vector3.One, content.transform.localScale);
        int othersShown = 0;
        foreach (var other in new[] { kitchen.Bubble.chestContent!, kitchen.Bubble.vipContent!, kitchen.Bubble.skinContent! })
            if (other != content && other.gameObject.activeSelf) othersShown++;
        Assert.Equal(0, othersShown);
        // Chest and Vip offers each have their own pizza icon, and it must be the very sprite of
        // the recipe the customer ordered.
        if (kind != HappeningEvent.Skin) Assert.Same(visitor.MyRecipe!.icon, (kind == HappeningEvent.Chest ? kitchen.Bubble.pizzaIcon2! : kitchen.Bubble.pizzaIcon!).MySprite);
        Framework.World.WorldFixture.Near(visitor.origin, visitor.MyWorldPos);
    }

    public static TheoryData<HappeningEvent, int, string, bool, string> Answers => new()
    {
        // kind, day index, button, video watched, how the offer ends
        { HappeningEvent.Skin, 3, "reward", true, "granted" },
        { HappeningEvent.Skin, 3, "reward", false, "stays" },
        { HappeningEvent.Skin, 3, "refuse", true, "leaves" },
        { HappeningEvent.Vip, 9, "reward", true, "cooks" },
        { HappeningEvent.Vip, 9, "reward", false, "stays" },
        { HappeningEvent.Vip, 9, "refuse", true, "leaves" },
        { HappeningEvent.Vip, 3, "start", true, "cooks" },
        { HappeningEvent.Chest, 3, "start", true, "cooks" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void A_pressed_offer_button_ends_the_offer_by_the_video_answer(HappeningEvent kind, int day, string button, bool watched, string ending)
    {
        using var kitchen = new HappeningKitchen(day);
        kitchen.Presenter.Script(HappeningKitchen.VideoPlacement, watched);
        var visitor = kitchen.BringSpecial(kind)!;
        // Taken once the special customer is at the counter, so this is the one who must step up
        // when it leaves.
        var next = kitchen.Queue.visitorQueue.Peek();
        kitchen.Run(1.3f);
        // Emptied so that the first entry read below comes from the press and not from the
        // customer's arrival.
        kitchen.Presenter.Shown.Clear();

        kitchen.Button(button).OnClick();
        kitchen.Run(0.1f);

        bool bubbleShown = kitchen.Bubble.gameObject.activeSelf;
        switch (ending)
        {
            case "stays":
                Assert.True(bubbleShown);
                Assert.NotEqual("", kitchen.ShownButtons());
                // Two more seconds would expose a customer who leaves late or cooking that begins
                // late.
                kitchen.Run(2f);
                Assert.Same(visitor, kitchen.Stage.CurrentVisitor);
                Assert.False(kitchen.Cooking());
                break;
            case "cooks":
                Assert.False(bubbleShown);
                Assert.True(kitchen.Cooking());
                // Expected after the start button too, where no video has been watched.
                Assert.True(CookingManager.Current!.IsSkipInterstital);
                Assert.Same(visitor, kitchen.Stage.CurrentVisitor);
                break;
            case "leaves":
                Assert.False(bubbleShown);
                Assert.Equal("fullscreen " + VisitorQueue.RefusedOfferAd, kitchen.Presenter.Shown[0]);
                kitchen.Run(0.2f);
                Assert.Same(next, kitchen.Stage.CurrentVisitor);
                break;
            case "granted":
                Assert.False(bubbleShown);
                // A customer whose skin was granted lingers: still there at 0.1 + 0.8 = 0.9 s and
                // replaced by 1.4 s. A refused one is already replaced by 0.3 s.
                kitchen.Run(0.8f);
                Assert.Same(visitor, kitchen.Stage.CurrentVisitor);
                kitchen.Run(0.5f);
                Assert.Same(next, kitchen.Stage.CurrentVisitor);
                break;
        }
        var skin = visitor.TargetSkin;
        if (skin != null)
            Assert.Equal(ending == "granted", SkinDataManager.Instance!.IsUnlocked(visitor.TargetSkinGroup, skin.id));
        // Only a granted skin logs a video event; the Vip row that ends in cooking after a watched
        // video expects none.
        Assert.Equal(ending == "granted" ? ["TJCustomEvent video dj_vbko"] : [], kitchen.VideoEvents);
        Assert.False(kitchen.Cooking() && ending != "cooks");
    }

    [Theory]
    [InlineData(HappeningEvent.Skin, 3)]
    [InlineData(HappeningEvent.Vip, 9)]
    public void Reward_taps_while_the_video_plays_grant_the_offer_once(HappeningEvent kind, int day)
    {
        using var kitchen = new HappeningKitchen(day);
        kitchen.Presenter.HoldRewarded = true;
        var visitor = kitchen.BringSpecial(kind)!;
        kitchen.Run(1.3f);
        var reward = kitchen.Bubble.rewardButton!;

        for (int tap = 0; tap < 3; tap++)
        {
            reward.OnClick();
            // Each tap gets a frame of its own, so the guard against repeats has to last across
            // frames.
            kitchen.Host.Step();
        }
        Assert.True(kitchen.Presenter.Finish(HappeningKitchen.VideoPlacement));
        Assert.False(kitchen.Presenter.Finish(HappeningKitchen.VideoPlacement));
        kitchen.Run(0.2f);

        // The list is not emptied in this test, so it covers the whole run: three taps may open
        // one video.
        Assert.Single(kitchen.Presenter.Shown, line => line == "rewarded " + HappeningKitchen.VideoPlacement);
        if (kind == HappeningEvent.Skin) Assert.Single(kitchen.VideoEvents);
        else Assert.True(kitchen.Cooking());
        // For the Vip the unlock side must come out false, so its reward may start cooking but not
        // hand out a skin.
        Assert.Equal(kind == HappeningEvent.Skin, visitor.TargetSkin != null && SkinDataManager.Instance!.IsUnlocked(visitor.TargetSkinGroup, visitor.TargetSkin.id));
    }
}
