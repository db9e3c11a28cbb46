/*
 * Forwards each analytics call to AndroidBridge under a fixed string name, passing the arguments
 * on unchanged and in order. TjManager makes its calls through TjBase, so a signature changed here
 * must change there too.
 */
namespace Pelbo;

/// <summary>Analytics calls sent to the platform by their wire names.</summary>
public sealed class TjAndroid : TjBase
{
    static AndroidBridge Bridge => AndroidBridge.Instance;

    /// <summary>
    /// The three overloads send the same wire name, so only the number and type of the arguments
    /// tell them apart on the receiving side.
    /// </summary>
    public override void TJCustomEvent(string eventId) => Bridge.CallFun("TJCustomEvent", eventId);
    public override void TJCustomEvent(string eventId, string label) => Bridge.CallFun("TJCustomEvent", eventId, label);
    public override void TJCustomEvent(string eventId, Dictionary<string, string> attributes) =>
        Bridge.CallFun("TJCustomEvent", eventId, attributes);
    public override void TJEventValue(string eventId, Dictionary<string, string> attributes, int duration) =>
        Bridge.CallFun("TJEventValue", eventId, attributes, duration);
    public override void StartLevel(string level) => Bridge.CallFun("startLevel", level);
    public override void FinishLevel(string level, string score) => Bridge.CallFun("finishLevel", level, score);
    public override void FailLevel(string level, string score) => Bridge.CallFun("failLevel", level, score);
    public override void OnPageStart(string sid) => Bridge.CallFun("onPageStart", sid);
    public override void OnPageEnd(string sid) => Bridge.CallFun("onPageEnd", sid);
}
