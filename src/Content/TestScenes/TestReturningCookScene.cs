namespace Content;

/// <summary>The kitchen as a returning player finds it (one pizza served), so window tests see the title screen that a first launch skips.</summary>
public static class TestReturningCookScene
{
    public const string Name = "TestReturningCook";

    public static void Build()
    {
        // The served count is read from the store when the scene wakes.
        Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedInt(Dravon.LevelManager.Key, 1);
        TestSignIn.ClaimToday();
        CookingScene.Build();
    }
}
