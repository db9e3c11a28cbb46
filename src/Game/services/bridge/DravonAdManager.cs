namespace Pizza;

/// <summary>
/// The game's table of advertisement placement names (the others are written where they are
/// sent). It holds no state; every occasion asks for its placement each time and the platform
/// decides what to show.
/// </summary>
public sealed class DravonAdManager : Dravon.SingletonComponent<DravonAdManager>
{
    public const string level_win = "level_win";
    public const string game_out = "game_out";
    public const string game_win = "game_win";
    public const string activity_win = "activity_win";
    public const string game_in = "game_in";
    public const string extra_win = "extra_win";
    public const string skin_vbko = "skin_vbko";
    public const string gold_vbko = "gold_vbko";
    public const string gift_vbko = "gift_vbko";
    public const string dj_vbko = "dj_vbko";
    public const string ClaimCoinKey = "ClaimCoin";
    public const string AddCoinKey = "AddCoin";
    public const string HomeBuildingKey = "HomeBuildingKey";
    public const string FinishPhaseKey = "FinishPhaseKey";
    public const string UseToppingKey = "UseToppingKey";
    public const string VipVisitorKey = "VipVisitor";
    public const string StageClearKey = "StageClear";
    public const string RetryKey = "Retry";
    public const string BakeNormallyKey = "BakeNormally";
    public const string OpenBoxKey = "OpenBox";

    public string LEVEL_WIN => level_win;
    public string GAME_OUT => game_out;
    public string GAME_WIN => game_win;
    public string ACTIVITY_WIN => activity_win;
    public string GAME_IN => game_in;
    public string EXTRA_WIN => extra_win;
    public string SKIN_VBKO => skin_vbko;
    public string GOLD_VBKO => gold_vbko;
    public string GIFT_VBKO => gift_vbko;
    public string DJ_VBKO => dj_vbko;
    public string GetClaimCoinKey => ClaimCoinKey;
    public string GetAddCoinKey => AddCoinKey;
    public string GetHomeBuildingKey => HomeBuildingKey;
    public string GetFinishPhaseKey => FinishPhaseKey;
    public string GetUseToppingKey => UseToppingKey;
    public string GetVipVisitorKey => VipVisitorKey;
    public string GetStageClearKey => StageClearKey;
    public string GetRetryKey => RetryKey;
    public string GetBakeNormallyKey => BakeNormallyKey;
    public string GetOpenBoxKey => OpenBoxKey;

    /// <summary>Called when the game is ready to start; it keeps nothing, since the platform paces the advertisements.</summary>
    public void Init() { }

    public override void OnCreated()
    {
        base.OnCreated();
        SetParent(GameStructure.Type.Manager);
    }
}
