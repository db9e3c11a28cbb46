/*
 * Checks how ToppingSystem fits its saved unlock record to the catalogue, hands out locked
 * toppings and reports fresh unlocks. A test opens a ServicesHost, may write a record to the
 * encrypted prefs under ToppingSaveDataKey, and then calls System to get a ToppingSystem over a
 * catalogue of chosen rows. The record has to be written before that call, so that the load finds
 * it.
 */
using System.Linq;
using Content;
using Kestrix;
using Pizza;
using static Pizza.ToppingType;

namespace Game.Tests.Toppings;

/// <summary>The unlock record against a catalogue that has grown or shrunk since it was saved, and the lists of locked toppings.</summary>
public sealed class ToppingRecordTests
{
    /// <summary>
    /// The cases are an unchanged, a grown and a shrunken catalogue. The last one is also
    /// reordered: the record takes the catalogue's order and drops the rows for Pepperoni and
    /// Squid.
    /// </summary>
    public static TheoryData<ToppingType[], ToppingType[], ToppingType[]> Records => new()
    {
        // saved rows (Olive unlocked among them), catalogue rows, rows of the record after the load
        { [Cheese, ToppingType.Pepperoni, Olive], [Cheese, ToppingType.Pepperoni, Olive], [Cheese, ToppingType.Pepperoni, Olive] },
        { [Cheese, Olive], [Cheese, ToppingType.Pepperoni, Olive, Squid], [Cheese, ToppingType.Pepperoni, Olive, Squid] },
        { [Cheese, ToppingType.Pepperoni, Olive, Squid], [Olive, Cheese], [Olive, Cheese] },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_saved_record_is_brought_up_to_the_catalogue_and_saved_again(ToppingType[] saved, ToppingType[] catalogue, ToppingType[] after)
    {
        using var host = new ServicesHost();
        var record = new ToppingSystem.SaveData();
        foreach (var type in saved) record.dataList.Add(new ToppingSystem.ToppingData { type = type, isUnlock = type == Olive });
        IOUtility.EncryptedPrefs.SaveEncryptedObject(ToppingSystem.ToppingSaveDataKey, record);

        var toppings = System(catalogue);
        Assert.Equal(after, toppings.MySaveData.dataList.ConvertAll(row => row.type));
        // The saved unlock stays; a row added for a type follows the starting rule.
        Assert.True(toppings.IsUnlock(Olive));
        // Pepperoni is unlocked just in the second case, where its row is new and starts open. In
        // the first its saved row says locked and stays so; in the third it has no row, which
        // reads as locked.
        Assert.Equal(Array.IndexOf(catalogue, ToppingType.Pepperoni) >= 0 && Array.IndexOf(saved, ToppingType.Pepperoni) < 0, toppings.IsUnlock(ToppingType.Pepperoni));
        Assert.False(toppings.IsUnlock(Squid));
        // Read from the prefs again, past the system's own copy, to show that the changed record
        // was written back.
        var reread = IOUtility.EncryptedPrefs.LoadEncryptedObject<ToppingSystem.SaveData>(ToppingSystem.ToppingSaveDataKey)!;
        Assert.Equal(after, reread.dataList.ConvertAll(row => row.type));
    }

    [Fact]
    public void A_topping_added_to_the_catalogue_can_be_unlocked()
    {
        using var host = new ServicesHost();
        var record = new ToppingSystem.SaveData();
        record.dataList.Add(new ToppingSystem.ToppingData { type = Cheese, isUnlock = true });
        IOUtility.EncryptedPrefs.SaveEncryptedObject(ToppingSystem.ToppingSaveDataKey, record);
        var toppings = System([Cheese, Shrimp]);
        Assert.True(toppings.Unlock(Shrimp));
        Assert.True(toppings.IsUnlock(Shrimp));
    }

    /// <summary>
    /// Asking for more than are locked gives the whole list in row order. Asking for exactly as
    /// many is already a random draw, so its order is not compared.
    /// </summary>
    public static TheoryData<ToppingType[], int, ToppingType[]?, bool> LockedDraws => new()
    {
        // locked besides the ones given elsewhere, amount asked, result in row order (null: none), drawn at random
        { [], 2, null, false },
        { [Olive, Shrimp, Squid], 5, [Olive, Shrimp, Squid], false },
        { [Olive, Shrimp, Squid], 3, [Olive, Shrimp, Squid], true },
        { [Olive, Shrimp, Squid], 2, null, true },
    };

    [Theory]
    [MemberData(nameof(LockedDraws))]
    public void Locked_toppings_are_drawn_for_a_special_customer_never_beef_or_chocolate(ToppingType[] locked, int amount, ToppingType[]? rowOrder, bool random)
    {
        using var host = new ServicesHost();
        // Beef and the chocolate sauce are not unlocked below and are missing from the locked
        // lists, so drawing either one fails the Contains check.
        var toppings = System([Cheese, Beef, Olive, Shrimp, ChocolateTubeSauce, Squid]);
        foreach (var type in new[] { Olive, Shrimp, Squid })
            if (Array.IndexOf(locked, type) < 0) toppings.Unlock(type);
        Assert.Equal(locked.Length > 0, toppings.MySaveData.HasLockTopping());

        var drawn = toppings.GetLockedToppings(amount);
        if (locked.Length == 0)
        {
            Assert.Null(drawn);
            return;
        }
        Assert.Equal(Math.Min(amount, locked.Length), drawn!.Count);
        Assert.All(drawn, type => Assert.Contains(type, locked));
        Assert.Equal(drawn.Count, drawn.Distinct().Count());
        if (!random) Assert.Equal(rowOrder, drawn);
    }

    [Fact]
    public void Unlocking_an_unlocked_topping_saves_again_and_is_no_news_to_the_customers()
    {
        using var host = new ServicesHost();
        var toppings = System([Cheese, ToppingType.Pepperoni, Olive]);
        // Uses up the news so far, so the later call reports just what was unlocked after this
        // point.
        toppings.CheckUnlockedToppingsJustBefore(out _);
        Assert.True(toppings.Unlock(ToppingType.Pepperoni));
        Assert.True(toppings.Unlock(Olive));
        Assert.True(toppings.Unlock(Olive));
        // Squid has no row in this catalogue, so there is nothing to unlock and the answer is
        // false.
        Assert.False(toppings.Unlock(Squid));
        Assert.True(toppings.CheckUnlockedToppingsJustBefore(out var fresh));
        Assert.Equal([Olive], fresh);
    }

    /// <summary>
    /// Copies the chosen rows from the full catalogue in the order given, which is the row order
    /// the tests compare with. The table is set after AddComponent, so the component must not need
    /// it while waking.
    /// </summary>
    static ToppingSystem System(ToppingType[] catalogue)
    {
        var full = ToppingCatalogue.Build();
        var table = new ToppingTable();
        foreach (var type in catalogue) table.toppingList.Add(full.GetInfo(type)!);
        var toppings = new GameObject("ToppingSystem").AddComponent<ToppingSystem>();
        toppings.toppingTable = table;
        return toppings;
    }
}
