/*
 * Builds a level-clear panel under the given switcher and connects the widgets it drives. The
 * tests open it through the scene, tap NextButtonPoint, and read the panel, the stars and the
 * verdict probe to see what was revealed. Positions are in the pixels of a 1080 by 1920 screen.
 */
using Dravon;
using Engine.UI;
using Game.Tests.Framework.UI;

namespace Game.Tests.Serve;

/// <summary>A level-clear screen over the whole screen: three stars, the ribbon, the failure picture, the verdict bubble and the next button at (100, 100)–(300, 200).</summary>
sealed class LevelClearScreen
{
    /// <summary>
    /// Must stay inside the next button's rectangle, which is set in the constructor.
    /// </summary>
    public static readonly Vector2 NextButtonPoint = new(150f, 150f);

    public readonly LevelClearPanel panel;
    public readonly JudgeProbe verdict;
    /// <summary>
    /// The panel gets the stars only as children of the row that carries its StarList; this array
    /// is the tests' own handle on them.
    /// </summary>
    public readonly ImageParts[] stars = new ImageParts[3];

    public LevelClearScreen(Transform switcher)
    {
        var screen = WidgetFixture.Box("LevelClearPanel", switcher, Vector2.Zero, new Vector2(1080f, 1920f));
        screen.AddComponent<Image>();
        panel = screen.AddComponent<LevelClearPanel>();
        panel.panelType = PanelType.LevelClear;

        var row = WidgetFixture.Box("Stars", screen.transform, new Vector2(240f, 1200f), new Vector2(600f, 200f));
        panel.starList = row.AddComponent<Pizza.StarList>();
        for (int i = 0; i < stars.Length; i++)
            stars[i] = WidgetFixture.MakeOverImage<ImageParts>("Star" + i, row.transform, new Vector2(200f * i, 0f), new Vector2(180f, 180f));
        panel.ribbonImage = WidgetFixture.MakeOverImage<ImageParts>("Ribbon", screen.transform, new Vector2(140f, 1500f), new Vector2(800f, 160f));
        panel.failImage = WidgetFixture.MakeOverImage<ImageParts>("Fail", screen.transform, new Vector2(340f, 1100f), new Vector2(400f, 400f));
        // Its top edge is at 300 + 400 = 700 from the bottom, so 1920 - 700 = 1220 px from the
        // top, the figure the advertisement call must carry.
        panel.ys = (RectTransform)WidgetFixture.Box("NativeArea", screen.transform, new Vector2(40f, 300f), new Vector2(1000f, 400f)).transform;
        // The speech widget lives on its own object, apart from the screen's widgets.
        verdict = new GameObject("Verdict").AddComponent<JudgeProbe>();
        panel.orderUI = verdict;

        var button = WidgetFixture.MakeOverImage<ButtonParts>("Next", screen.transform, new Vector2(100f, 100f), new Vector2(200f, 100f));
        button.buttonImage = WidgetFixture.MakeOverImage<ImageParts>("Face", button.transform, Vector2.Zero, new Vector2(200f, 100f));
        button.ResistEvent(panel.OnTapNext);
        panel.nextButton = button;
    }
}
