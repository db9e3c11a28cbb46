/*
 * Forwards the core calls to the Android activity through AndroidBridge. BridgeSingleton finds the
 * class by the name "Pelbo.CoreAndroid" when CoreManager is first used, so that name must stay.
 * CoreManager wraps only the channel and the privacy page; the other calls are reached through its
 * mInterface. Wire names are plain strings the compiler cannot check: renaming a C# method leaves
 * the call unchanged, while editing the string changes which platform method is asked for.
 */
namespace Pelbo;

/// <summary>Core calls sent to the platform by their wire names.</summary>
public sealed class CoreAndroid : CoreBase
{
    /// <summary>
    /// Looked up on each call rather than stored, so creating this object does not need the bridge.
    /// Setting up the bridge throws when the platform has no current activity.
    /// </summary>
    static AndroidBridge Bridge => AndroidBridge.Instance;

    public override string GetChannel() => Bridge.CallFun<string>("getChannel");
    public override void OpenPrivacyPolicy() => Bridge.CallFun("openPrivacyPolicy");
    public override void OpenActivityPage() => Bridge.CallFun("openActivityPage");
    public override void OpenActivityNotice() => Bridge.CallFun("openActivityNotice");
    public override void OpenRank() => Bridge.CallFun("openRank");
    public override void OpenUserAgreement() => Bridge.CallFun("openUserAgreement");
    public override void OpenUserAgreementNoCompany() => Bridge.CallFun("openUserAgreementNoCompany");
    public override void OpenUserAgreementByWeb() => Bridge.CallFun("openUserAgreementByWeb");
    public override void OpenFeedback() => Bridge.CallFun("openFeedback");
    /// <summary>
    /// The five ints are sent by position, so swapping two of them would still compile and would
    /// reach the platform in the wrong order.
    /// </summary>
    public override void SumbitRankData(int userId, int level, int score, int usedCoins, int leftCoins) =>
        Bridge.CallFun("sumbitRankData", userId, level, score, usedCoins, leftCoins);
    public override void SetGameName(string name) => Bridge.CallFun("setGameName", name);
    public override string GetPrjid() => Bridge.CallFun<string>("getPrjid");
    public override string GetAppid() => Bridge.CallFun<string>("getAppid");
    public override string GetLsn() => Bridge.CallFun<string>("getLsn");
    public override string GetUuid() => Bridge.CallFun<string>("getUuid");
    public override string GetImsi() => Bridge.CallFun<string>("getImsi");
    public override string GetImei() => Bridge.CallFun<string>("getImei");
    public override string GetAppkey() => Bridge.CallFun<string>("getAppkey");
    public override string GetPkgName() => Bridge.CallFun<string>("getPkgName");
    public override string GetVerName() => Bridge.CallFun<string>("getVerName");
    public override string GetRedPacketSwitch() => Bridge.CallFun<string>("getRedPacketSwitch");
    /// <summary>
    /// The type argument picks the bridge's route: int goes through CallInt, bool through CallBool
    /// and string through CallString. Another type throws NotSupportedException.
    /// </summary>
    public override int GetNetState() => Bridge.CallFun<int>("getNetState");
    public override bool GetAuditSwitch() => Bridge.CallFun<bool>("getAuditSwitch");
    public override string GetCustomSwitch(string key) => Bridge.CallFun<string>("getCustomSwitch", key);
    public override void OpenInnerUrl(string url) => Bridge.CallFun("openInnerUrl", url);
    public override void OpenDialogWeb(string url, string title) => Bridge.CallFun("openDialogWeb", url, title);
    public override void OpenActivityWeb(string url, string title) => Bridge.CallFun("openActivityWeb", url, title);
    /// <summary>
    /// The id, fireDate and unitInterval are boxed as int, long and int, and userInfo is passed on
    /// as the dictionary object itself, with no conversion here.
    /// </summary>
    public override void NotifyNotification(int id, string body, long fireDate, int unitInterval, Dictionary<string, string> userInfo) =>
        Bridge.CallFun("notifyNotification", id, body, fireDate, unitInterval, userInfo);
    public override void CancleNotification(int id) => Bridge.CallFun("cancleNotification", id);
}
