namespace Pizza;

/// <summary>How toppings are placed: a fixed queue of steps (Order) or picked from an icon bar (Free).</summary>
public enum CookMode
{
    Order = 0,
    Free = 1,
}
