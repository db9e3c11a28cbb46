using Content;
using Engine.UI;
using Pizza;

namespace Game.Tests.Road;

/// <summary>
/// The real scenes on the desktop platform stand-in: starts on "Boot" and steps until "Cooking"
/// is the active scene, noting the boot label of every frame and the bar's handle size.
/// </summary>
sealed class BootRoad : IDisposable
{
    const int FrameLimit = 400;

    public readonly ServicesHost Services;
    public readonly List<string> Labels = new();
    public readonly List<float> BarSizes = new();

    public BootRoad(string channel = "", ServicesHost? services = null)
    {
        Services = services ?? new ServicesHost();
        Services.Activity.Channel = channel;
        SceneCatalog.Register();
    }

    /// <summary>A returning player's kitchen on <paramref name="date"/> after <paramref name="servedPizzas"/> pizzas, a couple of frames after it was built; signed in today unless told.</summary>
    public static BootRoad KitchenOn(int date, int servedPizzas, ServicesHost? services = null, bool signedInToday = true)
    {
        services ??= new ServicesHost();
        Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedObject(ThisStageManager.DateDataKey, new ThisStageManager.DateData { currentDate = date });
        Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedInt(Dravon.LevelManager.Key, servedPizzas);
        // Signed in today, so the calendar does not open over the kitchen by itself.
        if (signedInToday) TestSignIn.ClaimToday();
        var road = new BootRoad(services: services);
        Assert.True(road.RunToCooking());
        road.Host.Step(2);
        return road;
    }

    public EngineHost Host => Services.Engine;

    /// <summary>What the boot label read when the kitchen replaced it.</summary>
    public string LastLabel { get; private set; } = "";

    /// <summary>Loads "Boot" and steps until the gameplay scene has been built; false when it never was.</summary>
    public bool RunToCooking()
    {
        Host.LoadScene(BootScene.Name);
        var loading = Object.FindObjectOfType<LoadingScene>()!;
        var label = loading.text_progress!;
        var bar = loading.bar!;
        for (int frame = 0; frame < FrameLimit; frame++)
        {
            Host.Step();
            if (SceneManager.GetActiveScene().name == CookingScene.Name)
            {
                LastLabel = label.text;
                return true;
            }
            Labels.Add(label.text);
            BarSizes.Add(bar.size);
        }
        return false;
    }

    public void Dispose() => Services.Dispose();
}
