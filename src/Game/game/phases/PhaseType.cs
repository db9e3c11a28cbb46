namespace Pizza;

/// <summary>The steps of making one pizza; the hand-over runs outside their order.</summary>
public enum PhaseType
{
    Stretch = 0,
    AutoTopping = 1,
    FreeTopping = 2,
    Bake = 3,
    HandOver = 4,
}
