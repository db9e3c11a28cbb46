namespace Kestrix.Attributes;

/// <summary>Marks a field an editor shows greyed out; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class Disable : Attribute
{
}
