namespace Pizza.Delivery;

/// <summary>One delivery: its order and, once a bike has taken it, the whole second it set off (empty before).</summary>
[Serializable]
public class DeliveryData
{
    public string DeliveryStartDateTime = "";
    public PizzaData TargetPizzaData = new();

    public DeliveryData() { }

    public DeliveryData(PizzaData targetPizzaData) => TargetPizzaData = targetPizzaData;
}
