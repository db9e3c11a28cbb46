using System.Linq;
using Engine.UI;
using Dravon;
using Pelbo;

namespace Pizza;

/// <summary>
/// The seven-day sign-in calendar. Day 1 is the day of the first launch; each later calendar day
/// makes the next cell today's. Today's cell is claimed for free, or with its coins doubled after a
/// rewarded advertisement; a past day left unclaimed is made up after another. The claimed days
/// are saved in claim order; the cells' states are rebuilt from them and the clock at every refresh,
/// and a clock set back before the last claim's date makes nothing claimable.
/// </summary>
public class SignViewer : Dravon.uGUIParts
{
    public const string SignNumPrefs = "SignNum";
    public const string SignDataPrefs = "SignData";
    public const string MakeUpPlacement = "sign_vbko";
    public const string DoublePlacement = "double_vbko";
    public const string VideoFailedTip = "视频打开失败！";
    public const int CoinReward = 0;
    public const int Days = 7;

    public List<SignItem> signList = new();
    public Button? btn_bq;
    public Button? btn_double;
    public Button? btn_draw;
    public GameObject? btn_sgin_obj;
    public SelfExitPanel? exit;
    public SignItem? cur_item;

    public int canSignNum;
    public DateTime today;
    public DateTime signData;
    public DateTime defaultSigndata;
    public readonly List<int> list_sign_index = new();

    Action<SignItem>? tapped;
    Action<bool>? makeUpAnswer, doubleAnswer;
    // One advertisement at a time: taps while an answer is on its way ask for nothing more.
    bool pending;

    /// <summary>Refreshes the calendar; true while today's cell is unclaimed.</summary>
    public bool CanSign()
    {
        Refresh();
        return signList.Exists(cell => cell.sign_type == SIGN_TYPE.RECEIVE);
    }

    /// <summary>Refreshes the calendar; true once all seven cells are claimed.</summary>
    public virtual bool NOSign()
    {
        Refresh();
        return ClaimedCells() >= Days;
    }

    public override void OnEnable()
    {
        base.OnEnable();
        Refresh();
        ShowSelectReward();
        // The calendar has shown in this run, so the home screen does not open it again by itself.
        GameData.openSign = true;
    }

    /// <summary>The calendar's close button: the home screen is back.</summary>
    public void Close()
    {
        gameObject.SetActive(false);
        if (exit) exit!.BackHome();
    }

    /// <summary>The claim button: today's cell.</summary>
    public void OnClickDraw()
    {
        if (!cur_item || cur_item!.sign_type != SIGN_TYPE.RECEIVE) return;
        Claim(cur_item!, 1);
    }

    /// <summary>The make-up button: a past day, after the rewarded advertisement.</summary>
    public void OnClickBQ()
    {
        if (!cur_item || cur_item!.sign_type != SIGN_TYPE.RETROACTIVE) return;
        makeUpAnswer ??= watched => OnAnswer(watched, MakeUpPlacement, 1);
        Request(MakeUpPlacement, makeUpAnswer);
    }

    /// <summary>The double button: today's cell with its coins doubled, after the rewarded advertisement.</summary>
    public void OnClickDobleDraw()
    {
        if (!cur_item || cur_item!.sign_type != SIGN_TYPE.RECEIVE) return;
        doubleAnswer ??= watched => OnAnswer(watched, DoublePlacement, 2);
        Request(DoublePlacement, doubleAnswer);
    }

    /// <summary>After every claim: the claimed days and the claim's time saved, the selection and the buttons anew.</summary>
    public void OnSignClick()
    {
        signData = today;
        Prefs.SetString(SignNumPrefs, string.Concat(list_sign_index.Select(day => day + ",")));
        Prefs.SetString(SignDataPrefs, SignDays.Write(today));
        Prefs.Save();
        ShowSelectReward();
        if (btn_sgin_obj) btn_sgin_obj!.SetActive(ClaimedCells() < Days);
    }

    void Refresh()
    {
        today = DateTime.Now;
        defaultSigndata = SignDays.Read(Prefs.GetString(LoadingScene.FirstLaunchKey)) ?? today;
        signData = SignDays.Read(Prefs.GetString(SignDataPrefs)) ?? DateTime.MinValue;
        list_sign_index.Clear();
        foreach (var part in Prefs.GetString(SignNumPrefs).Split(',', StringSplitOptions.RemoveEmptyEntries))
            if (int.TryParse(part, out int day) && !list_sign_index.Contains(day)) list_sign_index.Add(day);
        // A clock set back before the last claim claims nothing until it has caught up again.
        canSignNum = today.Date < signData.Date ? -1 : SignDays.Between(defaultSigndata, today);
        Debug.Log("sign-in: first launch " + SignDays.Write(defaultSigndata) + ", today " + SignDays.Write(today) + ", days " + canSignNum);
        bool makeUpReady = ADManager.Instance.IsAdReady(MakeUpPlacement);
        tapped ??= OnTapItem;
        foreach (var cell in signList)
        {
            cell.onTap = tapped;
            cell.Init(list_sign_index, canSignNum, makeUpReady);
        }
    }

    /// <summary>Selects today's cell, else the first past day when it can be made up; with neither, today's cell when the calendar has one.</summary>
    void ShowSelectReward()
    {
        foreach (var cell in signList) cell.Select(false);
        cur_item = null;
        var pick = signList.Find(cell => cell.sign_type == SIGN_TYPE.RECEIVE);
        if (!pick && ADManager.Instance.IsAdReady(MakeUpPlacement))
            pick = signList.Find(cell => cell.sign_type == SIGN_TYPE.RETROACTIVE);
        // A count of seven or more, or a clock set back, has no cell of today's: nothing is selected.
        if (!pick && canSignNum >= 0 && canSignNum < signList.Count) pick = signList[canSignNum];
        if (pick) pick!.Select(true);
        ShowButtonBQ();
    }

    void OnTapItem(SignItem cell)
    {
        if (cur_item == cell) return;
        Debug.Log("sign-in: day " + cell.index);
        cur_item = cell;
        ShowButtonBQ();
    }

    void ShowButtonBQ()
    {
        var state = cur_item ? cur_item!.sign_type : SIGN_TYPE.HAVE;
        var ads = ADManager.Instance;
        SetShown(btn_bq, state == SIGN_TYPE.RETROACTIVE && ads.IsAdReady(MakeUpPlacement));
        SetShown(btn_double, state == SIGN_TYPE.RECEIVE && cur_item!.HasCoins && ads.IsAdReady(DoublePlacement));
        SetShown(btn_draw, state == SIGN_TYPE.RECEIVE);
    }

    void Request(string placement, Action<bool> answer)
    {
        var ads = ADManager.Instance;
        // A placement that is not ready is never answered, so nothing may wait for it.
        if (pending || !ads.IsAdReady(placement)) return;
        pending = true;
        ads.OpenAd(placement, answer);
    }

    void OnAnswer(bool watched, string placement, int coinFactor)
    {
        pending = false;
        if (!watched)
        {
            var tips = TipManager.Instance;
            if (tips) tips!.PopTip(VideoFailedTip);
            return;
        }
        if (!cur_item || !Claimable(cur_item!)) return;
        Claim(cur_item!, coinFactor);
        TjManager.Instance.TJCustomEvent("video", placement);
    }

    void Claim(SignItem cell, int coinFactor)
    {
        if (!list_sign_index.Contains(cell.index)) list_sign_index.Add(cell.index);
        for (int i = 0; i < cell.reward_id.Count && i < cell.reward_num.Count; i++)
            Give(cell.reward_id[i], cell.reward_num[i], coinFactor);
        cell.MarkClaimed();
        OnSignClick();
    }

    static void Give(int kind, int amount, int coinFactor)
    {
        if (kind == CoinReward)
        {
            var money = MoneyManager.Instance;
            if (money) money!.Earn(amount * coinFactor);
            return;
        }
        var toppings = ToppingSystem.Instance;
        var skins = SkinDataManager.Instance;
        switch (amount)
        {
            case 1: if (toppings) toppings!.Unlock(ToppingType.Beef); break;
            case 2: if (skins) skins!.Unlock(SkinGroup.Box, 8); break;
            case 3: if (skins) skins!.Unlock(SkinGroup.Paddle, 6); break;
            case 4: if (toppings) toppings!.Unlock(ToppingType.ChocolateTubeSauce); break;
            case 5: if (skins) skins!.Unlock(SkinGroup.Paddle, 7); break;
        }
    }

    static bool Claimable(SignItem cell) => cell.sign_type is SIGN_TYPE.RECEIVE or SIGN_TYPE.RETROACTIVE;

    int ClaimedCells() => signList.Count(cell => cell.sign_type == SIGN_TYPE.HAVE);

    static void SetShown(Component? button, bool shown)
    {
        if (button) button!.gameObject.SetActive(shown);
    }
}
