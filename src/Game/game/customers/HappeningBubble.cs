using System.Collections;
using Dravon;
using Pelbo;

namespace Pizza;

/// <summary>
/// The special customer's offer on the order screen: the content of its kind (the chest with the
/// pizza it asks for, the VIP's pizza, or the skin) pops in after a short delay, and with it the
/// buttons of that kind. The presses are bound on the screen to the customer queue.
/// </summary>
public class HappeningBubble : uGUIParts
{
    public const string VipAcceptKey = "vip.accept";
    public const string VipRefuseKey = "vip.refuse";
    public const string SkinRefuseKey = "skin.noThanks";
    const float GrowSeconds = 0.4f, SettleSeconds = 0.15f;
    // Before this day index a VIP is taken for nothing, after it for an advertisement when one is ready.
    const int FreeVipUntilDate = 8;

    public ButtonParts? startButton;
    public ButtonParts? refuseButton;
    public ButtonParts? rewardButton;
    public uGUIParts? chestContent;
    public ImageParts? pizzaIcon2;
    public uGUIParts? vipContent;
    public ImageParts? pizzaIcon;
    public uGUIParts? skinContent;

    /// <summary>Shows the offer of <paramref name="visitor"/>'s kind, and nothing for a customer of no kind.</summary>
    public virtual void ShowBubble(HappeningVisitor visitor)
    {
        Activate();
        SwitchContentsOff();
        DeactivateButtons();
        switch (visitor.MyEvent)
        {
            case HappeningEvent.Chest: ShowChest(visitor); break;
            case HappeningEvent.Vip: ShowVip(visitor); break;
            case HappeningEvent.Skin: ShowSkin(); break;
        }
    }

    public virtual void HideBubble()
    {
        DeactivateButtons();
        SwitchContentsOff();
        Deactivate();
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="duration"/> seconds of game time.</summary>
    public IEnumerator LateAction(float duration, Action action)
    {
        yield return new WaitForSeconds(duration);
        action();
    }

    void ShowChest(HappeningVisitor visitor)
    {
        const float Delay = 0.7f, Peak = 1.25f;
        Prepare(chestContent, pizzaIcon2, visitor);
        StartCoroutine(LateAction(Delay, () =>
        {
            Pop(chestContent, Peak);
            Show(startButton);
        }));
    }

    void ShowVip(HappeningVisitor visitor)
    {
        const float Delay = 0.6f, Peak = 1.25f;
        Prepare(vipContent, pizzaIcon, visitor);
        StartCoroutine(LateAction(Delay, () =>
        {
            Pop(vipContent, Peak);
            if (!VipCostsVideo())
            {
                Show(startButton);
                return;
            }
            Show(rewardButton, VipAcceptKey);
            Show(refuseButton, VipRefuseKey);
        }));
    }

    void ShowSkin()
    {
        const float Delay = 0.5f, Peak = 1.1f;
        Prepare(skinContent, null, null);
        StartCoroutine(LateAction(Delay, () =>
        {
            Pop(skinContent, Peak);
            Show(rewardButton);
            Show(refuseButton, SkinRefuseKey);
        }));
    }

    static bool VipCostsVideo()
    {
        var stage = StageManager.Instance as ThisStageManager;
        int date = stage ? stage.CurrentDateData.currentDate : 0;
        return date > FreeVipUntilDate && ADManager.Instance.IsAdReady(DravonAdManager.dj_vbko);
    }

    static void Prepare(uGUIParts? content, ImageParts? icon, HappeningVisitor? visitor)
    {
        if (!content) return;
        content.gameObject.SetActive(true);
        content.ChangeScale(Vector3.Zero);
        if (icon && visitor != null && visitor.MyRecipe != null) icon.ChangeImage(visitor.MyRecipe.icon);
    }

    void Pop(uGUIParts? content, float peak)
    {
        if (!content) return;
        var curve = scaleCurve;
        var top = Vector3.One * peak;
        content.ChangeScale(Vector3.Zero, top, curve, GrowSeconds, () => content.ChangeScale(top, Vector3.One, curve, SettleSeconds, null));
    }

    static void Show(ButtonParts? button, string? labelKey = null)
    {
        if (!button) return;
        button.Activate();
        if (labelKey != null) button.ChangeSentenceWithLocalizer(labelKey);
    }

    void SwitchContentsOff()
    {
        if (chestContent) chestContent.gameObject.SetActive(false);
        if (vipContent) vipContent.gameObject.SetActive(false);
        if (skinContent) skinContent.gameObject.SetActive(false);
    }

    void DeactivateButtons()
    {
        if (startButton) startButton.Deactivate();
        if (refuseButton) refuseButton.Deactivate();
        if (rewardButton) rewardButton.Deactivate();
    }
}
