using Dravon;
using Engine.UI;
using Pizza;

namespace Content;

/// <summary>
/// The chest room a chest customer's good pizza opens: a window over the dimmed kitchen that tells
/// the player to pick a gift, the best prize on a glow under its caption (a skin's model before the
/// display's camera, or a picture), the row of three chests from their pool, and the no-thanks and
/// OK buttons that leave the room, both hidden until the room shows them.
/// </summary>
public static class ChestRoomBuilder
{
    public const string BestPrizeCaption = "最大奖";
    public const string OkLabel = "好的";

    public static readonly Rect WindowRect = new(90, 440, 900, 1160);
    public static readonly Rect LeaveRect = new(200, 40, 500, 150);
    public static readonly Rect PrizeRect = new(300, 600, 300, 300);
    public static readonly Rect ChestRowRect = new(0, 240, 900, 300);
    static readonly Color Dim = new(0f, 0f, 0f, 0.55f);
    static readonly Color Glow = new(1f, 0.86f, 0.4f, 0.8f);

    public static ChestBoxRoom Build(Transform switcher, uGUIParts coinCounter)
    {
        var screen = UiBuild.Fill("ChestBoxRoom", switcher);
        UiBuild.Panel(screen, Dim, takesTaps: true);
        var room = screen.gameObject.AddComponent<ChestBoxRoom>();
        room.panelType = PanelType.ChestRoom;
        room.moneyIcon = ToppingIcons.Disc(ChestPicture.Gold);

        var window = UiBuild.Box("Window", screen, WindowRect);
        UiBuild.Panel(window, Palette.Cream);
        UiBuild.Label(UiBuild.Box("Caption", window, new Rect(0, 1000, WindowRect.width, 140)), LangLocalizer.Loc("chest.sentence"), 80, Palette.Cocoa);
        UiBuild.Label(UiBuild.Box("PrizeCaption", window, new Rect(0, 910, WindowRect.width, 90)), BestPrizeCaption, 60, Palette.Tomato);
        room.showRoom = ShowRoom(window);

        var coins = OrderScreenBuilder.CoinBurst(screen, coinCounter);
        var row = UiBuild.Box("ChestList", window, ChestRowRect);
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;
        var spawner = row.gameObject.AddComponent<Spawner>();
        spawner.Init(ObjectType.Null, new Prefab("ChestItem", () => ChestButtonBuilder.Build("ChestItem", row, Vector2.Zero, coins).gameObject));
        var list = row.gameObject.AddComponent<ChestList>();
        list.chestSpawner = spawner;
        room.chestList = list;

        room.noThanksButton = Leave("NoThanksButton", window, LangLocalizer.Loc("skin.noThanks"), room, ButtonStyle.Tomato with { Face = Palette.Stone, Shadow = Palette.StoneShadow });
        room.okButton = Leave("OkButton", window, OkLabel, room, ButtonStyle.Tomato);
        screen.gameObject.SetActive(false);
        return room;
    }

    static BestPrizeShowRoom ShowRoom(Transform window)
    {
        var glow = UiBuild.Box("Glow", window, new Rect(PrizeRect.x - 40, PrizeRect.y - 40, PrizeRect.width + 80, PrizeRect.height + 80));
        var glowImage = UiBuild.Panel(glow, Glow);
        glowImage.sprite = StarSprites.Disc();
        var view = UiBuild.ModelView("BestPrizeView", window, PrizeRect);
        // The pivot's origin is the display's centre, where the prize models stand.
        var pivot = UiBuild.Box("Pivot", view.transform, new Rect(PrizeRect.width / 2f, PrizeRect.height / 2f, PrizeRect.width * 0.8f, PrizeRect.height * 0.8f));
        pivot.pivot = new Vector2(0.5f, 0.5f);
        UiBuild.Panel(pivot, Color.white).enabled = false;
        var show = view.gameObject.AddComponent<BestPrizeShowRoom>();
        show.pivot = pivot;
        show.glow = glowImage;
        return show;
    }

    static ButtonParts Leave(string name, Transform window, string label, ChestBoxRoom room, ButtonStyle style)
    {
        var button = UiBuild.Button(name, window, LeaveRect, label, style);
        button.ResistEvent(room.FinishChestRoom);
        button.gameObject.SetActive(false);
        return button;
    }
}
