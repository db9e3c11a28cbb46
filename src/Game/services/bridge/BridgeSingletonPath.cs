namespace Pelbo;

/// <summary>Names where a bridge manager would hang in the scene tree; nothing reads it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class BridgeSingletonPath(string pathInHierarchy) : Attribute
{
    public string PathInHierarchy { get; } = pathInHierarchy;
}
