using Dravon;
using Kestrix;

namespace Pizza;

/// <summary>
/// Grows the kitchen's room step by step behind a cloud puff, each step for a rising price and now
/// and then one for free. The number of steps built is saved. Switched off (as the game ships),
/// the room shows its first seven steps and the upgrade button stays hidden; a scene may switch it on.
/// </summary>
public class HomeBuilder : Behaviour
{
    public const string SaveKey = "HomeUpgradeCount";
    public const int StepsWhileOff = 7;
    const int CloudParticles = 20;
    const float RewardChance = 0.2f;

    public List<BaseHomeParts> upgradeStepList = new();
    public readonly List<int> needlyMoneys = [30, 50, 300, 80, 130, 400, 600, 1000, 1200, 1400];
    public HomeBuilderButton? button;
    public VisitorQueue? visitorQueue;
    public int upgradeCount;
    public int upgradingCount;
    public bool hasReward;
    public BaseEffect? cloudEffect;

    /// <summary>The builder's switch: off in the game, on where the scene holds a <see cref="HomeBuilderSwitch"/>.</summary>
    public bool IsUse { get; set; }

    public override void Awake()
    {
        if (FindObjectOfType<HomeBuilderSwitch>() != null) IsUse = true;
    }

    public bool IsUpgradeMax => upgradeCount >= upgradeStepList.Count;

    /// <summary>The next step's price; from the tenth step on it stays at the tenth price.</summary>
    public int CurrentNeedlyMoney => needlyMoneys[Math.Min(upgradeCount, needlyMoneys.Count - 1)];

    public bool CanUpgrade
    {
        get
        {
            var wallet = MoneyManager.Instance;
            return wallet && wallet!.IsEnoughMoney(CurrentNeedlyMoney);
        }
    }

    /// <summary>From the third step of one load on every step is free; before that one in five an unaffordable step is.</summary>
    public bool ShouldReward => upgradingCount > 1 || (Random.value < RewardChance && !CanUpgrade);

    /// <summary>Called as the kitchen becomes ready, before the game is prepared.</summary>
    public void Init()
    {
        if (!IsUse)
        {
            Initilize(StepsWhileOff);
            if (!button) return;
            button!.canShow = false;
            button.Deactivate();
            return;
        }
        upgradeCount = IOUtility.EncryptedPrefs.LoadAndSaveEncryptedInt(SaveKey, 0);
        Initilize(upgradeCount);
        if (!button) return;
        if (!button!.canShow)
        {
            // Every step is built: the button never shows again.
            button.Deactivate();
            return;
        }
        hasReward = ShouldReward;
        RefreshButton();
        if (upgradeCount == 0) button!.canAppeal = true;
        button!.Activate();
    }

    /// <summary>The upgrade button's tap: a free step, else a paid one when affordable, else nothing.</summary>
    public void OnTapUpgradeButton()
    {
        if (hasReward)
        {
            UpGradeHome(isMoney: false);
            var cooking = CookingManager.Current;
            if (cooking) cooking!.IsSkipInterstital = true;
        }
        else if (CanUpgrade) UpGradeHome(isMoney: true);
    }

    /// <summary>Shows the first <paramref name="count"/> steps and switches the rest off.</summary>
    public void Initilize(int count)
    {
        for (int i = 0; i < upgradeStepList.Count; i++)
        {
            if (i < count) upgradeStepList[i].Activate();
            else upgradeStepList[i].gameObject.SetActive(false);
        }
        if (IsUpgradeMax && button) button!.canShow = false;
        upgradingCount = 0;
    }

    void UpGradeHome(bool isMoney)
    {
        if (IsUpgradeMax) return;
        var step = upgradeStepList[upgradeCount];
        step.Activate();
        Puff(step);
        if (isMoney)
        {
            if (button) button!.Paid();
            MoneyManager.Instance!.SpendMoney(CurrentNeedlyMoney);
        }
        if (upgradeCount == 0 && button) button!.StopAppeal();
        upgradeCount++;
        upgradingCount++;
        IOUtility.EncryptedPrefs.SaveEncryptedInt(SaveKey, upgradeCount);
        if (visitorQueue) visitorQueue!.Delight();
        if (!button) return;
        if (IsUpgradeMax)
        {
            button!.canShow = false;
            button.Deactivate();
            return;
        }
        hasReward = ShouldReward;
        RefreshButton();
    }

    void Puff(BaseHomeParts step)
    {
        if (!cloudEffect) return;
        var cloud = cloudEffect!.transform;
        cloud.localScale = Vector3.One * step.cloudScale;
        cloud.position = step.cloudPos;
        cloudEffect.Emit(CloudParticles);
    }

    void RefreshButton()
    {
        button!.UpdatePrice(CurrentNeedlyMoney);
        button.UpdateStyle(hasReward, CanUpgrade);
    }
}
