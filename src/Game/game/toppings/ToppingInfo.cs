namespace Pizza;

/// <summary>The catalogue row of one topping.</summary>
[Serializable]
public sealed class ToppingInfo
{
    public ToppingType type;
    public Sprite? iconSprite;
    public ToppingGroup group;
}
