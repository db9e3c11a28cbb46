using Content;
using Kestrix;
using Pizza;

namespace Game.Tests.Orders;

/// <summary>
/// The managers an order is decided with: the topping system on the authored catalogue, read from
/// an unlock record and a list of fresh unlocks saved by the test, the order manager and the day
/// builder on a given day.
/// </summary>
sealed class OrderKit : IDisposable
{
    public static readonly ToppingType[] StartingToppings =
        [ToppingType.Cheese, ToppingType.Pepperoni, ToppingType.Basil, ToppingType.TomatoSauce];

    public readonly ServicesHost Services = new();

    /// <param name="unlocked">Toppings unlocked besides the starting ones.</param>
    /// <param name="fresh">Toppings unlocked since the last order.</param>
    public OrderKit(ToppingType[]? unlocked = null, ToppingType[]? fresh = null, int date = 0)
    {
        SaveUnlocks(unlocked ?? []);
        if (fresh != null)
            IOUtility.EncryptedPrefs.SaveEncryptedObject(ToppingSystem.NewUnlockedToppingsDataKey,
                new ToppingSystem.NewUnlockedData { newUnlockedToppingList = new List<ToppingType>(fresh) });
        IOUtility.EncryptedPrefs.SaveEncryptedObject(ThisStageManager.DateDataKey, new ThisStageManager.DateData { currentDate = date });
        Toppings = MakeToppingSystem();
        Orders = new GameObject("OrderManager").AddComponent<OrderManager>();
        new GameObject("StageManager").AddComponent<ThisStageManager>();
    }

    public ToppingSystem Toppings { get; }

    public OrderManager Orders { get; }

    public static ToppingSystem MakeToppingSystem()
    {
        var toppings = new GameObject("ToppingSystem").AddComponent<ToppingSystem>();
        toppings.toppingTable = ToppingCatalogue.Build();
        toppings.recipeList = toppings.gameObject.AddComponent<RecipeList>();
        return toppings;
    }

    /// <summary>A customer of that order kind who has just decided the order.</summary>
    public static OrderProbe Decide(OrderType type)
    {
        var visitor = new GameObject("Visitor").AddComponent<OrderProbe>();
        visitor.SetOrderType(type);
        visitor.DecideOrder();
        return visitor;
    }

    static void SaveUnlocks(ToppingType[] unlocked)
    {
        var record = new ToppingSystem.SaveData();
        foreach (var info in ToppingCatalogue.Build().toppingList)
        {
            bool open = Array.IndexOf(StartingToppings, info.type) >= 0 || Array.IndexOf(unlocked, info.type) >= 0;
            record.dataList.Add(new ToppingSystem.ToppingData { type = info.type, isUnlock = open });
        }
        IOUtility.EncryptedPrefs.SaveEncryptedObject(ToppingSystem.ToppingSaveDataKey, record);
    }

    public void Dispose() => Services.Dispose();
}
