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
    const int DefaultLabelSize = 80;
    const float ShineWidth = 70f;
    const float MarkLeft = 10f, MarkWidth = 90f, SpinnerSide = 50f;
    static readonly ButtonStyle Style = new(RewardButton.onColor, RewardButton.onShadowColor, 14f, DefaultLabelSize, ShadowApart: true);
    static readonly Color ShineColour = new(1f, 1f, 1f, 0.45f);

    public static RewardButton Reward(string name, Transform parent, Rect place, string label, string placement, int labelSize = DefaultLabelSize) =>
        Build<RewardButton>(name, parent, place, label, placement, labelSize);

    public static RewardAppealButton Appeal(string name, Transform parent, Rect place, string label, string placement)
    {
        var button = Build<RewardAppealButton>(name, parent, place, label, placement, DefaultLabelSize);
        // The pulse grows and settles back within its tween.
        button.scaleCurve = Curves.Hop();
        button.kagayakiEffect = Shine(button, place, Style.Dip);
        return button;
    }

    /// <summary>A shine bar that sweeps across the button's face inside its outline.</summary>
    public static KagayakiEffect Shine(ButtonParts button, Rect place, float dip)
    {
        var strip = UiBuild.Box("Shine", button.buttonImage.transform, new Rect(0, 0, place.width, place.height - dip));
        strip.gameObject.AddComponent<RectMask2D>();
        var shine = strip.gameObject.AddComponent<KagayakiEffect>();
        var bar = UiBuild.Box("Bar", strip, new Rect(0, 0, ShineWidth, 0));
        bar.anchorMin = new Vector2(-0.5f, 0f);
        bar.anchorMax = new Vector2(-0.5f, 1f);
        bar.pivot = new Vector2(0.5f, 0.5f);
        bar.sizeDelta = new Vector2(ShineWidth, 0f);
        bar.localRotation = Quaternions.Euler(0f, 0f, -20f);
        UiBuild.Panel(bar, ShineColour);
        shine.kagayakiRectTrans = bar;
        return shine;
    }

    // The shadow stands apart, so the loading look can turn it grey with the face.
    static T Build<T>(string name, Transform parent, Rect place, string label, string placement, int labelSize) where T : RewardButton
    {
        var button = UiBuild.Button<T>(name, parent, place, label, Style with { LabelSize = labelSize });
        button.ad_pos = placement;
        var face = button.buttonImage.transform;
        float height = place.height - Style.Dip;
        var film = UiBuild.Box("Movie", face, new Rect(MarkLeft, 0, MarkWidth, height));
        UiBuild.Label(film, "▶", 70, Palette.Cream);
        button.movieIcon = film;
        var spinner = UiBuild.Box("Loading", face, new Rect(0, 0, SpinnerSide, SpinnerSide));
        spinner.pivot = new Vector2(0.5f, 0.5f);
        spinner.anchoredPosition = new Vector2(MarkLeft + MarkWidth / 2f, height / 2f);
        UiBuild.Panel(spinner, Palette.Cream);
        spinner.gameObject.SetActive(false);
        button.loadingIndicatorIcon = spinner;
        // The label moves right of the mark.
        var text = (RectTransform)face.Find("Label")!;
        text.anchoredPosition = new Vector2(MarkLeft + MarkWidth, 0f);
        text.sizeDelta = new Vector2(place.width - MarkLeft - MarkWidth - MarkLeft, height);
        return button;
    }
}
