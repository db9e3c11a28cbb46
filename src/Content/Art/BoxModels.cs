using Dravon;
using Pizza;

namespace Content;

/// <summary>
/// The box skins: a square cardboard tray just wider than a boxed pizza, with a lid hinged along
/// its front edge that turns about the left-to-right axis, lying flat on the tray at 180 degrees
/// and hanging down in front of the tray at 300. Opened downwards, the lid stays in the home
/// view beside the customer, below the title screen's name plate, however tall it is. Each skin
/// has its own tray and lid colours and prints a band on the lid. The sign-in calendar's gold box
/// also carries a grey twin, shown while it is locked.
/// </summary>
public static class BoxModels
{
    /// <summary>Outer side of the tray: a stretched pizza at the hand-over's 0.8 scale is about 8 across.</summary>
    public const float Side = 9f;
    /// <summary>Below the shelf's 1.3 spacing, so stacked boxes do not overlap.</summary>
    public const float Height = 1.1f;
    /// <summary>The sign-in calendar's box.</summary>
    public const int SignInId = 8;
    const float Wall = 0.1f;

    static readonly Color Kraft = new(0.8f, 0.62f, 0.4f);
    static readonly Color KraftLid = new(0.86f, 0.7f, 0.48f);
    static readonly Color White = new(0.96f, 0.95f, 0.92f);
    static readonly Color Mint = new(0.7f, 0.88f, 0.76f);
    static readonly Color Night = new(0.2f, 0.24f, 0.38f);
    static readonly Color NightLid = new(0.26f, 0.3f, 0.46f);
    static readonly Color Gold = new(0.95f, 0.78f, 0.3f);
    static readonly Color Grey = new(0.55f, 0.55f, 0.55f);
    static readonly Color GreyBand = new(0.4f, 0.4f, 0.4f);

    /// <summary>The Box skin table in collection order; the sign-in box comes last, where most random draws do not reach.</summary>
    public static SkinTable Table() => new()
    {
        skinGroup = SkinGroup.Box,
        skinList =
        {
            Info(0, Skin("KraftBox", Kraft, KraftLid, Palette.Tomato, greyTwin: false)),
            Info(1, Skin("TomatoBox", White, White, Palette.Tomato, greyTwin: false)),
            Info(2, Skin("BasilBox", Mint, White, Palette.Basil, greyTwin: false)),
            Info(3, Skin("NightBox", Night, NightLid, Gold, greyTwin: false)),
            Info(SignInId, Skin("GoldBox", Gold, Gold, Palette.Tomato, greyTwin: true)),
        },
    };

    static SkinInfo Info(int id, Prefab model) => new() { id = id, skins = { model } };

    static Prefab Skin(string name, Color tray, Color lid, Color band, bool greyTwin) => new(name, () =>
    {
        var root = new GameObject(name);
        var model = root.AddComponent<ReplicaPizzaBox>();
        // Shown tipped towards the viewer, lid up, so the printed band reads.
        model.boxAngle = new Vector3(60f, 0f, 0f);
        model.obj = Build("Model", root.transform, tray, lid, band, out var hinge);
        model.cover = hinge.AddComponent<MapObject>();
        model.cover.rotationCurve = Curves.EaseOut();
        model.cover.MyLocalRotation = new Vector3(0f, 0f, model.closeAngle);
        if (greyTwin)
        {
            model.obj_hui = Build("ModelGrey", root.transform, Grey, Grey, GreyBand, out var greyHinge);
            greyHinge.transform.localRotation = Quaternions.Euler(0f, 0f, model.closeAngle);
            model.obj_hui.SetActive(false);
        }
        return root;
    });

    // The tray and its hinged lid under one object; the hinge is handed back for the lid's turns.
    static GameObject Build(string name, Transform parent, Color tray, Color lid, Color band, out GameObject hinge)
    {
        var body = new GameObject(name);
        body.transform.SetParent(parent, false);
        var t = body.transform;
        float half = Side / 2f;
        Solids.Block("Bottom", t, new Vector3(0f, Wall / 2f, 0f), new Vector3(Side, Wall, Side), tray);
        Solids.Block("Front", t, new Vector3(0f, Height / 2f, -half + Wall / 2f), new Vector3(Side, Height, Wall), tray);
        Solids.Block("Back", t, new Vector3(0f, Height / 2f, half - Wall / 2f), new Vector3(Side, Height, Wall), tray);
        Solids.Block("Left", t, new Vector3(-half + Wall / 2f, Height / 2f, 0f), new Vector3(Wall, Height, Side), tray);
        Solids.Block("Right", t, new Vector3(half - Wall / 2f, Height / 2f, 0f), new Vector3(Wall, Height, Side), tray);

        // The hinge sits on the front top edge, turned so that its local x runs to the back and its
        // local y down: the plate runs along the lid's -x, so at 180 degrees it covers the tray.
        var mount = new GameObject("LidHinge").transform;
        mount.SetParent(t, false);
        mount.localPosition = new Vector3(0f, Height, -half);
        mount.localRotation = Quaternions.LookRotation(Vector3.UnitX, -Vector3.UnitY);
        hinge = new GameObject("Lid");
        hinge.transform.SetParent(mount, false);
        Solids.Block("Plate", hinge.transform, new Vector3(-half, 0f, 0f), new Vector3(Side, Wall, Side), lid);
        // The closed lid's outside is its local +y face.
        Solids.Block("Band", hinge.transform, new Vector3(-half, Wall, 0f), new Vector3(Side * 0.6f, 0.04f, Side * 0.6f), band);
        return body;
    }
}
