namespace Engine;

/// <summary>Yielded from a routine: checked once a frame from the next frame on, resumes when false.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    internal Func<bool> Condition { get; } = condition;
}
