/*
 * Builds ten decoration steps out of plain solids and hands them, with one cloud effect and the
 * upgrade button, to the HomeBuilder. Build makes each step through Step, which runs a drawing
 * method such as Plant or Table under a new object and then attaches the cloud's place and scale.
 * Replacing links a later step to the earlier one whose place it takes. The button is made last,
 * from values already held by the order canvas, and its press goes to the builder's upgrade
 * handler.
 */
using Dravon;
using Engine.UI;
using Pizza;

namespace Content;

/// <summary>
/// The room's growing steps in the shop hall beyond the counter, at the hall's own large scale:
/// plants, lamps, tables and signs, each step a piece of the hall with the place and size of its
/// cloud puff; a later plant and lamp take the place of the first ones. The upgrade button sits on
/// the order screen, right of the counter.
/// </summary>
public static class HomeStepsBuilder
{
    public static readonly Rect ButtonRect = new(840, 1000, 200, 150);
    /// <summary>
    /// Deck is the height passed as the foot of every standing piece; the drawing methods build
    /// upwards from it.
    /// </summary>
    const float Floor = -18.3f, Deck = -15f;
    const int ButtonLabelSize = 48;
    /// <summary>
    /// Width kept free at the button's left for the coin or film mark; the coin ends at 12 + 50 =
    /// 62, just short of it.
    /// </summary>
    const float MarkWidth = 66f;

    static readonly Color PotColour = new(0.72f, 0.4f, 0.26f);
    static readonly Color LampShade = new(1f, 0.86f, 0.45f);
    static readonly Color Cord = new(0.25f, 0.2f, 0.18f);
    static readonly Color SignBoard = new(0.2f, 0.32f, 0.26f);
    static readonly Color Cloth = new(0.95f, 0.93f, 0.88f);
    static readonly Color Blossom = new(0.95f, 0.55f, 0.65f);
    static readonly Color CloudWhite = new(1f, 1f, 1f, 0.9f);

    static readonly ButtonStyle Look = ButtonStyle.Tomato with { Dip = 10f, LabelSize = ButtonLabelSize, ShadowApart = true };
    public static readonly Color OnColour = new(1f, 0.45f, 0.04f);
    static readonly Color OnShadow = new(0.75f, 0.36f, 0.07f);
    static readonly Color OffColour = new(0.64f, 0.64f, 0.64f), OffShadow = new(0.26f, 0.26f, 0.26f);

    /// <summary>The steps under a hall object of their own, the cloud and the button on the order screen, wired into the builder.</summary>
    public static void Build(HomeBuilder builder, OrderCanvas order, VisitorQueue queue)
    {
        // The hall has no parent and stays at the origin, as do the steps under it, so the
        // positions below read as world positions.
        var hall = new GameObject("HomeSteps").transform;
        // Kept in a local, like the lamp, because a later step has to name it as the one it
        // replaces.
        var plant = Step(hall, "Plant", new Vector3(-15f, Deck + 4f, 46f), 1f, step => Plant(step, new Vector3(-15f, Deck, 46f), 1f, Palette.Leaf));
        var lamp = Step(hall, "Lamp", new Vector3(0f, 2f, 40f), 1f, step => Lamp(step, new Vector3(0f, 4f, 40f)));
        var steps = new List<BaseHomeParts>
        {
            plant,
            Step(hall, "PlantRight", new Vector3(13f, Deck + 4f, 46f), 1f, step => Plant(step, new Vector3(13f, Deck, 46f), 1f, Palette.LeafShadow)),
            lamp,
            Step(hall, "TableLeft", new Vector3(-22f, Deck + 3f, 60f), 1.3f, step => Table(step, new Vector3(-22f, Deck, 60f))),
            Step(hall, "TableRight", new Vector3(20f, Deck + 3f, 62f), 1.3f, step => Table(step, new Vector3(20f, Deck, 62f))),
            Step(hall, "MenuSign", new Vector3(26f, Deck + 8f, 48f), 1.2f, step => Sign(step, new Vector3(26f, Deck, 48f))),
            Step(hall, "Flowers", new Vector3(7f, Deck + 2f, 44f), 0.8f, step => Plant(step, new Vector3(7f, Deck, 44f), 0.5f, Blossom)),
            Replacing(Step(hall, "BigPlant", new Vector3(-15f, Deck + 6f, 46f), 1.5f, step => Plant(step, new Vector3(-15f, Deck, 46f), 1.6f, Palette.Leaf)), plant),
            Step(hall, "TableBack", new Vector3(0f, Deck + 3f, 80f), 1.3f, step => Table(step, new Vector3(2f, Deck, 80f))),
            Replacing(Step(hall, "Lamps", new Vector3(0f, 2f, 40f), 1.5f, step =>
            {
                // The middle lamp hangs exactly where the single lamp did, so both steps showing
                // together would draw two lamps in one spot.
                Lamp(step, new Vector3(-8f, 4f, 40f));
                Lamp(step, new Vector3(0f, 4f, 40f));
                Lamp(step, new Vector3(8f, 4f, 40f));
            }), lamp),
        };
        builder.upgradeStepList = steps;
        builder.visitorQueue = queue;
        // One effect serves all steps; what differs between them is the cloudPos and cloudScale
        // each one carries.
        builder.cloudEffect = PuffParticles.Effect("Cloud", null, new ParticlePreset(CloudWhite, ParticleShapeType.Sphere, false, 0f, 0.9f, 3f, 5f, 3f, MaxParticles: 40));
        builder.button = Button(order);
        builder.button.ResistEvent(builder.OnTapUpgradeButton);
    }

    /// <summary>
    /// The order canvas must already have its coinEffect, since the reference is copied here.
    /// </summary>
    static HomeBuilderButton Button(OrderCanvas order)
    {
        var button = UiBuild.Button<HomeBuilderButton>("HomeBuilderButton", order.transform, ButtonRect, "", Look);
        button.onColor = OnColour;
        button.onShadowColor = OnShadow;
        button.offColor = OffColour;
        button.offShadowColor = OffShadow;
        button.rewardColor = RewardButton.onColor;
        button.rewardShadowColor = RewardButton.onShadowColor;
        button.shadow = button.shadowImage;
        button.coinEffect = order.coinEffect;
        button.scaleCurve = Curves.Hop();
        var face = button.buttonImage.transform;
        // The face is shorter than the button by the dip: 150 - 10 = 140.
        float height = ButtonRect.height - Look.Dip;
        // The caption is passed empty, yet the child named "Label" must exist: it is found by name
        // and used at once.
        var label = (RectTransform)face.Find("Label")!;
        label.anchoredPosition = new Vector2(MarkWidth, 0f);
        // Leaves 200 - 66 - 8 = 126 for the text, with the 8 as a right margin.
        label.sizeDelta = new Vector2(ButtonRect.width - MarkWidth - 8f, height);
        button.text = label.GetComponent<Text>();
        // Centred vertically: 140 / 2 - 25 = 45 below and above the 50-high coin.
        var coin = UiBuild.Box("Coin", face, new Rect(12, height / 2f - 25f, 50, 50));
        coin.gameObject.AddComponent<Image>().sprite = ToppingIcons.Disc(OrderScreenBuilder.Gold);
        button.moneyIcon = coin.gameObject;
        var film = UiBuild.Box("Movie", face, new Rect(8, 0, 60, height));
        UiBuild.Label(film, "▶", 50, Palette.Cream);
        button.movieIcon = film.gameObject;
        button.kagayakiEffect = RewardButtonBuilder.Shine(button, ButtonRect, Look.Dip);
        return button;
    }

    /// <summary>
    /// The solids are made before HomeParts is added, so they are already children when the
    /// component arrives.
    /// </summary>
    static BaseHomeParts Step(Transform hall, string name, Vector3 cloud, float cloudScale, Action<Transform> make)
    {
        var step = new GameObject(name).transform;
        step.SetParent(hall, false);
        make(step);
        var parts = step.gameObject.AddComponent<HomeParts>();
        parts.cloudPos = cloud;
        parts.cloudScale = cloudScale;
        return parts;
    }

    /// <summary>
    /// The cast holds because Step attaches HomeParts; another BaseHomeParts would throw. Returning
    /// the same step lets the call sit inside the list.
    /// </summary>
    static BaseHomeParts Replacing(BaseHomeParts step, BaseHomeParts replaced)
    {
        ((HomeParts)step).eraseObjList.Add(replaced.gameObject);
        return step;
    }

    /// <summary>
    /// Offsets and sizes both scale from the foot, so the pot stands on the deck at any size: at
    /// 1.6 it is 4.8 high with its centre at 2.4.
    /// </summary>
    static void Plant(Transform step, Vector3 foot, float size, Color leaves)
    {
        Solids.Block("Pot", step, foot + new Vector3(0f, 1.5f * size, 0f), new Vector3(3f, 3f, 3f) * size, PotColour);
        Solids.Ball("Leaves", step, foot + new Vector3(0f, 5.5f * size, 0f), new Vector3(5f, 6f, 5f) * size, leaves);
    }

    /// <summary>
    /// The cord is 12 long and centred 6 above the shade, so it ends at the shade's centre.
    /// </summary>
    static void Lamp(Transform step, Vector3 shade)
    {
        Solids.Block("Cord", step, shade + new Vector3(0f, 6f, 0f), new Vector3(0.2f, 12f, 0.2f), Cord);
        Solids.Ball("Shade", step, shade, new Vector3(3f, 2f, 3f), LampShade);
    }

    /// <summary>
    /// The leg reaches 4 and the 0.4-thick top is centred at 4.2, so it rests exactly on the leg.
    /// </summary>
    static void Table(Transform step, Vector3 foot)
    {
        Solids.Block("Leg", step, foot + new Vector3(0f, 2f, 0f), new Vector3(0.8f, 4f, 0.8f), Palette.CounterBody);
        Solids.Block("Top", step, foot + new Vector3(0f, 4.2f, 0f), new Vector3(7f, 0.4f, 7f), Cloth);
        Solids.Block("StoolL", step, foot + new Vector3(-5f, 1.2f, 0f), new Vector3(2f, 2.4f, 2f), Palette.TableWood);
        Solids.Block("StoolR", step, foot + new Vector3(5f, 1.2f, 0f), new Vector3(2f, 2.4f, 2f), Palette.TableWood);
    }

    static void Sign(Transform step, Vector3 foot)
    {
        Solids.Block("Post", step, foot + new Vector3(0f, 4f, 0f), new Vector3(0.6f, 8f, 0.6f), Palette.CounterBody);
        // Shifted towards the counter, so the board's face at -0.55 covers the post, whose front
        // is at -0.3.
        Solids.Block("Board", step, foot + new Vector3(0f, 9f, -0.4f), new Vector3(7f, 5f, 0.3f), SignBoard);
    }
}
