using Engine.UI;
using Pizza;

namespace Dravon.ChestRoom;

/// <summary>
/// The key chest room's window: nine closed chests, the key strip, the grand prize and the coin
/// counter. Each tap on a closed chest spends a key and opens it for coins drawn from a table that
/// grows richer with the keys used, at most one opening giving the grand prize. When the keys run
/// out the opening widgets fade and the window offers OK (all nine open) or more keys and no
/// thanks; the more-keys button refills the keys to three each time it is tapped. A visit that
/// opens without keys offers no thanks at once. Leaving forgets the keys, commits the coins shown
/// and reloads the game.
/// </summary>
public partial class ChestRoomWindow : Behaviour
{
    public const float OpenSeconds = 0.25f;
    public const int ReviveKeyAmount = 3;

    // The coin sets of the openings; a pick takes one at random.
    public static readonly int[] A = [10, 15, 20];
    public static readonly int[] E = [30, 40];
    public static readonly int[] B = [60, 65, 70];
    public static readonly int[] D = [30, 40, 60];
    public static readonly int[] C = [80, 85, 90];

    public ChestGroup chestGroup = null!;
    public KeyList keyList = null!;
    public CanvasGroup openPhaseCanvasGroup = null!;
    public ButtonParts movieButton = null!;
    public ButtonParts okButton = null!;
    public ButtonParts noThanksButton = null!;
    public PrizeItem prizeItem = null!;
    public CurrentCoinText currentCoinText = null!;
    public SkinInfo? currentPrizeInfo;
    public SkinGroup type;
    public int prizeCoinAmount = 400;
    public int useKeyCount;
    public bool getPrize;

    Action<ChestItem>? onTapChest;

    public void Activate()
    {
        onTapChest ??= OnTapChestItem;
        chestGroup.Prepare(onTapChest);
        keyList.Prepare();
        movieButton.Deactivate();
        okButton.Deactivate();
        noThanksButton.Deactivate();
        currentPrizeInfo = GetPrizeInfo(out type);
        prizeItem.Activate(currentPrizeInfo, type);
        if (currentPrizeInfo != null) chestGroup.PlayShuffle(type, currentPrizeInfo);
        currentCoinText.EnableToSubScrive();
        currentCoinText.Activate();
        // Without a key nothing could be opened and no button would come: the way out is offered at once.
        if (!keyList.HasKey()) noThanksButton.Activate();
    }

    public void Deactivate() { }

    public void OnTapChestItem(ChestItem target)
    {
        if (keyList.keyCount <= 0) return;
        var content = GetContents(useKeyCount);
        if (content.coinAmount == ChestInfo.GrandPrize)
        {
            if (currentPrizeInfo != null) target.StartCoroutine(target.OpenChest(type, currentPrizeInfo.skins[0], OpenSeconds));
            else target.StartCoroutine(target.OpenChest(prizeCoinAmount, OpenSeconds));
        }
        else target.StartCoroutine(target.OpenChest(content.coinAmount, OpenSeconds));
        keyList.Use();
        useKeyCount++;
        if (keyList.keyCount > 0) return;
        openPhaseCanvasGroup.alpha = 0f;
        if (chestGroup.IsOpenedAll()) okButton.Activate();
        else
        {
            movieButton.Activate();
            noThanksButton.Activate();
        }
    }

    /// <summary>The content of the next opening after <paramref name="count"/> keys used.</summary>
    public ChestInfo GetContents(int count) =>
        count >= 8 && !getPrize ? Grand() : GetContents(count, Random.value);

    /// <summary>The content after <paramref name="count"/> keys used for the draw <paramref name="r"/> (0 to 1).</summary>
    public ChestInfo GetContents(int count, float r)
    {
        if (count <= 2)
            return r < 0.5f ? Pick(A) : r < 0.8f ? Pick(E) : r < 0.9f ? Pick(B) : r < 0.98f ? Pick(C) : Grand();
        if (count <= 5)
            return r < 0.35f ? Pick(A) : r < 0.63f ? Pick(E) : r < 0.8f ? Pick(B) : r < 0.95f ? Pick(C) : Grand();
        if (count <= 7)
            return r < 0.25f ? Pick(A) : r < 0.47f ? Pick(D) : r < 0.8f ? Pick(C) : Grand();
        if (!getPrize) return Grand();
        return r < 0.2f ? Pick(A) : r < 0.5f ? Pick(E) : Pick(C);
    }

    public static int GetAmount(int[] candidate) => candidate[Random.Range(0, candidate.Length)];

    /// <summary>No skin comes as the grand prize: it is always the coin sum.</summary>
    public SkinInfo? GetPrizeInfo(out SkinGroup type)
    {
        type = SkinGroup.Paddle;
        return null;
    }

    public void OnTapOkButton() => Leave();

    public void OnTapNoThanksButton() => Leave();

    public void OnTapReviveChestKeyButton() => ReviveChestKey();

    public void ReviveChestKey()
    {
        openPhaseCanvasGroup.alpha = 1f;
        keyList.Increase(ReviveKeyAmount);
        noThanksButton.Deactivate();
    }

    static ChestInfo Pick(int[] set) => new(GetAmount(set));

    // The grand prize while it is still to be had (handing it out marks it), else a pick of C.
    ChestInfo Grand()
    {
        if (getPrize) return Pick(C);
        getPrize = true;
        return new ChestInfo(ChestInfo.GrandPrize);
    }

    static void Leave()
    {
        ChestKeyManager.Instance!.SaveCurrentKeyCount(0);
        MoneyManager.Instance!.SaveEarnMoney();
        GameManager.Instance!.TransNextLevel();
    }
}
