/*
 * Assembles the collection screen's object tree in code and wires its components together, leaving
 * the whole tree inactive. Build makes the root, the viewer and its controller, then fills the
 * controller's tab list and group list in the same order. The three tab pages share one shell from
 * Group, which ToppingTab and SkinTab extend with their own viewer, and RouletteParts adds what
 * the box page needs besides. Icons are not made here: each page's spawner receives ToppingIcon or
 * SkinIcon as a factory. Build reads the switcher's panel list and the order canvas's coin effect
 * and items button, so those must be set before it runs.
 */
using Engine.UI;
using Pizza;

namespace Content;

/// <summary>
/// The collection screen on a canvas of its own under the coin counter: the back button, the
/// topping, paddle and box tabs with the counter, each tab's viewer above its grid of icons, and on
/// the box tab the roulette's button and the guard that swallows taps while it runs. The order
/// screen's items button opens it.
/// </summary>
public static class CollectionBuilder
{
    public const int SortingOrder = 9;
    public const string BackLabel = "返回";
    public const string RandomLabel = "随机解锁";

    /// <summary>
    /// Y grows upward in these rectangles: the grid spans 280 to 1080, the view 1160 to 1560 and
    /// the tabs start at 1620. The name plate ends at 1170, so it overlaps the foot of the view by
    /// 10 and has to be added after it.
    /// </summary>
    public static readonly Rect BackRect = new(40, 1770, 220, 110);
    public static readonly Rect CounterRect = new(820, 1480, 220, 100);
    public static readonly Rect ViewRect = new(340, 1160, 400, 400);
    public static readonly Rect NameRect = new(290, 1100, 500, 70);
    public static readonly Rect GridRect = new(45, 280, 990, 800);
    public static readonly Rect RandomRect = new(60, 150, 640, 120);
    public static readonly Rect AddCoinRect = new(730, 150, 290, 120);
    public static readonly string AddCoinLabel = "+" + CoinText.Of(BoxGroup.AddCoinReward);
    /// <summary>
    /// Six columns fill the grid's width exactly: 6 × 150 + 5 × 18 = 990. In height, four rows take
    /// 654 of the 800 units and a fifth would need 822, so change size, gap, columns and GridRect
    /// together.
    /// </summary>
    public const float IconSize = 150, IconGap = 18;
    public const int Columns = 6;
    /// <summary>
    /// The index is the tab number shared by TabRect, Group, SkinTab's 1 and 2, and the order in
    /// which Build adds the groups. Reordering the keys alone would put names on the wrong pages.
    /// </summary>
    static readonly string[] TabKeys = ["topping.ui.topping", "topping.ui.paddle", "topping.ui.box"];

    /// <summary>
    /// Tabs are 300 wide at a pitch of 330, so tab 0 starts at 60, tab 1 at 390 and tab 2 at 720,
    /// with 30 between neighbours.
    /// </summary>
    public static Rect TabRect(int tab) => new(60 + tab * 330, 1620, 300, 120);

    public static ItemViewer Build(Dravon.PanelSwitcher switcher, OrderCanvas order)
    {
        var canvas = UiBuild.Canvas("CollectionCanvas", SortingOrder);
        var root = UiBuild.Fill("ItemViewer", canvas);
        // Built hidden: its showing hooks run only when the screen opens.
        root.gameObject.SetActive(false);
        UiBuild.Panel(root, Palette.Wall, takesTaps: true);
        var viewer = root.gameObject.AddComponent<ItemViewer>();
        viewer.panelType = Dravon.PanelType.ItemViewer;
        var controller = root.gameObject.AddComponent<ItemGroupController>();
        viewer.controller = controller;

        UiBuild.FlatButton("BackButton", root, BackRect, BackLabel, Palette.Cocoa).onClick.AddListener(viewer.OnExit);
        var counter = UiBuild.Box("Counter", root, CounterRect);
        controller.counter = UiBuild.Label(counter, "", 60, Palette.Cocoa);
        for (int tab = 0; tab < TabKeys.Length; tab++)
            controller.tabList.Add(Tab(root, tab));

        // Groups go in as topping, paddle, box, matching the tab buttons added above.
        controller.itemGroupList.Add(ToppingTab(root));
        controller.itemGroupList.Add(SkinTab<ItemGroup>(root, SkinGroup.Paddle));
        var boxes = SkinTab<BoxGroup>(root, SkinGroup.Box);
        // Runs after the three pages are under the root, so that its guard becomes a later sibling
        // than the tabs and pages it has to cover.
        RouletteParts(root, boxes, controller);
        boxes.addCoinButton = RewardButtonBuilder.Reward("AddCoinButton", boxes.transform, AddCoinRect, AddCoinLabel, DravonAdManager.gold_vbko, 56);
        boxes.addCoinButton.ResistEvent(boxes.OnTapAddCoin);
        // The order screen's coin effect is shared rather than built again.
        boxes.coinEffect = order.coinEffect;
        controller.itemGroupList.Add(boxes);

        switcher.anotherPanels!.Add(viewer);
        // The items button is optional; without one, nothing here opens the screen. The panel is
        // registered with the switcher first, and the lambda asks for it by type at tap time.
        if (order.itemButton) order.itemButton.ResistEvent(() => switcher.ShowEvent(Dravon.PanelType.ItemViewer));
        return viewer;
    }

    static ItemTabButton Tab(Transform root, int tab)
    {
        var button = UiBuild.FlatButton("Tab" + tab, root, TabRect(tab), "", Palette.Stone);
        var parts = button.gameObject.AddComponent<ItemTabButton>();
        parts.face = button.GetComponent<Image>();
        // The argument includes inactive objects, which matters because the root is already
        // switched off while the tabs are built.
        parts.nameText = button.GetComponentInChildren<Text>(true);
        button.onClick.AddListener(parts.OnClick);
        return parts;
    }

    /// <summary>
    /// Makes the shell common to the pages: a full-size area carrying the group component, and a
    /// grid whose spawner takes the icon factory. The page is returned inactive, and callers add
    /// their viewer parts to it afterwards.
    /// </summary>
    static T Group<T>(Transform root, string name, int tab, Prefab icon) where T : BaseItemGroup
    {
        var area = UiBuild.Fill(name, root);
        var group = area.gameObject.AddComponent<T>();
        group.groupName = TabKeys[tab];
        var grid = UiBuild.Box("Grid", area, GridRect);
        var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.cellSize = new Vector2(IconSize, IconSize);
        layout.spacing = new Vector2(IconGap, IconGap);
        layout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        layout.constraintCount = Columns;
        layout.childAlignment = TextAnchor.UpperLeft;
        var spawner = grid.gameObject.AddComponent<Dravon.Spawner>();
        spawner.Init(Dravon.ObjectType.Null, icon);
        group.itemSpawner = spawner;
        area.gameObject.SetActive(false);
        return group;
    }

    static ToppingItemGroup ToppingTab(Transform root)
    {
        var group = Group<ToppingItemGroup>(root, "ToppingGroup", 0, new Prefab("ToppingIcon", ToppingIcon));
        var back = UiBuild.Box("ViewBack", group.transform, ViewRect);
        UiBuild.Panel(back, Palette.Cream);
        var view = UiBuild.ModelView("View", group.transform, ViewRect).transform;
        // The holder keeps scale 1, unlike the skin pages, because the hand brings its own scale.
        group.hand = ViewerHand(Holder(view, ViewRect.size, 1f));
        var plate = UiBuild.Box("NamePlate", group.transform, NameRect);
        UiBuild.Panel(plate, Palette.Cocoa);
        group.nameText = UiBuild.Label(UiBuild.Box("Name", plate, new Rect(0, 0, NameRect.width, NameRect.height)), "", 48, Palette.Cream);
        group.nameTextIcon = plate.gameObject;
        return group;
    }

    // The hand holds the model at its pinch, at the size the view shows a topping; it comes in from the right.
    const float HandScale = 260f;
    /// <summary>
    /// Both positions are offsets from the view's centre. The view reaches 200 to the right of it,
    /// so an x of 400 starts the hand's origin 200 units beyond the edge.
    /// </summary>
    static readonly Vector3 HandRest = new(-50f, -40f, 0f);
    static readonly Vector3 HandOut = new(ViewRect.width, -40f, 0f);

    static ToppingViewerHand ViewerHand(Transform holder)
    {
        var root = new GameObject("ToppingViewerHand");
        root.transform.SetParent(holder, false);
        root.transform.localScale = Vector3.One * HandScale;
        var hand = root.AddComponent<ToppingViewerHand>();
        hand.movementCurve = Curves.EaseOut();
        hand.StartPos = HandOut;
        hand.EndPos = HandRest;
        hand.blackMat = new Material("Unlit") { color = Color.black };
        var point = new GameObject("ToppingPoint").transform;
        point.SetParent(root.transform, false);
        hand.toppingPoint = point;
        HandTemplate.Model(root.transform);
        root.transform.localPosition = HandOut;
        // Comes after the hand model and the topping point are attached, since the recursion
        // reaches just the children present at this moment.
        Pizza.BaseVisitor.SetLayerRecursively(root, PhysicsLayers.UIObj);
        root.SetActive(false);
        return hand;
    }

    // The skin viewer looks in perspective, so a model sliding in from nearer the eye grows and settles.
    const float ViewerFieldOfView = 30f;
    const float ViewerSlide = 300f;

    /// <summary>
    /// Paddle maps to tab 1 and any other skin group to tab 2, so a further group would need its
    /// own case here. The enum's name also forms the object names, as in "PaddleGroup".
    /// </summary>
    static T SkinTab<T>(Transform root, SkinGroup skins) where T : ItemGroup
    {
        int tab = skins == SkinGroup.Paddle ? 1 : 2;
        var group = Group<T>(root, skins + "Group", tab, new Prefab(skins + "Icon", SkinIcon));
        group.skinGroup = skins;
        var back = UiBuild.Box("ViewBack", group.transform, ViewRect);
        UiBuild.Panel(back, Palette.Cream);
        var view = UiBuild.ModelView("View", group.transform, ViewRect, ViewerFieldOfView).transform;
        var point = Holder(view, ViewRect.size, ViewRect.width / 300f);
        var mover = point.gameObject.AddComponent<Dravon.MapObject>();
        mover.movementCurve = Curves.EaseOut();
        group.skinViewerPoint = mover;
        // Recorded while the point still stands where Holder put it, at (200, 200, 0), before any
        // slide can move it.
        group.viewerRestPos = point.localPosition;
        group.viewerSlideDistance = ViewerSlide;
        group.shutCurve = Curves.EaseOut();
        return group;
    }

    static void RouletteParts(Transform root, BoxGroup boxes, ItemGroupController controller)
    {
        // The price in the label comes from BoxGroup.Price, and the face starts in the off colour.
        var button = UiBuild.FlatButton("RandomUnlockButton", boxes.transform, RandomRect, RandomLabel + " " + CoinText.Of(BoxGroup.Price), BoxGroup.OffColor);
        button.onClick.AddListener(boxes.OnTapRandomUnlock);
        boxes.randomUnlockButton = button;
        boxes.randomUnlockFace = button.GetComponent<Image>();
        boxes.itemGroupController = controller;
        // Over everything, taking every tap while the roulette turns.
        var guard = UiBuild.Fill("Guard", root);
        // The guard hangs from the root rather than the box page, so it also covers the back
        // button and tabs. Its image is disabled, not its object, so enabling the image is enough
        // to block taps.
        boxes.guardImage = UiBuild.Panel(guard, Color.clear, takesTaps: true);
        boxes.guardImage.enabled = false;
    }

    // Models are placed as the chest room places its prizes in a 300-unit view; the holder scales that to the view.
    static Transform Holder(Transform view, Vector2 size, float scale)
    {
        // Centres the models' origin in the view. A 400-unit view gets scale 400 / 300, about
        // 1.33, and a 150-unit icon gets 0.5 with its origin at (75, 75).
        var holder = new GameObject("Models").transform;
        holder.SetParent(view, false);
        holder.localPosition = new Vector3(size.X / 2f, size.Y / 2f, 0f);
        holder.localScale = Vector3.One * scale;
        return holder;
    }

    /// <summary>
    /// Built without a parent. The panel takes taps because the Button added later to the same
    /// object needs a graphic that can be hit.
    /// </summary>
    static RectTransform IconBox(string name)
    {
        var box = UiBuild.Box(name, null, new Rect(0, 0, IconSize, IconSize));
        UiBuild.Panel(box, Palette.Crust, takesTaps: true);
        return box;
    }

    /// <summary>
    /// A strip 14 units high along the icon's bottom edge, not a border. Both icon builders add it
    /// last, which keeps it above the question-mark cover.
    /// </summary>
    static GameObject Frame(Transform box)
    {
        var frame = UiBuild.Box("Frame", box, new Rect(0, 0, IconSize, 14));
        UiBuild.Panel(frame, Palette.Tomato);
        return frame.gameObject;
    }

    /// <summary>
    /// Covers the icon's full square, so it must be added after the picture or model it hides. The
    /// topping icon keeps its Image, the skin icon the whole object.
    /// </summary>
    static GameObject Hatena(Transform box)
    {
        var mark = UiBuild.Box("Hatena", box, new Rect(0, 0, IconSize, IconSize));
        UiBuild.Panel(mark, Palette.Cocoa);
        UiBuild.Label(UiBuild.Box("Mark", mark, new Rect(0, 0, IconSize, IconSize)), "?", 90, Palette.Cream);
        return mark.gameObject;
    }

    static GameObject ToppingIcon()
    {
        var box = IconBox("ToppingIcon");
        var icon = box.gameObject.AddComponent<ToppingItemIcon>();
        icon.toppingIcon = UiBuild.Panel(UiBuild.Box("Picture", box, new Rect(15, 15, IconSize - 30, IconSize - 30)), Color.white);
        icon.hatena = Hatena(box).GetComponent<Image>();
        // Added after the cover, so the star stays on top of it; the 44-unit box ends 6 units
        // short of the top and right edges.
        var rare = UiBuild.Box("RareMark", box, new Rect(IconSize - 50, IconSize - 50, 44, 44));
        UiBuild.Label(rare, "★", 40, Palette.Tomato);
        icon.signflag = rare.gameObject;
        icon.frame = Frame(box);
        box.gameObject.AddComponent<Button>().onClick.AddListener(icon.OnClick);
        return box.gameObject;
    }

    static GameObject SkinIcon()
    {
        var box = IconBox("SkinIcon");
        var icon = box.gameObject.AddComponent<ItemIcon>();
        var view = UiBuild.ModelView("View", box, new Rect(0, 0, IconSize, IconSize)).transform;
        icon.modelParent = Holder(view, new Vector2(IconSize, IconSize), IconSize / 300f);
        icon.nameText = UiBuild.Label(UiBuild.Box("Name", box, new Rect(0, 0, IconSize, IconSize)), "", 36, Palette.Cocoa);
        icon.hatena = Hatena(box);
        icon.frame = Frame(box);
        box.gameObject.AddComponent<Button>().onClick.AddListener(icon.OnClick);
        return box.gameObject;
    }
}
