namespace Content;

/// <summary>The game's colours: warm woods and creams, a tomato red for what the player taps.</summary>
public static class Palette
{
    public static readonly Color Cream = new(0.99f, 0.95f, 0.86f);
    public static readonly Color Tomato = new(0.86f, 0.27f, 0.2f);
    public static readonly Color TomatoShadow = new(0.6f, 0.16f, 0.12f);
    public static readonly Color Crust = new(0.93f, 0.72f, 0.42f);
    public static readonly Color Cocoa = new(0.33f, 0.2f, 0.14f);
    public static readonly Color Basil = new(0.36f, 0.62f, 0.32f);
    public static readonly Color Track = new(0.45f, 0.32f, 0.24f);
    /// <summary>The buttons that play a video for a reward, and their shadow.</summary>
    public static readonly Color Leaf = new(0.3f, 0.68f, 0.35f);
    public static readonly Color LeafShadow = new(0.18f, 0.45f, 0.22f);
    /// <summary>The buttons that turn an offer down, and their shadow.</summary>
    public static readonly Color Stone = new(0.55f, 0.52f, 0.5f);
    public static readonly Color StoneShadow = new(0.38f, 0.36f, 0.35f);

    public static readonly Color Wall = new(0.96f, 0.88f, 0.74f);
    public static readonly Color Floor = new(0.62f, 0.44f, 0.3f);
    public static readonly Color Tile = new(0.9f, 0.93f, 0.9f);
    public static readonly Color CounterTop = new(0.95f, 0.94f, 0.9f);
    public static readonly Color CounterBody = new(0.55f, 0.34f, 0.22f);
    public static readonly Color TableWood = new(0.78f, 0.58f, 0.38f);
    public static readonly Color Brick = new(0.72f, 0.36f, 0.26f);
    public static readonly Color OvenMouth = new(0.16f, 0.1f, 0.08f);
    public static readonly Color Ember = new(1f, 0.55f, 0.2f);
    /// <summary>The oven's glass lid: a smoky tint the player watches the pizza through.</summary>
    public static readonly Color OvenGlass = new(0.35f, 0.22f, 0.15f, 0.3f);
    public static readonly Color Dough = new(0.98f, 0.9f, 0.72f);
    /// <summary>The floured board under the dough: darker than the dough, so its edge reads while it spreads.</summary>
    public static readonly Color Flour = new(0.86f, 0.7f, 0.5f);

    public static readonly Color Sunlight = new(1f, 0.96f, 0.88f);
    public static readonly Color Ambient = new(0.42f, 0.38f, 0.36f);
    public static readonly Color Sky = new(0.99f, 0.86f, 0.66f);
}
