/*
 * Supplies the parent transforms that other code hangs its objects on, through static properties
 * or by kind through GetTrans. Each read checks the cached root and replaces it when it is no
 * longer live, so a transform kept by a caller can go stale. Creation runs Init, which gathers
 * three of the roots under the structure object; one remade later has no parent until something
 * attaches it.
 */
namespace Pizza;

/// <summary>
/// Owns the named roots that keep the scene tree ordered: "GameStructure" holding "Managers",
/// "Observers" and "Common", and "LevelDesign" as a root of its own. Each root is made on first
/// use and again after a reload has destroyed it.
/// </summary>
public sealed class GameStructure : Dravon.SingletonComponent<GameStructure>
{
    public enum Type { Manager = 0, Observer = 1, LevelDesign = 2, Common = 3 }

    const string StructureName = "GameStructure";
    const string GameplaySceneName = "Cooking";

    /// <summary>
    /// Static, so they outlast the instance and may refer to destroyed objects; the properties
    /// check for that.
    /// </summary>
    static Transform? levelDesign;
    static Transform? managers;
    static Transform? observers;
    static Transform? common;

    Transform? gameStructure;

    public Transform MyGameStructure
    {
        get => RootNamed(ref gameStructure, StructureName);
        set => gameStructure = value;
    }

    public static Transform LevelDesign { get => RootNamed(ref levelDesign, "LevelDesign"); set => levelDesign = value; }
    public static Transform Managers { get => RootNamed(ref managers, "Managers"); set => managers = value; }
    public static Transform Observers { get => RootNamed(ref observers, "Observers"); set => observers = value; }
    public static Transform Common { get => RootNamed(ref common, "Common"); set => common = value; }

    public override void OnCreated()
    {
        base.OnCreated();
        Init();
    }

    public Transform? GetTrans(Type type) => type switch
    {
        Type.Manager => Managers,
        Type.Observer => Observers,
        Type.LevelDesign => LevelDesign,
        Type.Common => Common,
        _ => null,
    };

    void Init()
    {
        // Searched before MyGameStructure is read, since that getter would make a second object
        // instead of adopting this one.
        var named = GameObject.Find(StructureName);
        var gameplay = SceneManager.GetSceneByName(GameplaySceneName);
        if (gameObject.scene.name != GameplaySceneName)
        {
            // Moves the topmost ancestor, so the whole tree around this object changes scene
            // together.
            if (gameplay != null) SceneManager.MoveGameObjectToScene(transform.root.gameObject, gameplay);
            else Debug.Log($"GameStructure stays in the scene {gameObject.scene.name}: the scene {GameplaySceneName} is not loaded.");
        }
        if (named != null) gameStructure = named.transform;

        Managers.SetParent(MyGameStructure, true);
        Observers.SetParent(MyGameStructure, true);
        Common.SetParent(MyGameStructure, true);
    }

    static Transform RootNamed(ref Transform? root, string name)
    {
        // Does not search by name; the ref stores the new root in the caller's field, so the next
        // read returns it.
        if (!SceneSingletons.IsLive(root)) root = new GameObject(name).transform;
        return root!;
    }
}
