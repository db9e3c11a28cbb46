namespace Game.Tests.Framework.World;

/// <summary>Writes down, for each call of its callback, how many frames after its making it came.</summary>
sealed class FinishLog
{
    readonly int startFrame = Time.frameCount;

    public FinishLog() => Callback = () => Frames.Add(Time.frameCount - startFrame);

    public List<int> Frames { get; } = new();

    public Action Callback { get; }
}
