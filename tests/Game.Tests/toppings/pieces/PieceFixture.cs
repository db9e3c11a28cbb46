using Content;
using Pizza;

namespace Game.Tests.Toppings.Pieces;

/// <summary>
/// A table with a flat slab of dough on it, the order manager's star judgement, and an authored
/// spawner of one topping's pieces; pieces are let go where the tools let them go, 3 units up.
/// </summary>
sealed class PieceFixture : IDisposable
{
    public const float DoughHalfWidth = 3f;
    public const float DoughTop = 0.1f;

    public readonly ServicesHost Services = new();

    public PieceFixture(ToppingType type)
    {
        PhysicsLayers.Register();
        var table = new GameObject("Table").AddComponent<BoxCollider>();
        table.transform.position = new Vector3(0f, -0.6f, 0f);
        table.size = new Vector3(30f, 1f, 30f);
        var dough = new GameObject("Dough") { layer = PhysicsLayers.Dough }.AddComponent<BoxCollider>();
        dough.size = new Vector3(2f * DoughHalfWidth, 2f * DoughTop, 2f * DoughHalfWidth);
        Dough = dough.gameObject;
        var orders = new GameObject("OrderManager");
        Stars = orders.AddComponent<StarJudgement>();
        orders.AddComponent<OrderManager>();
        Spawner = PieceTemplates.Spawner(type, new GameObject("Tool").transform);
        Services.Engine.Step();
    }

    public GameObject Dough { get; }

    public StarJudgement Stars { get; }

    public BaseToppingSpawner Spawner { get; }

    public EngineHost Host => Services.Engine;

    public BaseTopping Put(float x, float z)
    {
        var piece = Spawner.Spawn().GetComponent<BaseTopping>()!;
        piece.transform.position = new Vector3(x, 3f, z);
        piece.Put();
        return piece;
    }

    public void Dispose() => Services.Dispose();
}
