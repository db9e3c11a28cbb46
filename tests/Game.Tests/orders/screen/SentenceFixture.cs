/*
 * Builds the surroundings an order sentence reads from, so that it can be tested without the order
 * screen around it.
 */
using Content;
using Game.Tests.Framework.UI;
using Pizza;

namespace Game.Tests.Orders.Screen;

/// <summary>The authored order sentence on a canvas, with the topping catalogue and a customer at the counter.</summary>
sealed class SentenceFixture : IDisposable
{
    public static readonly ToppingType[] Toppings = [ToppingType.Pepperoni, ToppingType.GreenPepper, ToppingType.Onion];

    /// <summary>
    /// Created by a field initialiser, so the host exists before the constructor body makes its
    /// first game object.
    /// </summary>
    public readonly EngineHost Host = WidgetFixture.Host();
    public readonly PizzaOrderSentence Sentence;
    public readonly CounterVisitor Visitor;

    public SentenceFixture()
    {
        new GameObject("ToppingSystem").AddComponent<ToppingSystem>().toppingTable = ToppingCatalogue.Build();
        Visitor = new GameObject("visitor").AddComponent<CounterVisitor>();
        Visitor.StandAtCounter();
        Sentence = OrderScreenBuilder.Sentence(WidgetFixture.Canvas());
    }

    /// <summary>
    /// Counts from the start of Toppings: First(2) is Pepperoni and GreenPepper, 0 gives an empty
    /// list, and a count above three throws. Each call returns a new list.
    /// </summary>
    public static List<ToppingType> First(int count) => new(Toppings[..count]);

    public string Read() => new SentenceReader(Sentence).Read();

    public void Dispose() => Host.Dispose();
}
