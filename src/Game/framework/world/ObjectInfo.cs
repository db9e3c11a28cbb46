namespace Dravon;

/// <summary>One row of a spawner table: the kind of object and the template its pool copies.</summary>
public sealed class ObjectInfo
{
    public ObjectType type;
    public Prefab? template;
}
