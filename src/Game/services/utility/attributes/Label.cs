namespace Kestrix.Attributes;

/// <summary>The caption an editor shows for a field; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class Label(string label) : Attribute
{
    public readonly string label = label;
}
