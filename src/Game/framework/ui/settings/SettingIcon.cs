using Engine.UI;

namespace Dravon;

/// <summary>The settings gear: a tap unfolds its switches in a column below it, the next folds them back.</summary>
public sealed class SettingIcon : Behaviour
{
    public const float Step = 100f;
    const float Seconds = 0.25f;

    public readonly List<RectTransform> iconList = new();
    public bool isShown;

    public void OnClick()
    {
        isShown = !isShown;
        for (int i = 0; i < iconList.Count; i++)
        {
            var icon = iconList[i];
            var target = isShown ? new Vector2(0f, -Step * (i + 1)) : Vector2.Zero;
            // A fold still under way turns back from where it has got to.
            TweenRunner.Kill(icon.gameObject);
            icon.gameObject.SetActive(true);
            var tween = TweenRunner.To(() => icon.anchoredPosition, at => icon.anchoredPosition = at, target, Seconds).SetTarget(icon.gameObject);
            if (!isShown) tween.OnComplete(() => icon.gameObject.SetActive(false));
        }
    }
}
