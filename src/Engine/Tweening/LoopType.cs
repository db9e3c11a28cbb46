namespace Engine;

/// <summary>How a repeating tween starts its next cycle.</summary>
public enum LoopType
{
    /// <summary>Every cycle runs from the start value to the end value.</summary>
    Restart,

    /// <summary>Every second cycle runs back from the end value to the start value.</summary>
    Yoyo,
}
