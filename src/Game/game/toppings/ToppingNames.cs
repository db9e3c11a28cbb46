namespace Pizza;

/// <summary>A topping's display name, from the text table.</summary>
public static class ToppingNames
{
    const string KeyPrefix = "topping.";

    public static string Of(ToppingType type) => LangLocalizer.Loc(KeyPrefix + type);
}
