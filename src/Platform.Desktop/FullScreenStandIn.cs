using Engine.UI;
using static Platform.Desktop.StandInWidgets;

namespace Platform.Desktop;

/// <summary>
/// The brief overlay that stands in for a full-screen advertisement: it covers the game, takes
/// every tap, and goes away as soon as the pointer goes down on it, or after a second of real
/// time: on the desktop nothing is shown in it worth holding the player for. Nobody hears of it.
/// </summary>
public sealed class FullScreenStandIn : Behaviour, IPointerDownHandler
{
    public const float ShowSeconds = 1f;

    public static readonly Color CoverColor = new(0.12f, 0.14f, 0.2f, 0.92f);

    float remaining = ShowSeconds;

    public static FullScreenStandIn Open(Transform canvas, string placement)
    {
        var cover = Cover("FullScreen " + placement, canvas);
        var show = cover.gameObject.AddComponent<FullScreenStandIn>();
        Surface(cover, CoverColor);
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

    public void OnPointerDown(PointerEventData eventData) => Close();

    void Close() => Destroy(gameObject);
}
