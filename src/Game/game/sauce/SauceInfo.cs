namespace Pizza;

/// <summary>One row of the sauce table: the sauce, its icon and the template of its spreader.</summary>
public sealed class SauceInfo
{
    public SauceType type;
    public Sprite? iconSprite;
    public Prefab? template;
}
