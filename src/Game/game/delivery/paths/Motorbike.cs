namespace Pizza.Delivery;

/// <summary>
/// One of the player's bikes. The hub switches it on and hands it a delivery; it takes its place
/// on the path from the ride's start and the wall clock and rides the rest, or arrives inside the
/// call when the time has already run out. After an arrival it stays at the door until the next delivery.
/// </summary>
public sealed class Motorbike : Behaviour
{
    DeliveryPath? path;
    Sequence? sequence;
    MotorbikePath? bikePath;
    bool isDelivering;
    DeliveryData? deliveryData;
    Action? arrived;

    public bool IsDelivering => isDelivering;

    /// <summary>The delivery being carried, or the last one carried.</summary>
    public DeliveryData? Delivery => deliveryData;

    public void StartDelivering(DeliveryData data, DeliveryPath deliveryPath, DateTime time)
    {
        deliveryData = data;
        gameObject.SetActive(true);
        isDelivering = true;
        path = deliveryPath;
        bikePath = path.GetMotorBikePath(time);
        transform.position = bikePath.CurrentPosition;
        StartTween();
    }

    void StartTween()
    {
        var ahead = bikePath!.ReminingWayPoints;
        if (ahead == null)
        {
            OnCompleteDelivering();
            return;
        }
        arrived ??= OnCompleteDelivering;
        if (sequence != null) sequence.Kill();
        sequence = BikeRide.Ride(transform, BikeRide.Points(transform.position, ahead), bikePath.ReminingTime, arrived);
    }

    void OnCompleteDelivering()
    {
        isDelivering = false;
        Debug.Log("Complete!");
        var hub = DeliverySystem.Instance;
        if (hub) hub.OnDeliveringComplete.Invoke(deliveryData!);
    }
}
