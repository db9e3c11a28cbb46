using Content;
using Pizza;
using Platform.Desktop;

namespace Kitchen.Bench;

/// <summary>The game as the app starts it, on the desktop platform stand-in and a returning player's saved day, stepped into the kitchen.</summary>
public static class KitchenBoot
{
    const int BootFrames = 400;
    // A returning player's fifth day, past the first pizzas' tutorials.
    const int Day = 4;
    const int ServedPizzas = 10;

    public static void Boot(EngineHost host)
    {
        NativePlatform.Install(new DesktopActivity(new HeadlessAdPresenter()));
        Pelbo.AndroidBridge.Instance.Dispose();
        Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedObject(ThisStageManager.DateDataKey, new ThisStageManager.DateData { currentDate = Day });
        Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedInt(Dravon.LevelManager.Key, ServedPizzas);
        SceneCatalog.Register();
        ResourceCatalog.Register();
        Kestrix.User.StartupInitializer.Run();
        host.LoadScene(BootScene.Name);
        for (int i = 0; i < BootFrames && SceneManager.GetActiveScene().name != CookingScene.Name; i++) host.Step();
        host.Step(2);
    }
}
