namespace Engine;

/// <summary>Yielded from a routine: checked once a frame from the next frame on, resumes when true.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    internal Func<bool> Condition { get; } = condition;
}
