using System.Collections;
using System.Globalization;
using Engine.UI;
using Pizza;

namespace Dravon.ChestRoom;

/// <summary>
/// A chest button of the key chest room. Tapped while closed (after its press dip), it swells a
/// little and hands itself to the room, which opens it: the chest's lid turns open, the chest
/// gives way to its coins (counted on view at that moment) or to a skin's model. An opened button
/// takes no further part in taps. The preview and the hop serve the skin presentation.
/// </summary>
public class ChestItem : ButtonParts
{
    public const string CoinSign = "+";
    const float TapScale = 1.1f, TapSeconds = 0.15f;
    const float OpenedScale = 1.1f, OpenedSeconds = 0.13f;
    const int SmallAmount = 50, SmallBurst = 10, LargeBurst = 25;
    const float HapticInterval = 0.08f;
    const int HapticCount = 3;
    const float ContentsDuration = 0.25f, PreviewDuration = 0.1f;
    const float PreviewGrowSeconds = 0.12f, PreviewPulse = 1.05f, PreviewPulseSeconds = 0.15f;
    const float PreviewCloseSeconds = 0.2f, AfterPreviewSeconds = 1f;

    public bool opened;
    public Action<ChestItem>? onTap;
    public Chest chest = null!;
    public CanvasGroup contentsCnavasGroup = null!;
    public TextParts coinAmountText = null!;
    public GetCoinEffect? coinEffect;
    public Transform prizeOya = null!;
    public ImageParts tempPrizeOya = null!;
    public ImageParts chestModelOya = null!;

    public Vector3 WorldChestPos => chestModelOya.MyWorldPos;

    public void Prepare(Action<ChestItem> onTap)
    {
        this.onTap = onTap;
        ChangeScale(Vector3.One);
        Rotate(Vector3.Zero);
        MovePositionOnAnchor(new Vector3(MyAnchoredPos, 0f));
        contentsCnavasGroup.alpha = 0f;
    }

    public override void OnClick()
    {
        if (opened) return;
        ChangeScale(Vector3.One, Vector3.One * TapScale, TapSeconds, null);
        if (onTap != null) onTap(this);
    }

    public void ShowContents(int amount) => StartCoroutine(OpenChest(amount, ContentsDuration));

    public void ShowPrizeContents(SkinGroup type, Prefab template) => StartCoroutine(OpenChest(type, template, ContentsDuration));

    public void ShowTempPrize(SkinGroup type, Prefab template) => StartCoroutine(ShowTempPrize(type, template, PreviewDuration));

    /// <summary>The coin opening: the coins show, burst and are counted once the lid is open.</summary>
    public IEnumerator OpenChest(int amount, float duration)
    {
        opened = true;
        yield return chest.StartCoroutine(chest.Open(duration));
        chest.gameObject.SetActive(false);
        coinAmountText.UpdateText(CoinSign + amount.ToString(CultureInfo.InvariantCulture));
        contentsCnavasGroup.alpha = 1f;
        if (coinEffect) coinEffect.PlayEffect((RectTransform)chestModelOya.transform, amount <= SmallAmount ? SmallBurst : LargeBurst);
        MoneyManager.Instance!.EarnOnView(amount);
        DravonVibration.Instance!.Play(DravonVibration.Type.MEDIUM, HapticInterval, HapticCount);
        ChangeScale(Vector3.One, Vector3.One * OpenedScale, OpenedSeconds, null);
    }

    /// <summary>The skin opening: the skin's model stands where the chest was; the skin is not unlocked here.</summary>
    public IEnumerator OpenChest(SkinGroup type, Prefab template, float duration)
    {
        opened = true;
        yield return chest.StartCoroutine(chest.Open(duration));
        chest.gameObject.SetActive(false);
        SkinReplica.Place(prizeOya, template, type);
        ChangeScale(Vector3.One, Vector3.One * OpenedScale, OpenedSeconds, null);
    }

    /// <summary>The preview of the grand prize over an opened lid; the button stays closed.</summary>
    public IEnumerator ShowTempPrize(SkinGroup type, Prefab template, float duration)
    {
        yield return chest.StartCoroutine(chest.Open(duration));
        SkinReplica.Place(tempPrizeOya.transform, template, type);
        var glow = tempPrizeOya.GetComponentInChildren<BackGlow>();
        if (glow) glow.Show();
        var end = tempPrizeOya.LocalScale;
        tempPrizeOya.ChangeScale(Vector3.Zero, end, PreviewGrowSeconds,
            () => ChangeScale(Vector3.One, Vector3.One * PreviewPulse, PreviewPulseSeconds, null));
    }

    public IEnumerator CloseTempPrize()
    {
        tempPrizeOya.ChangeScale(Vector3.Zero, PreviewCloseSeconds, null);
        chest.StartCoroutine(chest.Close(PreviewCloseSeconds));
        yield return new WaitForSeconds(AfterPreviewSeconds);
    }

    public void SetUp() => chest.StartCoroutine(chest.SetUp());

    public void StartWaitAnimation() => chest.StartWaitAnimation();
}
