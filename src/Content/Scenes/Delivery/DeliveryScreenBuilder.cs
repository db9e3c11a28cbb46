/*
 * Assembles the delivery map's interface in code and wires it to objects that already exist: the
 * houses, the map camera and the courier system are passed in, and each house is handed its timer
 * and two bubbles. Build makes the coin burst before the house widgets, because every coin bubble
 * needs a reference to it. The fixed controls follow, placed by the rectangles below in virtual
 * pixels from the bottom left. Later siblings draw over earlier ones, so the order of the calls is
 * also the order of the layers. The class keeps no state of its own between builds.
 */
using Dravon;
using Engine.UI;
using Pizza;
using Pizza.Delivery;

namespace Content;

/// <summary>
/// The delivery map's screen: the coin counter and its coin burst, the button back to the
/// kitchen, the row of pizzas waiting for a bike, the courier hire button with the count of
/// couriers, and over every house its customer bubble, countdown and coin bubble, kept over the
/// house as the map camera sees it. The debug finish button has a canvas of its own.
/// </summary>
public static class DeliveryScreenBuilder
{
    public const string BackLabel = "厨房";
    public const string HireLabel = "雇佣";
    public const string CourierLabel = "骑手";
    public const string DebugLabel = "完成";

    public static readonly Rect BackRect = new(40, 1730, 280, 170);
    public static readonly Rect QueueRect = new(40, 1640, 700, 110);
    public static readonly Rect HireRect = new(700, 40, 340, 170);
    /// <summary>
    /// Starts 15 above the hire button, whose top is at 40 + 170 = 210. Its width of 340 is shared
    /// out in Hire as 120 + 70 + 150, so the three parts change together with it.
    /// </summary>
    public static readonly Rect CourierCountRect = new(700, 225, 340, 80);
    public static readonly Rect DebugRect = new(290, 420, 500, 190);

    /// <summary>How high above a house's foot its widgets stand.</summary>
    public static readonly Vector3 WidgetLift = new(0f, 3.2f, 0f);
    /// <summary>
    /// Measured from the house's anchor point, not from the screen's corner. The customer and coin
    /// bubbles share this place: 170 high around 110, they reach from 25 to 195.
    /// </summary>
    public static readonly Vector2 BubbleCentre = new(0f, 110f);
    public static readonly Vector2 BubbleSize = new(170f, 170f);
    public static readonly Vector2 TimerCentre = new(0f, 20f);
    static readonly Vector2 TimerSize = new(220f, 80f);

    static readonly Color GoldShadow = new(0.75f, 0.5f, 0.1f);

    public static void Build(List<House> houses, Camera camera, AutoDelivery autoDelivery, bool debug)
    {
        var canvas = UiBuild.Canvas("DeliveryCanvas", 0);
        canvas.gameObject.AddComponent<DravonCanvas>();
        var screen = canvas.gameObject.AddComponent<DeliveryCanvas>();

        // Made before the buttons and the queue, so a house's bubbles pass behind those controls
        // where they meet on screen.
        var widgets = UiBuild.Fill("HouseWidgets", canvas);
        var counter = OrderScreenBuilder.Counter(canvas);
        screen.currentCoinText = counter;
        var coinEffect = OrderScreenBuilder.CoinBurst(canvas, counter);
        foreach (var house in houses) HouseWidgets(widgets, house, camera, coinEffect);

        // The manager is looked up when the button is tapped, so it need not exist while the
        // screen is being built, but it must by the first tap.
        UiBuild.Button("BackButton", canvas, BackRect, BackLabel)
            .ResistEvent(() => ThisGameManager.Instance!.TransScene(ObjectType.MakingScene));
        Queue(canvas);
        Hire(canvas, autoDelivery);
        DebugFinish(debug);
        // The coins fly over everything else of the screen.
        coinEffect.transform.SetAsLastSibling();
    }

    static void HouseWidgets(Transform widgets, House house, Camera camera, GetCoinEffect coinEffect)
    {
        // The holder has no size: it is only a point for the anchor component to place, and the
        // timer and bubbles hang around it by their own offsets.
        var holder = UiBuild.Box("Widgets_" + house.identifier, widgets, new Rect(0, 0, 0, 0));
        var anchor = holder.gameObject.AddComponent<HouseWidgetAnchor>();
        anchor.house = house.transform;
        // A roof's top lies at 2.45 + 0.25 = 2.7 above the house's foot, so a lift of 3.2 puts the
        // anchor point half a metre clear of it.
        anchor.lift = WidgetLift;
        anchor.mapCamera = camera;

        var timerBox = Centred("Timer", holder, TimerCentre, TimerSize);
        var timer = timerBox.gameObject.AddComponent<DeliveryTimer>();
        timer.text = UiBuild.Label(UiBuild.Fill("Countdown", timerBox), "", 64, Palette.Cream);
        timer.HideText();
        house.timer = timer;

        house.customerButton = CustomerBubble(holder);
        house.rewardCoinButton = CoinBubble(holder, coinEffect);
    }

    /// <summary>
    /// Two components share one object: the ButtonParts made by BubbleButton, and the
    /// CustomerButton, which is given that button and its face explicitly.
    /// </summary>
    static CustomerButton CustomerBubble(Transform holder)
    {
        var button = BubbleButton<ButtonParts>("CustomerBubble", holder, Palette.Cocoa, EmoteFaces.Draw(EmoteBubble.Type.Glad));
        var bubble = button.gameObject.AddComponent<CustomerButton>();
        bubble.Button = button;
        bubble.ButtonImage = button.buttonImage;
        return bubble;
    }

    static RewardCoinButton CoinBubble(Transform holder, GetCoinEffect coinEffect)
    {
        var button = BubbleButton<RewardCoinButton>("CoinBubble", holder, GoldShadow, ToppingIcons.Disc(OrderScreenBuilder.Gold));
        button.coinEffect = coinEffect;
        // The amount sits directly on top of the bubble and reaches 40 past it on both sides, 170
        // + 80 = 250 wide, leaving room for longer numbers.
        var amount = UiBuild.Box("Amount", button.transform, new Rect(-40, BubbleSize.Y, BubbleSize.X + 80, 70));
        UiBuild.Label(amount, "", 56, Palette.Cocoa);
        button.payAmountText = amount.gameObject.AddComponent<TextParts>();
        return button;
    }

    // A button whose face is the picture, centred on its place, so its pulse grows from the middle.
    static T BubbleButton<T>(string name, Transform holder, Color shadow, Sprite picture) where T : ButtonParts
    {
        var box = Centred(name, holder, BubbleCentre, BubbleSize);
        // The white disc takes the shadow's colour from the image's tint. This back image alone
        // takes the taps; the face over it lets them through.
        UiBuild.Panel(box, shadow, takesTaps: true).sprite = ToppingIcons.Disc(Color.white);
        var button = box.gameObject.AddComponent<T>();
        // Raised by 8 and shortened by the same amount, so a rim of the shadow shows below the
        // face.
        var faceBox = UiBuild.Box("Face", box, new Rect(0, 8, BubbleSize.X, BubbleSize.Y - 8));
        UiBuild.Panel(faceBox, Color.white).sprite = picture;
        var faceParts = faceBox.gameObject.AddComponent<ImageParts>();
        faceParts.movementCurve = Curves.EaseOut();
        button.buttonImage = faceParts;
        return button;
    }

    static RectTransform Centred(string name, Transform parent, Vector2 centre, Vector2 size)
    {
        // Box leaves the pivot at the bottom-left corner. Moving the pivot to the middle changes
        // which point anchoredPosition places, so the position is set again to the centre. A
        // bubble thus still covers x from -85 to 85.
        var box = UiBuild.Box(name, parent, new Rect(centre - size / 2f, size));
        box.pivot = new Vector2(0.5f, 0.5f);
        box.anchoredPosition = centre;
        return box;
    }

    static void Queue(Transform canvas)
    {
        var row = UiBuild.Box("PizzaIconQueue", canvas, QueueRect);
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 12;
        layout.childAlignment = TextAnchor.MiddleLeft;
        // Without forced expansion the icons stay packed at the left. Six take 6 x 100 + 5 x 12 =
        // 660 of the row's 700; a seventh would need 772.
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;
        var queue = row.gameObject.AddComponent<PizzaIconQueue>();
        // Drawn once outside the template's builder, so the icons share one sprite.
        var sprite = ToppingIcons.Disc(Palette.Crust);
        queue.pizzaIcon = new Prefab("PizzaIcon", () =>
        {
            var icon = (RectTransform)new GameObject("PizzaIcon", typeof(RectTransform)).transform;
            icon.sizeDelta = new Vector2(100, 100);
            icon.gameObject.AddComponent<LayoutElement>().preferredWidth = 100;
            var image = icon.gameObject.AddComponent<Image>();
            image.sprite = sprite;
            // The row overlaps the bottom 20 of the back button, from 1730 to 1750, so an icon
            // must not catch taps there.
            image.raycastTarget = false;
            return icon.gameObject;
        });
    }

    static void Hire(Transform canvas, AutoDelivery autoDelivery)
    {
        var button = UiBuild.Button<IncreasingEmploymentButton>("HireButton", canvas, HireRect, HireLabel, ButtonStyle.Tomato);
        button.autoDelivery = autoDelivery;
        var row = UiBuild.Box("Couriers", canvas, CourierCountRect);
        UiBuild.Panel(row, Palette.Cocoa);
        UiBuild.Label(UiBuild.Box("Label", row, new Rect(0, 0, 120, CourierCountRect.height)), CourierLabel, 44, Palette.Cream);
        // Both texts start empty; the hire button holds them as its courier count and its price.
        button.currentAmount = RowText(row, "Amount", new Rect(120, 0, 70, CourierCountRect.height));
        button.currentNeedlyCoinAmount = RowText(row, "Price", new Rect(190, 0, 150, CourierCountRect.height));
    }

    static TextParts RowText(Transform row, string name, Rect place)
    {
        var box = UiBuild.Box(name, row, place);
        UiBuild.Label(box, "", 44, OrderScreenBuilder.Gold);
        return box.gameObject.AddComponent<TextParts>();
    }

    /// <summary>
    /// The canvas and button are built whatever the flag says; the flag is only passed on to
    /// DebugButton.
    /// </summary>
    static void DebugFinish(bool debug)
    {
        var holder = new GameObject("DebugButton");
        var canvas = UiBuild.Canvas("DebugCanvas", 40);
        canvas.SetParent(holder.transform, false);
        // Sits on the holder rather than on the canvas, so it stays active while the canvas is
        // switched off.
        var debugButton = holder.AddComponent<DebugButton>();
        debugButton.isDebug = debug;
        debugButton.canvas = canvas.gameObject;
        debugButton.button = UiBuild.Button("FinishButton", canvas, DebugRect, DebugLabel);
        // Switched off last, once the button on it has been built in an active canvas.
        canvas.gameObject.SetActive(false);
    }
}
