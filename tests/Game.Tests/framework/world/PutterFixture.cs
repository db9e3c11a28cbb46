using Dravon;

namespace Game.Tests.Framework.World;

/// <summary>Spawner tables registered where the registry loads them, and a registry made after them.</summary>
static class PutterFixture
{
    /// <summary>The table of that spawner kind: one row per kind, each template named after its kind.</summary>
    public static SpawnerTable Table(SpawnerType spawnerType, params ObjectType[] rows)
    {
        var table = new SpawnerTable { name = "SpawnerTable_" + spawnerType, spawnerType = spawnerType };
        foreach (var row in rows)
            table.infoList.Add(new ObjectInfo { type = row, template = PoolFixture.Template(row.ToString(), withMapObject: row == ObjectType.Dough) });
        return table;
    }

    public static SpawnerTable Register(SpawnerType spawnerType, params ObjectType[] rows)
    {
        var table = Table(spawnerType, rows);
        Resources.Register("Spawner/" + table.name, table);
        return table;
    }

    /// <summary>The tables most tests use: doughs and judge points for world objects, the two scene roots.</summary>
    public static ObjectPutter Standard()
    {
        Register(SpawnerType.MapObject, ObjectType.Dough, ObjectType.JudgePoint);
        Register(SpawnerType.Scene, ObjectType.MakingScene, ObjectType.DeliveryScene);
        return Putter();
    }

    public static ObjectPutter Putter() => new GameObject("ObjectPutter").AddComponent<ObjectPutter>();
}
