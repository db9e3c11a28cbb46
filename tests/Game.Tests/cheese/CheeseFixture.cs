using Content;
using Game.Tests.Toppings.Pieces;
using Pizza;

namespace Game.Tests.CheeseTests;

/// <summary>
/// A table with a flat slab of dough on it (top at 0.1, 3 units to each side), the order manager's
/// star judgement, and the authored grater's shred spawner; shreds are let go or laid where a test
/// says. The bake is stepped by hand through the spawner, as the dough's baker does it.
/// </summary>
sealed class CheeseFixture : IDisposable
{
    public const float DoughHalfWidth = DoughSlab.HalfWidth;
    public const float DoughTop = DoughSlab.Top;
    public const float Dt = 1f / 60f;

    public readonly ServicesHost Services = new();

    /// <param name="lift">How high the dough lies, as on the oven's raised floor; the shreds' heights are given on the dough.</param>
    public CheeseFixture(float lift = 0f)
    {
        var dough = DoughSlab.Build(out var stars);
        Stars = stars;
        Dough = dough.transform;
        var tool = Object.Instantiate(CheeseTemplates.Grater());
        Spawner = tool.GetComponentInChildren<ChedderCheeseSpawner>()!;
        Spawner.transform.SetParent(dough.transform, worldPositionStays: true);
        dough.transform.position = new Vector3(0f, lift, 0f);
        Services.Engine.Step();
    }

    public StarJudgement Stars { get; }

    public Transform Dough { get; }

    public ChedderCheeseSpawner Spawner { get; }

    public EngineHost Host => Services.Engine;

    /// <summary>A shred let go at (x, 3, z), as the grater lets them go.</summary>
    public NeoCheddarCheese Drop(float x, float z)
    {
        var shred = Spawner.Spawn().GetComponent<NeoCheddarCheese>()!;
        shred.transform.position = new Vector3(x, 3f, z);
        shred.Put();
        return shred;
    }

    /// <summary>A shred lying still on the layer "Cheese" at a point, as one that has settled there.</summary>
    public NeoCheddarCheese Lay(Vector3 at)
    {
        var shred = Spawner.Spawn().GetComponent<NeoCheddarCheese>()!;
        shred.transform.position = Dough.position + at;
        shred.transform.rotation = Quaternion.Identity;
        shred.gameObject.layer = PhysicsLayers.Cheese;
        shred.GetComponent<Rigidbody>()!.isKinematic = true;
        return shred;
    }

    /// <summary>The bake's start, then its first step, as the baker calls them.</summary>
    public void StartBake()
    {
        Spawner.PrepareBake();
        Spawner.Bake();
    }

    /// <summary>Bake frames of 1/60 s each from bake time <paramref name="from"/>; the engine steps too, so physics moves kinematic bodies.</summary>
    public void BakeFrames(int frames, float from = 0f)
    {
        for (int i = 0; i < frames; i++)
        {
            Spawner.Bake(from + i * Dt, Dt);
            Host.Step();
        }
    }

    public void Dispose() => Services.Dispose();
}
