/*
 * Pairs each pooled object type with the prefab it is made from, in two tables. Build returns the
 * map-object table first, then the scene table, both new on each call. Only the scene table
 * depends on the cook mode.
 */
using Dravon;
using Pizza;

namespace Content;

/// <summary>The spawner tables of the gameplay scene: which template each pooled kind copies, and the two scene roots.</summary>
public static class SpawnerTables
{
    public static List<SpawnerTable> Build(CookMode mode = CookMode.Free) => [MapObject(), Scene(mode)];

    /// <summary>
    /// DoughTemplate.Make asks for its cheese looks at once, not when a dough is built, so each
    /// call repeats that work.
    /// </summary>
    public static SpawnerTable MapObject() => new()
    {
        name = "SpawnerTable_MapObject",
        spawnerType = SpawnerType.MapObject,
        infoList =
        [
            new ObjectInfo { type = ObjectType.Dough, template = DoughTemplate.Make() },
            new ObjectInfo { type = ObjectType.JudgePoint, template = JudgeTemplates.JudgePoint() },
            new ObjectInfo { type = ObjectType.TapJudgePoint, template = JudgeTemplates.TapTarget() },
        ],
    };

    /// <summary>
    /// The lambda captures mode, so the kitchen is built for the mode passed here; another mode
    /// needs another table.
    /// </summary>
    public static SpawnerTable Scene(CookMode mode) => new()
    {
        name = "SpawnerTable_Scene",
        spawnerType = SpawnerType.Scene,
        infoList =
        [
            new ObjectInfo { type = ObjectType.MakingScene, template = new Prefab("MakingScene", () => CookingScene.BuildKitchen(mode)) },
            new ObjectInfo { type = ObjectType.DeliveryScene, template = new Prefab("DeliveryScene", () => DeliveryMapBuilder.Build(debug: false)) },
        ],
    };
}
