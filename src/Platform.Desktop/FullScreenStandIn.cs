using Engine.UI;
using static Platform.Desktop.StandInWidgets;

namespace Platform.Desktop;

/// <summary>
/// The brief overlay that stands in for a full-screen advertisement: it covers the game, takes
/// every tap, and goes away on a tap or after a few seconds of real time. Nobody hears of it.
/// </summary>
public sealed class FullScreenStandIn : Behaviour
{
    public const float ShowSeconds = 2.5f;

    public static readonly Color CoverColor = new(0.12f, 0.14f, 0.2f, 0.92f);

    float remaining = ShowSeconds;

    public static FullScreenStandIn Open(Transform canvas, string placement)
    {
        var cover = Cover("FullScreen " + placement, canvas);
        var show = cover.gameObject.AddComponent<FullScreenStandIn>();
        var skip = cover.gameObject.AddComponent<Button>();
        skip.targetGraphic = Surface(cover, CoverColor);
        skip.onClick.AddListener(show.Close);
        Label(Centred("Title", cover, new Vector2(900, 140)), "插屏广告位", 72, LightText);
        var hint = Centred("Hint", cover, new Vector2(900, 100));
        hint.anchoredPosition = new Vector2(0, -160);
        Label(hint, "点击任意处跳过", 46, LightText);
        return show;
    }

    public override void Update()
    {
        remaining -= Time.unscaledDeltaTime;
        if (remaining <= 0f) Close();
    }

    void Close() => Destroy(gameObject);
}
