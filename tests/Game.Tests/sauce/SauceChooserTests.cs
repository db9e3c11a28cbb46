/*
 * Builds the sauce chooser on a test screen and drives it through icon clicks, Show and Hide,
 * checking which spreader is in hand and which are put away. Chooser must run first, since it sets
 * the view, builds the manager, prepares it and steps a frame. A tap goes from the icon to the
 * manager, which takes a spreader from its dictionary, making it on first use, and makes it the
 * current one. Selecting and releasing take time, so most checks follow a Wait.
 */
using Content;
using Pizza;

namespace Game.Tests.Sauce;

/// <summary>The sauce chooser built as the window scene builds it: its icons, their selection and the spreaders it hands out.</summary>
public sealed class SauceChooserTests
{
    const float Frame = EngineHost.FrameSeconds;

    static SauceManager Chooser(ServicesHost host)
    {
        KitStage.View(new Vector3(0f, 7f, -6f), Vector3.Zero);
        var manager = SauceChooserBuilder.Build(KitStage.Screen());
        manager.Prepare();
        host.Engine.Step();
        return manager;
    }

    /// <summary>
    /// The frame count is rounded up with two frames added, so a motion of exactly this length is
    /// over when the wait ends.
    /// </summary>
    static void Wait(ServicesHost host, float seconds) => host.Engine.Step((int)MathF.Ceiling(seconds / Frame) + 2);

    static void Tap(ServicesHost host, SauceManager manager, int icon)
    {
        manager.itemList.iconList[icon].OnClick();
        Wait(host, 0.3f);
    }

    /// <summary>
    /// The numbers are icon indexes and are also cast to SauceType, so the icons must stand in the
    /// enum's order: 0 tomato, 1 pumpkin, 2 pesto.
    /// </summary>
    public static TheoryData<int[], SauceType> Taps => new()
    {
        { [0], SauceType.Tomato },
        { [0, 0], SauceType.Tomato },
        { [0, 2], SauceType.Pesto },
        { [1, 2, 1], SauceType.Pumpkin },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void The_last_sauce_tapped_is_in_hand_and_every_other_one_made_is_released(int[] taps, SauceType inHand)
    {
        using var host = new ServicesHost();
        var manager = Chooser(host);
        var made = new Dictionary<SauceType, BaseSauceSpreader>();
        foreach (int icon in taps)
        {
            Tap(host, manager, icon);
            // TryAdd keeps the first spreader seen for a sauce, so a second one made later would
            // fail the identity check below. The taps 1, 2, 1 leave two entries.
            made.TryAdd((SauceType)icon, manager.CurrentSpreader!);
        }
        // A released spreader goes inactive only after it has slid away, so the active flags are
        // read a second later.
        Wait(host, 1f);

        var list = manager.itemList;
        Assert.Equal(SauceManager.ToppingOf(inHand), manager.CurrentSpreader!.type);
        Assert.Equal((int)inHand, list.currentId);
        // Each sauce's spreader is made once and handed out again.
        Assert.Equal(made.Count, manager.dict.Count);
        foreach (var (sauce, spreader) in made)
        {
            Assert.Same(spreader, manager.dict[sauce]);
            Assert.Equal(sauce == inHand, spreader.gameObject.activeSelf);
        }
        for (int i = 0; i < list.iconList.Count; i++)
        {
            var icon = list.iconList[i];
            bool selected = i == (int)inHand;
            Assert.Equal(selected ? SauceChooserBuilder.FrameColor : Color.white, icon.frame.MyImage!.color);
            Assert.Equal(selected ? 1.1f : 1f, icon.LocalScale.X, 3);
        }
    }

    [Fact]
    public void Tapping_the_selected_sauce_again_neither_releases_nor_reselects_its_spreader()
    {
        using var host = new ServicesHost();
        var manager = Chooser(host);
        Tap(host, manager, 1);
        Wait(host, 1f);
        var spreader = manager.CurrentSpreader!;
        Assert.True(spreader.canOperate);

        // Tap waits just 0.3 s, which is short enough to catch a tool that has started to slide
        // again.
        Tap(host, manager, 1);
        // A release or a fresh select would stop the tool from taking touches while it slides.
        Assert.True(spreader.canOperate);
        Assert.Equal(Vector3.Zero, spreader.MyWorldPos);
    }

    [Theory]
    [InlineData(SauceType.Tomato, ToppingType.TomatoSauce)]
    [InlineData(SauceType.Pumpkin, ToppingType.PumpkinSauce)]
    [InlineData(SauceType.Pesto, ToppingType.PestoGenoveseSauce)]
    public void A_spreader_handed_out_is_prepared_as_its_sauce(SauceType sauce, ToppingType topping)
    {
        using var host = new ServicesHost();
        var manager = Chooser(host);
        // The spreader is asked for without a tap, so this covers what the manager prepares by
        // itself, before any selection.
        var spreader = manager.GetSpreader(sauce)!;

        Assert.Equal((ToppingGroup.Sauce, topping), (spreader.group, spreader.type));
        Assert.True(spreader.mainCamera);
        Assert.False(spreader.sauceTriggerCollider!.enabled);
        Assert.Same(spreader, manager.GetSpreader(sauce));
    }

    [Fact]
    public void Without_a_spreader_in_hand_showing_and_hiding_do_nothing_and_with_one_they_select_and_release_it()
    {
        using var host = new ServicesHost();
        var manager = Chooser(host);
        // With no sauce chosen yet there is no current spreader, and both calls must cope with
        // that.
        manager.Show();
        manager.Hide();
        Assert.False(manager.SelectingSpreader);

        Tap(host, manager, 0);
        manager.Hide();
        Wait(host, 1f);
        // Hiding puts the spreader away but keeps it as the current one, which is how Show can
        // bring the same sauce back.
        Assert.False(manager.CurrentSpreader!.gameObject.activeSelf);
        manager.Show();
        Wait(host, 1f);
        Assert.True(manager.CurrentSpreader!.gameObject.activeSelf);
        Assert.True(manager.CurrentSpreader.canOperate);
    }

    [Fact]
    public void The_icons_grow_in_one_after_another_past_their_size_and_settle_at_one()
    {
        using var host = new ServicesHost();
        var manager = Chooser(host);
        var icons = manager.itemList.iconList;
        Assert.All(icons, icon => Assert.Equal(Vector3.One, icon.LocalScale));
        // The icons stand at full size once built, so they are shrunk to zero here to make the
        // growth visible.
        foreach (var icon in icons) icon.ChangeScale(Vector3.Zero);

        manager.StartCoroutine(manager.itemList.ShowIcons());
        host.Engine.Step((int)(0.3f / Frame));
        // The first grows for 0.3 s, the second for 0.1 s, the third has not started.
        Assert.True(icons[0].LocalScale.X > icons[1].LocalScale.X);
        Assert.Equal(0f, icons[2].LocalScale.X);
        // The icons start 0.2 s apart, so the third begins at about 0.4 s; sampling from 0.3 s to
        // 0.9 s takes in its overshoot to 1.2 before it settles at one.
        float peak = 0f;
        for (int i = 0; i < (int)(0.6f / Frame); i++)
        {
            host.Engine.Step();
            peak = MathF.Max(peak, icons[2].LocalScale.X);
        }
        Wait(host, 0.5f);
        Assert.Equal(1.2f, peak, 2);
        Assert.All(icons, icon => Assert.Equal(1f, icon.LocalScale.X, 3));
    }
}
