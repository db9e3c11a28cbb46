namespace Pizza;

/// <summary>One row of the topping catalogue.</summary>
public sealed class ToppingInfo
{
    public ToppingType type;
    public Sprite? iconSprite;
    public Prefab? toppingerTemplate;
    public ToppingGroup group;
    public float weight;
    public bool is_rare;
    public Sprite? iconSpriteRare;
}
