using System.IO;
using Content;
using Dravon;
using Kestrix;
using Pizza;
using Pizza.Delivery;

namespace Game.Tests.Delivery;

/// <summary>
/// The real gameplay scene on the headless host with the delivery map chosen, on a device clock
/// the test moves. <see cref="Restart"/> relaunches on the same saved data, as a player reopening the game.
/// </summary>
sealed class DeliveryMapRun : IDisposable
{
    public const string Now = "2026-03-02 10:00";

    public DeliveryMapRun() => Run = new ServicesRun(Now);

    public ServicesRun Run { get; }

    public EngineHost Host => Run.Host.Engine;

    public DeliverySystem Hub => Object.FindObjectOfType<DeliverySystem>()!;

    public string FilePath => Path.Combine(Host.DataDirectoryPath, DeliveryFile.FileName.TrimStart('/'));

    public House House(string identifier) => Hub.GetHouse(identifier)!;

    public void MoveClock(double seconds) => Run.Now = Run.Now.AddSeconds(seconds);

    /// <summary>Chooses the map, loads the gameplay scene and steps <paramref name="frames"/> frames more.</summary>
    public DeliveryMapRun OpenMap(int frames = 1)
    {
        IOUtility.EncryptedPrefs.SaveEncryptedInt(ThisGameManager.ShowSceneKey, (int)ObjectType.DeliveryScene);
        SceneCatalog.Register();
        Host.LoadScene(CookingScene.Name);
        Host.Step(frames);
        return this;
    }

    public DeliveryMapRun Restart(double secondsLater = 0)
    {
        Run.Restart();
        MoveClock(secondsLater);
        return this;
    }

    /// <summary>A saved delivery to the house, set off that many seconds ago (none: still waiting for a bike).</summary>
    public DeliveryData Saved(string house, double? secondsAgo) => new(new PizzaData(house))
    {
        DeliveryStartDateTime = secondsAgo is double ago ? DeliveryDates.Format(Run.Now.AddSeconds(-ago)) : "",
    };

    public void SaveFile(params DeliveryData[] deliveries)
    {
        var set = new DeliveryDataSet();
        set.DeliveryDatas.AddRange(deliveries);
        DeliveryFile.Save(FilePath, set);
    }

    public int Warnings(string text) => Host.Logs.FindAll(line => line.Contains(text)).Count;

    public long Coins => MoneyManager.Instance!.CurrentAmount;

    public void Dispose() => Run.Dispose();
}
