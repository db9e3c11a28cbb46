using Content;
using Pizza;

namespace Game.Tests.Toppings.Pieces;

/// <summary>
/// A table with a flat slab of dough on it (top at 0.1, 3 units to each side) and the order
/// manager's star judgement: the ground the piece and cheese fixtures let their pieces fall on.
/// </summary>
static class DoughSlab
{
    public const float HalfWidth = 3f;
    public const float Top = 0.1f;

    public static BoxCollider Build(out StarJudgement stars)
    {
        PhysicsLayers.Register();
        var table = new GameObject("Table").AddComponent<BoxCollider>();
        table.transform.position = new Vector3(0f, -0.6f, 0f);
        table.size = new Vector3(30f, 1f, 30f);
        var dough = new GameObject("Dough") { layer = PhysicsLayers.Dough }.AddComponent<BoxCollider>();
        dough.size = new Vector3(2f * HalfWidth, 2f * Top, 2f * HalfWidth);
        var orders = new GameObject("OrderManager");
        stars = orders.AddComponent<StarJudgement>();
        orders.AddComponent<OrderManager>();
        return dough;
    }
}
