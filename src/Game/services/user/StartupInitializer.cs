namespace Kestrix.User;

/// <summary>
/// The services' set-up before the first scene of a run: cross-promotion (when authored),
/// achievements, then the login of the day. The app calls <see cref="Run"/> once, before it loads
/// its first scene.
/// </summary>
public static class StartupInitializer
{
    public static void Run()
    {
        if (CrossPromotionAdManager.Exists()) _ = CrossPromotionAdManager.Instance;
        _ = AchievementManager.Instance;
        UserDataManager.Instance.Login();
    }
}
