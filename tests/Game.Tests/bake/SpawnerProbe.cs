using Pizza;

namespace Game.Tests.Bake;

/// <summary>A topping spawner that collects a fixed number of pieces and notes each bake call it gets.</summary>
sealed class SpawnerProbe : BaseToppingSpawner
{
    public int pieces;
    public readonly List<string> Heard = new();

    public override void PrepareBake()
    {
        count = pieces;
        Heard.Add("PrepareBake");
    }

    public override void Bake() => Heard.Add("Bake");

    public override void Bake(float timer, float dt) => Heard.Add("Bake frame");

    public override void Burn() => Heard.Add("Burn");

    public override void StopBaking() => Heard.Add("StopBaking");

    public int Count(string call) => Heard.FindAll(heard => heard == call).Count;
}
