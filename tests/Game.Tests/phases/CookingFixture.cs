using Dravon;
using Pizza;

namespace Game.Tests.Phases;

/// <summary>
/// A small cooking scene on the desktop platform stand-in: the cooking game manager, the served
/// count, the day builder (when asked), the panel switcher with a title and a game screen, and
/// the phase sequencer with a probe phase for every step, all noting into <see cref="Calls"/>.
/// </summary>
sealed class CookingFixture : IDisposable
{
    public const string SceneName = "CookingFixture";

    public readonly ServicesHost Services = new();
    public readonly List<string> Calls = new();

    public CookingFixture(int servedPizzas, CookMode mode = CookMode.Free, bool withStage = false, int extraStretchPhases = 0)
    {
        SceneManager.Register(SceneName, () =>
        {
            var cooking = new GameObject("CookingManager").AddComponent<CookingManager>();
            cooking.cookMode = mode;
            // The served count is read from the store when the scene wakes.
            Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedInt(LevelManager.Key, servedPizzas);
            new GameObject("LevelManager").AddComponent<LevelManager>();
            if (withStage) new GameObject("StageManager").AddComponent<ThisStageManager>();
            var switcher = new GameObject("PanelSwitcher").AddComponent<PanelSwitcher>();
            Screen<TitlePanel>(switcher.transform, PanelType.Title);
            Screen<GamePanel>(switcher.transform, PanelType.Game);
            var phases = new GameObject("PhaseManager").AddComponent<PhaseManager>();
            foreach (PhaseType type in Enum.GetValues<PhaseType>()) Phase(phases.transform, type);
            for (int i = 0; i < extraStretchPhases; i++) Phase(phases.transform, PhaseType.Stretch);
        });
        Services.Engine.LoadScene(SceneName);
        Services.Engine.Step();
    }

    public EngineHost Host => Services.Engine;

    public static CookingManager Cooking => CookingManager.Current!;

    public static PhaseManager Phases => PhaseManager.Instance!;

    public static BasePanel Panel(PanelType type) => PanelSwitcher.Instance!.GetPanel(type)!;

    /// <summary>The analytics lines of the tutorial steps, in order.</summary>
    public List<string> GuideEvents() => Services.Activity.Analytics.Lines.FindAll(line => line.StartsWith("TJCustomEvent guide"));

    /// <summary>Every advertisement shown or closed, in order.</summary>
    public List<string> Shown => Services.Presenter.Shown;

    /// <summary>The types of the phases running now.</summary>
    public static List<PhaseType> Running()
    {
        var running = new List<PhaseType>();
        foreach (var phase in Object.FindObjectsOfType<BasePhase>())
            if (phase.isMyPhase) running.Add(phase.MyPhaseType);
        return running;
    }

    void Phase(Transform parent, PhaseType type)
    {
        var phase = new GameObject(type.ToString()).AddComponent<ProbePhase>();
        phase.type = type;
        phase.calls = Calls;
        phase.transform.SetParent(parent, false);
    }

    static void Screen<T>(Transform parent, PanelType type) where T : Panel
    {
        var screen = new GameObject(typeof(T).Name).AddComponent<T>();
        screen.panelType = type;
        screen.transform.SetParent(parent, false);
    }

    public void Dispose() => Services.Dispose();
}
