namespace Pelbo;

/// <summary>The advertisement calls of the platform, each doing nothing or answering the neutral value until a platform variant overrides it.</summary>
public class ADBase : SingletonInterface
{
    public virtual void init() { }
    public virtual bool IsAdReady(string placement) => false;
    public virtual bool IsAdTypeExist(string type) => false;
    public virtual void OpenAd(string placement) { }
    public virtual void OpenNativeAd(string placement, int width, int height, int x, int y) { }
    public virtual void CloseAd(string placement) { }
    public virtual bool IsAdBeOpenInLevel(string placement, int level) => false;
    public virtual string GetAdPositionParam(string placement, string param) => "";
    public virtual int GetVideoLimitOpenNum() => 0;
}
