using Dravon;
using Engine.UI;
using Pelbo;

namespace Pizza;

/// <summary>
/// The back key's exit dialog and the home screen's extras. The back key opens the platform's own
/// exit dialog where it has one, else this game's: time stands still under it, a native
/// advertisement shows in its area unless a screen already holds one, and the full-screen "exit_game"
/// is asked for. Coming home hides the banner, shows the promotion tile while the platform pushes a
/// hot item, and opens the sign-in calendar by itself once a run.
/// </summary>
public class SelfExitPanel : Behaviour
{
    public const string ExitAdPlacement = "exit_game";

    public GameObject? exit_panle;
    public RectTransform? ys;
    public SignViewer? sgin;
    public GameObject? objSgin;
    public PushItem? pushItem;
    public bool is_open_ys;

    // The time scale the dialog found, given back when it closes.
    float pausedTimeScale = 1f;

    public bool IsDialogShown => exit_panle && exit_panle!.activeSelf;

    public override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) OnBackKey();
    }

    /// <summary>The back key: the platform's dialog, else this game's own with time stopped.</summary>
    public void OnBackKey()
    {
        var pay = PayManager.Instance;
        if (pay.IsSupportExit())
        {
            pay.OpenExitGame();
            return;
        }
        // The dialog already up asks for nothing more: a second press would stop time twice and lose the scale to give back.
        if (IsDialogShown) return;
        if (exit_panle) exit_panle!.SetActive(true);
        pausedTimeScale = Time.timeScale;
        Time.timeScale = 0f;
        var tips = TipManager.Instance;
        if (!tips || !tips!.is_open_ys)
        {
            NativeAdArea.Open(ys);
            is_open_ys = true;
        }
        ADManager.Instance.OpenAd(ExitAdPlacement);
    }

    /// <summary>The dialog's close button.</summary>
    public void OnClickClose()
    {
        if (!IsDialogShown) return;
        Time.timeScale = pausedTimeScale;
        if (is_open_ys)
        {
            NativeAdArea.Close();
            is_open_ys = false;
        }
        exit_panle!.SetActive(false);
    }

    /// <summary>The dialog's quit button: the run ends, saving what it keeps.</summary>
    public void OnCloseGame() => Application.Quit();

    /// <summary>Cooking or browsing starts: the home screen's extras step aside, the calendar too.</summary>
    public void StartGame()
    {
        if (objSgin) objSgin!.SetActive(false);
        if (pushItem) pushItem!.SetVisible(false);
    }

    /// <summary>The home screen is back: the banner goes, and the calendar opens by itself once a run when today's cell waits.</summary>
    public void BackHome()
    {
        // The promotion tile shows again only while the platform pushes a hot item.
        if (pushItem) pushItem!.SetVisible(XyxManager.Instance.IsHaveHotPushItem());
        var level = LevelManager.Instance;
        if (objSgin && sgin && level && level!.CurrentLevel != 0 && !GameData.openSign && sgin!.CanSign())
        {
            objSgin!.SetActive(true);
            GameData.openSign = true;
        }
        ADManager.Instance.CloseAd(CookingManager.BannerPlacement);
    }
}
