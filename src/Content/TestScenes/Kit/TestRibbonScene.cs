using Dravon;

namespace Content;

/// <summary>
/// The mesh builder and the map model at work: a ribbon built along a winding path whose stripes run
/// along it (each row at its own coordinate), and a two-part model on a world object whose first part
/// alone takes the striped texture.
/// </summary>
public static class TestRibbonScene
{
    public const string Name = "TestRibbon";
    public const int PathPoints = 25;
    const float PathLength = 10f, Wave = 1.2f, HalfWidth = 0.5f;
    public static readonly Color StripeA = Palette.Tomato;
    public static readonly Color StripeB = Palette.Cream;
    public static readonly Color ModelColor = Palette.Basil;

    public static void Build()
    {
        KitStage.View(new Vector3(0f, 11f, -6f), new Vector3(0f, 0f, 1f));
        var ribbon = new GameObject("Ribbon", typeof(MeshFilter), typeof(MeshRenderer), typeof(MeshCollider)).AddComponent<MeshMaker>();

        var world = new GameObject("World").AddComponent<MapObject>();
        world.transform.position = new Vector3(0f, 0.6f, 3.5f);
        var model = new GameObject("Model");
        model.transform.SetParent(world.transform, false);
        Solids.Block("Body", model.transform, new Vector3(-0.8f, 0f, 0f), new Vector3(1.2f, 1.2f, 1.2f), Color.white);
        Solids.Block("Side", model.transform, new Vector3(0.8f, 0f, 0f), new Vector3(1.2f, 1.2f, 1.2f), ModelColor);

        var demo = new GameObject("Demo").AddComponent<Demo>();
        (demo.ribbon, demo.model) = (ribbon, model.AddComponent<MapModel>());
    }

    /// <summary>Builds once the scene's objects have taken their parts, which they do after the scene is built.</summary>
    public sealed class Demo : Behaviour
    {
        public MeshMaker ribbon = null!;
        public MapModel model = null!;

        public override void Start()
        {
            var stripes = Stripes();
            ribbon.MakeMesh(Path(), new Material("Lit") { mainTexture = stripes }, true, 0.02f);
            model.UpdateMaterialTexture(stripes);
        }
    }

    /// <summary>A wave across the screen, each point with its edges square to the way the path runs.</summary>
    static List<MeshInfo> Path()
    {
        var path = new List<MeshInfo>();
        for (int i = 0; i < PathPoints; i++)
        {
            float t = i / (PathPoints - 1f);
            float x = (t - 0.5f) * PathLength;
            var centre = new Vector3(x, 0f, Wave * MathF.Sin(t * MathF.Tau) - 1f);
            float slope = Wave * MathF.Tau / PathLength * MathF.Cos(t * MathF.Tau);
            var across = Vector3.Normalize(new Vector3(-slope, 0f, 1f)) * HalfWidth;
            path.Add(new MeshInfo(centre, centre - across, centre + across));
        }
        return path;
    }

    /// <summary>Eight bands from bottom to top, so the coordinate along the ribbon shows as stripes.</summary>
    static Texture2D Stripes()
    {
        const int Bands = 8, BandPixels = 4;
        var texture = new Texture2D(4, Bands * BandPixels);
        for (int y = 0; y < Bands * BandPixels; y++)
            for (int x = 0; x < 4; x++)
                texture.SetPixel(x, y, y / BandPixels % 2 == 0 ? StripeA : StripeB);
        texture.Apply();
        return texture;
    }
}
