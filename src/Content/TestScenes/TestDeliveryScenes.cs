using Dravon;
using Kestrix;
using Pizza;
using Pizza.Delivery;

namespace Content;

/// <summary>
/// Test scenes for the window: the gameplay scene opened on the delivery map with a prepared
/// save. "TestDeliveryRide": the kitchen has just made the first house's pizza, so a bike sets
/// off with it and the house counts down. "TestDeliveryCoin": a delivery to the second house set
/// off an hour ago, so it has arrived and the house shows its coin bubble. "TestDeliveryOrder": on
/// its tenth frame the first house's order is taken, so the kitchen opens to make it. The save is
/// prepared only on the scene's first load; the switch's reload finds the choice already made.
/// </summary>
public static class TestDeliveryScenes
{
    public const string RideName = "TestDeliveryRide", CoinName = "TestDeliveryCoin", OrderName = "TestDeliveryOrder";
    public const string RideHouse = "house-1", CoinHouse = "house-2", OrderHouse = "house-1";
    const int OrderFrame = 10;

    public static void Register()
    {
        SceneManager.Register(RideName, () => Build(() => ThisGameManager.StoreOrder(new PizzaData(RideHouse) { IsMaked = true })));
        SceneManager.Register(CoinName, () => Build(() => SavedDelivery(CoinHouse, DeliveryDates.Format(Kestrix.User.DeviceClock.Now.AddHours(-1)))));
        SceneManager.Register(OrderName, () =>
        {
            Build(() => { });
            new GameObject("OrderTaker").AddComponent<OrderTaker>();
        });
    }

    static void Build(Action prepare)
    {
        if (!IOUtility.EncryptedPrefs.HasEncryptedKey(ThisGameManager.ShowSceneKey))
        {
            // A returning player, so the kitchen opens on its home screen.
            IOUtility.EncryptedPrefs.SaveEncryptedInt(LevelManager.Key, 1);
            IOUtility.EncryptedPrefs.SaveEncryptedInt(ThisGameManager.ShowSceneKey, (int)ObjectType.DeliveryScene);
            prepare();
        }
        CookingScene.Build();
    }

    static void SavedDelivery(string house, string start)
    {
        var set = new DeliveryDataSet();
        set.DeliveryDatas.Add(new DeliveryData(new PizzaData(house)) { DeliveryStartDateTime = start });
        DeliveryFile.Save(Application.persistentDataPath + DeliveryFile.FileName, set);
    }

    sealed class OrderTaker : Behaviour
    {
        int frames;

        public override void Update()
        {
            if (++frames != OrderFrame) return;
            // Found, not made: after the switch the kitchen has no hub.
            var hub = Object.FindObjectOfType<DeliverySystem>();
            var house = hub ? hub.GetHouse(OrderHouse) : null;
            if (house) house.customerButton.Button.OnClick();
        }
    }
}
