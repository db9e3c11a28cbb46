using Dravon;

namespace Pizza;

/// <summary>The current customer's order and how well the pizza meets it.</summary>
public class OrderManager : SingletonComponent<OrderManager>
{
    public StarJudgement? starJudgement;

    /// <summary>Wishes met by the pizza being made.</summary>
    public int GladCount { get; set; }

    /// <summary>Wishes met by the day's pizzas.</summary>
    public int TotalGladCount { get; set; }

    /// <summary>A failed pizza's wishes leave the day's count.</summary>
    public void RealTotalGladCount() => TotalGladCount -= GladCount;
}
