namespace Pizza;

/// <summary>Counts the customer's wishes met, per pizza.</summary>
public sealed class OrderManager : Dravon.SingletonComponent<OrderManager>
{
    /// <summary>Wishes met by the pizza being made.</summary>
    public int GladCount { get; set; }
}
