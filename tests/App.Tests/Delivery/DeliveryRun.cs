using App.Tests.Support;
using Content;

namespace App.Tests.Delivery;

/// <summary>
/// Runs of the map shared by the delivery window tests: an arrived delivery's house a few frames
/// in, and a bike ten seconds into its ride. Also where a house's bubble stands on the screen, by
/// the map camera's view of the house.
/// </summary>
public sealed class DeliveryRun
{
    public const int CoinFrames = 40;
    public const int RideFrames = 600;

    readonly Lazy<(PngImage, AppProcess.Result)> coin = new(() => SceneShot.Run(TestDeliveryScenes.CoinName, CoinFrames, null));
    readonly Lazy<(PngImage, AppProcess.Result)> ride = new(() => SceneShot.Run(TestDeliveryScenes.RideName, RideFrames, null));

    public (PngImage Image, AppProcess.Result Result) Coin => coin.Value;

    public (PngImage Image, AppProcess.Result Result) Ride => ride.Value;

    /// <summary>The virtual point of the middle of a house's bubble face, as the map camera projects the house.</summary>
    public static Vector2 BubbleCentre(string identifier)
    {
        using var host = new EngineHost();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.transform.position = DeliveryMapBuilder.CameraPlace;
        camera.transform.LookAt(DeliveryMapBuilder.CameraLookAt);
        var address = Array.Find(DeliveryTownBuilder.Addresses, one => one.Identifier == identifier)!;
        Vector3 screen = camera.WorldToScreenPoint(address.Centre + DeliveryScreenBuilder.WidgetLift);
        // The face sits a little above the bubble's middle, over its shadow; its lower half is plain gold.
        return new Vector2(screen.X, screen.Y) + DeliveryScreenBuilder.BubbleCentre + new Vector2(0f, -20f);
    }
}
