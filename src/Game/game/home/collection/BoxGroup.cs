using System.Collections;
using Dravon;
using Engine.UI;

namespace Pizza;

/// <summary>
/// The box tab: a skin tab with a roulette that unlocks a random locked box skin for 1000 coins.
/// The selection frame jumps over the locked skins (never the calendar's box 8), slowing down, and
/// the skin it stops on is unlocked, chosen and shown; the coins are taken only then, from the
/// balance the offer was checked against. A guard swallows taps while it runs. Beside it a video
/// button earns 300 coins.
/// </summary>
public class BoxGroup : ItemGroup
{
    public const int Price = 1000;
    public const int SignInBoxId = 8;
    public const int AddCoinReward = 300;
    public const string AdUnavailableTip = "暂时无法使用，请稍后在试！";
    const int LeastSteps = 18, StepsAbove = 21;
    const int CoinBurst = 15;

    public static readonly Color OnColor = new(1f, 0.45098039f, 0.04313726f, 1f);
    public static readonly Color OffColor = new(0.6415094f, 0.6415094f, 0.6415094f, 1f);

    public Button? randomUnlockButton;
    public Image? randomUnlockFace;
    public Image? guardImage;
    public ItemGroupController? itemGroupController;
    public GetCoinEffect? spendCoinEffect;
    public RewardButton? addCoinButton;
    public GetCoinEffect? coinEffect;
    public bool canUseUnlock;

    Action<BaseItemIcon>? unlocked;
    Action<bool>? addCoinAnswer;
    readonly List<ItemIcon> candidates = new();

    public bool IsRunning { get; private set; }

    public override void Pepare()
    {
        base.Pepare();
        UpdateButtonState();
    }

    public override void Activate()
    {
        base.Activate();
        UpdateButtonState();
        if (addCoinButton) addCoinButton!.Activate();
    }

    public override void Deactivate()
    {
        base.Deactivate();
        if (addCoinButton) addCoinButton!.Deactivate();
    }

    /// <summary>The video button: a watched video earns 300 coins; otherwise the button goes for this showing, with a toast.</summary>
    public void OnTapAddCoin()
    {
        if (!addCoinButton) return;
        addCoinAnswer ??= OnAddCoinAnswer;
        addCoinButton!.OpenReward(addCoinAnswer);
    }

    void OnAddCoinAnswer(bool watched)
    {
        if (!watched)
        {
            addCoinButton!.Deactivate();
            var tips = TipManager.Instance;
            if (tips) tips!.PopTip(AdUnavailableTip);
            return;
        }
        var money = MoneyManager.Instance;
        if (money) money!.Earn(AddCoinReward);
        if (coinEffect) coinEffect!.PlayEffect(CoinBurst);
        UpdateButtonState();
        Pelbo.TjManager.Instance.TJCustomEvent("video", DravonAdManager.gold_vbko);
    }

    /// <summary>Offered with the price in the stored balance and a skin to draw besides the calendar's own.</summary>
    public void UpdateButtonState()
    {
        var money = MoneyManager.Instance;
        canUseUnlock = money && money!.IsEnoughMoney(Price) && MaxItemAmount() - UnlockedItemAmount() >= 2 && HasCandidate();
        if (randomUnlockFace) randomUnlockFace!.color = canUseUnlock ? OnColor : OffColor;
        if (randomUnlockButton) randomUnlockButton!.interactable = canUseUnlock;
    }

    public void OnTapRandomUnlock()
    {
        var money = MoneyManager.Instance;
        if (IsRunning || !money || !money!.IsEnoughMoney(Price)) return;
        unlocked ??= OnRandomUnlockedCallback;
        StartCoroutine(RandomUnlock(unlocked));
        Pelbo.TjManager.Instance.TJCustomEvent("unlock_random");
    }

    void OnRandomUnlockedCallback(BaseItemIcon target)
    {
        OnTapItemCallback(target);
        UpdateButtonState();
        var vibration = DravonVibration.Instance;
        if (vibration) vibration!.LightVibrate();
        if (itemGroupController) itemGroupController!.ResfCurrTab();
    }

    /// <summary>Frames a step of the roulette holds, by how far through it is.</summary>
    public static int HoldFrames(int step, int steps)
    {
        float progress = step / (float)steps;
        if (progress < 0.4f) return 4;
        if (progress < 0.6f) return 5;
        if (progress < 0.8f) return 8;
        return 11;
    }

    IEnumerator RandomUnlock(Action<BaseItemIcon> onSuccess)
    {
        candidates.Clear();
        foreach (var icon in iconList)
        {
            var skin = (ItemIcon)icon;
            if (!skin.IsUnlocked && skin.MySkinInfo.id != SignInBoxId) candidates.Add(skin);
        }
        int m = candidates.Count;
        if (m == 0) yield break;
        IsRunning = true;
        int steps = Random.Range(LeastSteps, StepsAbove);
        if (guardImage) guardImage!.enabled = true;
        if (currentIcon) currentIcon!.OnRelease();
        yield return null;
        Shuffle();
        ItemIcon? lit = null;
        for (int n = 0; n < steps; n++)
        {
            if (lit) lit!.OnRelease();
            lit = candidates[n % m];
            lit.OnSelect();
            if (n >= 1 && n % m == 0) Shuffle();
            for (int frame = HoldFrames(n, steps); frame > 0; frame--) yield return null;
        }
        if (guardImage) guardImage!.enabled = false;
        if (lit) lit!.OnRelease();
        var won = candidates[steps % m];
        won.OnSelect();
        IsRunning = false;
        var money = MoneyManager.Instance;
        // Paid only for a skin won, from the same stored balance the tap checked.
        if (!money || !money!.IsEnoughMoney(Price) || !SkinDataManager.Instance!.Unlock(skinGroup, won.MySkinInfo.id)) yield break;
        money.SpendMoney(Price);
        if (spendCoinEffect) spendCoinEffect!.PlayEffect(CoinBurst);
        won.OnUnlock();
        onSuccess(won);
    }

    bool HasCandidate() => iconList.Exists(icon => !icon.IsUnlocked && ((ItemIcon)icon).MySkinInfo.id != SignInBoxId);

    void Shuffle()
    {
        for (int i = candidates.Count - 1; i > 0; i--)
        {
            int j = Random.Range(0, i + 1);
            (candidates[i], candidates[j]) = (candidates[j], candidates[i]);
        }
    }
}
