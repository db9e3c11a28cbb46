namespace Pizza;

/// <summary>The sauces of the sauce chooser.</summary>
public enum SauceType
{
    Tomato = 0,
    Pumpkin = 1,
    Pesto = 2,
}
