using System.Collections;
using Dravon;

namespace Pizza;

/// <summary>
/// The offer of a special customer's locked topping for a rewarded advertisement: it waits 5 s
/// out of view, slides in with the topping's icon and a wiggling video sign, and nudges itself
/// until tapped. One request is asked at a time (taps while an answer is pending ask for nothing);
/// a watched advertisement unlocks the topping once, hands it to the screen and hides the offer.
/// </summary>
public class AddToppingButton : ButtonParts
{
    public const string Placement = "skin";
    const string VideoEvent = "video";
    const float HiddenX = 100f;
    const float ShownX = -100f;
    const float WaitSeconds = 5f;
    const float SlideSeconds = 0.5f;
    const float NudgeBy = 20f;
    const float NudgeSeconds = 1f;
    const float WiggleFrom = 353f;
    const float WiggleTo = 367f;
    const float WiggleSeconds = 0.5f;
    const float PassPauseSeconds = 1f;

    public ImageParts? contents;
    public ImageParts? movieIcon;
    public ToppingInfo? info;
    Action<ToppingInfo>? onUseAction;
    Coroutine? showingCor;
    Coroutine? appealingCor;
    readonly RewardRequest request = new();

    /// <summary>Offers <paramref name="type"/> when the advertisement is ready now; else nothing is offered on this pizza.</summary>
    public void ShowButton(ToppingType type, Action<ToppingInfo> onUseCallback)
    {
        if (!Pelbo.ADManager.Instance.IsAdReady(Placement)) return;
        var row = ToppingSystem.Instance!.MyToppingTable.GetInfo(type);
        if (row == null) return;
        info = row;
        onUseAction = onUseCallback;
        // The screen's widgets wake when first shown, so the picture goes in after.
        Activate();
        if (contents) contents.ChangeImage(row.iconSprite);
        showingCor = StartCoroutine(SlideIn());
    }

    IEnumerator SlideIn()
    {
        var y = MyAnchoredPos.Y;
        MovePositionOnAnchor(new Vector2(HiddenX, y));
        yield return new WaitForSeconds(WaitSeconds);
        MovePosition(new Vector2(HiddenX, y), new Vector2(ShownX, y), SlideSeconds, () => appealingCor = StartCoroutine(Appeal()));
    }

    IEnumerator Appeal()
    {
        var target = MyAnchoredPos - new Vector2(NudgeBy, 0f);
        var pause = new WaitForSeconds(NudgeSeconds + PassPauseSeconds);
        while (true)
        {
            MovePosition(scaleCurve, target, NudgeSeconds, null);
            if (movieIcon) movieIcon.Rotate(WiggleFrom, WiggleTo, WiggleSeconds, Wiggle);
            yield return pause;
        }
    }

    void Wiggle()
    {
        if (movieIcon) movieIcon.Rotate(WiggleFrom, WiggleTo, WiggleSeconds, null);
    }

    public override void OnClick()
    {
        var vibration = DravonVibration.Instance;
        if (vibration) vibration.LightVibrate();
        request.Open(Placement, OnAnswer);
    }

    void OnAnswer(bool watched)
    {
        if (!watched || info == null || !IsActive) return;
        var toppings = ToppingSystem.Instance!;
        if (!toppings.Unlock(info.type)) return;
        toppings.AddUnlockTopping(info.type);
        var row = info;
        info = null;
        if (onUseAction != null) onUseAction(row);
        StopCoroutine(appealingCor);
        appealingCor = null;
        var cooking = CookingManager.Current;
        if (cooking) cooking.IsSkipInterstital = true;
        Pelbo.TjManager.Instance.TJCustomEvent(VideoEvent, Placement);
        Deactivate();
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        StopCoroutine(appealingCor);
        StopCoroutine(showingCor);
        appealingCor = showingCor = null;
        if (contents) contents.ChangeScale(Vector3.One);
    }
}
