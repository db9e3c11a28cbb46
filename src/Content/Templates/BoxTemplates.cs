using Pizza;

namespace Content;

/// <summary>The pizza box the shelf's pool copies; its model comes from the current Box skin.</summary>
public static class BoxTemplates
{
    public static Prefab PizzaBox() => new("PizzaBox", () =>
    {
        var root = new GameObject("PizzaBox");
        var box = root.AddComponent<PizzaBox>();
        // The lid lands softly; the squash drops quickly and the spring settles.
        box.shutCurve = Curves.EaseOut();
        box.scaleCurve = Curves.EaseOut();
        box.rotationCurve = Curves.EaseOut();
        return root;
    });
}
