namespace Kestrix.User;

/// <summary>
/// The authored achievements over the user profile's counters. For now it only takes part in the
/// start-up order and is told when the counters change; nothing unlocks yet.
/// </summary>
public sealed class AchievementManager : SettingsObject<AchievementManager>, IInitializable
{
    public void Init() => IsInitialized = true;

    public void CheckLoginAchievements() { }

    public void CheckGameAchievements() { }
}
