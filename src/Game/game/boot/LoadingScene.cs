using System.Collections;
using System.Globalization;
using Engine.UI;

namespace Pizza;

/// <summary>
/// The boot screen. Its first-frame hook notes the store channel and the first launch, starts the
/// background load of the gameplay scene and marks the launch for analytics; then every frame the
/// shown percentage climbs one step towards the load's, and at 100 the gameplay scene replaces this one.
/// </summary>
public sealed class LoadingScene : Behaviour
{
    public const string GameplaySceneName = "Cooking";
    public const string FirstLaunchKey = "defaultSignData";
    public const string OpenedTooEarly = "没读取完成就打开了场景";
    public const string Opened = "显示 打开了场景";

    const uint Full = 100;
    const float LeastBarSize = 0.1f;

    // Every label the count can show, made once, so the frame path builds no text.
    static readonly string[] Labels = MakeLabels();

    public Scrollbar? bar;
    public Text? text_progress;

    AsyncOperation? loading;
    uint realProgress;
    uint realProgressPlus;

    public override void Start()
    {
        GameData.channel = Pelbo.CoreManager.Instance.GetChannel();
        if (string.IsNullOrEmpty(Prefs.GetString(FirstLaunchKey)))
        {
            // Invariant and round-trippable, so the sign-in calendar reads it back on any device.
            Prefs.SetString(FirstLaunchKey, DateTime.Now.ToString("o", CultureInfo.InvariantCulture));
            Prefs.Save();
        }
        StartCoroutine(LoadGameplayScene());
        Pelbo.TjManager.Instance.TJCustomEvent("guide", "guide0");
    }

    public override void Update()
    {
        realProgress = LoadPercentage();
        if (realProgress == 0) return;
        if (realProgressPlus < realProgress) realProgressPlus++;
        if (bar) bar.size = MathF.Max(realProgressPlus / (float)Full, LeastBarSize);
        ShowLabel(realProgressPlus);
        if (realProgressPlus >= Full) OpenScene();
    }

    IEnumerator LoadGameplayScene()
    {
        loading = SceneManager.LoadSceneAsync(GameplaySceneName);
        loading.allowSceneActivation = false;
        yield break;
    }

    // The loader holds a load whose activation waits at 0.9, so from there on it counts as whole.
    uint LoadPercentage()
    {
        if (loading == null) return 0;
        if (loading.progress < AsyncOperation.HeldProgress) return (uint)(loading.progress * Full);
        return Full;
    }

    void OpenScene()
    {
        if (realProgress < Full)
        {
            Debug.LogError(OpenedTooEarly);
            return;
        }
        ShowLabel(Full);
        var held = loading!;
        loading = null;
        held.allowSceneActivation = true;
        Debug.LogError(Opened);
    }

    void ShowLabel(uint percentage)
    {
        if (text_progress) text_progress.text = Labels[percentage];
    }

    static string[] MakeLabels()
    {
        var labels = new string[Full + 1];
        for (int i = 0; i <= Full; i++) labels[i] = "（" + i + "%）";
        return labels;
    }
}
