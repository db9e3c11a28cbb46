namespace Pizza;

/// <summary>A customer at the counter.</summary>
public class BaseVisitor : Dravon.MapObject
{
    public const int BasePizzaReward = 100;

    /// <summary>Ordinary or special customer.</summary>
    public enum VisitorType { Normal = 0, Happeninger = 1 }

    /// <summary>Set on the template.</summary>
    public VisitorType visitorType;

    /// <summary>Wishes (key toppings or key groups) the pizza has met.</summary>
    public int puttingKeyToppings;

    /// <summary>Whether every key topping the customer asked for is on the pizza.</summary>
    public bool IsPuttedKeyToppings { get; set; }

    public VisitorType MyVisitorType => visitorType;

    /// <summary>The base price of a pizza, before the day and the stars change it.</summary>
    public virtual int GetPizzaReward() => BasePizzaReward;

    /// <summary>The reaction to the handed-over pizza; how long it lasts in seconds.</summary>
    public float Receive(int stars) => stars switch
    {
        3 => 1f,
        2 or 1 => 1.2f,
        _ => 1.5f,
    };

    /// <summary>The customer steps aside and walks off.</summary>
    public void FadeOut() { }
}
