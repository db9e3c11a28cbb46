/*
 * Plain row data that OrderTable looks up by type; GetInfo returns the first row that matches.
 */
namespace Pizza;

public sealed partial class OrderTable
{
    /// <summary>One topping row of the table.</summary>
    public sealed class ToppingInfo
    {
        public ToppingType type;
        public Sprite? iconSprite;
        public Prefab? toppingerTemplate;
        public int price;
        public float weight;
        public Color themaColor;
    }
}
