namespace Content;

/// <summary>
/// The kitchen: a warm room, the serving counter across it, the dough table in front of the
/// player and the brick oven in the back right corner, lit by a soft sun; the camera rig starts in the
/// home view, looking over the table at the counter. Units are metres; the dough table's top lies
/// just under the world origin, where the dough is made.
/// </summary>
public static class KitchenBuilder
{
    public static readonly Vector3 HomeView = new(0f, 11f, -16f);
    public static readonly Vector3 HomeLookAt = new(-1.5f, -9f, 25.9f);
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
        // Models shown on screens stand in screen space; only their screens' cameras draw them.
        camera.cullingMask = ~(1 << PhysicsLayers.UIObj);
        // 3D sounds are heard from the camera.
        camera.gameObject.AddComponent<AudioListener>();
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
        mover.itemViewerPoint = ViewPoint(points, "ItemViewer", new Vector3(0f, 9f, -12f), new Vector3(0f, 1f, 4f));
        // High enough to see the whole outline the dough is stretched to, the table all round it.
        mover.placePoint = ViewPoint(points, "Place", new Vector3(0f, 16f, -7f), new Vector3(0f, 0f, -0.4f));
        mover.onlyCheesePoint = ViewPoint(points, "OnlyCheese", new Vector3(0f, 13f, -5f), new Vector3(0f, 0f, 0.3f));
        // Towards the oven, back far enough to see its whole front, then in through the mouth at the
        // pizza on the hearth, from far enough out that the whole pizza fits the width of the screen.
        var oven = OvenBuilder.Hearth;
        mover.kamadoMiddlePoint = ViewPoint(points, "OvenMiddle", new Vector3(8f, 13f, -18f), OvenBuilder.Mouth);
        mover.kamadoPoint = ViewPoint(points, "Oven", new Vector3(oven.X, 14f, -20f), OvenBuilder.Mouth);
        mover.lookinPoint = ViewPoint(points, "OvenLookIn", new Vector3(oven.X, 9.5f, -3f), oven);
        mover.lookBakeMiddlePizzaPoint = ViewPoint(points, "BakedMiddle", new Vector3(oven.X, 10f, -1f), oven);
        mover.lookBakePizzaPoint = ViewPoint(points, "Baked", new Vector3(oven.X, 12.5f, -6f), oven);
        mover.goalPoint = ViewPoint(points, "Counter", new Vector3(0f, 12f, -8f), new Vector3(0f, 2f, 16f));
        mover.chestRoomPoint = ViewPoint(points, "ChestRoom", new Vector3(-4f, 8f, -4f), new Vector3(-14f, 2f, 10f));
    }

    static Transform ViewPoint(Transform parent, string name, Vector3 position, Vector3 lookAt)
    {
        var point = new GameObject(name).transform;
        point.SetParent(parent, false);
        point.position = position;
        point.LookAt(lookAt);
        return point;
    }

    // The kitchen floor lies at the foot of the table; the hall's floor lies far below it.
    const float FloorTop = -1f;
    static readonly float HallFloorTop = CustomerHallBuilder.CounterPoint.Y;

    static void Room(Transform room)
    {
        // Behind the counter the room opens onto the customers' hall; only the oven's corner stays walled.
        Solids.Block("Floor", room, new Vector3(0f, FloorTop - 0.05f, -1.2f), new Vector3(16f, 0.1f, 15.6f), Palette.Floor);
        Solids.Block("OvenCorner", room, new Vector3(17f, (FloorTop + HallFloorTop) / 2f - 0.1f, 14.05f), new Vector3(19f, FloorTop - HallFloorTop - 0.2f, 10.9f), Palette.Wall);
        Solids.Block("OvenFloor", room, new Vector3(17f, FloorTop - 0.05f, 7.75f), new Vector3(19f, 0.1f, 23.5f), Palette.Floor);
        // The kitchen's edge drops to the hall floor behind the counter.
        Solids.Block("Drop", room, new Vector3(0f, (FloorTop + HallFloorTop) / 2f, CounterFront + 1.95f), new Vector3(15.6f, FloorTop - HallFloorTop, 0.1f), Palette.Wall);
        Solids.Block("BackWall", room, new Vector3(17f, 9f, 19.5f), new Vector3(19f, 20f, 0.2f), Palette.Wall);
        Solids.Block("Tiles", room, new Vector3(17f, 1.5f, 19.35f), new Vector3(19f, 5f, 0.1f), Palette.Tile);
        Solids.Block("LeftWall", room, new Vector3(-8f, 2.5f, -1f), new Vector3(0.2f, 7f, 19f), Palette.Wall);
        Solids.Block("RightWall", room, new Vector3(26.5f, 9f, 4.5f), new Vector3(0.2f, 20f, 30f), Palette.Wall);
    }

    static void Counter(Transform room)
    {
        var counter = new GameObject("Counter").transform;
        counter.SetParent(room, false);
        // Just beyond the table's far edge, so every outline stays on the table.
        Solids.Block("Body", counter, new Vector3(0f, -0.45f, CounterFront + 1f), new Vector3(15.6f, 1.1f, 2f), Palette.CounterBody);
        Solids.Block("Top", counter, new Vector3(0f, 0.15f, CounterFront + 1f), new Vector3(15.8f, 0.12f, 2.15f), Palette.CounterTop);
    }

    /// <summary>The counter's edge towards the table.</summary>
    public const float CounterFront = 6.6f;

    // The table reaches from the room's front up to the counter, wide enough for every outline
    // (the circle of radius 5, the heart's point 5.7 towards the player) with a margin, so the
    // finger keeps meeting the table wherever it slides off the dough.
    static readonly Vector3 TableCentre = new(0f, -0.12f, -0.5f);
    static readonly Vector3 TableSize = new(12.6f, 0.2f, 13.6f);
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
