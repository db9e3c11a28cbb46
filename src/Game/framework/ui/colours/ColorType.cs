namespace Dravon;

/// <summary>The kinds of colour set a schema keys its entries by.</summary>
public enum ColorType
{
    Normal = 0,
    Rich = 1,
    Bonus = 2,
}
