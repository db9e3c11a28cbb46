using Dravon;
using Engine.UI;
using Game.Tests.Flow;
using Pizza;

namespace Game.Tests.Serving;

/// <summary>
/// A small kitchen on the desktop platform stand-in: the cooking game manager, the counters, the
/// order manager with its star judge, the day builder, the tip manager, the panel switcher with
/// the title, game and level-clear screens, and the phase sequencer with a probe phase for every
/// step, noting into <see cref="Calls"/>.
/// </summary>
sealed class ServeScene : IDisposable
{
    public const string SceneName = "ServeFixture";

    public readonly ServicesHost Services = new();
    public readonly List<string> Calls = new();
    public LevelClearScreen LevelClear = null!;

    public ServeScene(int servedPizzas)
    {
        SceneManager.Register(SceneName, () =>
        {
            Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedInt(LevelManager.Key, servedPizzas);
            new GameObject("CookingManager").AddComponent<CookingManager>();
            new GameObject("LevelManager").AddComponent<LevelManager>();
            new GameObject("StageManager").AddComponent<ThisStageManager>();
            var orders = new GameObject("OrderManager").AddComponent<OrderManager>();
            orders.starJudgement = orders.gameObject.AddComponent<StarJudgement>();
            new GameObject("TipManager").AddComponent<TipManager>();

            var canvas = Framework.UI.WidgetFixture.Canvas();
            var switcher = Framework.UI.WidgetFixture.Box("PanelSwitcher", canvas, Vector2.Zero, new Vector2(1080f, 1920f));
            switcher.AddComponent<PanelSwitcher>();
            Screen<TitlePanel>(switcher.transform, PanelType.Title);
            Screen<GamePanel>(switcher.transform, PanelType.Game);
            LevelClear = new LevelClearScreen(switcher.transform);

            var phases = new GameObject("PhaseManager").AddComponent<PhaseManager>();
            foreach (PhaseType type in Enum.GetValues<PhaseType>())
            {
                var phase = new GameObject(type.ToString()).AddComponent<ProbePhase>();
                phase.type = type;
                phase.calls = Calls;
                phase.transform.SetParent(phases.transform, false);
            }
        });
        Services.Engine.LoadScene(SceneName);
        Services.Engine.Step();
    }

    public EngineHost Host => Services.Engine;

    public static StarJudgement Judge => OrderManager.Instance!.starJudgement!;

    public List<string> Shown => Services.Presenter.Shown;

    public List<string> Analytics => Services.Activity.Analytics.Lines;

    /// <summary>Rates the pizza and opens the level-clear screen as the take-out does.</summary>
    public void TakeOut(int stars)
    {
        Judge.currentStar = stars;
        CookingManager.Current!.LevelClear();
    }

    public void StepSeconds(float seconds) => Host.Step((int)MathF.Round(seconds / EngineHost.FrameSeconds));

    static void Screen<T>(Transform parent, PanelType type) where T : Panel
    {
        var screen = new GameObject(typeof(T).Name).AddComponent<T>();
        screen.panelType = type;
        screen.transform.SetParent(parent, false);
    }

    public void Dispose() => Services.Dispose();
}
