namespace Engine;

/// <summary>Makes a private or protected field part of the object's record.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute { }
