namespace Kestrix.Attributes;

/// <summary>The smallest value an editor lets a field take; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class Min(float min = 0f) : Attribute
{
    public readonly float min = min;
}
