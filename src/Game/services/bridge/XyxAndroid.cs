/*
 * Passes XyxManager's promotion calls to AndroidBridge by string name; only the configuration
 * request brings an answer back.
 */
namespace Pelbo;

/// <summary>Promotion calls sent to the platform by their wire names.</summary>
public sealed class XyxAndroid : XyxBase
{
    static AndroidBridge Bridge => AndroidBridge.Instance;

    public override void OpenMiniProgram(string userName, string path) => Bridge.CallFun("openMiniProgram", userName, path);
    public override void DownloadApp(string url) => Bridge.CallFun("downloadApp", url);
    /// <summary>
    /// PushConfig.Parse turns this text into the lists; null or blank text yields none.
    /// </summary>
    public override string NativeGetConfigString() => Bridge.CallFun<string>("nativeGetConfigString");
    public override void Exposure(string link, string icon) => Bridge.CallFun("exposure", link, icon);
    public override void OpenInnerUrl(string url) => Bridge.CallFun("openInnerUrl", url);
    /// <summary>
    /// XyxManager passes an item's linkUrl here, while PayAndroid sends a package name under the
    /// same wire name.
    /// </summary>
    public override void OpenMarket(string url) => Bridge.CallFun("openMarket", url);
}
