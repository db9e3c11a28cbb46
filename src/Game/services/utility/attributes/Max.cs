namespace Kestrix.Attributes;

/// <summary>The largest value an editor lets a field take; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class Max(float max = 0f) : Attribute
{
    public readonly float max = max;
}
