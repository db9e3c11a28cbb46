using Dravon;
using Engine.UI;
using Pizza;

namespace Content;

/// <summary>
/// The level-clear screen over a dimmed kitchen: a ribbon across the top, three star places with
/// the stars that pop in over them, the burnt pizza shown for a failure, the next button, and
/// the native advertisement area at the bottom.
/// </summary>
public static class LevelClearBuilder
{
    public const string RibbonLabel = "完成！";
    public const string NextLabel = "下一位";

    public static readonly Rect RibbonRect = new(140, 1480, 800, 170);
    public static readonly Rect StarRowRect = new(165, 1160, 750, 250);
    public static readonly Rect FailRect = new(340, 1060, 400, 400);
    public static readonly Rect NextRect = new(290, 720, 500, 190);
    public static readonly Rect NativeRect = new(40, 140, 1000, 480);
    const float StarSide = 230f;

    static readonly Color Dim = new(0f, 0f, 0f, 0.45f);
    static readonly Color Gold = new(1f, 0.8f, 0.2f);
    static readonly Color StarPlace = new(0.3f, 0.25f, 0.22f, 0.7f);
    static readonly Color Burnt = new(0.22f, 0.13f, 0.08f);

    public static LevelClearPanel Build(Transform switcher, OrderUI? verdict)
    {
        var screen = UiBuild.Fill("LevelClearPanel", switcher);
        UiBuild.Panel(screen, Dim, takesTaps: true);
        var panel = screen.gameObject.AddComponent<LevelClearPanel>();
        panel.panelType = PanelType.LevelClear;
        panel.orderUI = verdict;

        panel.ribbonImage = UiBuild.Widget<ImageParts>("Ribbon", screen, RibbonRect, Palette.Tomato);
        UiBuild.Label(UiBuild.Box("Label", panel.ribbonImage.transform, new Rect(0, 0, RibbonRect.width, RibbonRect.height)), RibbonLabel, 110, Palette.Cream);

        // The places are a widget of their own, so they hide with the screen; the star row does not count as shown.
        var places = UiBuild.Box("StarPlaces", screen, StarRowRect);
        places.gameObject.AddComponent<uGUIParts>();
        var row = UiBuild.Box("StarList", screen, StarRowRect);
        float gap = (StarRowRect.width - 3 * StarSide) / 2f;
        for (int i = 0; i < 3; i++)
        {
            // The middle star stands a little higher, as on a podium.
            var place = new Rect(i * (StarSide + gap), i == 1 ? 20f : 0f, StarSide, StarSide);
            UiBuild.Panel(UiBuild.Box("StarPlace" + i, places, place), StarPlace).sprite = StarSprites.Star();
            var star = UiBuild.Widget<ImageParts>("Star" + i, row, place, Gold, sprite: StarSprites.Star());
            star.scaleCurve = Curves.EaseOut();
        }
        panel.starList = row.gameObject.AddComponent<StarList>();

        panel.failImage = UiBuild.Widget<ImageParts>("BurntPizza", screen, FailRect, Burnt, sprite: StarSprites.Disc());

        panel.nextButton = UiBuild.Button("NextButton", screen, NextRect, NextLabel);
        panel.nextButton.ResistEvent(panel.OnTapNext);
        panel.ys = UiBuild.Box("NativeArea", screen, NativeRect);
        return panel;
    }
}
