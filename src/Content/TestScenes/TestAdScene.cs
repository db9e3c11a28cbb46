using Engine.UI;

namespace Content;

/// <summary>
/// A paused game screen that opens a banner and asks for a rewarded show at once and logs the
/// answer its callback gets, or (the full-screen one) asks for a full-screen advertisement, for
/// the window tests of the platform's on-screen advertisement stand-ins (the app installs the
/// desktop platform before any scene loads).
/// </summary>
public static class TestAdScene
{
    public const string Name = "TestAd";
    public const string FullScreenName = "TestAdFullScreen";
    public const string FullScreenPlacement = "level_win";
    public const string Placement = "gold_vbko";
    public const string Answered = "Rewarded answer: ";

    public static readonly Color Background = new(0.95f, 0.92f, 0.85f);

    public static void Build()
    {
        Backdrop();
        Pelbo.ADManager.Instance.OpenAd(Placement, watched => Debug.Log(Answered + watched));
    }

    public static void BuildFullScreen()
    {
        Backdrop();
        Pelbo.ADManager.Instance.OpenAd(FullScreenPlacement);
    }

    static void Backdrop()
    {
        // The stand-ins run on real time: a paused game must not hold them up.
        Time.timeScale = 0f;

        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler)).transform;
        var backdrop = (RectTransform)new GameObject("Backdrop", typeof(RectTransform)).transform;
        backdrop.SetParent(canvas, false);
        backdrop.anchorMin = Vector2.Zero;
        backdrop.anchorMax = Vector2.One;
        backdrop.sizeDelta = Vector2.Zero;
        backdrop.gameObject.AddComponent<Image>().color = Background;

        Pelbo.ADManager.Instance.OpenAd("banner");
    }
}
