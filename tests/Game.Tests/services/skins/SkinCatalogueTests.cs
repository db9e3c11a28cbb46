/*
 * Checks the skin catalogue: which skin a group has selected, what a selection writes, how an
 * achievement holds a skin back, and how names and counts are derived. Tests that need a manager
 * open a ServicesRun first; most then call Catalogue, which registers a manager authored in code
 * and returns it through SkinManager.Instance. A relaunch is played as run.Restart() followed by a
 * second Catalogue call, so the new skins can know of earlier selections only from saved data. The
 * tests address hats by index and rely on the order Plain, Red, Gold.
 */
using Kestrix;
using Kestrix.User;

namespace Game.Tests.Services.Skins;

public sealed class SkinCatalogueTests
{
    /// <summary>
    /// Inside this class the bare word Skin in an expression means this method, so a static call on
    /// the type has to spell out Kestrix.User.Skin.
    /// </summary>
    static Skin Skin(string name, AchievementBase? achievement = null) => new() { Obj = new Asset { name = name }, Achievement = achievement };

    /// <summary>
    /// The goal of 1000 games is far out of a test's reach, so the achievement stays locked until a
    /// test calls Unlock itself.
    /// </summary>
    static Achievement Locked() => new() { type = Achievement.AchievementType.TotalGames, value = 1000 };

    /// <summary>A hat group (plain, red, and gold behind an achievement) and a shoe group, authored for the run.</summary>
    static SkinManager Catalogue(Achievement gold)
    {
        // Drops the manager held from an earlier call, so that a second catalogue within one test
        // is not answered with the first one's skins.
        SkinManager.Unload();
        var manager = new SkinManager
        {
            skinGroups =
            [
                new SkinGroup { Part = "Hat", Skins = [Skin("Plain"), Skin("Red"), Skin("Gold", gold)] },
                new SkinGroup { Part = "Shoe", Skins = [Skin("Boot")] },
            ],
        };
        // The path must be the one SettingsObject derives for SkinManager, since Instance is how
        // the tests then get the manager.
        Resources.Register(SettingsObject<SkinManager>.GetResourcesPath(), manager);
        return SkinManager.Instance;
    }

    static Skin Hat(SkinManager manager, int i) => manager.GetSkinGroup("Hat")!.Skins[i];

    /// <summary>
    /// Nothing is selected here by hand, so the first skin counts as used merely by being the
    /// default. A part without a group, "Cape", gives null. Red needs no achievement and has not
    /// been worn, so something is still new.
    /// </summary>
    [Fact]
    public void Without_saved_data_each_groups_first_skin_is_selected_and_used()
    {
        using var run = new ServicesRun();
        var manager = Catalogue(Locked());
        Assert.Equal("Hat/Plain", manager.GetSelectedSkin("Hat")!.FullName);
        Assert.Equal("Shoe/Boot", manager.GetSelectedSkin("Shoe")!.FullName);
        Assert.True(Hat(manager, 0).IsUsed);
        Assert.Null(manager.GetSelectedSkin("Cape"));
        Assert.True(manager.ContainsNew());
    }

    [Fact]
    public void A_selection_is_saved_at_once_and_restored_after_a_relaunch()
    {
        using var run = new ServicesRun();
        var manager = Catalogue(Locked());
        var changed = new List<string>();
        manager.onChangeSkin += skin => changed.Add(skin.FullName);
        Assert.True(manager.SelectSkin(Hat(manager, 1)));
        Assert.Equal(["Hat/Red"], changed);

        // The second catalogue is built from fresh Skin objects, so Red's selection and both used
        // marks must come from the save. Plain was never passed to SelectSkin, yet its used mark
        // has to survive too.
        run.Restart();
        var again = Catalogue(Locked());
        Assert.Equal("Hat/Red", again.GetSelectedSkin("Hat")!.FullName);
        Assert.False(Hat(again, 0).IsSelected);
        Assert.True(Hat(again, 0).IsUsed && Hat(again, 1).IsUsed);
    }

    [Fact]
    public void Selecting_the_selected_skin_saves_again_without_a_change_report()
    {
        using var run = new ServicesRun();
        var manager = Catalogue(Locked());
        int changes = 0;
        manager.onChangeSkin += _ => changes++;
        // Plain is already selected by default, so the answer is true and no event fires, but the
        // key is written. A default alone writes nothing, as the refusal test below shows by
        // finding no key.
        Assert.True(manager.SelectSkin(Hat(manager, 0)));
        Assert.Equal(0, changes);
        Assert.True(IOUtility.EncryptedPrefs.HasEncryptedKey(SkinManager.SkinDataKey));
    }

    [Fact]
    public void A_missing_or_locked_skin_is_refused_and_changes_nothing()
    {
        using var run = new ServicesRun();
        var gold = Locked();
        var manager = Catalogue(gold);
        Assert.False(manager.SelectSkin(null));
        Assert.False(manager.SelectSkin(Hat(manager, 2)));
        Assert.Equal("Hat/Plain", manager.GetSelectedSkin("Hat")!.FullName);
        Assert.False(IOUtility.EncryptedPrefs.HasEncryptedKey(SkinManager.SkinDataKey));

        // The skin holds this same achievement object, so unlocking it here opens Hat/Gold without
        // building the catalogue again.
        gold.Unlock();
        Assert.True(manager.SelectSkin(Hat(manager, 2)));
        Assert.Equal("Hat/Gold", manager.GetSelectedSkin("Hat")!.FullName);
        Assert.Equal([Hat(manager, 2)], manager.GetSkinsWithAchievement(gold));
    }

    // A selected skin whose achievement is locked again gives way to the group's first default skin.
    [Fact]
    public void A_selected_skin_locked_again_gives_way_to_the_first_default_skin()
    {
        using var run = new ServicesRun();
        var gold = Locked();
        gold.Unlock();
        var manager = Catalogue(gold);
        manager.SelectSkin(Hat(manager, 2));
        // The lock comes after the selection was accepted, so availability has to be judged again
        // when the selected skin is read, not just in SelectSkin.
        gold.Lock();
        Assert.Equal("Hat/Plain", manager.GetSelectedSkin("Hat")!.FullName);
    }

    /// <summary>
    /// The first skins get no achievement and the rest a locked one: with 5 and 2, S0 and S1 are
    /// open, giving "2/5" and 2 / 5 = 0.4. An empty group gives an empty text and 0, not "0/0" and
    /// a division by zero.
    /// </summary>
    [Theory]
    [InlineData(5, 2, "2/5", 0.4f)]
    [InlineData(3, 3, "3/3", 1f)]
    [InlineData(0, 0, "", 0f)]
    public void A_group_counts_its_available_skins(int skins, int available, string text, float ratio)
    {
        var group = new SkinGroup { Part = "Hat" };
        for (int i = 0; i < skins; i++) group.Skins.Add(Skin("S" + i, i < available ? null : Locked()));
        Assert.Equal((text, ratio), (group.GetAvailableRatioText(), group.GetAvailableRatio()));
    }

    /// <summary>
    /// A second slash stays out of the part, and a name without a slash is returned whole.
    /// </summary>
    [Theory]
    [InlineData("Hat/Red", "Hat")]
    [InlineData("Hat/Red/Dark", "Hat")]
    [InlineData("Hat", "Hat")]
    public void The_part_is_the_text_before_the_first_slash(string fullName, string part) =>
        Assert.Equal(part, Kestrix.User.Skin.GetPart(fullName));

    /// <summary>
    /// The kit achievement's condition is true from the start, but it takes effect at
    /// CheckAllAchievement: until then the skin shows the text and is unavailable, afterwards it is
    /// new. Connecting needs a wrapper on the skin, so a bare new Skin() is refused.
    /// </summary>
    [Fact]
    public void A_skin_without_an_object_is_named_NULL_and_a_wrapper_connects_to_a_kit_achievement()
    {
        using var run = new ServicesRun();
        var skin = new Skin { Achievement = new AchievementWrapper() };
        skin.SetFullName("Hat");
        Assert.Equal("Hat/NULL", skin.FullName);
        var kit = Kestrix.User.AchievementSystem.AchievementManager.Get("skins");
        var achievement = kit.MakeNewAchievement("k", "Unlock me", () => true);
        Assert.True(SkinManager.Instance.TryConnectAchievementAndSkin(skin, achievement));
        Assert.Equal(("Unlock me", false), (skin.GetAchievementText(), skin.IsAvailable()));
        kit.CheckAllAchievement();
        Assert.True(skin.IsNew());
        Assert.False(SkinManager.Instance.TryConnectAchievementAndSkin(new Skin(), achievement));
    }
}
