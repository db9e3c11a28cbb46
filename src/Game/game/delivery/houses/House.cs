using Dravon;

namespace Pizza.Delivery;

/// <summary>
/// One address of the delivery map, with its path from the bikes' start and its screen widgets: a
/// customer bubble that pulses while an order waits to be taken, a countdown while a pizza rides
/// to it, and a coin bubble when one has arrived. Every house starts asleep at each load of the
/// map; calls that do not fit the current state change nothing.
/// </summary>
public sealed class House : Behaviour
{
    const float PulseScale = 1.5f;
    const float PulseUpSeconds = 0.5f;
    const float PulseDownSeconds = 0.3f;
    const float PulseRestSeconds = 1f;
    const int CourierPay = 50;

    public string identifier = "";
    public DeliveryPath path = null!;
    public CustomerButton customerButton = null!;
    public RewardCoinButton rewardCoinButton = null!;
    public DeliveryTimer timer = null!;

    Sequence? sequence;
    HouseState houseState = HouseState.Sleep;

    public string Identifier => identifier;

    public DeliveryPath DeliveryPath => path;

    public HouseState HouseState => houseState;

    /// <summary>The picture the customer bubble shows now.</summary>
    public Sprite? CustomerSprite => customerButton.ButtonImage.MySprite;

    public override void Awake()
    {
        customerButton.Button.ResistEvent(StartMakingPizza);
        customerButton.gameObject.SetActive(false);
        rewardCoinButton.gameObject.SetActive(false);
        houseState = HouseState.Sleep;
    }

    public void Sleep()
    {
        houseState = HouseState.Sleep;
        timer.HideText();
    }

    /// <summary>From sleep only: the customer bubble shows and pulses until the order is taken.</summary>
    public void PlaceOrder()
    {
        if (houseState != HouseState.Sleep) return;
        timer.HideText();
        var bubble = customerButton.transform;
        customerButton.gameObject.SetActive(true);
        bubble.localScale = Vector3.One;
        houseState = HouseState.PlacingOrder;
        StopPulse();
        sequence = TweenRunner.Sequence()
            .Append(bubble.ScaleTo(Vector3.One * PulseScale, PulseUpSeconds))
            .Append(bubble.ScaleTo(Vector3.One, PulseDownSeconds))
            .AppendInterval(PulseRestSeconds)
            .SetLoops(-1)
            .SetTarget(bubble);
    }

    /// <summary>From ordering only: the pizza has been made and waits for a bike.</summary>
    public void WaitForDelivering()
    {
        if (houseState != HouseState.PlacingOrder) return;
        StopPulse();
        timer.HideText();
        customerButton.gameObject.SetActive(false);
        houseState = HouseState.WaitingDelivering;
    }

    /// <summary>A bike left for this house at <paramref name="startTime"/>: the countdown runs. A sleeping house shows none.</summary>
    public void WaitForDelivering(DateTime startTime)
    {
        if (houseState == HouseState.Sleep) return;
        bool ordering = houseState == HouseState.PlacingOrder;
        if (ordering) StopPulse();
        timer.gameObject.SetActive(true);
        timer.StartTimer(startTime, path.DeliveryDuration);
        if (!ordering) return;
        customerButton.gameObject.SetActive(false);
        houseState = HouseState.WaitingDelivering;
    }

    /// <summary>A player's bike has arrived: the coin bubble shows, to be tapped.</summary>
    public void OnDelivered()
    {
        rewardCoinButton.gameObject.SetActive(true);
        rewardCoinButton.Activate();
    }

    /// <summary>A courier is on the way: no other courier takes this house.</summary>
    public void WaitForDeliveringByAutobike() => houseState = HouseState.WaitingDelivering;

    /// <summary>A courier has arrived: the coin bubble pays by itself.</summary>
    public void OnDeliveredByAutobike() => rewardCoinButton.Earn(CourierPay);

    void StartMakingPizza()
    {
        var hub = DeliverySystem.Instance;
        if (hub) hub.StartMakingPizza(this);
    }

    void StopPulse()
    {
        if (sequence != null) sequence.Kill();
        sequence = null;
    }
}
