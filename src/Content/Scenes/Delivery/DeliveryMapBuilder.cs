using Dravon;
using Pizza;
using Pizza.Delivery;

namespace Content;

/// <summary>
/// The delivery map's root: the town seen from above the pizzeria, the wallet, the delivery hub
/// with the player's two bikes, the couriers' pool and the map's own screen. With
/// <paramref name="debug"/> the debug finish button is on; the shipped map has it off.
/// </summary>
public static class DeliveryMapBuilder
{
    public static readonly Vector3 CameraPlace = new(0f, 31f, -12.5f);
    public static readonly Vector3 CameraLookAt = new(0f, 0f, -0.5f);
    const float FieldOfView = 60f;

    public static GameObject Build(bool debug) => SceneRoots.Build<DeliveryScene>("DeliveryScene", () =>
    {
        var map = new GameObject("Map").transform;
        var camera = MapCamera(map);
        var sun = new GameObject("Sun");
        sun.transform.SetParent(map, false);
        sun.AddComponent<Light>().color = Palette.Sunlight;
        sun.transform.rotation = Quaternions.Euler(new Vector3(55f, -30f, 0f));
        RenderSettings.ambientLight = Palette.Ambient;

        var houses = DeliveryTownBuilder.Build(map);
        new GameObject("MoneyManager").AddComponent<MoneyManager>();
        var hub = new GameObject("DeliverySystem").AddComponent<DeliverySystem>();
        hub.houses = houses;
        hub.motorbikeTemplate = BikeTemplates.Player();

        var couriers = new GameObject("AutoDelivery");
        couriers.AddComponent<Spawner>().Init(ObjectType.Null, BikeTemplates.Courier());
        var autoDelivery = couriers.AddComponent<AutoDelivery>();

        DeliveryScreenBuilder.Build(houses, camera, autoDelivery, debug);
    });

    static Camera MapCamera(Transform map)
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.transform.SetParent(map, false);
        camera.transform.position = CameraPlace;
        camera.transform.LookAt(CameraLookAt);
        camera.clearFlags = CameraClearFlags.SolidColor;
        // 3D sounds are heard from the camera.
        camera.gameObject.AddComponent<AudioListener>();
        camera.backgroundColor = Palette.Sky;
        camera.fieldOfView = FieldOfView;
        return camera;
    }
}
