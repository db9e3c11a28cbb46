namespace Dravon;

/// <summary>
/// Base of the game's own manager: the steps of a game's flow. The creation hook runs first (a
/// subclass calls it before its own work); the steps run when the game calls them. A step the game
/// does not override logs that it is missing; a missing <see cref="Retry"/> still reloads the scene.
/// </summary>
public class GameManager : SingletonComponent<GameManager>
{
    const int TargetFrameRate = 60;
    const float ReloadFadeSeconds = 0.2f;

    protected PanelSwitcher? panelSwitcher;
    protected int continuedCount;

    /// <summary>Listeners of reaching the goal; nothing in this game raises it.</summary>
    public readonly List<Action> OnGoal = new();

    Action? reload;

    public bool IsContinued => continuedCount > 0;

    public override void OnCreated()
    {
        if (!CheckInstance()) return;
        Application.targetFrameRate = TargetFrameRate;
        panelSwitcher = PanelSwitcher.Instance;
        continuedCount = 0;
    }

    public virtual void PrepareGame() => Missing("PrepareGame");

    public virtual void StartGame() => Missing("StageGame");

    public virtual void GameOver() => Missing("GameOver");

    public virtual void Retry()
    {
        Missing("Retry");
        LoadScene();
    }

    public virtual void Continue() => Missing("Continue");

    public virtual void LevelClear() => Missing("LevelClear");

    public virtual void TransNextLevel() => LoadScene();

    /// <summary>Fades to black, then loads the active scene again by its name.</summary>
    public void LoadScene()
    {
        reload ??= () => SceneManager.LoadScene(SceneManager.GetActiveScene().name);
        var fade = FadeManager.Instance;
        if (fade) fade.FadeOut(Color.black, ReloadFadeSeconds, reload);
    }

    void Missing(string step) => Debug.LogError("don't override " + step + "() in " + name);
}
