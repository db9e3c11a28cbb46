using Dravon;

namespace Content;

/// <summary>
/// The score and combo counters on a game screen and a title screen: a cube that scores on every
/// beat, the score label, the best-score label, the "+amount" pop-ups where the points were won and
/// the combo's "GOOD!", then a bonus word and the combo's "MISS".
/// </summary>
public static class TestScoreScene
{
    public const string Name = "TestScore";
    public static readonly Color CubeColor = Palette.Basil;
    public static readonly Color ComboColor = Palette.Tomato;
    public static readonly Rect ComboRect = new(140, 300, 800, 200);

    public static void Build()
    {
        KitStage.View(new Vector3(0f, 3f, -8f), Vector3.Zero);
        var cube = Solids.Block("Cube", new GameObject("Stage").transform, new Vector3(0f, 0f, 0f), new Vector3(1.2f, 1.2f, 1.2f), CubeColor);

        var screen = KitStage.Screen();
        var switcher = UiBuild.Fill("PanelSwitcher", screen);
        KitStage.Panel(switcher, PanelType.Title);
        var game = KitStage.Panel(switcher, PanelType.Game);
        var comboBox = UiBuild.Box("ComboMessage", game, ComboRect);
        UiBuild.Label(comboBox, "", 130, ComboColor);
        var message = comboBox.gameObject.AddComponent<Message>();
        message.movementCurve = Curves.EaseOut();
        switcher.gameObject.AddComponent<PanelSwitcher>();

        var managers = new GameObject("Managers");
        var score = managers.AddComponent<ScoreManager>();
        score.bestScoreObserver = new GameObject("BestScoreObserver").AddComponent<BestScoreObserver>();
        managers.AddComponent<ComboManager>().message = message;
        managers.AddComponent<BpmChecker>();

        new GameObject("Demo").AddComponent<ScoreDemo>().cube = cube.transform;
    }
}
