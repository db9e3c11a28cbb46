using Pizza;

namespace Content;

/// <summary>
/// The home screen with the home builder switched on: a returning player on the fourth day with
/// 2,500 coins and three steps already built, so the upgrade button shows the fourth step's price.
/// </summary>
public static class TestHomeBuilderScene
{
    public const string Name = "TestHomeBuilder";
    public const int StepsBuilt = 3;

    public static void Build()
    {
        Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedInt(HomeBuilder.SaveKey, StepsBuilt);
        TestHomeScene.Build();
        new GameObject(nameof(HomeBuilderSwitch)).AddComponent<HomeBuilderSwitch>();
    }
}
