using Dravon;
using Kestrix.User;

namespace Game.Tests.Coins;

/// <summary>
/// A run of the services with a small scene holding the two counters, built again on every load
/// and every restart, so each run reads what the last one stored.
/// </summary>
sealed class WalletRun : IDisposable
{
    public const string SceneName = "WalletFixture";

    public readonly ServicesRun Services = new();

    public WalletRun() => Load();

    public static MoneyManager Money => MoneyManager.Instance!;

    public static LevelManager Levels => LevelManager.Instance!;

    public static long StoredCoins => UserDataManager.Instance.GetVirtualCoin(MoneyManager.Key).Current;

    public EngineHost Host => Services.Host.Engine;

    /// <summary>Replaces the scene by a fresh copy of itself, as a retry or a new day does.</summary>
    public void Reload() => Host.LoadScene(SceneName);

    /// <summary>Quits and starts the game again on the same saved data.</summary>
    public void Restart()
    {
        Services.Restart();
        Load();
    }

    /// <summary>Stores a balance as an earlier run would have left it.</summary>
    public void StartWith(long coins)
    {
        var profile = UserDataManager.Instance;
        profile.EarnVirtualCoin(profile.GetVirtualCoin(MoneyManager.Key), coins);
        Restart();
    }

    void Load()
    {
        SceneManager.Register(SceneName, static () =>
        {
            new GameObject("LevelManager").AddComponent<LevelManager>();
            new GameObject("MoneyManager").AddComponent<MoneyManager>();
        });
        Reload();
    }

    public void Dispose() => Services.Dispose();
}
