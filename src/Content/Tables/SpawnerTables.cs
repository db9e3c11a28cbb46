using Dravon;

namespace Content;

/// <summary>The spawner tables of the kitchen: which template each pooled kind copies.</summary>
public static class SpawnerTables
{
    public static List<SpawnerTable> Build() => [MapObject()];

    public static SpawnerTable MapObject() => new()
    {
        name = "SpawnerTable_MapObject",
        spawnerType = SpawnerType.MapObject,
        infoList =
        [
            new ObjectInfo { type = ObjectType.Dough, template = DoughTemplate.Make() },
            new ObjectInfo { type = ObjectType.JudgePoint, template = JudgeTemplates.JudgePoint() },
        ],
    };
}
