namespace Pelbo;

/// <summary>The platform's promotion calls, neutral until a platform variant overrides them.</summary>
public class XyxBase : SingletonInterface
{
    public virtual void init() { }
    public virtual void OpenMiniProgram(string userName, string path) { }
    public virtual void DownloadApp(string url) { }
    public virtual string NativeGetConfigString() => "";
    public virtual void Exposure(string link, string icon) { }
    public virtual void OpenInnerUrl(string url) { }
    public virtual void OpenMarket(string url) { }
}
