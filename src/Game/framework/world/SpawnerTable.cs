namespace Dravon;

/// <summary>An authored list of templates by object kind, for the pools of one spawner kind.</summary>
public sealed class SpawnerTable : Asset
{
    public SpawnerType spawnerType;
    public List<ObjectInfo> infoList = new();

    public SpawnerType MySpawnerType => spawnerType;

    public List<ObjectInfo> InfoList => infoList;

    /// <summary>The first row of that kind, or null.</summary>
    public ObjectInfo? GetObjectInfo(ObjectType type)
    {
        foreach (var info in infoList)
            if (info.type == type) return info;
        return null;
    }
}
