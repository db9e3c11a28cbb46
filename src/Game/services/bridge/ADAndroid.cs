/*
 * Forwards each advertisement call to the Android activity through AndroidBridge, by method name
 * and boxed arguments. BridgeSingleton creates it by reflection from the name "Pelbo.ADAndroid",
 * so renaming the class or its namespace breaks ADManager at first use. It does not override init,
 * so starting the manager sends nothing through this class.
 */
namespace Pelbo;

/// <summary>Advertisement calls sent to the platform by their wire names.</summary>
public sealed class ADAndroid : ADBase
{
    static AndroidBridge Bridge => AndroidBridge.Instance;

    public override bool IsAdReady(string placement) => Bridge.CallFun<bool>("isAdReady", placement);
    public override bool IsAdTypeExist(string type) => Bridge.CallFun<bool>("isAdTypeExist", type);
    public override void OpenAd(string placement) => Bridge.CallFun("openAd", placement);
    /// <summary>
    /// The wire name differs from the method name, and arguments travel by position: width and
    /// height come before x and y.
    /// </summary>
    public override void OpenNativeAd(string placement, int width, int height, int x, int y) =>
        Bridge.CallFun("openYsAd", placement, width, height, x, y);
    public override void CloseAd(string placement) => Bridge.CallFun("closeAd", placement);
    public override bool IsAdBeOpenInLevel(string placement, int level) => Bridge.CallFun<bool>("isAdBeOpenInLevel", placement, level);
    public override string GetAdPositionParam(string placement, string param) => Bridge.CallFun<string>("getAdPositionParam", placement, param);
    public override int GetVideoLimitOpenNum() => Bridge.CallFun<int>("getVideoLimitOpenNum");
}
