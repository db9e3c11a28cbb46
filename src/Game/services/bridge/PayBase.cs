namespace Pelbo;

/// <summary>The platform's exit dialog and more-games calls, neutral until a platform variant overrides them.</summary>
public class PayBase : SingletonInterface
{
    public virtual void init() { }
    public virtual bool IsSupportExit() => false;
    public virtual void OpenExitGame() { }
    public virtual void OpenMoreGame() { }
    public virtual bool IsMoreGameBtn() => false;
    public virtual void OpenMarket(string packageName) { }
    public virtual void OpenAppraise() { }
}
