using Kestrix;

namespace Pizza;

/// <summary>
/// The topping catalogue and the player's unlock state: which toppings are unlocked (read once per
/// scene into a cache), which were unlocked since the last order decision (so the next customer asks
/// for them), and whether a named recipe can be ordered with what is unlocked. Every unlock is saved
/// at once.
/// </summary>
public sealed partial class ToppingSystem : Dravon.SingletonComponent<ToppingSystem>
{
    public const string ToppingSaveDataKey = "ToppingSaveData";
    public const string NewUnlockedToppingsDataKey = "NewUnlockedToppingsDataKey";
    const string RewardedAdType = "video";

    static readonly ToppingType[] StartingUnlocks = [ToppingType.Cheese, ToppingType.Pepperoni, ToppingType.Basil, ToppingType.TomatoSauce];

    public ToppingHand? hand;
    public ToppingTable? toppingTable;
    public RecipeList? recipeList;
    public RecipeTable? recipeTable;
    public RecipeTable? chestRecipeTable;
    List<ToppingType>? unlockToppingList;
    SaveData? saveData;
    List<ToppingType> justBeforeToppingList = new();
    bool loadedNewUnlockedToppingsData;

    /// <summary>The kitchen's placing hand.</summary>
    public ToppingHand MyHand => hand!;

    public ToppingTable MyToppingTable => toppingTable!;

    /// <summary>A special customer may order a row with one topping still locked, which the placing screen offers to unlock.</summary>
    public bool OrderRecipeOnLuckedTopping => true;

    public SaveData MySaveData
    {
        get
        {
            Load();
            return saveData!;
        }
    }

    /// <summary>The unlocked toppings, taken from the record once per scene.</summary>
    public List<ToppingType> UnlockToppingList => unlockToppingList ??= MySaveData.GetUnlockToppings();

    /// <summary>
    /// Reads the record, or makes and saves the first one with the starting toppings unlocked. A
    /// read record is brought up to the catalogue: a row it lacks is added by the starting rule, a
    /// row the catalogue no longer has goes, and the record is saved again when it changed.
    /// </summary>
    public void Load()
    {
        if (saveData != null) return;
        var saved = IOUtility.EncryptedPrefs.LoadEncryptedObject<SaveData>(ToppingSaveDataKey);
        saveData = new SaveData();
        bool changed = saved == null;
        foreach (var type in MyToppingTable.GetToppingTypeList())
        {
            var row = saved == null ? null : saved.dataList.Find(data => data.type == type);
            changed |= row == null;
            saveData.dataList.Add(row ?? new ToppingData { type = type, isUnlock = Array.IndexOf(StartingUnlocks, type) >= 0 });
        }
        if (saved != null) changed |= saved.dataList.Count != saveData.dataList.Count;
        if (changed) Save();
    }

    public bool IsUnlock(ToppingType type) => MySaveData.IsUnlock(type);

    /// <summary>
    /// Unlocks and saves; a topping that was locked also joins the list the next order draws from
    /// first (one already unlocked is not news to the customers).
    /// </summary>
    public bool Unlock(ToppingType type)
    {
        bool wasUnlocked = MySaveData.IsUnlock(type);
        if (!MySaveData.Unlock(type)) return false;
        Save();
        if (!wasUnlocked) justBeforeToppingList.Add(type);
        return true;
    }

    public void AddUnlockTopping(ToppingType type)
    {
        if (!UnlockToppingList.Contains(type)) UnlockToppingList.Add(type);
    }

    /// <summary>The unlocked toppings of those groups, in catalogue order.</summary>
    public List<ToppingType> GetUnlockToppings(List<ToppingGroup> groupList)
    {
        var unlocked = UnlockToppingList;
        var types = MyToppingTable.GetToppingTypeList(groupList);
        types.RemoveAll(type => !unlocked.Contains(type));
        return types;
    }

    /// <summary>
    /// Locked toppings for a special customer: none when nothing is locked, every locked one in
    /// record order when there are fewer than <paramref name="amount"/>, else that many in a random order.
    /// </summary>
    public List<ToppingType>? GetLockedToppings(int amount)
    {
        var locked = MySaveData.GetLockToppings();
        if (locked.Count == 0) return null;
        if (locked.Count < amount) return locked;
        var drawn = new List<ToppingType>(amount);
        foreach (var type in locked.Shuffle())
        {
            if (drawn.Count == amount) break;
            drawn.Add(type);
        }
        return drawn;
    }

    /// <summary>
    /// Whether the named recipe can be ordered: the mixed recipes need one of their toppings and
    /// then ask only for the unlocked ones; the others need every topping.
    /// </summary>
    public bool CanMakeRecipe(RecipeList.RecipeType recipe, out List<ToppingType> toppingList, out List<ToppingGroup> groupList)
    {
        recipeList!.RecipeToToppingType(recipe, out toppingList, out groupList);
        var unlocked = MySaveData.GetUnlockToppings();
        if (recipe is not (RecipeList.RecipeType.MeatLovers or RecipeList.RecipeType.Veggie or RecipeList.RecipeType.Seafood))
            return toppingList.TrueForAll(unlocked.Contains);
        var owned = toppingList.FindAll(unlocked.Contains);
        if (owned.Count == 0) return false;
        toppingList = owned;
        return true;
    }

    /// <summary>
    /// Draws a row a special customer can order from the normal table (<paramref name="tableId"/> 0)
    /// or the chest table: with rewarded advertisements at hand, one locked topping is allowed and
    /// given back in <paramref name="luckedTopping"/>; otherwise every topping must be unlocked.
    /// The wished groups stay empty. False when no row qualifies.
    /// </summary>
    public bool CanMakeRecipe(int tableId, out Recipe? recipe, out List<ToppingType> toppingList, out List<ToppingGroup> groupList, out List<ToppingType> luckedTopping)
    {
        toppingList = new List<ToppingType>();
        groupList = new List<ToppingGroup>();
        var table = (tableId == 0 ? recipeTable : chestRecipeTable)!;
        var unlocked = UnlockToppingList;
        if (OrderRecipeOnLuckedTopping && Pelbo.ADManager.Instance.IsAdTypeExist(RewardedAdType))
            table.CanCookRecipe(out recipe, out luckedTopping, unlocked, 1);
        else
        {
            luckedTopping = new List<ToppingType>();
            recipe = table.GetCanCookRecipe(unlocked);
        }
        if (recipe == null) return false;
        toppingList = new List<ToppingType>(recipe.toppingList);
        return true;
    }

    /// <summary>Hands out the toppings unlocked since the last call (on the first call of a scene, the saved ones) and forgets them.</summary>
    public bool CheckUnlockedToppingsJustBefore(out List<ToppingType> list)
    {
        if (!loadedNewUnlockedToppingsData)
        {
            loadedNewUnlockedToppingsData = true;
            var saved = IOUtility.EncryptedPrefs.LoadEncryptedObject<NewUnlockedData>(NewUnlockedToppingsDataKey);
            justBeforeToppingList = saved != null ? new List<ToppingType>(saved.newUnlockedToppingList) : new List<ToppingType>();
        }
        list = new List<ToppingType>();
        if (justBeforeToppingList.Count == 0) return false;
        list.AddRange(justBeforeToppingList);
        justBeforeToppingList.Clear();
        return true;
    }

    /// <summary>Keeps the toppings unlocked today for the next day's first orders.</summary>
    public void SaveNewUnlockedToppingsData()
    {
        var data = new NewUnlockedData { newUnlockedToppingList = new List<ToppingType>(justBeforeToppingList) };
        IOUtility.EncryptedPrefs.SaveEncryptedObject(NewUnlockedToppingsDataKey, data);
    }

    void Save() => IOUtility.EncryptedPrefs.SaveEncryptedObject(ToppingSaveDataKey, saveData!);
}
