using Pizza.Delivery;

namespace Content;

/// <summary>
/// The delivery map's town: a green block of land with a main road running north from the
/// pizzeria, side streets to five houses, and one path a house from the pizzeria's door to the
/// house's, with its riding time. Units are metres; the road's top lies at y = 0, where the bikes ride.
/// </summary>
public static class DeliveryTownBuilder
{
    public sealed record Address(string Identifier, Vector3 Centre, Color Walls, Vector3[] Way, float Seconds);

    public static readonly Vector3 Start = new(0f, 0f, -12.5f);

    static readonly Color Grass = new(0.55f, 0.78f, 0.45f);
    static readonly Color Road = new(0.5f, 0.5f, 0.52f);
    static readonly Color Roof = new(0.5f, 0.25f, 0.2f);

    // Longer ways take longer; every ride is about half a metre a second, so a delivery is watched for a minute or two.
    public static readonly Address[] Addresses =
    [
        new("house-1", new Vector3(-6f, 0f, -5f), new Color(0.98f, 0.8f, 0.55f), [new(0f, 0f, -5f), new(-3.6f, 0f, -5f)], 45f),
        new("house-2", new Vector3(6f, 0f, -1f), new Color(0.7f, 0.85f, 0.95f), [new(0f, 0f, -1f), new(3.6f, 0f, -1f)], 60f),
        new("house-3", new Vector3(-6f, 0f, 4f), new Color(0.95f, 0.7f, 0.75f), [new(0f, 0f, 4f), new(-3.6f, 0f, 4f)], 75f),
        new("house-4", new Vector3(6f, 0f, 8f), new Color(0.85f, 0.95f, 0.7f), [new(0f, 0f, 8f), new(3.6f, 0f, 8f)], 90f),
        new("house-5", new Vector3(0f, 0f, 16f), new Color(0.9f, 0.85f, 0.98f), [new(0f, 0f, 13.6f)], 105f),
    ];

    /// <summary>The town under <paramref name="parent"/>; the houses in map order, each with its path.</summary>
    public static List<House> Build(Transform parent)
    {
        var town = new GameObject("Town").transform;
        town.SetParent(parent, false);
        Solids.Block("Ground", town, new Vector3(0f, -0.3f, 2f), new Vector3(20f, 0.5f, 36f), Grass);
        Solids.Block("MainRoad", town, new Vector3(0f, -0.04f, 1.5f), new Vector3(2.4f, 0.1f, 29f), Road);
        Pizzeria(town);

        var houses = new List<House>();
        foreach (var address in Addresses)
        {
            var house = HouseModel(town, address);
            house.path = PathOf(town, address);
            houses.Add(house);
        }
        return houses;
    }

    static void Pizzeria(Transform town)
    {
        Solids.Block("Pizzeria", town, new Vector3(0f, 1.5f, -15.5f), new Vector3(6f, 3f, 3.5f), Palette.Brick);
        Solids.Block("PizzeriaRoof", town, new Vector3(0f, 3.15f, -15.5f), new Vector3(6.6f, 0.3f, 4f), Palette.Cream);
        Solids.Block("Awning", town, new Vector3(0f, 2.2f, -13.5f), new Vector3(4f, 0.15f, 1f), Palette.Tomato);
    }

    static House HouseModel(Transform town, Address address)
    {
        var model = new GameObject(address.Identifier).transform;
        model.SetParent(town, false);
        model.localPosition = address.Centre;
        Solids.Block("Walls", model, new Vector3(0f, 1.1f, 0f), new Vector3(3.2f, 2.2f, 3.2f), address.Walls);
        Solids.Block("Roof", model, new Vector3(0f, 2.45f, 0f), new Vector3(3.6f, 0.5f, 3.6f), Roof);
        // The side street from the main road to the door.
        Vector3 door = address.Way[^1];
        Vector3 fromRoad = new(address.Way[0].X, 0f, door.Z);
        Vector3 middle = (door + fromRoad) / 2f - address.Centre;
        Vector3 size = new(MathF.Abs(door.X - fromRoad.X) + 1.6f, 0.1f, MathF.Abs(door.Z - fromRoad.Z) + 1.6f);
        Solids.Block("Street", model, new Vector3(middle.X, -0.05f, middle.Z), size, Road);
        var house = model.gameObject.AddComponent<House>();
        house.identifier = address.Identifier;
        return house;
    }

    static DeliveryPath PathOf(Transform town, Address address)
    {
        var holder = new GameObject("Path_" + address.Identifier).transform;
        holder.SetParent(town, false);
        holder.localPosition = address.Way[^1];
        var path = holder.gameObject.AddComponent<DeliveryPath>();
        path.deliveryDuration = address.Seconds;
        var points = new Waypoint[address.Way.Length + 1];
        points[0] = Marker(holder, Start, 0);
        for (int i = 0; i < address.Way.Length; i++) points[i + 1] = Marker(holder, address.Way[i], i + 1);
        path.waypoints = points;
        return path;
    }

    static Waypoint Marker(Transform holder, Vector3 at, int index)
    {
        var marker = new GameObject("Waypoint" + index);
        marker.transform.SetParent(holder, false);
        marker.transform.position = at;
        return marker.AddComponent<Waypoint>();
    }
}
