using Pizza;

namespace Game.Tests.Serve;

/// <summary>A coin burst that notes each burst as "amount at (x, y)".</summary>
sealed class CoinProbe : GetCoinEffect
{
    public readonly List<string> bursts = new();

    public override void PlayEffect(int amount) => PlayEffect(Vector3.Zero, amount);

    public override void PlayEffect(Vector3 start, int amount) => bursts.Add($"{amount} at ({start.X}, {start.Y})");
}
