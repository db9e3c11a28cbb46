using Content;
using Pizza;

namespace Game.Tests.Toppings.Pieces;

/// <summary>
/// A table with a flat slab of dough on it, the order manager's star judgement, and an authored
/// spawner of one topping's pieces; pieces are let go where the tools let them go, 3 units up.
/// </summary>
sealed class PieceFixture : IDisposable
{
    public const float DoughHalfWidth = DoughSlab.HalfWidth;
    public const float DoughTop = DoughSlab.Top;

    public readonly ServicesHost Services = new();

    public PieceFixture(ToppingType type)
    {
        var dough = DoughSlab.Build(out var stars);
        Stars = stars;
        Dough = dough.gameObject;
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
