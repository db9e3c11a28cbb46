using Dravon;
using Pizza;

namespace Content;

/// <summary>
/// The tap-and-hold hint on a dark card in the middle of the screen, switched on at the scene's
/// first frame: a finger over a circle that presses for 1.5 s under "按住不放" and lets go for 1.5 s
/// under "松开手指", the caption of what it does lit and the other dimmed; the circle steps aside
/// as the show begins.
/// </summary>
public static class TestTapAndHoldScene
{
    public const string Name = "TestTapAndHold";
    public const string HoldKey = "operation.tapAndHold";
    public const string ReleaseKey = "operation.release";
    public static readonly Rect CardRect = new(140, 460, 800, 1000);
    // Inside the viewer, which stands on the card's middle.
    public static readonly Rect ViewerRect = new(190, 510, 700, 900);
    public static readonly Rect CircleRect = new(250, 470, 200, 200);
    public static readonly Rect HoldTextRect = new(0, 150, 700, 110);
    public static readonly Rect ReleaseTextRect = new(0, 30, 700, 110);
    static readonly Vector2 FingerSize = new(260f, 260f);
    const int CaptionSize = 80;
    static readonly Color CircleColour = new(1f, 1f, 1f, 0.5f);

    public static void Build()
    {
        KitStage.View(new Vector3(0f, 3f, -8f), Vector3.Zero);
        var screen = KitStage.Screen();
        UiBuild.Panel(UiBuild.Box("Card", screen, CardRect), Palette.Cocoa);
        var viewer = Viewer(screen);
        new GameObject("ShowDriver").AddComponent<ShowDriver>().viewer = viewer;
    }

    /// <summary>The hint with its four named children; it shows when it is activated.</summary>
    public static TapAndHoldOperationViewer Viewer(Transform parent)
    {
        var box = UiBuild.Box("TapAndHoldOperationViewer", parent, ViewerRect);
        UiBuild.Widget<ImageParts>("Circle", box, CircleRect, CircleColour, sprite: ToppingIcons.Disc(Color.white));
        Caption("TapAndHoldText", box, HoldTextRect, HoldKey);
        Caption("ReleaseText", box, ReleaseTextRect, ReleaseKey);
        var fingerBox = UiBuild.Box("Finger", box, new Rect(Vector2.Zero, FingerSize));
        fingerBox.pivot = HandIcons.Fingertip;
        fingerBox.anchoredPosition = CircleRect.center;
        UiBuild.Panel(fingerBox, Color.white).sprite = HandIcons.Pointing();
        var finger = fingerBox.gameObject.AddComponent<ImageParts>();
        finger.imageColorCurve = Curves.Linear();

        var viewer = box.gameObject.AddComponent<TapAndHoldOperationViewer>();
        viewer.tapFinger = HandIcons.Pressing();
        viewer.releaseFinger = HandIcons.Pointing();
        return viewer;
    }

    static void Caption(string name, Transform parent, Rect place, string key)
    {
        var box = UiBuild.Box(name, parent, place);
        UiBuild.Label(box, "", CaptionSize, Color.white);
        var caption = box.gameObject.AddComponent<TextParts>();
        caption.languageKey = key;
        caption.textColorCurve = Curves.Linear();
    }

    sealed class ShowDriver : Behaviour
    {
        public TapAndHoldOperationViewer viewer = null!;

        public override void Start() => viewer.Activate();
    }
}
