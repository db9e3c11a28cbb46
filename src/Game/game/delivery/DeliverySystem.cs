using System.Collections;
using Engine.UI;

namespace Pizza.Delivery;

/// <summary>
/// The delivery map's hub. When created it makes the player's bikes (switched off) and listens to
/// its own events; when the scene starts it reads the delivery file, queues every saved delivery
/// again (one frame later each is offered to a free bike, resuming from its saved start) and lets
/// the houses order. A made pizza becomes a delivery that waits for a bike; a bike's arrival puts
/// its house to sleep and shows the house's coin bubble. Every change of the deliveries is saved.
/// Houses order at start, after a pizza is made and after every arrival: each sleeping house
/// without a delivery, in the map's order, while fewer than two houses are ordering.
/// </summary>
public sealed class DeliverySystem : Kestrix.SingletonComponent<DeliverySystem>
{
    const int MaxOrderingHouses = 2;

    public List<House> houses = new();
    public Prefab? motorbikeTemplate;
    public List<Motorbike> motorbikes = new();
    public int motorbikeCapacity = 2;

    public readonly UIEvent<PizzaData> OnStartMakingPizza = new();
    public readonly UIEvent<PizzaData> OnFinishMakingPizza = new();
    public readonly UIEvent<DeliveryData> OnDeliveringComplete = new();
    public readonly UIEvent OnUpdateState = new();
    public readonly UIEvent OnUpdateUI = new();
    public readonly UIEvent OnStartDelivering = new();

    DeliveryDataSet deliveryDataSet = new();
    Queue<DeliveryData> deliveryDataQueue = new();
    readonly float velocityMultiplier = 1f;
    readonly List<House> sleepingHouses = new();

    /// <summary>The factor on elapsed seconds in every position and timer.</summary>
    public float VelocityMultiplier => velocityMultiplier;

    /// <summary>The hub's factor when the map has a hub, else 1; asking never makes a hub.</summary>
    public static float CurrentVelocity => IsInstantiated() ? Instance!.VelocityMultiplier : 1f;

    public string FilePath { get; private set; } = "";

    /// <summary>Every delivery not yet arrived, waiting or under way, in the order they were made.</summary>
    public IReadOnlyList<DeliveryData> Deliveries => deliveryDataSet.DeliveryDatas;

    protected override void CreatedValidly() => Initilize();

    public override void Start() => OnUpdateState.Invoke();

    void Initilize()
    {
        FilePath = Application.persistentDataPath + DeliveryFile.FileName;
        for (int i = 0; i < motorbikeCapacity && motorbikeTemplate; i++)
        {
            var bike = Object.Instantiate<Motorbike>(motorbikeTemplate!, transform);
            if (bike == null) continue;
            bike.gameObject.SetActive(false);
            motorbikes.Add(bike);
        }
        OnDeliveringComplete.AddListener(OnFinishDeliveryCallback);
        OnFinishMakingPizza.AddListener(OnFinishMakingPizzaCallback);
        OnUpdateState.AddListener(UpdateState);
    }

    /// <summary>A house's customer bubble was tapped: a pizza is to be made for it. Nothing is stored here.</summary>
    public void StartMakingPizza(House distinationHouse)
    {
        var pizza = new PizzaData(distinationHouse.Identifier) { CustomerSprite = distinationHouse.CustomerSprite };
        OnStartMakingPizza.Invoke(pizza);
    }

    public int DeliveryQueueCount() => deliveryDataQueue.Count;

    /// <summary>A sleeping house picked at random, switched on or not; null when none sleeps.</summary>
    public House? GetSleepHouse()
    {
        sleepingHouses.Clear();
        foreach (var house in houses)
            if (house && house.HouseState == HouseState.Sleep) sleepingHouses.Add(house);
        return sleepingHouses.Count == 0 ? null : sleepingHouses[Random.Range(0, sleepingHouses.Count)];
    }

    /// <summary>The first house with exactly that identifier; null when the map has none.</summary>
    public House? GetHouse(string identifier)
    {
        foreach (var house in houses)
            if (house && house.Identifier == identifier) return house;
        return null;
    }

    void UpdateState()
    {
        LoadDeliveryData();
        deliveryDataQueue = new Queue<DeliveryData>();
        foreach (var data in deliveryDataSet.DeliveryDatas) EnqueueDeliveryData(data);
        SaveDeliveryData();
        PlaceNewOrder();
        OnUpdateUI.Invoke();
    }

    /// <summary>Reads the file; a delivery to a house the map no longer has is dropped with a warning.</summary>
    void LoadDeliveryData()
    {
        deliveryDataSet = DeliveryFile.Read(FilePath);
        deliveryDataSet.DeliveryDatas.RemoveAll(IsStale);
    }

    bool IsStale(DeliveryData data)
    {
        string identifier = data.TargetPizzaData.DistinationHouseIdentifier;
        if (GetHouse(identifier) != null) return false;
        Debug.LogWarning($"A saved delivery to the house \"{identifier}\" is dropped: the map has no such house.");
        return true;
    }

    void SaveDeliveryData() => DeliveryFile.Save(FilePath, deliveryDataSet);

    void EnqueueDeliveryData(DeliveryData data)
    {
        deliveryDataQueue.Enqueue(data);
        StartCoroutine(OfferNextFrame());
    }

    IEnumerator OfferNextFrame()
    {
        yield return null;
        TryDelivering();
        OnUpdateUI.Invoke();
    }

    DeliveryData? DequeueDeliveryData() => deliveryDataQueue.Count > 0 ? deliveryDataQueue.Dequeue() : null;

    void TryDelivering()
    {
        if (deliveryDataQueue.Count == 0) return;
        var bike = GetSleepMotorbike();
        if (bike == null) return;
        StartDelivery(bike!, DequeueDeliveryData()!);
    }

    Motorbike? GetSleepMotorbike()
    {
        foreach (var bike in motorbikes)
            if (bike && !bike.IsDelivering) return bike;
        return null;
    }

    void StartDelivery(Motorbike bike, DeliveryData data)
    {
        if (!DeliveryDates.TryParse(data.DeliveryStartDateTime, out var start))
        {
            if (data.DeliveryStartDateTime.Length > 0)
                Debug.LogWarning($"The delivery start \"{data.DeliveryStartDateTime}\" is not a date; the ride starts now.");
            data.DeliveryStartDateTime = DeliveryDates.NowText();
            DeliveryDates.TryParse(data.DeliveryStartDateTime, out start);
        }
        SaveDeliveryData();
        OnStartDelivering.Invoke();

        bike.gameObject.SetActive(true);
        var house = GetHouse(data.TargetPizzaData.DistinationHouseIdentifier)!;
        house.WaitForDelivering(start);
        Debug.Log(data.DeliveryStartDateTime);
        bike.StartDelivering(data, house.DeliveryPath, start);
    }

    void OnFinishMakingPizzaCallback(PizzaData pizza)
    {
        var house = GetHouse(pizza.DistinationHouseIdentifier);
        if (house == null)
        {
            Debug.LogWarning($"A made pizza for the house \"{pizza.DistinationHouseIdentifier}\" has no house on the map; it is not delivered.");
            return;
        }
        var data = new DeliveryData(pizza);
        house.WaitForDelivering();
        deliveryDataSet.DeliveryDatas.Add(data);
        // Saved at once, so a pizza made while both bikes ride survives the game closing.
        SaveDeliveryData();
        EnqueueDeliveryData(data);
        PlaceNewOrder();
    }

    void OnFinishDeliveryCallback(DeliveryData data)
    {
        bool found = deliveryDataSet.DeliveryDatas.Remove(data);
        Debug.Log(found ? "The delivery has arrived." : "The arrived delivery was not in the list.");
        PlaceNewOrder();
        var house = GetHouse(data.TargetPizzaData.DistinationHouseIdentifier);
        if (house) house.Sleep();
        SaveDeliveryData();
        TryDelivering();
        if (house) house.OnDelivered();
    }

    void PlaceNewOrder()
    {
        int ordering = 0;
        foreach (var house in houses)
            if (house && house.gameObject.activeInHierarchy && house.HouseState == HouseState.PlacingOrder) ordering++;
        foreach (var house in houses)
        {
            if (ordering >= MaxOrderingHouses) return;
            if (!house || !house.gameObject.activeInHierarchy || house.HouseState != HouseState.Sleep || HasDelivery(house)) continue;
            house.PlaceOrder();
            ordering++;
        }
    }

    bool HasDelivery(House house)
    {
        foreach (var data in deliveryDataSet.DeliveryDatas)
            if (data.TargetPizzaData.DistinationHouseIdentifier == house.Identifier) return true;
        return false;
    }
}
