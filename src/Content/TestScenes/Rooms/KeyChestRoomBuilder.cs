/*
 * Builds the key chest screen as nested panel, room and window objects and stores the finished
 * parts in the window's fields, which the window then works through. Prize, KeyStrip and Grid make
 * its three main parts. Keys and chests are not made here: KeyStrip and Grid give their spawners
 * factories, and a chest button with its model comes into being when a spawner runs Button, which
 * calls ChestModel. The counter must exist before the grid, because the default coin effect is
 * built with it.
 */
using Dravon;
using Dravon.ChestRoom;
using Engine.UI;
using Pizza;

namespace Content;

/// <summary>
/// The key chest room's screen over a cream background: the coin counter at the top, the grand
/// prize (a gold coin with its sum), the opening widgets (the caption and the strip of three keys,
/// gold when owned, grey and see-through when spent), the nine chest buttons in a 3 x 3 grid that
/// one model view draws (so the chests can travel between buttons), and the more-keys, OK and
/// no-thanks buttons bound to the window, hidden until it shows them.
/// </summary>
public static class KeyChestRoomBuilder
{
    public static readonly Rect CounterRect = new(560, 1790, 480, 100);
    public static readonly Rect PrizeRect = new(390, 1500, 300, 270);
    public static readonly Rect CaptionRect = new(40, 1400, 1000, 100);
    public static readonly Rect KeyStripRect = new(290, 1250, 500, 140);
    /// <summary>
    /// Three columns of 300 fill the 900 width exactly, so this size, CellSize and the column count
    /// must change together.
    /// </summary>
    public static readonly Rect GridRect = new(90, 330, 900, 900);
    public static readonly Vector2 CellSize = new(300, 300);
    public static readonly Rect MoreKeysRect = new(190, 170, 700, 150);
    /// <summary>
    /// Shares its band of the screen with MoreKeysRect, 170 to 320 up, so the two buttons would
    /// overlap if shown together. NoThanksRect ends at 160, just below both.
    /// </summary>
    public static readonly Rect OkRect = new(290, 170, 500, 150);
    public static readonly Rect NoThanksRect = new(290, 10, 500, 150);
    public static readonly Color KeyColor = ChestPicture.Gold;
    public static readonly Color SpentKeyColor = Palette.Stone;
    /// <summary>
    /// Three keys with two gaps of 40 take 3 x 120 + 80 = 440 of the strip's 500; a fourth would
    /// need 600 and run over.
    /// </summary>
    const float KeySize = 120f;
    // How many screen units one unit of the chest model spans, and where it stands in its button.
    const float ChestScale = 95f;
    /// <summary>
    /// Measured from the cell's corner: the middle across, and 20 below the middle up.
    /// </summary>
    static readonly Vector3 ChestPlace = new(150f, 130f, 0f);
    static readonly Vector3 ChestTilt = new(-25f, 0f, 0f);
    static readonly Vector3 BodySize = new(2f, 1.2f, 1.3f);
    static readonly Vector3 LidSize = new(2.06f, 0.55f, 1.36f);
    // The lid turns on the hinge along the body's back top edge; its look is closed at this turn.
    static readonly Vector3 ClosedLidTurn = new(126f, 180f, 0f);

    /// <summary>
    /// Pass coins to use an existing coin effect; with null a new burst is built in the window,
    /// tied to this screen's counter.
    /// </summary>
    public static ChestRoomPanel Build(Transform switcher, GetCoinEffect? coins = null)
    {
        var screen = UiBuild.Fill("ChestRoomPanel", switcher);
        var panel = screen.gameObject.AddComponent<ChestRoomPanel>();
        panel.panelType = PanelType.ChestRoom;
        var roomBox = UiBuild.Fill("ChestRoom", screen);
        UiBuild.Panel(roomBox, Palette.Cream, takesTaps: true);
        var room = roomBox.gameObject.AddComponent<Dravon.ChestRoom.ChestRoom>();
        panel.chestRoom = room;
        var windowBox = UiBuild.Fill("ChestRoomWindow", roomBox);
        var window = windowBox.gameObject.AddComponent<ChestRoomWindow>();
        room.chestRoomWindow = window;

        var counter = UiBuild.Box("CurrentCoinText", windowBox, CounterRect);
        UiBuild.Label(counter, "", 80, Palette.Cocoa, TextAnchor.MiddleRight);
        window.currentCoinText = counter.gameObject.AddComponent<CurrentCoinText>();
        window.currentCoinText.subscribeToMoneyManager = false;
        // The window's prize amount is read here and written out as text, so a value set on the
        // window after this line does not reach the label made by Prize.
        window.prizeItem = Prize(windowBox, window.prizeCoinAmount);

        var openPhase = UiBuild.Fill("OpenPhase", windowBox);
        // The caption and the key strip are both children of this object, so one alpha fades them
        // together while the chests and the prize keep theirs.
        window.openPhaseCanvasGroup = openPhase.gameObject.AddComponent<CanvasGroup>();
        UiBuild.Label(UiBuild.Box("Caption", openPhase, CaptionRect), LangLocalizer.Loc("keyRoom.sentence"), 70, Palette.Cocoa);
        window.keyList = KeyStrip(openPhase);

        window.chestGroup = Grid(windowBox, coins ?? OrderScreenBuilder.CoinBurst(windowBox, window.currentCoinText));

        window.movieButton = Bound("MoreKeysButton", windowBox, MoreKeysRect, LangLocalizer.Loc("keyRoom.moreKeys"), ButtonStyle.Tomato with { Face = Palette.Leaf, Shadow = Palette.LeafShadow }, window.OnTapReviveChestKeyButton);
        window.okButton = Bound("OkButton", windowBox, OkRect, LangLocalizer.Loc("room.ok"), ButtonStyle.Tomato, window.OnTapOkButton);
        window.noThanksButton = Bound("NoThanksButton", windowBox, NoThanksRect, LangLocalizer.Loc("skin.noThanks"), ButtonStyle.Tomato with { Face = Palette.Stone, Shadow = Palette.StoneShadow }, window.OnTapNoThanksButton);
        return panel;
    }

    /// <summary>
    /// The coin and its sum sit under one canvas group that starts at alpha 0, so the prize takes
    /// up its place unseen until that alpha is raised. The model's anchor is a sibling of the
    /// picture, so the picture's alpha does not affect it.
    /// </summary>
    static PrizeItem Prize(Transform window, int coins)
    {
        var box = UiBuild.Box("PrizeItem", window, PrizeRect);
        var prize = box.gameObject.AddComponent<PrizeItem>();
        var picture = UiBuild.Box("CoinPrize", box, new Rect(0, 0, PrizeRect.width, PrizeRect.height));
        prize.coinPrizeCanvasGroup = picture.gameObject.AddComponent<CanvasGroup>();
        prize.coinPrizeCanvasGroup.alpha = 0f;
        // 75 + 150 + 75 = 300 centres the coin across the box, and 120 + 150 = 270 puts it against
        // the top; the sum fills the 120 below.
        UiBuild.Box("Coin", picture, new Rect(75, 120, 150, 150)).gameObject.AddComponent<Image>().sprite = ToppingIcons.Disc(ChestPicture.Gold);
        UiBuild.Label(UiBuild.Box("Amount", picture, new Rect(0, 0, PrizeRect.width, 120)), coins.ToString(System.Globalization.CultureInfo.InvariantCulture), 80, Palette.Tomato);
        var model = new GameObject("ModelTrans").transform;
        model.SetParent(box, false);
        model.localPosition = new Vector3(PrizeRect.width / 2f, PrizeRect.height / 2f, 0f);
        prize.modelTrans = model;
        return prize;
    }

    static KeyList KeyStrip(Transform parent)
    {
        var strip = UiBuild.Widget<KeyList>("KeyList", parent, KeyStripRect, Palette.CounterTop);
        var layout = strip.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;
        layout.spacing = 40f;
        // The two discs are drawn once, outside the factory, and shared by the icons, so a key
        // changes state by swapping sprites.
        var owned = ToppingIcons.Disc(KeyColor);
        var spent = ToppingIcons.Disc(SpentKeyColor);
        var spawner = strip.gameObject.AddComponent<Spawner>();
        // The factory body runs when the spawner needs a key, not here, and parents the icon to
        // the strip so that the layout group places it.
        spawner.Init(ObjectType.Null, new Prefab("KeyIcon", () =>
        {
            var icon = UiBuild.Widget<KeyIcon>("KeyIcon", strip.transform, new Rect(0, 0, KeySize, KeySize), Color.white, sprite: owned);
            icon.enableState = owned;
            icon.disableState = spent;
            icon.scaleCurve = Curves.EaseOut();
            return icon.gameObject;
        }));
        strip.keySpawner = spawner;
        return strip;
    }

    static ChestGroup Grid(Transform window, GetCoinEffect coins)
    {
        var view = UiBuild.ModelView("ChestGroup", window, GridRect);
        var layout = view.gameObject.AddComponent<GridLayoutGroup>();
        layout.cellSize = CellSize;
        layout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        layout.constraintCount = 3;
        layout.childAlignment = TextAnchor.UpperLeft;
        var group = view.gameObject.AddComponent<ChestGroup>();
        var spawner = view.gameObject.AddComponent<Spawner>();
        // Every button made by this factory gets the same coin effect, while its model and
        // pictures are its own.
        spawner.Init(ObjectType.Null, new Prefab("ChestItem", () => Button(view.transform, coins)));
        group.chestSpawner = spawner;

        var guard = UiBuild.Box("Guard", window, GridRect);
        // An invisible sheet over the grid that starts disabled. Once enabled it takes the taps
        // meant for the chests; it covers only GridRect, so the buttons below stay usable.
        group.guardImage = UiBuild.Panel(guard, Color.clear, takesTaps: true);
        group.guardImage.enabled = false;
        // Uses the caption's rectangle but hangs on the window, outside OpenPhase, so it can show
        // there while the caption is faded out.
        var sentence = UiBuild.Box("SentenceUI", window, CaptionRect);
        sentence.gameObject.AddComponent<CanvasGroup>();
        UiBuild.Label(sentence, LangLocalizer.Loc("chest.sentence"), 70, Palette.Tomato);
        group.sentenceUI = sentence.gameObject.AddComponent<SentenceUI>();
        return group;
    }

    /// <summary>
    /// Makes one chest button. The root is clear and takes the taps; everything seen hangs on its
    /// face, so moving the face carries chest, prize and sum along.
    /// </summary>
    static GameObject Button(Transform grid, GetCoinEffect coins)
    {
        var item = UiBuild.Widget<Dravon.ChestRoom.ChestItem>("ChestItem", grid, new Rect(Vector2.Zero, CellSize), Color.clear, takesTaps: true);
        item.scaleCurve = Curves.EaseOut();
        var full = new Rect(Vector2.Zero, CellSize);
        var face = UiBuild.Widget<ImageParts>("Face", item.transform, full, Color.clear);
        face.movementCurve = Curves.EaseOut();
        item.buttonImage = face;

        // A layer between the face and the chest, so the chest can be moved on its own while the
        // prize and the sum stay in the cell.
        var modelOya = UiBuild.Widget<ImageParts>("ChestModelOya", face.transform, full, Color.clear);
        modelOya.movementCurve = Curves.EaseOut();
        item.chestModelOya = modelOya;
        var place = new GameObject("ChestPlace").transform;
        place.SetParent(modelOya.transform, false);
        place.localPosition = ChestPlace;
        item.chest = ChestModel(place);

        var prize = new GameObject("PrizeOya").transform;
        prize.SetParent(face.transform, false);
        // The prize's anchor is the chest's own spot, so a prize put there appears where the chest
        // stands.
        prize.localPosition = ChestPlace;
        item.prizeOya = prize;
        var temp = UiBuild.Widget<ImageParts>("TempPrizeOya", face.transform, full, Color.clear);
        temp.scaleCurve = Curves.EaseOut();
        var glow = UiBuild.Widget<BackGlow>("BackGlow", temp.transform, full, new Color(1f, 0.86f, 0.4f, 0.8f), sprite: StarSprites.Star());
        glow.speed = 40;
        glow.hideOnCreated = true;
        item.tempPrizeOya = temp;

        var contents = UiBuild.Box("Contents", face.transform, full);
        item.contentsCnavasGroup = contents.gameObject.AddComponent<CanvasGroup>();
        // The coin and its sum are in place from the start but unseen; the text stays empty until
        // an amount is written to coinAmountText.
        item.contentsCnavasGroup.alpha = 0f;
        UiBuild.Box("Coin", contents, new Rect(90, 130, 120, 120)).gameObject.AddComponent<Image>().sprite = ToppingIcons.Disc(ChestPicture.Gold);
        var amount = UiBuild.Box("Amount", contents, new Rect(0, 30, CellSize.X, 100));
        UiBuild.Label(amount, "", 80, Palette.Tomato);
        item.coinAmountText = amount.gameObject.AddComponent<TextParts>();
        item.coinEffect = coins;
        // Comes after ChestModel, because the layer is set on the children that exist at the time
        // of the call.
        BaseVisitor.SetLayerRecursively(place.gameObject, PhysicsLayers.UIObj);
        return item.gameObject;
    }

    /// <summary>
    /// Builds the chest with the model's origin at the middle of the body's top face. Front is
    /// towards negative Z, where the lock sits, and the hinge is at the back. The root keeps a
    /// scale of one, and the size and tilt lie on the Model child, so animating the root does not
    /// overwrite them.
    /// </summary>
    static Chest ChestModel(Transform place)
    {
        var root = new GameObject("Chest");
        root.transform.SetParent(place, false);
        var chest = root.AddComponent<Chest>();
        chest.movementCurve = Curves.EaseOut();
        chest.scaleCurve = Curves.EaseOut();
        chest.openCurve = Curves.EaseOut();
        chest.jumpSpeedCurve = Curves.EaseOut();
        chest.landSpeedCurve = Curves.Linear();

        var model = new GameObject("Model").transform;
        model.SetParent(root.transform, false);
        // The body is 2 wide, so it spans 2 x 95 = 190 of the cell's 300.
        model.localScale = Vector3.One * ChestScale;
        model.localRotation = Quaternions.Euler(ChestTilt);
        // Centred at -0.6 with a height of 1.2, the body reaches from -1.2 up to 0, the height at
        // which the hinge is set.
        Solids.Block("Body", model, new Vector3(0f, -BodySize.Y / 2f, 0f), BodySize, ChestPicture.Wood);
        foreach (float x in new[] { -0.6f, 0.6f })
            Solids.Block("Band", model, new Vector3(x, -BodySize.Y / 2f, 0f), new Vector3(0.18f, BodySize.Y + 0.02f, BodySize.Z + 0.02f), ChestPicture.Gold);
        // The front face is at -0.65; centred at -0.7 and 0.1 thick, the lock rests its back on
        // that face.
        Solids.Block("Lock", model, new Vector3(0f, -0.25f, -BodySize.Z / 2f - 0.05f), new Vector3(0.36f, 0.42f, 0.1f), ChestPicture.Gold);

        var hinge = new GameObject("Cover");
        hinge.transform.SetParent(model, false);
        // Half the body's depth, 0.65, puts the turning point on the back edge; at the centre the
        // lid would swing through the body.
        hinge.transform.localPosition = new Vector3(0f, 0f, BodySize.Z / 2f);
        chest.cover = hinge.AddComponent<MapObject>();
        chest.cover.MyLocalRotation = ClosedLidTurn;
        // The shape undoes the closed turn, so the lid lies shut on the body at that turn.
        var shape = new GameObject("LidShape").transform;
        shape.SetParent(hinge.transform, false);
        shape.localRotation = Quaternion.Inverse(Quaternions.Euler(ClosedLidTurn));
        // The hinge is at +0.65, so -0.65 brings the lid back over the body's middle, and half its
        // height rests its underside on the rim at 0.
        var lidCentre = new Vector3(0f, LidSize.Y / 2f, -BodySize.Z / 2f);
        Solids.Block("Top", shape, lidCentre, LidSize, ChestPicture.DarkWood);
        Solids.Block("Rim", shape, new Vector3(0f, 0.04f, -BodySize.Z / 2f), new Vector3(LidSize.X + 0.04f, 0.08f, LidSize.Z + 0.04f), ChestPicture.Gold);
        return chest;
    }

    /// <summary>
    /// The button is left inactive with its handler already bound, so the window only has to switch
    /// it on.
    /// </summary>
    static ButtonParts Bound(string name, Transform parent, Rect place, string label, ButtonStyle style, Action onTap)
    {
        var button = UiBuild.Button(name, parent, place, label, style);
        button.ResistEvent(onTap);
        button.gameObject.SetActive(false);
        return button;
    }
}
