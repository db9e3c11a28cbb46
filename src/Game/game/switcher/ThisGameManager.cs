using Dravon;
using Kestrix;
using Pizza.Delivery;

namespace Pizza;

/// <summary>
/// The gameplay scene shows the kitchen or the delivery map, never both, by a saved choice. When
/// created, this manager spawns the chosen root from the scene spawner table (so the root and
/// everything under it wake in the same call, before any first frame) and wires it: on the map it
/// takes the houses' orders to the kitchen; in a kitchen opened with a delivery order not yet made,
/// the end of the next hand-over makes that order's pizza. Its first frame clears the screen from
/// white. Every switch saves the choice, fades to black and reloads the scene. A stored choice
/// other than the kitchen or the map reads as the kitchen, so the scene is never empty.
/// </summary>
public sealed class ThisGameManager : Dravon.SingletonComponent<ThisGameManager>
{
    public const string ShowSceneKey = "ShowSceneType";
    public const string OrderPizzaDataKey = "OrderPizzaData";
    const float SwitchFadeSeconds = 0.2f;

    public BaseScene? makingScene;
    public BaseScene? deliveryScene;
    public float fadeDuration = 0.2f;

    Action? reload;

    /// <summary>The root shown in this load of the scene.</summary>
    public ObjectType ShownScene { get; private set; } = ObjectType.MakingScene;

    public override void OnCreated()
    {
        if (!CheckInstance()) return;
        ShownScene = StoredSceneType();
        var putter = ObjectPutter.Instance;
        var root = putter ? putter.PutObject(SpawnerType.Scene, ShownScene, true) : null;
        var scene = root ? root.GetComponent<BaseScene>() : null;
        if (ShownScene == ObjectType.DeliveryScene)
        {
            deliveryScene = scene;
            var hub = root ? root.GetComponentInChildren<DeliverySystem>(true) : null;
            if (hub) hub.OnStartMakingPizza.AddListener(OnStartMakingPizzaCallback);
            return;
        }
        makingScene = scene;
        // Read once here, not at every hand-over: the order changes only on the map.
        var order = LoadOrder();
        if (order == null || order.IsMaked) return;
        var handOver = root ? root.GetComponentInChildren<HandOverPhase>(true) : null;
        if (handOver) handOver.onHandedOver.AddListener(OnMakedPizza);
    }

    public override void Start()
    {
        var fade = FadeManager.Instance;
        if (fade) fade.FadeIn(Color.white, fadeDuration, null);
    }

    /// <summary>Saves the choice, fades to black and loads the scene again.</summary>
    public void TransScene(ObjectType sceneType)
    {
        IOUtility.EncryptedPrefs.SaveEncryptedInt(ShowSceneKey, (int)sceneType);
        reload ??= () => SceneManager.LoadScene(SceneManager.GetActiveScene().name);
        var fade = FadeManager.Instance;
        if (fade) fade.FadeOut(Color.black, SwitchFadeSeconds, reload);
        else reload();
    }

    /// <summary>A house's order was taken on the map: it is kept and the kitchen opens with a normal day.</summary>
    public void OnStartMakingPizzaCallback(PizzaData pizzaData)
    {
        Debug.Log("OK");
        StoreOrder(pizzaData);
        TransScene(ObjectType.MakingScene);
    }

    /// <summary>The stored order's pizza is made: the map opens, where a bike takes it.</summary>
    public void OnMakedPizza()
    {
        var order = LoadOrder();
        if (order == null) return;
        order.IsMaked = true;
        StoreOrder(order);
        TransScene(ObjectType.DeliveryScene);
    }

    /// <summary>The delivery order being cooked, or null when none is stored.</summary>
    public static PizzaData? LoadOrder() => IOUtility.EncryptedPrefs.LoadEncryptedObject<PizzaData>(OrderPizzaDataKey);

    public static void StoreOrder(PizzaData order) => IOUtility.EncryptedPrefs.SaveEncryptedString(OrderPizzaDataKey, DeliveryJson.OfPizza(order));

    /// <summary>Once the map has its delivery, the order is no longer the kitchen's to make.</summary>
    public static void ForgetOrder()
    {
        IOUtility.EncryptedPrefs.DeleteEncryptedKey(OrderPizzaDataKey);
        IOUtility.EncryptedPrefs.Save();
    }

    static ObjectType StoredSceneType()
    {
        int stored = IOUtility.EncryptedPrefs.LoadEncryptedInt(ShowSceneKey, (int)ObjectType.MakingScene);
        return stored == (int)ObjectType.DeliveryScene ? ObjectType.DeliveryScene : ObjectType.MakingScene;
    }
}
