using Dravon;
using Pelbo;

namespace Pizza;

/// <summary>
/// The day's line of customers. <see cref="Init"/> makes one customer per order type still to be
/// served, stands them in a line that runs back and to the left from the head, and serves the first;
/// after each pizza the day builder asks for the next one, or for the day's special customer, who
/// is served ahead of those still waiting. The special customer's offer buttons land here too.
/// </summary>
public class VisitorQueue : Behaviour
{
    public const string RefusedOfferAd = "extra_fail";
    public const string VideoEvent = "video";
    public const string NoOrdersError = "error. a day without orders has no customer to serve.";
    const float HappeningSideways = 25f;

    // The second customer stands well back from the head, the rest closer together behind it.
    static readonly Vector2 FirstGap = new(16f, 46f);
    static readonly Vector2 LaterGap = new(8f, 16f);

    public VisitorTable? visitorTable;
    public OrderCanvas? orderCanvas;
    public Spawner? spawner;
    public Queue<BaseVisitor> visitorQueue = new();
    public Vector3 leadPos = new(-3.4f, -15f, 44.3f);
    public Prefab? happeningerTemplate;
    public bool isFirstDay;

    Action<bool>? rewardAnswer;
    bool rewardPending;

    /// <summary>The customer being served; not in the waiting line.</summary>
    public BaseVisitor? CurrentVisitor { get; set; }

    public bool HasNextOrder => visitorQueue.Count > 0;

    /// <summary>Builds the line for the day from <paramref name="orderList"/> (at least one order type) and serves its head.</summary>
    public void Init(List<OrderType> orderList, int date)
    {
        isFirstDay = date == 0;
        leadPos = transform.position;
        spawner = GetComponent<Spawner>();
        RemoveAll();
        visitorQueue = new Queue<BaseVisitor>();
        if (orderList.Count == 0)
        {
            Debug.LogError(NoOrdersError);
            return;
        }

        var models = isFirstDay ? visitorTable!.GetFirstModels() : visitorTable!.GetModels(orderList.Count);
        Vector2 offset = Vector2.Zero;
        for (int i = 0; i < orderList.Count; i++)
        {
            var visitor = spawner!.Spawn().GetComponent<BaseVisitor>()!;
            visitorQueue.Enqueue(visitor);
            Vector3 position = leadPos + Vector3.UnitZ * offset.Y - Vector3.UnitX * offset.X;
            // A day longer than the model list sees its faces again, in the same turn.
            visitor.Init(position, models[i % models.Count]);
            visitor.SetOrderType(orderList[i]);
            offset += i == 0 ? FirstGap : LaterGap;
        }

        CurrentVisitor = visitorQueue.Dequeue();
        ShowOrder();
    }

    /// <summary>Sends every waiting customer away for good; the one being served stays.</summary>
    public void RemoveAll()
    {
        if (visitorQueue == null || visitorQueue.Count == 0) return;
        foreach (var visitor in visitorQueue)
            if (visitor) Destroy(visitor.gameObject);
        visitorQueue.Clear();
    }

    public void ShowOrder()
    {
        var visitor = CurrentVisitor!;
        visitor.DecideOrder();
        TakeOrder(visitor);
        orderCanvas!.ShowOrder(visitor, isFirstDay);
    }

    public void HideOrder() => orderCanvas!.HideOrder();

    static void TakeOrder(BaseVisitor visitor)
    {
        var orders = OrderManager.Instance;
        if (orders) orders.TakeOrder(visitor);
    }

    /// <summary>Serves the next waiting customer; callers check <see cref="HasNextOrder"/> first.</summary>
    public void NextOrder()
    {
        CurrentVisitor = visitorQueue.Dequeue();
        ShowOrder();
    }

    /// <summary>Makes the day's special customer and puts it at the counter's turn; false when there is none to show.</summary>
    public bool PrepareHappening(HappeningEvent happeningEvent)
    {
        bool needsVideo = happeningEvent is HappeningEvent.Chest or HappeningEvent.Skin;
        if (needsVideo && !ADManager.Instance.IsAdReady(DravonAdManager.dj_vbko)) return false;

        var model = visitorTable!.GetHappninger(happeningEvent);
        var copy = Instantiate(happeningerTemplate!, Vector3.Zero, Quaternion.Identity);
        var happening = copy.GetComponent<HappeningVisitor>()!;
        happening.Init(transform.position - Vector3.UnitX * HappeningSideways, model!);
        happening.SetEvent(happeningEvent);
        if (!happening.PrepareOrder()) return false;

        CurrentVisitor = happening;
        happening.Activate();
        return true;
    }

    public void ShowHappening()
    {
        var happening = (HappeningVisitor)CurrentVisitor!;
        happening.Appear();
        TakeOrder(happening);
        orderCanvas!.ShowHappening(happening);
    }

    public void OnRefuseCallback()
    {
        ADManager.Instance.OpenAd(RefusedOfferAd);
        orderCanvas!.HideOrder();
        ((HappeningVisitor)CurrentVisitor!).ShowResult(false);
    }

    /// <summary>The offer's reward button: one request at a time, so a watched video grants the offer once.</summary>
    public void OnRewardButtonCallback()
    {
        var ads = ADManager.Instance;
        // A placement that is not ready is never answered, so nothing waits for it.
        if (rewardPending || !ads.IsAdReady(DravonAdManager.dj_vbko)) return;
        rewardPending = true;
        rewardAnswer ??= OnRewardAnswer;
        ads.OpenAd(DravonAdManager.dj_vbko, rewardAnswer);
    }

    public void OnAcceptOrderButtonCallback()
    {
        orderCanvas!.HideOrder();
        var cooking = CookingManager.Current;
        if (!cooking) return;
        cooking.StartGame();
        cooking.IsSkipInterstital = true;
    }

    void OnRewardAnswer(bool watched)
    {
        rewardPending = false;
        if (!watched) return;
        var happening = (HappeningVisitor)CurrentVisitor!;
        if (happening.MyEvent == HappeningEvent.Vip)
        {
            OnAcceptOrderButtonCallback();
            return;
        }
        orderCanvas!.HideOrder();
        happening.Reward();
        TjManager.Instance.TJCustomEvent(VideoEvent, DravonAdManager.dj_vbko);
    }

    /// <summary>Everyone in the line cheers, the one at the counter first.</summary>
    public void Delight()
    {
        if (CurrentVisitor) CurrentVisitor.MyModel!.BeDelight();
        foreach (var visitor in visitorQueue) visitor.MyModel!.BeDelight();
    }

    public void ShowCanvas() => orderCanvas!.Show();

    public void HideCanvas() => orderCanvas!.Hide();
}
