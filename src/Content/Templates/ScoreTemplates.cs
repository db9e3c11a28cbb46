using Dravon;

namespace Content;

/// <summary>
/// The score counters' templates: the score label of the game screen, the best-score label of the
/// title screen, the "+amount" pop-up and the pool that holds the pop-ups.
/// </summary>
public static class ScoreTemplates
{
    public static readonly Color ScoreColor = Palette.Cocoa;
    public static readonly Color AddScoreColor = Palette.Tomato;
    const string BestScoreKey = "score.best";

    public static void Register()
    {
        Resources.Register(ScoreObserver.ScoreTextPath, () => Template("CurrentScoreText", () => Label("CurrentScoreText", 140, ScoreColor)));
        Resources.Register(BestScoreObserver.BestScorePath, () => Template("BestScore", () => Label("BestScore", 80, ScoreColor, BestScoreKey)));
        Resources.Register(ScoreObserver.AddScoreTextPath, () => Template("AddScoreText", () => Label("AddScoreText", 110, AddScoreColor, anchor: Vector2.Zero)));
        Resources.Register(ScoreObserver.SpawnerPath, () => Template("uGUISpawner", Spawner));
    }

    static Prefab Template(string name, Func<GameObject> build) => new(name, build);

    /// <summary>A label centred on its place; the labels hang from the screen's top centre, a pop-up from its bottom-left corner, so its place is a screen point.</summary>
    static GameObject Label(string name, int size, Color colour, string languageKey = "", Vector2? anchor = null)
    {
        var box = UiBuild.Box(name, null, new Rect(0, 0, 900, 400));
        box.anchorMin = box.anchorMax = anchor ?? new Vector2(0.5f, 1f);
        box.pivot = new Vector2(0.5f, 0.5f);
        box.gameObject.SetActive(false);
        UiBuild.Label(box, "", size, colour);
        box.gameObject.AddComponent<TextParts>().languageKey = languageKey;
        box.gameObject.SetActive(true);
        return box.gameObject;
    }

    static GameObject Spawner()
    {
        var box = UiBuild.Box("uGUISpawner", null, new Rect(0, 0, 0, 0));
        box.gameObject.AddComponent<Spawner>();
        return box.gameObject;
    }
}
