using Dravon;
using Engine.UI;
using Pizza;

namespace Content;

/// <summary>
/// The buttons behind a rewarded video, in the reward buttons' purple: a film mark and the label
/// on the face, a spinner for the loading look, and for the appeal buttons a shine bar that sweeps
/// across the face inside its outline while the button pulses.
/// </summary>
public static class RewardButtonBuilder
{
    const float Dip = 14f;
    const float ShineWidth = 70f;
    static readonly Color Shine = new(1f, 1f, 1f, 0.45f);

    public static RewardButton Reward(string name, Transform parent, Rect place, string label, string placement) =>
        Build<RewardButton>(name, parent, place, label, placement);

    public static RewardAppealButton Appeal(string name, Transform parent, Rect place, string label, string placement)
    {
        var button = Build<RewardAppealButton>(name, parent, place, label, placement);
        // The pulse grows and settles back within its tween.
        button.scaleCurve = Curves.Hop();
        var strip = UiBuild.Box("Shine", button.buttonImage.transform, new Rect(0, 0, place.width, place.height - Dip));
        strip.gameObject.AddComponent<RectMask2D>();
        var shine = strip.gameObject.AddComponent<KagayakiEffect>();
        var bar = UiBuild.Box("Bar", strip, new Rect(0, 0, ShineWidth, 0));
        bar.anchorMin = new Vector2(-0.5f, 0f);
        bar.anchorMax = new Vector2(-0.5f, 1f);
        bar.pivot = new Vector2(0.5f, 0.5f);
        bar.sizeDelta = new Vector2(ShineWidth, 0f);
        bar.localRotation = Quaternions.Euler(0f, 0f, -20f);
        UiBuild.Panel(bar, Shine);
        shine.kagayakiRectTrans = bar;
        button.kagayakiEffect = shine;
        return button;
    }

    static T Build<T>(string name, Transform parent, Rect place, string label, string placement) where T : RewardButton
    {
        // The button's own image only takes the taps; the shadow under the face changes colour with it.
        var button = UiBuild.Widget<T>(name, parent, place, Color.clear, takesTaps: true);
        button.ad_pos = placement;
        button.shadowImage = UiBuild.Widget<ImageParts>("Shadow", button.transform, new Rect(0, 0, place.width, place.height), RewardButton.onShadowColor);
        var faceRect = new Rect(0, Dip, place.width, place.height - Dip);
        var face = UiBuild.Widget<ImageParts>("Face", button.transform, faceRect, RewardButton.onColor);
        face.movementCurve = Curves.EaseOut();
        button.buttonImage = face;
        var film = UiBuild.Box("Movie", face.transform, new Rect(20, 0, 100, faceRect.height));
        UiBuild.Label(film, "▶", 70, Palette.Cream);
        button.movieIcon = film;
        var spinner = UiBuild.Box("Loading", face.transform, new Rect(45, faceRect.height / 2f - 25, 50, 50));
        spinner.pivot = new Vector2(0.5f, 0.5f);
        spinner.anchoredPosition = new Vector2(70, faceRect.height / 2f);
        UiBuild.Panel(spinner, Palette.Cream);
        spinner.gameObject.SetActive(false);
        button.loadingIndicatorIcon = spinner;
        UiBuild.Label(UiBuild.Box("Label", face.transform, new Rect(110, 0, faceRect.width - 120, faceRect.height)), label, 80, Palette.Cream);
        return button;
    }
}
