using Dravon;
using Pizza;

namespace Content;

/// <summary>
/// What the hand-over needs in the kitchen: the box skins, the shelf of boxes beside the counter
/// (its stand under the column the shelf stacks, and a ledge where the box comes up), and the
/// hand-over phase with the point inside the box where the pizza comes to rest and the point its
/// slide bends through.
/// </summary>
public static class ServeBuilder
{
    /// <summary>The pizza rests just above the box's bottom.</summary>
    public static readonly Vector3 PizzaRest = PizzaBoxShelf.CounterPlace + new Vector3(0f, 0.15f, 0f);
    /// <summary>High over the counter, so the pizza arcs into the box rather than scraping along the counter.</summary>
    public static readonly Vector3 SlideBend = new(0f, 12f, 7f);

    static readonly Color Stand = new(0.55f, 0.34f, 0.22f);
    const float StandHeight = 0.3f;

    public static PizzaBoxShelf BoxShelf()
    {
        var shelf = new GameObject("PizzaBoxShelf").AddComponent<PizzaBoxShelf>();
        SkinsBuilder.Manager().pizzaBoxShelf = shelf;
        var spawner = new GameObject("BoxSpawner").AddComponent<Spawner>();
        spawner.transform.SetParent(shelf.transform, false);
        spawner.Init(ObjectType.Null, BoxTemplates.PizzaBox());
        shelf.spawner = spawner;

        Vector3 under = new(0f, -StandHeight / 2f, 0f);
        // Narrow rails rather than boards, so the line behind shows past them.
        var size = new Vector3(BoxModels.Side + 1f, StandHeight, BoxModels.Side * 0.4f);
        Solids.Block("ShelfStand", shelf.transform, PizzaBoxShelf.ShelfBottom + under, size, Stand);
        Solids.Block("BoxLedge", shelf.transform, PizzaBoxShelf.CounterPlace + under, size, Stand);
        // Each stands on a post from the hall floor at its right edge, beside the customer at the counter.
        foreach (var top in new[] { PizzaBoxShelf.ShelfBottom, PizzaBoxShelf.CounterPlace })
        {
            float bottom = CustomerHallBuilder.CounterPoint.Y, height = top.Y - StandHeight - bottom;
            Solids.Block("Post", shelf.transform, new Vector3(top.X + BoxModels.Side / 2f, bottom + height / 2f, top.Z), new Vector3(0.6f, height, 0.6f), Stand);
        }
        return shelf;
    }

    public static HandOverPhase HandOverPhase(GetCoinEffect? coins)
    {
        var phase = new GameObject("HandOverPhase").AddComponent<HandOverPhase>();
        phase.type = PhaseType.HandOver;
        phase.pizzaPlacePoint = Point(phase.transform, "PizzaPlace", PizzaRest);
        phase.middlePizzaPlacePoint = Point(phase.transform, "SlideBend", SlideBend);
        phase.moveCurve = Curves.EaseOut();
        phase.coinEffect = coins;
        return phase;
    }

    static Transform Point(Transform parent, string name, Vector3 at)
    {
        var point = new GameObject(name).transform;
        point.SetParent(parent, false);
        point.position = at;
        return point;
    }
}
