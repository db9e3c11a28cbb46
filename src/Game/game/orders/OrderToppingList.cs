using Dravon;
using Engine.UI;

namespace Pizza;

/// <summary>A row of topping icons drawn from a pool of icon items; the game shows none of it now.</summary>
public class OrderToppingList : Behaviour
{
    public Spawner? spawner;

    /// <summary>One icon item per topping, each showing the catalogue icon in its first child image.</summary>
    public void Show(List<ToppingType> toppingList)
    {
        if (!spawner) spawner = GetComponent<Spawner>();
        var pool = spawner!;
        pool.RemoveAll();
        var catalogue = ToppingSystem.Instance!.MyToppingTable;
        foreach (var type in toppingList)
        {
            var item = pool.Spawn();
            item.localScale = Vector3.One;
            var icon = item.GetChild(0).GetComponent<Image>()!;
            icon.sprite = catalogue.GetInfo(type)!.iconSprite;
        }
    }
}
