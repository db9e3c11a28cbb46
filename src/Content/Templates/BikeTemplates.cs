using Pizza.Delivery;

namespace Content;

/// <summary>The delivery map's bikes: a little scooter with a pizza box on its back, red for the player's and blue for the hired couriers'. +Z is forward.</summary>
public static class BikeTemplates
{
    static readonly Color CourierBlue = new(0.25f, 0.45f, 0.8f);
    static readonly Color Tyre = new(0.15f, 0.14f, 0.14f);
    const float ModelScale = 1.6f;

    public static Prefab Player() => new("Motorbike", () => Bike<Motorbike>("Motorbike", Palette.Tomato));

    public static Prefab Courier() => new("AutoMotorbike", () => Bike<AutoMotorbike>("AutoMotorbike", CourierBlue));

    static GameObject Bike<T>(string name, Color body) where T : Behaviour
    {
        var bike = new GameObject(name);
        var model = bike.transform;
        Solids.Block("Body", model, new Vector3(0f, 0.55f, 0f), new Vector3(0.55f, 0.45f, 1.4f), body);
        Solids.Block("Handlebar", model, new Vector3(0f, 1.05f, 0.55f), new Vector3(0.9f, 0.12f, 0.12f), Palette.Cocoa);
        Solids.Block("Rider", model, new Vector3(0f, 1.15f, 0.05f), new Vector3(0.45f, 0.8f, 0.4f), Palette.Cream);
        Solids.Block("PizzaBox", model, new Vector3(0f, 1.05f, -0.55f), new Vector3(0.75f, 0.5f, 0.7f), Palette.Crust);
        Solids.Ball("FrontWheel", model, new Vector3(0f, 0.28f, 0.6f), new Vector3(0.2f, 0.56f, 0.56f), Tyre);
        Solids.Ball("BackWheel", model, new Vector3(0f, 0.28f, -0.6f), new Vector3(0.2f, 0.56f, 0.56f), Tyre);
        // Large enough to be seen from above the town.
        model.localScale = Vector3.One * ModelScale;
        bike.AddComponent<T>();
        return bike;
    }
}
