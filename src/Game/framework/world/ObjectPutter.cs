namespace Dravon;

/// <summary>
/// The registry of pools by object kind. Its creation hook places it under "LevelDesign",
/// registers the switched-on spawners already below it and, when no tables were authored, loads
/// one spawner table per spawner kind. A kind without a spawner gets one on first
/// <see cref="PutObject"/>, made from the first table of the asked spawner kind.
/// </summary>
public sealed class ObjectPutter : SingletonComponent<ObjectPutter>
{
    const string TableFolder = "Spawner/";
    const string TablePrefix = "SpawnerTable_";

    public List<SpawnerTable>? tableList;
    readonly Dictionary<ObjectType, Spawner> spawnerDict = new();

    public override void OnCreated()
    {
        // A duplicate has already removed itself.
        if (!CheckInstance()) return;
        SetParent(Pizza.GameStructure.Type.LevelDesign);

        // Later spawners of a kind, in hierarchy order, win.
        foreach (var spawner in GetComponentsInChildren<Spawner>())
            spawnerDict[spawner.objectType] = spawner;

        if (tableList != null) return;
        tableList = new List<SpawnerTable>();
        foreach (var kind in Enum.GetValues<SpawnerType>())
        {
            string kindName = kind.ToString();
            Debug.Log(kindName);
            var table = Resources.Load<SpawnerTable>(TableFolder + TablePrefix + kindName);
            if (table != null) tableList.Add(table!);
        }
    }

    /// <summary>
    /// A copy of that kind, pooled or single-use, from its spawner, which is first made from the
    /// spawner kind's table when the kind has none. Null without a table of that spawner kind, and
    /// with a logged error when that table has no row of the kind.
    /// </summary>
    public Transform? PutObject(SpawnerType spawnerType, ObjectType objType, bool isDisposable)
    {
        var table = FirstTable(spawnerType);
        if (table == null) return null;

        if (!HasSpawner(objType))
        {
            var info = table.GetObjectInfo(objType);
            if (info == null)
            {
                Debug.LogError("error. has't " + objType + " in " + table.name);
                return null;
            }
            var holder = new GameObject(info.template!.name + "Spawner").transform;
            holder.SetParent(transform, worldPositionStays: true);
            holder.localPosition = Vector3.Zero;
            var spawner = holder.gameObject.AddComponent<Spawner>();
            spawner.Init(objType, info.template);
            spawnerDict[objType] = spawner;
        }

        return isDisposable ? SpawnNow(objType) : Spawn(objType);
    }

    /// <summary>The registered spawner of that kind; a destroyed one counts as none, so the next <see cref="PutObject"/> makes a new one.</summary>
    public Spawner? GetSpawner(ObjectType type) => spawnerDict.TryGetValue(type, out var spawner) && spawner ? spawner : null;

    public bool HasSpawner(ObjectType objType) => GetSpawner(objType) != null;

    /// <summary>A pooled copy from the kind's spawner, activated as that kind when it is a world object.</summary>
    public Transform Spawn(ObjectType objType) => Activated(RegisteredSpawner(objType).Pop(), objType);

    /// <summary>A single-use copy from the kind's spawner, activated as that kind when it is a world object.</summary>
    public Transform SpawnNow(ObjectType objType) => Activated(RegisteredSpawner(objType).SpawnNow(), objType);

    public void RemoveAllOnSpawnerType(SpawnerType spawnerType)
    {
        var table = FirstTable(spawnerType);
        if (table == null) return;
        foreach (var info in table.infoList)
        {
            var spawner = GetSpawner(info.type);
            if (spawner != null) spawner.RemoveAll();
        }
    }

    /// <summary>The switched-on pooled copies of the spawners of that kind's first table, row by row; null without such a table.</summary>
    public List<Transform>? GetAllCurrentActiveObjs(SpawnerType spawnerType)
    {
        var table = FirstTable(spawnerType);
        if (table == null) return null;
        var active = new List<Transform>();
        foreach (var info in table.infoList)
        {
            var spawner = GetSpawner(info.type);
            if (spawner != null) active.AddRange(spawner.GetCurrentActiveObjList());
        }
        return active;
    }

    public int CountAllCurrentActiveObj(SpawnerType spawnerType)
    {
        var table = FirstTable(spawnerType);
        if (table == null) return 0;
        int count = 0;
        foreach (var info in table.infoList)
        {
            var spawner = GetSpawner(info.type);
            if (spawner != null) count += spawner.GetCountOfCurrentActivateObj();
        }
        return count;
    }

    SpawnerTable? FirstTable(SpawnerType spawnerType)
    {
        if (tableList == null) return null;
        foreach (var table in tableList)
            if (table && table.spawnerType == spawnerType) return table;
        return null;
    }

    Spawner RegisteredSpawner(ObjectType objType)
    {
        var spawner = GetSpawner(objType);
        if (spawner == null) throw new InvalidOperationException("No spawner is registered for " + objType + "; PutObject makes one.");
        return spawner!;
    }

    static Transform Activated(Transform copy, ObjectType objType)
    {
        var mapObject = copy.GetComponent<MapObject>();
        if (mapObject != null) mapObject.Activate(objType);
        return copy;
    }
}
