using Dravon;
using Pizza;

namespace Game.Tests.Serve;

/// <summary>
/// Box skins and a shelf for box tests: a turning-lid skin whose template holds its lid half
/// open, a double-door skin and an animated skin (states "open" and "close" of 1 s), a box
/// template of scale 2 with a linear closing curve, and a skin manager whose Box table holds the
/// three skins as ids 0, 1 and 2.
/// </summary>
static class BoxKit
{
    public static readonly Vector3 TemplateLid = new(0f, 0f, 250f);
    public static readonly Vector3 BoxScale = new(2f, 2f, 2f);

    public static readonly Prefab TurningLid = new("TurningLidBox", () =>
    {
        var root = new GameObject("TurningLidBox");
        var model = root.AddComponent<ReplicaPizzaBox>();
        model.cover = Lid(root, "Lid");
        model.cover.MyLocalRotation = TemplateLid;
        return root;
    });

    public static readonly Prefab DoubleDoor = new("DoubleDoorBox", () =>
    {
        var root = new GameObject("DoubleDoorBox");
        var model = root.AddComponent<ReplicaDoubleDoorPizzaBox>();
        model.cover = Lid(root, "RightLid");
        model.leftCover = Lid(root, "LeftLid");
        model.animator = Animate(root, "RightLid");
        return root;
    });

    public static readonly Prefab Animated = new("AnimatedBox", () =>
    {
        var root = new GameObject("AnimatedBox");
        var model = root.AddComponent<ReplicaAnimationBox>();
        model.cover = Lid(root, "Lid");
        model.animator = Animate(root, "Lid");
        return root;
    });

    public static readonly Prefab Box = new("PizzaBox", () =>
    {
        var root = new GameObject("PizzaBox");
        root.transform.localScale = BoxScale;
        root.AddComponent<PizzaBox>().shutCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        return root;
    });

    /// <summary>The skin manager and a shelf whose pool makes <see cref="Box"/>; the current Box skin is <paramref name="skinId"/>.</summary>
    public static PizzaBoxShelf Shelf(int skinId = 0)
    {
        var holder = new GameObject("SkinDataManager");
        holder.SetActive(false);
        var skins = holder.AddComponent<SkinDataManager>();
        var table = new SkinTable { skinGroup = SkinGroup.Box };
        int id = 0;
        foreach (var template in new[] { TurningLid, DoubleDoor, Animated })
            table.skinList.Add(new SkinInfo { id = id++, skins = { template } });
        skins.skinTableList.Add(table);
        holder.SetActive(true);
        skins.UpdateCurrentSkin(SkinGroup.Box, new SkinData(SkinGroup.Box, skinId, 0));
        var shelf = new GameObject("PizzaBoxShelf").AddComponent<PizzaBoxShelf>();
        shelf.spawner = new GameObject("BoxSpawner").AddComponent<Spawner>();
        shelf.spawner.Init(ObjectType.Null, Box);
        return shelf;
    }

    static MapObject Lid(GameObject root, string name)
    {
        var lid = new GameObject(name).AddComponent<MapObject>();
        lid.transform.SetParent(root.transform, false);
        return lid;
    }

    // Open turns the lid up to z 300, close brings it down to z 180, each over one second.
    static Animator Animate(GameObject root, string lidPath)
    {
        var animator = root.AddComponent<Animator>();
        animator.AddState("open", Turn("open", lidPath, 180f, 300f));
        animator.AddState("close", Turn("close", lidPath, 300f, 180f));
        return animator;
    }

    static AnimationClip Turn(string name, string path, float from, float to) =>
        new AnimationClip(name).SetEulerRotation(path, AnimationCurve.Constant(0f, 1f, 0f), AnimationCurve.Constant(0f, 1f, 0f), AnimationCurve.Linear(0f, from, 1f, to));
}
