using Pizza.Popper;

namespace Content;

/// <summary>
/// The popcorn popper in a pan: 150 kernels pour onto the pan, then pop into white puffs that jump
/// and settle and are merged, five at a time, into shared meshes (from about frame 300).
/// </summary>
public static class TestPopcornPopperScene
{
    public const string Name = "TestPopcornPopper";
    public static readonly Color PanColour = new(0.3f, 0.3f, 0.34f);

    public static void Build()
    {
        KitStage.View(new Vector3(0f, 6.5f, -6f), new Vector3(0f, 0.2f, 0f));
        var stage = new GameObject("Stage").transform;
        var pan = Solids.Block("Pan", stage, new Vector3(0f, -0.3f, 0f), new Vector3(3.3f, 0.6f, 3.3f), PanColour);
        pan.AddComponent<BoxCollider>();
        for (int side = 0; side < 4; side++)
        {
            float angle = side * MathF.PI * 0.5f;
            var at = new Vector3(MathF.Cos(angle) * 1.5f, 0.6f, MathF.Sin(angle) * 1.5f);
            var size = side % 2 == 0 ? new Vector3(0.3f, 1.2f, 3.3f) : new Vector3(3.3f, 1.2f, 0.3f);
            Solids.Block("Wall", stage, at, size, PanColour).AddComponent<BoxCollider>();
        }

        var popper = new GameObject("PopcornPopper").AddComponent<PopcornPopper>();
        popper.transform.position = new Vector3(0f, 1.2f, 0f);
        popper.popcorn = PopcornPopperTemplates.Template();
        popper.mergeMaterial = PopcornPopperTemplates.MergeMaterial();
        popper.spawnAmount = 150;
        popper.spawnRate = 0.01f;
        popper.spawnWidth = popper.spawnDepth = 1.6f;
        popper.spawnHeight = 0.4f;
        popper.delayStart = 0.3f;
        popper.mergeAmount = 5;
        popper.sizzleCorn = true;
        // A gentler pop than the default keeps the puffs inside the pan's walls.
        popper.popForce = new Vector3(0.12f, 0.35f, 0.12f);
    }
}
