namespace Pizza;

/// <summary>The kind of a customer's order.</summary>
public enum OrderType
{
    Single = 0, Double = 1, Triple = 2, YourFavorite = 3, ProperNoun = 4, SauceAndTopping = 5,
    Shape = 6, Totorial = 7, Totorial2 = 8, Size = 9, HalfAndHalf = 10, Full = 11,
}
