namespace Pizza;

/// <summary>A customer at the counter.</summary>
public class BaseVisitor : Dravon.MapObject
{
    /// <summary>Whether every key topping the customer asked for is on the pizza.</summary>
    public bool IsPuttedKeyToppings { get; set; }
}
