namespace Pelbo;

/// <summary>Exit dialog and more-games calls sent to the platform by their wire names.</summary>
public sealed class PayAndroid : PayBase
{
    static AndroidBridge Bridge => AndroidBridge.Instance;

    public override bool IsSupportExit() => Bridge.CallFun<bool>("isSupportExit");
    public override void OpenExitGame() => Bridge.CallFun("openExitGame");
    public override void OpenMoreGame() => Bridge.CallFun("openMoreGame");
    public override bool IsMoreGameBtn() => Bridge.CallFun<bool>("isMoreGameBtn");
    public override void OpenMarket(string packageName) => Bridge.CallFun("openMarket", packageName);
    public override void OpenAppraise() => Bridge.CallFun("openAppraise");
}
