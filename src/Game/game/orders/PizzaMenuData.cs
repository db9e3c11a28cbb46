namespace Pizza;

/// <summary>The saved unlock record of each menu entry, one record per menu number.</summary>
public sealed class PizzaMenuData : Dravon.SingletonComponent<PizzaMenuData>
{
    const string KeyPrefix = "Menu_";

    public MenuData? currentMenuData;

    // The menu number the loaded record belongs to, so unlocking another number never copies this one's stars.
    int currentMenuNumber;

    /// <summary>Loads that menu's record, or a fresh unsaved one when none is stored.</summary>
    public MenuData Load(int num)
    {
        currentMenuData = Kestrix.IOUtility.EncryptedPrefs.LoadEncryptedObject<MenuData>(Key(num)) ?? new MenuData();
        currentMenuNumber = num;
        return currentMenuData;
    }

    /// <summary>Unlocks and saves that menu's record; false while no record has been loaded.</summary>
    public bool Unlock(int num)
    {
        if (currentMenuData == null) return false;
        var record = num == currentMenuNumber ? currentMenuData : Load(num);
        record.isUnlcoked = true;
        Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedObject(Key(num), record);
        return true;
    }

    public bool IsUnlock(int num)
    {
        var saved = Kestrix.IOUtility.EncryptedPrefs.LoadEncryptedObject<MenuData>(Key(num));
        return saved != null && saved.isUnlcoked;
    }

    static string Key(int num) => KeyPrefix + num.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
