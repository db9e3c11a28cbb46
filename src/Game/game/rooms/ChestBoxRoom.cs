using System.Collections;
using Dravon;
using Kestrix;
using Pelbo;

namespace Pizza;

/// <summary>
/// The chest room a chest customer's good pizza opens: three chests and, beside them, the best
/// prize (a locked topping, a locked skin or a coin sum). The first chest opens for free, each
/// further one for a watched "gift_vbko" advertisement; each pays coins, a topping or a skin, and
/// one opening per scene hands out the best prize. Leaving saves the visit, lets the hand-over go
/// on, flies the camera home and asks for a full-screen advertisement. The day-result screen opens
/// one chest of its own through the same prize rules.
/// </summary>
public partial class ChestBoxRoom : BasePanel
{
    public const string GiftPlacement = "gift_vbko";
    public const string LeavePlacement = "activity_fail";
    public const string VisitCountKey = "VisitCount_ChestRoom";
    public const string VideoEvent = "video";
    public const string NotWatchedLog = "奖品页面 视频广告打开失败：";
    public const int MoneyPrize = 400;
    const float NoThanksDelaySeconds = 1.5f;
    const float CameraSeconds = 0.5f;
    const float HomeSeconds = 0.5f;

    // The coin sets of the openings; a pick takes one of the three.
    public static readonly int[] S1 = [70, 80, 90];
    public static readonly int[] S2 = [90, 100, 110];
    public static readonly int[] S3 = [115, 125, 135];
    public static readonly int[] S4 = [130, 145, 155];
    public static readonly int[] S5 = [100, 115, 130];
    public static readonly int[] S6 = [120, 130, 140];
    // The first visit's best prize goes to the first of these still locked.
    static readonly ToppingType[] FirstVisitToppings = [ToppingType.PestoGenoveseSauce, ToppingType.Mozzarella, ToppingType.Mushroom];

    public ChestList chestList = null!;
    public ButtonParts noThanksButton = null!;
    public ButtonParts okButton = null!;
    public BestPrizeShowRoom showRoom = null!;
    public int openedCount;
    public int visitCount;
    public Sprite? moneyIcon;
    public ToppingInfo? prizeToppingInfo;
    public SkinInfo? prizeSkinInfo;
    public PrizeType prizeType;
    public bool getPrize;

    readonly RewardRequest request = new();
    Action<ChestItem>? onTapChest;
    Action<ChestItem>? afterRoomOpening;

    /// <summary>From entering the room until the free chest is opened.</summary>
    public bool IsFirstOpen { get; set; }

    public override void Activate()
    {
        Prepare();
        gameObject.SetActive(true);
        IsActive = true;
        noThanksButton.Deactivate();
        okButton.Deactivate();
        chestList.StartCoroutine(chestList.PlayActivate());
        IsFirstOpen = true;
        var mover = CameraMover();
        if (mover) mover.LerpMove(null, mover.chestRoomPoint, mover.movingCurveToPlace, CameraSeconds, null);
    }

    public override void Deactivate()
    {
        gameObject.SetActive(false);
        IsActive = false;
    }

    public void Prepare()
    {
        visitCount = IOUtility.EncryptedPrefs.LoadEncryptedInt(VisitCountKey, 0);
        onTapChest ??= OnTapChestCallback;
        chestList.Prepare(onTapChest);
        DecideBestReward();
        openedCount = 0;
    }

    public void OnTapChestCallback(ChestItem item)
    {
        if (item.IsOpened) return;
        if (IsFirstOpen)
        {
            ShowPrize(item);
            IsFirstOpen = false;
            chestList.ShowRewardLabel();
            StartCoroutine(LateShow());
            return;
        }
        afterRoomOpening ??= AfterRoomOpening;
        OpenWithReward(item, GiftPlacement, afterRoomOpening);
    }

    /// <summary>Opens <paramref name="item"/> once the advertisement of <paramref name="placement"/> has been watched to the end.</summary>
    public void OpenWithReward(ChestItem item, string placement) => OpenWithReward(item, placement, null);

    // One request at a time, and only of a ready placement, so each watched answer opens one chest once.
    void OpenWithReward(ChestItem item, string placement, Action<ChestItem>? afterShown) =>
        request.Open(placement, watched =>
        {
            if (!watched)
            {
                Debug.Log(NotWatchedLog + item.name);
                return;
            }
            if (item.IsOpened) return;
            ShowPrize(item);
            TjManager.Instance.TJCustomEvent(VideoEvent, placement);
            if (afterShown != null) afterShown(item);
        });

    void AfterRoomOpening(ChestItem item)
    {
        if (!chestList.IsAllOpened()) return;
        okButton.Activate();
        noThanksButton.Deactivate();
    }

    public void ShowPrize(ChestItem item)
    {
        int contents = GetContents(openedCount);
        if (contents == -2)
        {
            var locked = LockedToppings();
            if (locked.Count == 0) item.ShowMoneyPrize(GetAmount(S2));
            else
            {
                prizeToppingInfo = ToppingSystem.Instance!.MyToppingTable.GetInfo(DrawTopping(locked));
                item.ShowToppingPrize(prizeToppingInfo!.type, prizeToppingInfo.iconSprite);
            }
        }
        else if (contents == -1)
        {
            if (prizeType == PrizeType.Topping) item.ShowToppingPrize(prizeToppingInfo!.type, prizeToppingInfo.iconSprite);
            else if (prizeType == PrizeType.Money) item.ShowMoneyPrize(MoneyPrize);
            else item.ShowPrizeWithObj(prizeType, prizeSkinInfo!);
        }
        else item.ShowMoneyPrize(contents);
        item.Open();
        openedCount++;
    }

    /// <summary>The prize of opening number <paramref name="count"/>: coins (0 or more), −1 for the best prize, −2 for a random locked topping.</summary>
    public int GetContents(int count)
    {
        if (count == 0 && visitCount == 0) return BestOr(S2);
        if (count == 0)
        {
            float r = Random.value;
            if (r < 0.5f) return GetAmount(S1);
            if (r < 0.8f) return GetAmount(S2);
            if (r < 0.94f) return GetAmount(S3);
            return BestOr(S5);
        }
        if (count == 1)
        {
            float r = Random.value;
            if (r < 0.35f) return GetAmount(S1);
            if (r < 0.55f) return GetAmount(S3);
            if (r < 0.8f) return GetAmount(S4);
            return BestOr(S5);
        }
        if (count == 2)
        {
            if (!getPrize) return BestOr(S5);
            return Random.value < 0.9f ? -2 : GetAmount(S6);
        }
        return GetAmount(S5);
    }

    // The best prize while it is still to be had (handing it out marks it), else a pick of the set.
    int BestOr(int[] set)
    {
        if (getPrize) return GetAmount(set);
        getPrize = true;
        return -1;
    }

    public static int GetAmount(int[] candidate) => candidate[Random.Range(0, candidate.Length)];

    public void DecideBestReward()
    {
        if (visitCount == 0)
        {
            if (!DecideFirstChestRoomPrize() && !DecidePaddle() && !DecidePizzaBox()) DecideMoney();
            return;
        }
        bool decided = Random.Range(0, 3) switch
        {
            0 => DecideTopping() || DecidePaddle() || DecidePizzaBox(),
            1 => DecidePaddle() || DecidePizzaBox() || DecideTopping(),
            _ => DecidePizzaBox() || DecideTopping() || DecidePaddle(),
        };
        if (!decided) DecideMoney();
    }

    public bool DecideFirstChestRoomPrize()
    {
        var locked = LockedToppings();
        if (locked.Count == 0) return false;
        foreach (var first in FirstVisitToppings)
            if (locked.Contains(first)) return ShowToppingPrize(first);
        return ShowToppingPrize(DrawTopping(locked));
    }

    public bool DecideTopping()
    {
        var locked = LockedToppings();
        return locked.Count > 0 && ShowToppingPrize(DrawTopping(locked));
    }

    public bool DecidePaddle() => DecideSkin(SkinGroup.Paddle, PrizeType.Paddle);

    public bool DecidePizzaBox() => DecideSkin(SkinGroup.Box, PrizeType.Box);

    public bool DecideMoney()
    {
        prizeType = PrizeType.Money;
        showRoom.Show(PrizeType.Money, moneyIcon);
        return true;
    }

    public IEnumerator LateShow()
    {
        yield return new WaitForSeconds(NoThanksDelaySeconds);
        noThanksButton.Activate();
    }

    /// <summary>The no-thanks and OK buttons: the visit is counted and the interrupted hand-over goes on.</summary>
    public void FinishChestRoom()
    {
        IOUtility.EncryptedPrefs.SaveEncryptedInt(VisitCountKey, visitCount + 1);
        var switcher = PanelSwitcher.Instance;
        if (switcher) switcher.HideEvent(PanelType.ChestRoom);
        var phases = PhaseManager.Instance;
        var handOver = phases ? phases.GetPhase(PhaseType.HandOver) as HandOverPhase : null;
        if (handOver) handOver.ContinueProcess();
        var mover = CameraMover();
        if (mover) mover.MoveToHome(HomeSeconds, null);
        ADManager.Instance.OpenAd(LeavePlacement);
    }

    bool DecideSkin(SkinGroup group, PrizeType type)
    {
        var skin = SkinDataManager.Instance!.GetLockedSkin(group);
        if (skin == null || skin.skins.Count == 0) return false;
        prizeSkinInfo = skin;
        prizeType = type;
        showRoom.Show(type, skin.skins[0]);
        return true;
    }

    bool ShowToppingPrize(ToppingType topping)
    {
        prizeToppingInfo = ToppingSystem.Instance!.MyToppingTable.GetInfo(topping);
        prizeType = PrizeType.Topping;
        showRoom.Show(PrizeType.Topping, prizeToppingInfo == null ? null : prizeToppingInfo.iconSprite);
        return true;
    }

    static List<ToppingType> LockedToppings() => ToppingSystem.Instance!.MySaveData.GetLockToppings();

    // Any locked topping, the last one too.
    static ToppingType DrawTopping(List<ToppingType> locked) => locked[Random.Range(0, locked.Count)];

    static CameraMover? CameraMover()
    {
        var provider = CameraProvider.Instance;
        return provider ? provider.MyMover : null;
    }
}
