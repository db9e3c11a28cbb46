namespace Pelbo;

/// <summary>The set-up step of the bridge's singletons.</summary>
public interface SingletonInterface
{
    void init();
}
