namespace Content;

/// <summary>
/// The kitchen: a warm room, the serving counter across it, the dough table in front of the
/// player and the brick oven in the back right corner, lit by a soft sun; the camera rig starts in the
/// home view, looking over the table at the counter. Units are metres; the dough table's top lies
/// just under the world origin, where the dough is made.
/// </summary>
public static class KitchenBuilder
{
    public static readonly Vector3 HomeView = new(0f, 4.6f, -6.2f);
    public static readonly Vector3 HomeLookAt = new(0f, 0.8f, 2.6f);
    const float FieldOfView = 60f;

    public static void Build()
    {
        CameraRig();
        var sun = new GameObject("Sun");
        var light = sun.AddComponent<Light>();
        light.color = Palette.Sunlight;
        sun.transform.rotation = Quaternions.Euler(new Vector3(55f, -25f, 0f));
        RenderSettings.ambientLight = Palette.Ambient;
        sun.AddComponent<Pizza.RoomLight>();

        var room = new GameObject("Kitchen").transform;
        Room(room);
        Counter(room);
        DoughTable(room);
        OvenBuilder.Build(room);
    }

    static void CameraRig()
    {
        var rig = new GameObject("CameraRig");
        rig.transform.position = HomeView;
        rig.transform.LookAt(HomeLookAt);
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.transform.SetParent(rig.transform, false);
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Palette.Sky;
        camera.fieldOfView = FieldOfView;
        camera.gameObject.AddComponent<Dravon.ZoomIn>();
        camera.gameObject.AddComponent<Dravon.ZoomOut>();
        camera.gameObject.AddComponent<Dravon.Shake>();
        camera.gameObject.AddComponent<Dravon.CameraAction>();
        camera.gameObject.AddComponent<Dravon.CameraProvider>();

        var mover = rig.AddComponent<Pizza.CameraMover>();
        mover.viewFitter = camera.gameObject.AddComponent<Pizza.ViewFitter>();
        mover.movingCurveToPlace = Curves.EaseOut();
        var points = new GameObject("CameraPoints").transform;
        mover.homePoint = ViewPoint(points, "Home", HomeView, HomeLookAt);
        mover.itemViewerPoint = ViewPoint(points, "ItemViewer", new Vector3(0f, 3f, -4f), new Vector3(0f, 1.5f, 3f));
        // High enough to see the whole outline the dough is stretched to.
        mover.placePoint = ViewPoint(points, "Place", new Vector3(0f, 15f, -6.5f), new Vector3(0f, 0f, -0.4f));
        mover.onlyCheesePoint = ViewPoint(points, "OnlyCheese", new Vector3(0f, 4.2f, -1.5f), Vector3.Zero);
        // Into the oven: in front of the mouth, through it, and down over the pizza on the hearth.
        mover.kamadoMiddlePoint = ViewPoint(points, "OvenMiddle", new Vector3(3.2f, 2.6f, 1f), OvenBuilder.Mouth);
        mover.kamadoPoint = ViewPoint(points, "Oven", new Vector3(4.3f, 1.6f, 2.2f), OvenBuilder.Mouth);
        mover.lookinPoint = ViewPoint(points, "OvenLookIn", new Vector3(4.3f, 1.2f, 3.4f), OvenBuilder.Hearth);
        mover.lookBakeMiddlePizzaPoint = ViewPoint(points, "BakedMiddle", new Vector3(4.3f, 1.3f, 3.6f), OvenBuilder.Hearth);
        mover.lookBakePizzaPoint = ViewPoint(points, "Baked", new Vector3(4.3f, 3f, 4.35f), OvenBuilder.Hearth);
        mover.goalPoint = ViewPoint(points, "Counter", new Vector3(0f, 2.5f, -3.5f), new Vector3(0f, 1f, 3.4f));
        mover.chestRoomPoint = ViewPoint(points, "ChestRoom", new Vector3(-3.5f, 2.5f, 0f), new Vector3(-5f, 1f, 4f));
    }

    static Transform ViewPoint(Transform parent, string name, Vector3 position, Vector3 lookAt)
    {
        var point = new GameObject(name).transform;
        point.SetParent(parent, false);
        point.position = position;
        point.LookAt(lookAt);
        return point;
    }

    static void Room(Transform room)
    {
        // Behind the counter the room opens onto the customers' hall; only the oven's corner stays walled.
        Solids.Block("Floor", room, new Vector3(0f, -1.05f, -0.55f), new Vector3(12f, 0.1f, 8.9f), Palette.Floor);
        Solids.Block("OvenCorner", room, new Vector3(4.1f, -9.7f, 6.45f), new Vector3(3.8f, 17.2f, 5.1f), Palette.Wall);
        Solids.Block("OvenFloor", room, new Vector3(4.1f, -1.05f, 6.45f), new Vector3(3.8f, 0.1f, 5.1f), Palette.Floor);
        Solids.Block("BackWall", room, new Vector3(4.1f, 2f, 7.1f), new Vector3(3.8f, 6f, 0.2f), Palette.Wall);
        Solids.Block("Tiles", room, new Vector3(4.1f, 0f, 6.95f), new Vector3(3.8f, 1.4f, 0.1f), Palette.Tile);
        Solids.Block("LeftWall", room, new Vector3(-6f, 2f, 2f), new Vector3(0.2f, 6f, 14f), Palette.Wall);
        Solids.Block("RightWall", room, new Vector3(6f, 2f, 2f), new Vector3(0.2f, 6f, 14f), Palette.Wall);
    }

    static void Counter(Transform room)
    {
        var counter = new GameObject("Counter").transform;
        counter.SetParent(room, false);
        Solids.Block("Body", counter, new Vector3(-0.8f, -0.45f, 3.4f), new Vector3(8f, 1.1f, 1f), Palette.CounterBody);
        Solids.Block("Top", counter, new Vector3(-0.8f, 0.15f, 3.4f), new Vector3(8.2f, 0.12f, 1.15f), Palette.CounterTop);
    }

    // The table reaches from the front wall's side of the room up to the counter, wide enough for
    // every outline (the circle of radius 5, the heart's point 5.7 towards the player), so the
    // finger keeps meeting the table wherever it slides off the dough.
    static readonly Vector3 TableCentre = new(0f, -0.12f, -1.6f);
    static readonly Vector3 TableSize = new(11.4f, 0.2f, 8.8f);

    static void DoughTable(Transform room)
    {
        var table = new GameObject("DoughTable").transform;
        table.SetParent(room, false);
        var top = Solids.Block("Top", table, TableCentre, TableSize, Palette.TableWood);
        top.layer = PhysicsLayers.DoughTable;
        top.AddComponent<BoxCollider>();
        float legX = TableSize.X * 0.5f - 0.3f, legZ = TableSize.Z * 0.5f - 0.3f;
        foreach (float x in new[] { -legX, legX })
            foreach (float z in new[] { -legZ, legZ })
                Solids.Block("Leg", table, new Vector3(x, -0.6f, TableCentre.Z + z), new Vector3(0.3f, 0.8f, 0.3f), Palette.CounterBody);
        Solids.Block("Board", table, new Vector3(0f, -0.01f, TableCentre.Z), new Vector3(TableSize.X - 0.8f, 0.03f, TableSize.Z - 0.6f), Palette.Flour);
    }
}
