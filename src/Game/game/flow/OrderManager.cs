using Dravon;

namespace Pizza;

/// <summary>The current customer's order and how well the pizza meets it.</summary>
public class OrderManager : SingletonComponent<OrderManager>
{
    public StarJudgement? starJudgement;

    /// <summary>Wishes met by the pizza being made.</summary>
    public int GladCount { get; set; }

    /// <summary>Takes the customer's reaction off the close-up.</summary>
    public void HideWipeEmotion() { }
}
