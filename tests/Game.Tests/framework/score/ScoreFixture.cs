/*
 * Builds the scene the score tests run in and reads back what it shows and stores. Make has to run
 * after the caller has started a host, and it puts the stored numbers and the panels in place
 * before the manager wakes. The other helpers take the manager it returns and reach through its
 * observers to the labels and pop-ups.
 */
using Dravon;
using Engine.UI;
using Game.Tests.Framework.UI;
using Kestrix;

namespace Game.Tests.Framework.Score;

/// <summary>A game and a title screen under a switcher, a camera, the score templates, and a score manager made over a stored score and best.</summary>
static class ScoreFixture
{
    public static ScoreManager Make(int storedScore = 0, int storedBest = 0, bool withBest = true)
    {
        Content.ScoreTemplates.Register();
        IOUtility.EncryptedPrefs.SetEncryptedInt(ScoreManager.Key, storedScore);
        IOUtility.EncryptedPrefs.SetEncryptedInt(ScoreManager.BestScoreKey, storedBest);
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, -10f);

        var canvas = WidgetFixture.Canvas();
        var switcher = WidgetFixture.Box("PanelSwitcher", canvas, Vector2.Zero, new Vector2(1080f, 1920f));
        // The panels are made under the switcher's object before its component is added, so they
        // already exist when it wakes.
        foreach (var type in new[] { PanelType.Title, PanelType.Game })
            WidgetFixture.Box(type + "Panel", switcher.transform, Vector2.Zero, new Vector2(1080f, 1920f)).AddComponent<Panel>().panelType = type;
        switcher.AddComponent<PanelSwitcher>();

        var managers = new GameObject("Managers");
        // The object stays inactive while the manager is added and its best observer set, which
        // holds back the manager's waking until SetActive(true). Without this it would wake with
        // that field still empty.
        managers.SetActive(false);
        var score = managers.AddComponent<ScoreManager>();
        if (withBest) score.bestScoreObserver = new GameObject("BestScoreObserver").AddComponent<BestScoreObserver>();
        managers.SetActive(true);
        return score;
    }

    public static Text ScoreLabel(ScoreManager score) => Label(((ScoreObserver)score.scoreObserver!).scoreText!);

    /// <summary>
    /// Needs a manager made with withBest left true, as there is no best observer to read from
    /// otherwise.
    /// </summary>
    public static Text BestLabel(ScoreManager score) => Label(((BestScoreObserver)score.bestScoreObserver!).scoreText!);

    static Text Label(Component widget) => widget.GetComponent<Text>()!;

    /// <summary>The texts of the pop-ups now showing.</summary>
    public static List<string> PopUps(ScoreManager score)
    {
        var shown = new List<string>();
        var spawner = ((ScoreObserver)score.scoreObserver!).addScoreTextSpawner!;
        foreach (var popUp in spawner.GetCurrentActiveObjList()) shown.Add(popUp.GetComponent<Text>()!.text);
        return shown;
    }

    /// <summary>
    /// The fallback of -1 tells a key that was never stored from a stored 0.
    /// </summary>
    public static int Stored(string key) => IOUtility.EncryptedPrefs.LoadEncryptedInt(key, -1);
}
