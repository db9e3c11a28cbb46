using Dravon;

namespace Content;

/// <summary>The spawner tables of the gameplay scene: which template each pooled kind copies, and the two scene roots.</summary>
public static class SpawnerTables
{
    public static List<SpawnerTable> Build() => [MapObject(), Scene()];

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

    public static SpawnerTable Scene() => new()
    {
        name = "SpawnerTable_Scene",
        spawnerType = SpawnerType.Scene,
        infoList =
        [
            new ObjectInfo { type = ObjectType.MakingScene, template = new Prefab("MakingScene", CookingScene.BuildKitchen) },
            new ObjectInfo { type = ObjectType.DeliveryScene, template = new Prefab("DeliveryScene", () => DeliveryMapBuilder.Build(debug: false)) },
        ],
    };
}
