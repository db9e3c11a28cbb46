/*
 * Declares the core calls that CoreManager forwards to, each with a harmless default: no action,
 * empty text, 0 or false. CoreAndroid replaces them with real platform calls. A call added here
 * without an override there still compiles and quietly gives its default, so the two classes need
 * to be extended together.
 */
namespace Pelbo;

/// <summary>The platform's core calls (channel, pages, identifiers, notifications), neutral until a platform variant overrides them.</summary>
public class CoreBase : SingletonInterface
{
    /// <summary>
    /// Run by CoreManager's own init when its Instance is first created, right after the variant is
    /// made. CoreAndroid leaves it as it is, so this empty body is what runs.
    /// </summary>
    public virtual void init() { }
    public virtual string GetChannel() => "";
    public virtual void OpenPrivacyPolicy() { }
    public virtual void OpenActivityPage() { }
    public virtual void OpenActivityNotice() { }
    public virtual void OpenRank() { }
    public virtual void OpenUserAgreement() { }
    public virtual void OpenUserAgreementNoCompany() { }
    public virtual void OpenUserAgreementByWeb() { }
    public virtual void OpenFeedback() { }
    public virtual void SumbitRankData(int userId, int level, int score, int usedCoins, int leftCoins) { }
    public virtual void SetGameName(string name) { }
    public virtual string GetPrjid() => "";
    public virtual string GetAppid() => "";
    public virtual string GetLsn() => "";
    public virtual string GetUuid() => "";
    public virtual string GetImsi() => "";
    public virtual string GetImei() => "";
    public virtual string GetAppkey() => "";
    public virtual string GetPkgName() => "";
    public virtual string GetVerName() => "";
    public virtual string GetRedPacketSwitch() => "";
    /// <summary>
    /// The default 0 cannot be told apart from a 0 sent by the platform.
    /// </summary>
    public virtual int GetNetState() => 0;
    public virtual bool GetAuditSwitch() => false;
    public virtual string GetCustomSwitch(string key) => "";
    public virtual void OpenInnerUrl(string url) { }
    public virtual void OpenDialogWeb(string url, string title) { }
    public virtual void OpenActivityWeb(string url, string title) { }
    public virtual void NotifyNotification(int id, string body, long fireDate, int unitInterval, Dictionary<string, string> userInfo) { }
    public virtual void CancleNotification(int id) { }
}
