using Engine.UI;

namespace Kestrix;

/// <summary>
/// A panel that plays the next promoted app's video with its title and a button. Its taps and
/// shows are logged; the requests they would send are not sent from the desktop (it says so in the
/// log). With no entry to offer the panel hides.
/// </summary>
public sealed class CrossPromotionAdPlayer : Behaviour
{
    public Button? crossPromotionAdButton;
    public UIVideoPlayer? uiVideoPlayer;
    public Text? adTitle;
    public CanvasGroup? canvasGroup;
    public bool playOnStart = true;

    public override void Start()
    {
        if (playOnStart) Play();
    }

    public void Play()
    {
        Show();
        var manager = CrossPromotionAdManager.Instance;
        var setting = manager.GetNextAvailableCrossPromotionAdSetting();
        if (setting == null)
        {
            Debug.LogWarning("no cross-promotion-ad available");
            Hide();
            return;
        }
        string title = setting.AppTitleText;
        if (adTitle) adTitle!.text = title;
        if (crossPromotionAdButton)
        {
            var click = crossPromotionAdButton!.onClick;
            click.RemoveAllListeners();
            if (setting.AndroidClickLink.Length > 0)
            {
                string link = manager.LinkWithParameters(setting.AndroidClickLink);
                click.AddListener(() =>
                {
                    Debug.Log($"cross-promotion-ad for {title} clicked");
                    Skipped(link);
                });
            }
        }
        if (uiVideoPlayer) uiVideoPlayer!.Play(setting.VideoClip, () =>
        {
            Debug.Log($"cross-promotion-ad for {title} shown");
            if (setting.AndroidImpressionLink.Length > 0) Skipped(manager.LinkWithParameters(setting.AndroidImpressionLink));
        });
    }

    /// <summary>Fully shown and taking taps.</summary>
    public void Show() => SetShown(true);

    /// <summary>See-through and letting taps pass.</summary>
    public void Hide() => SetShown(false);

    void SetShown(bool shown)
    {
        if (!canvasGroup) return;
        canvasGroup!.alpha = shown ? 1f : 0f;
        canvasGroup.interactable = shown;
        canvasGroup.blocksRaycasts = shown;
    }

    static void Skipped(string link) => Debug.Log($"skipped sending request for {link}");
}
