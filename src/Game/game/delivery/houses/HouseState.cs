namespace Pizza.Delivery;

/// <summary>What a house is doing: ordering (its customer bubble shows), waiting for a pizza on its way, or nothing.</summary>
public enum HouseState
{
    PlacingOrder = 0,
    WaitingDelivering = 1,
    Sleep = 2,
}
