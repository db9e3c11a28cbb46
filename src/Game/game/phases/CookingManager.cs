using Dravon;
using Engine.UI;

namespace Pizza;

/// <summary>
/// The game manager of the cooking scene. Its creation hook registers it as the scene's
/// <see cref="GameManager"/> and switches the tutorial overlay on; its first-frame hook (after
/// every screen has hidden itself) fades in, shows the title screen, builds the day and either
/// turns to the home view or, on the very first pizza, starts cooking at once. It also holds the
/// values the whole pizza road reads: the dough, the topping mode and the advertisement switch.
/// </summary>
public sealed class CookingManager : GameManager
{
    public const string BannerPlacement = "banner";

    const float OpeningFadeSeconds = 0.3f;
    const float StartSeconds = 1f;
    const float HomeMoveSeconds = 0.2f;
    const float RoomLightSeconds = 1f;
    const int SecondLevelTable = 1;

    public BaseDough? dough;
    public SelfExitPanel? exit;
    public CookMode cookMode = CookMode.Free;
    public RoomLight? roomLight;
    public Canvas? tutorialCanvas;
    public HomeBuilder? homeBuilder;

    /// <summary>The scene's game manager as the cooking one; null when the scene has another.</summary>
    public static CookingManager? Current => Instance as CookingManager;

    /// <summary>True when no pizza has been served yet; set when the scene starts.</summary>
    public bool IsFirstPlay { get; private set; }

    /// <summary>While set, the advertisements after the stretch and topping phases, at the cheese step and on leaving the shop are held back.</summary>
    public bool IsSkipInterstital { get; set; }

    public bool IsAdStretchPhase => true;
    public bool IsAdToppingPhase => true;
    public int AdIntervalSec => 20;
    public int BakeTimeMsec => 6500;
    public int BakeTimeRangeMsec => 0;
    /// <summary>Off: the bake and the hand-over take their full moves.</summary>
    public bool IsSkipWastedTime => false;

    public BaseDough? MyDough => dough;
    public CookMode MyCookMode => cookMode;

    public override void OnCreated()
    {
        base.OnCreated();
        if (!this) return;
        if (tutorialCanvas) tutorialCanvas.enabled = true;
    }

    public override void Start()
    {
        var level = LevelManager.Instance;
        IsFirstPlay = !level || level.CurrentLevel == 0;
        FetchRemoteConfig();
    }

    void FetchRemoteConfig()
    {
        var stage = Stage;
        if (stage) stage.DecideUsingLevelTable(SecondLevelTable);
        EnableToStartGame();
    }

    void EnableToStartGame()
    {
        var ads = DravonAdManager.Instance;
        if (ads) ads.Init();
        if (homeBuilder) homeBuilder.Init();
        PrepareGame();
        if (!IsFirstPlay)
        {
            var mover = Mover;
            if (mover) mover.MoveToHome(HomeMoveSeconds, null);
            if (roomLight) roomLight.UpdateToRoom(RoomLightSeconds);
            if (exit) exit.BackHome();
            return;
        }
        var stage = Stage;
        if (stage) stage.SkipFisrtOrderScreen();
    }

    public override void PrepareGame()
    {
        var fade = FadeManager.Instance;
        if (fade) fade.FadeIn(Color.black, OpeningFadeSeconds, null);
        if (panelSwitcher) panelSwitcher.SwitchEvent(PanelType.Title);
        var stage = StageManager.Instance;
        if (stage) stage.CreateStage();
    }

    public override void StartGame() => StartGame(StartSeconds);

    /// <summary>Starts cooking a pizza; <paramref name="duration"/> is the time of the camera and light changes.</summary>
    public void StartGame(float duration)
    {
        var mover = Mover;
        if (mover) mover.MoveToPlace(duration, null);
        StartCooking();
        if (roomLight) roomLight.UpdateToDoughTable(duration);
        var orders = OrderManager.Instance;
        if (orders) orders.GladCount = 0;
        var level = LevelManager.Instance;
        if (level) level.StartPizzeLevel();
        if (exit) exit.StartGame();
    }

    /// <summary>The order screen's start button.</summary>
    public void OnClickStartGame()
    {
        StartGame(StartSeconds);
        Pelbo.ADManager.Instance.OpenAd(BannerPlacement);
    }

    public void StartCooking()
    {
        var phases = PhaseManager.Instance;
        if (phases) phases.UpdateMode(cookMode);
        if (panelSwitcher) panelSwitcher.SwitchEvent(PanelType.Game);
        if (phases) phases.StartPhase();
        var level = LevelManager.Instance;
        Kestrix.StageScoreManager.Default.StartStage(level ? level.CurrentLevel : 0);
    }

    public void UpdateDough(BaseDough newDough)
    {
        if (dough) dough.gameObject.SetActive(false);
        dough = newDough;
    }

    public override void LevelClear()
    {
        if (panelSwitcher) panelSwitcher.ShowEvent(PanelType.LevelClear);
    }

    /// <summary>The level-clear screen's next button: the pizza is handed over.</summary>
    public void HandOver()
    {
        if (panelSwitcher) panelSwitcher.HideEvent(PanelType.LevelClear);
        var phases = PhaseManager.Instance;
        if (phases) phases.StartTakeOver();
        if (roomLight) roomLight.UpdateToRoom(RoomLightSeconds);
    }

    /// <summary>The last customer of the day is done: the day-result screen.</summary>
    public void DateClear()
    {
        if (panelSwitcher) panelSwitcher.ShowEvent(PanelType.DateClear);
    }

    /// <summary>Fades to black and reloads the scene; every new day begins this way.</summary>
    public override void Retry() => LoadScene();

    public void TransGarageNow() { }

    static ThisStageManager? Stage => StageManager.Instance as ThisStageManager;

    static CameraMover? Mover
    {
        get
        {
            var provider = CameraProvider.Instance;
            return provider ? provider.MyMover : null;
        }
    }
}
