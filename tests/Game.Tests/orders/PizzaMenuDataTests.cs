/*
 * Checks how menu records are loaded, unlocked and stored. Save and Saved go straight to the
 * encrypted preferences, so the tests can prepare a record and inspect the stored result without
 * relying on PizzaMenuData's own answers. Load sets the current record, and Unlock needs one to be
 * loaded before it will save.
 */
using Kestrix;
using Pizza;

namespace Game.Tests.Orders;

public class PizzaMenuDataTests
{
    /// <summary>
    /// The instance is looked up at each use, so after a restart the tests do not keep one from the
    /// earlier run.
    /// </summary>
    static PizzaMenuData Menus => PizzaMenuData.Instance!;

    static void Save(int num, bool unlocked, int stars) =>
        IOUtility.EncryptedPrefs.SaveEncryptedObject("Menu_" + num, new MenuData { isUnlcoked = unlocked, starCount = stars });

    static MenuData? Saved(int num) => IOUtility.EncryptedPrefs.LoadEncryptedObject<MenuData>("Menu_" + num);

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    public void Menu_never_saved_is_locked_and_loads_as_a_fresh_record_that_stays_unsaved(int num)
    {
        using var host = new ServicesHost();

        // Asking about the lock comes first, so its answer does not depend on a loaded record.
        Assert.False(Menus.IsUnlock(num));
        var loaded = Menus.Load(num);

        Assert.Same(loaded, Menus.currentMenuData);
        Assert.Equal((false, 0), (loaded.isUnlcoked, loaded.starCount));
        Assert.Null(Saved(num));
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void Load_reads_the_record_saved_under_the_menu_number(bool unlocked, int stars)
    {
        using var host = new ServicesHost();
        Save(4, unlocked, stars);

        var loaded = Menus.Load(4);

        Assert.Equal((unlocked, stars), (loaded.isUnlcoked, loaded.starCount));
        Assert.Equal(unlocked, Menus.IsUnlock(4));
    }

    [Fact]
    public void Unlock_with_no_record_loaded_answers_false_and_saves_nothing()
    {
        using var host = new ServicesHost();

        Assert.False(Menus.Unlock(3));

        Assert.Null(Saved(3));
        Assert.False(Menus.IsUnlock(3));
    }

    [Fact]
    public void Unlocked_menu_keeps_its_stars_and_stays_unlocked_in_the_next_run()
    {
        var first = new ServicesHost();
        Save(2, false, 3);
        Menus.Load(2);

        Assert.True(Menus.Unlock(2));

        // The second host reads what the first one stored, which shows the unlock was saved and
        // not only held in memory.
        using var second = first.Restart();
        Assert.True(Menus.IsUnlock(2));
        Assert.Equal(3, Saved(2)!.starCount);
    }

    // Unlocking another number than the loaded one works on that number's own record, so no
    // stars move between menus and the loaded menu stays as it was.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void Unlock_of_another_menu_than_the_loaded_one_changes_only_that_menu(bool otherSaved, int otherStars)
    {
        using var host = new ServicesHost();
        Save(1, false, 3);
        if (otherSaved) Save(5, false, otherStars);
        Menus.Load(1);

        Assert.True(Menus.Unlock(5));

        Assert.Equal((true, otherStars), (Saved(5)!.isUnlcoked, Saved(5)!.starCount));
        Assert.Equal((false, 3), (Saved(1)!.isUnlcoked, Saved(1)!.starCount));
        // The loaded menu is also asked through PizzaMenuData, since its record in memory could
        // differ from the stored one.
        Assert.False(Menus.IsUnlock(1));
    }
}
