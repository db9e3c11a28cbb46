/*
 * Empty bodies let TjManager forward events without checking the platform: where no variant
 * overrides a method, the event is dropped silently and the caller gets no sign of it.
 */
namespace Pelbo;

/// <summary>The analytics calls of the platform, each doing nothing until a platform variant overrides it.</summary>
public class TjBase : SingletonInterface
{
    public virtual void init() { }
    public virtual void TJCustomEvent(string eventId) { }
    public virtual void TJCustomEvent(string eventId, string label) { }
    public virtual void TJCustomEvent(string eventId, Dictionary<string, string> attributes) { }
    public virtual void TJEventValue(string eventId, Dictionary<string, string> attributes, int duration) { }
    public virtual void StartLevel(string level) { }
    /// <summary>
    /// The score travels as text, so a caller holding a number formats it first.
    /// </summary>
    public virtual void FinishLevel(string level, string score) { }
    public virtual void FailLevel(string level, string score) { }
    public virtual void OnPageStart(string sid) { }
    public virtual void OnPageEnd(string sid) { }
}
