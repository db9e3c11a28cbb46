namespace Engine;

/// <summary>
/// Two shapes by handle. For triggers <see cref="A"/> is the trigger; for contacts it is the
/// body's shape that found the contact.
/// </summary>
public readonly record struct ShapePair(int A, int B)
{
    /// <summary>Order-free key, so a pair found from either side is the same pair.</summary>
    internal long Key => A < B ? ((long)A << 32) | (uint)B : ((long)B << 32) | (uint)A;
}
