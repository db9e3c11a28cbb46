using Pizza;

namespace Content;

/// <summary>The kitchen of a returning player with a customer's order on the order screen, for window tests and screenshots.</summary>
public static class TestOrderScene
{
    public const string Name = "TestOrder";

    public static void Build()
    {
        TestReturningCookScene.Build();
        new GameObject("OrderScreenProbe").AddComponent<OrderScreenProbe>();
    }
}
