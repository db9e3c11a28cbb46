namespace Kestrix;

/// <summary>A settings object that sets itself up once, on its first access.</summary>
public interface IInitializable
{
    bool IsInitialized { get; }

    void Init();
}
