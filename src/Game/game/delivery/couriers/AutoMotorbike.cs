using System.Collections;

namespace Pizza.Delivery;

/// <summary>
/// One hired courier: it picks a sleeping house at random (looking again every two frames while
/// none sleeps), rides the house's path, earns the house's courier coins on arrival, rides the
/// same points back in the same time, puts the house to sleep and looks again, for as long as the
/// map is open. A ride that is over at once still comes back: along the whole path, reversed, in
/// the path's riding time, so the house is freed and no coins come faster than the rides.
/// </summary>
public sealed class AutoMotorbike : Behaviour
{
    DeliveryPath? path;
    Sequence? sequence;
    MotorbikePath? bikePath;
    bool isDelivering;
    DeliveryData? deliveryData;
    Vector3[] pathArray = Array.Empty<Vector3>();
    float backSeconds;
    House? destinationHouse;
    Action? arrived;
    Action? returned;

    public bool IsDelivering => isDelivering;

    public House? DestinationHouse => destinationHouse;

    public DeliveryData? Delivery => deliveryData;

    public void SearchDestination() => StartCoroutine(Search());

    IEnumerator Search()
    {
        yield return null;
        while (true)
        {
            var hub = DeliverySystem.Instance;
            destinationHouse = hub ? hub.GetSleepHouse() : null;
            if (destinationHouse) break;
            yield return null;
            yield return null;
        }
        var house = destinationHouse!;
        var data = new DeliveryData(new PizzaData(house.Identifier)) { DeliveryStartDateTime = DeliveryDates.NowText() };
        DeliveryDates.TryParse(data.DeliveryStartDateTime, out var start);
        house.WaitForDeliveringByAutobike();
        StartDelivering(data, house.DeliveryPath, start);
    }

    void StartDelivering(DeliveryData data, DeliveryPath deliveryPath, DateTime time)
    {
        deliveryData = data;
        path = deliveryPath;
        gameObject.SetActive(true);
        isDelivering = true;
        bikePath = path.GetMotorBikePath(time);
        transform.position = bikePath.CurrentPosition;
        var ahead = bikePath.ReminingWayPoints;
        if (ahead == null)
        {
            pathArray = WholePath(path, transform.position);
            backSeconds = path.DeliveryDuration;
            OnCompleteDelivering();
            return;
        }
        pathArray = BikeRide.Points(transform.position, ahead);
        backSeconds = bikePath.ReminingTime;
        arrived ??= OnCompleteDelivering;
        Ride(bikePath.ReminingTime, arrived);
    }

    void OnCompleteDelivering()
    {
        isDelivering = false;
        Debug.Log("Complete!. go home");
        if (destinationHouse) destinationHouse.OnDeliveredByAutobike();
        Array.Reverse(pathArray);
        returned ??= OnReturnHome;
        Ride(backSeconds, returned);
    }

    void OnReturnHome()
    {
        if (destinationHouse) destinationHouse.Sleep();
        SearchDestination();
    }

    void Ride(float seconds, Action onEnd)
    {
        if (sequence != null) sequence.Kill();
        sequence = BikeRide.Ride(transform, pathArray, seconds, onEnd);
    }

    // The bike's own place when the path has no way-points.
    static Vector3[] WholePath(DeliveryPath path, Vector3 at)
    {
        if (path.waypoints.Length == 0) return [at];
        var points = new Vector3[path.waypoints.Length];
        for (int i = 0; i < points.Length; i++) points[i] = path.waypoints[i].Position;
        return points;
    }
}
