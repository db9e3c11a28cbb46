using Dravon;

namespace Game.Tests.Framework.World;

/// <summary>Templates and spawners for the pool tests: a piece authored away from the origin, with one child.</summary>
static class PoolFixture
{
    public static readonly Vector3 TemplatePosition = new(1f, 2f, 3f);

    /// <summary>A template named <paramref name="name"/>; with a world-object part when asked.</summary>
    public static Prefab Template(string name = "Piece", bool withMapObject = false) => new(name, () =>
    {
        var root = new GameObject(name);
        root.transform.position = TemplatePosition;
        if (withMapObject) root.AddComponent<MapObject>();
        new GameObject(name + "Child").transform.SetParent(root.transform, worldPositionStays: false);
        return root;
    });

    /// <summary>A spawner of that template on a moved, turned and scaled object, so local and world placement differ.</summary>
    public static Spawner Spawner(Prefab? template = null, ObjectType type = ObjectType.JudgePoint)
    {
        var holder = new GameObject("Spawner");
        holder.transform.position = new Vector3(10f, 0f, 0f);
        holder.transform.rotation = Quaternions.Euler(0f, 90f, 0f);
        holder.transform.localScale = new Vector3(2f, 2f, 2f);
        var spawner = holder.AddComponent<Spawner>();
        spawner.Init(type, template ? template : Template());
        return spawner;
    }
}
