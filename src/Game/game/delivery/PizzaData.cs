namespace Pizza.Delivery;

/// <summary>
/// One delivery order: the house it goes to and whether the kitchen has made its pizza. The
/// customer's picture rides along for the bubble that showed it and is never read back, so the
/// files write it as null.
/// </summary>
[Serializable]
public class PizzaData
{
    public string DistinationHouseIdentifier = "";
    public int OrderId;
    public bool IsMaked;
    public Sprite? CustomerSprite;

    public PizzaData() { }

    public PizzaData(string distinationHouseIdentifier) => DistinationHouseIdentifier = distinationHouseIdentifier;
}
