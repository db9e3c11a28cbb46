/*
 * Builds the room as a tree of objects under the given switcher and wires it together through
 * public fields, so no part has to search for another by name. Build goes from the outside in:
 * panel, room, background, glow, model view, then the gift through Box, and last the buttons. The
 * glow and the view's camera come first because Box hands both to the EmptyBox. The room comes
 * back with its box and its three buttons inactive.
 */
using Dravon;
using Engine.UI;
using Pizza;

namespace Content;

/// <summary>
/// The empty-box room's screen: a full-screen dimming image, a gold glow, the gift box in a view
/// of its own (an orthographic camera of size 5 drawing the interface layer, with its shake and
/// zooms), and the open, no-thanks and OK buttons bound to the room, all hidden until the room
/// shows them. The box is a blue gift with a gold ribbon whose lid sits on the box's origin.
/// </summary>
public static class BoxRoomBuilder
{
    public const float CameraSize = 5f;
    public static readonly Rect ViewRect = new(0, 560, 1080, 1080);
    public static readonly Rect GlowRect = new(240, 800, 600, 600);
    public static readonly Rect OpenRect = new(290, 330, 500, 160);
    public static readonly Rect NoThanksRect = new(340, 140, 400, 150);
    public static readonly Color BoxColor = new(0.3f, 0.55f, 0.85f);
    public static readonly Color RibbonColor = ChestPicture.Gold;
    static readonly Color GlowColor = new(1f, 0.86f, 0.4f, 0.85f);
    // The box stands a little below the view's middle, tipped so its lid's top shows.
    static readonly Vector3 BoxPlace = new(0f, -1.6f, 0f);
    static readonly Vector3 BoxTilt = new(-20f, 30f, 0f);
    static readonly Vector3 BodySize = new(2.6f, 2f, 2.6f);
    static readonly Vector3 LidSize = new(2.9f, 0.6f, 2.9f);
    const float RibbonWidth = 0.4f;
    const int GlowSpeed = 25;

    public static BoxRoom Build(Transform switcher)
    {
        var screen = UiBuild.Fill("BoxRoomPanel", switcher);
        var panel = screen.gameObject.AddComponent<BoxRoomPanel>();
        panel.panelType = PanelType.BoxRoom;
        var roomBox = UiBuild.Fill("BoxRoom", screen);
        var room = roomBox.gameObject.AddComponent<BoxRoom>();
        panel.boxRoom = room;

        var background = UiBuild.Fill("Background", roomBox);
        // The colour has zero alpha, yet the panel takes taps, so it covers what lies behind the
        // room before any dimming shows.
        UiBuild.Panel(background, new Color(0f, 0f, 0f, 0f), takesTaps: true);
        room.background = background.gameObject.AddComponent<ImageParts>();

        var glow = UiBuild.Widget<BackGlow>("BackGlow", roomBox, GlowRect, GlowColor, sprite: StarSprites.Star());
        // It turns and grows about its middle.
        var glowPlace = (RectTransform)glow.transform;
        glowPlace.pivot = new Vector2(0.5f, 0.5f);
        // With the pivot in the middle the position must be the rectangle's centre: 240 + 300 =
        // 540 across and 800 + 300 = 1100 up. ViewRect has the same centre, so moving one
        // rectangle means moving the other.
        glowPlace.anchoredPosition = GlowRect.center;
        glow.speed = GlowSpeed;

        var view = UiBuild.ModelView("BoxView", roomBox, ViewRect);
        var camera = view.GetComponentInChildren<Camera>()!;
        camera.orthographicSize = CameraSize;
        var holder = new GameObject("BoxHolder").transform;
        holder.SetParent(view.transform, false);
        // The place counts from the view's corner, so half its size is added first: 540, 540
        // becomes 540, 538.4 after the drop of 1.6.
        holder.localPosition = new Vector3(ViewRect.width / 2f, ViewRect.height / 2f, 0f) + BoxPlace;
        holder.localRotation = Quaternions.Euler(BoxTilt);
        room.emptyBox = Box(holder, camera, glow);
        room.priseEffect = Confetti("PriseEffect", holder, new Vector3(0f, 3f, 0f), Palette.Cream, 30);

        room.openButton = Bound("OpenButton", roomBox, OpenRect, LangLocalizer.Loc("room.open"), ButtonStyle.Tomato, room.OnTapOpenButton);
        room.noThanksButton = Bound("NoThanksButton", roomBox, NoThanksRect, LangLocalizer.Loc("skin.noThanks"),
            ButtonStyle.Tomato with { Face = Palette.Stone, Shadow = Palette.StoneShadow }, room.OnTapNoThanksButton);
        // OK takes the open button's rectangle, so the two must not be shown together.
        room.okButton = Bound("OkButton", roomBox, OpenRect, LangLocalizer.Loc("room.ok"), ButtonStyle.Tomato, room.OnTapOKButton);
        return room;
    }

    static EmptyBox Box(Transform holder, Camera camera, BackGlow glow)
    {
        var root = new GameObject("EmptyBox");
        root.transform.SetParent(holder, false);
        var box = root.AddComponent<EmptyBox>();
        box.movementCurve = Curves.EaseOut();
        box.scaleCurve = Curves.EaseOut();
        var t = root.transform;
        Solids.Block("Body", t, new Vector3(0f, BodySize.Y / 2f, 0f), BodySize, BoxColor);
        // Both ribbons stand out 0.01 past the body on each side; with equal sizes the faces would
        // coincide and flicker.
        Solids.Block("RibbonX", t, new Vector3(0f, BodySize.Y / 2f, 0f), new Vector3(BodySize.X + 0.02f, BodySize.Y, RibbonWidth), RibbonColor);
        Solids.Block("RibbonZ", t, new Vector3(0f, BodySize.Y / 2f, 0f), new Vector3(RibbonWidth, BodySize.Y, BodySize.Z + 0.02f), RibbonColor);

        // The cover's origin stays at the box's origin and its shapes are raised instead, so a
        // cover position of zero means a closed box.
        var lid = new GameObject("Cover");
        lid.transform.SetParent(t, false);
        box.cover = lid.AddComponent<MapObject>();
        box.cover.movementCurve = Curves.EaseOut();
        // 2 + 0.3 - 0.1 = 2.2, so the lid spans 1.9 to 2.5 and sinks 0.1 over the body's top,
        // leaving no gap.
        float lidY = BodySize.Y + LidSize.Y / 2f - 0.1f;
        Solids.Block("Lid", lid.transform, new Vector3(0f, lidY, 0f), LidSize, BoxColor);
        Solids.Block("LidRibbonX", lid.transform, new Vector3(0f, lidY, 0f), new Vector3(LidSize.X + 0.02f, LidSize.Y + 0.02f, RibbonWidth), RibbonColor);
        Solids.Block("LidRibbonZ", lid.transform, new Vector3(0f, lidY, 0f), new Vector3(RibbonWidth, LidSize.Y + 0.02f, LidSize.Z + 0.02f), RibbonColor);
        Solids.Ball("Bow", lid.transform, new Vector3(0f, lidY + LidSize.Y / 2f + 0.2f, 0f), new Vector3(0.9f, 0.45f, 0.9f), RibbonColor);

        var eye = camera.gameObject;
        box.targetCamera = camera;
        box.cameraShaker = eye.AddComponent<Shake>();
        box.cameraShaker.targetCamera = camera;
        box.zoomIn = Zoom<ZoomIn>(eye, camera);
        box.zoomOut = Zoom<ZoomOut>(eye, camera);
        box.backGlow = glow;
        // Both bursts hang on the holder beside the box, not inside it, so switching the box off
        // or moving it leaves them alone.
        box.confettiEffect = Confetti("Confetti", holder, new Vector3(0f, 2.5f, 0f), Palette.Tomato, 60);
        box.smallConfettiEffect = Confetti("SmallConfetti", holder, new Vector3(0f, 0.5f, 0f), RibbonColor, 20);
        // Runs after the box's parts are attached, since objects added later would not get the
        // layer.
        BaseVisitor.SetLayerRecursively(holder.gameObject, PhysicsLayers.UIObj);
        root.SetActive(false);
        return box;
    }

    static T Zoom<T>(GameObject eye, Camera camera) where T : CameraZoom
    {
        // The object is off while the component is added, so start-up code that waits for an
        // active object finds the camera and the projection flag already set. Switching it back on
        // must stay last.
        eye.SetActive(false);
        var zoom = eye.AddComponent<T>();
        zoom.targetCamera = camera;
        zoom.isPerspective = false;
        eye.SetActive(true);
        return zoom;
    }

    // A burst of flakes that rise from the box and fall back.
    static BaseEffect Confetti(string name, Transform holder, Vector3 at, Color colour, int count) =>
        PuffParticles.Effect(name, holder, new ParticlePreset(colour with { a = 1f }, ParticleShapeType.Cone, Looping: false, Rate: 0f, Lifetime: 1.4f, Speed: 7f, Size: 0.35f, Radius: 0.4f, MaxParticles: count)
        {
            // The rate is zero and nothing loops, so the flakes come from this one burst. Its size
            // equals MaxParticles, so a count of 60 can appear in full.
            Duration = 0.2f,
            Angle = 40f,
            Gravity = 0.8f,
            Burst = count,
            Rising = true,
        }, at);

    /// <summary>
    /// The handler is bound before the button is switched off, so showing it later needs no more
    /// wiring.
    /// </summary>
    static ButtonParts Bound(string name, Transform parent, Rect place, string label, ButtonStyle style, Action onTap)
    {
        var button = UiBuild.Button(name, parent, place, label, style);
        button.ResistEvent(onTap);
        button.gameObject.SetActive(false);
        return button;
    }
}
