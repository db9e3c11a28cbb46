using System.Collections;
using Dravon;

namespace Pizza;

/// <summary>
/// The announcement of a newly unlocked topping: the background grows in, the topping's picture
/// pops up a moment later and then breathes for as long as the widget lives, under the topping's
/// name from the text table. Showing it again starts the announcement over: the earlier pop-up
/// (its delay, its growth and its breathing) ends
/// first, so the picture never breathes on top of an earlier breath.
/// </summary>
public class NewTopping : ImageParts
{
    const float BackgroundFrom = 0.5f, BackgroundSeconds = 0.4f;
    const float IconDelaySeconds = 0.3f, IconSeconds = 0.6f;
    const float BreathGrowth = 0.2f, BreathSeconds = 1f;

    public ToppingType myType;
    public ImageParts background = null!;
    public ImageParts icon = null!;
    public TextParts label = null!;

    Coroutine? showingCor;
    Tween? breathing;
    Action? breathe;

    public void Show(ToppingType type, Sprite? _icon)
    {
        myType = type;
        icon.ChangeImage(_icon);
        background.ChangeScale(Vector3.One * BackgroundFrom, Vector3.One, BackgroundSeconds, null);
        StopCoroutine(showingCor);
        icon.StopAllTweens();
        if (breathing != null) breathing.Kill();
        breathing = null;
        icon.ChangeScale(Vector3.Zero);
        label.UpdateText(ToppingNames.Of(type));
        showingCor = StartCoroutine(Showing());
    }

    IEnumerator Showing()
    {
        yield return new WaitForSeconds(IconDelaySeconds);
        breathe ??= Breathe;
        icon.ChangeScale(Vector3.Zero, Vector3.One, IconSeconds, breathe);
    }

    void Breathe() =>
        breathing = icon.transform.ScaleTo(Vector3.One * BreathGrowth, BreathSeconds)
            .SetRelative()
            .SetEase(Ease.OutSine)
            .SetLoops(-1, LoopType.Yoyo);
}
