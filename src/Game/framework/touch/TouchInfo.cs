namespace Dravon;

/// <summary>The phase of the current touch; 0 to 4 match the engine's touch phases, so a phase passes through unchanged.</summary>
public enum TouchInfo
{
    None = 99,
    Began = 0,
    Moved = 1,
    Stationary = 2,
    Ended = 3,
    Canceled = 4,
}
