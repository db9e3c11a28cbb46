using Pizza;

namespace Content;

/// <summary>
/// The pizza cutter at work: a stretched dough is cut across at 45 degrees; the dough is hidden and
/// its two halves, kept under the cutter, are drawn apart so the cut shows.
/// </summary>
public static class TestPizzaCutterScene
{
    public const string Name = "TestPizzaCutter";
    public const float Spread = 2.2f;
    public const float Apart = 0.5f;

    public static void Build()
    {
        KitStage.View(new Vector3(0f, 12f, -7f), Vector3.Zero);
        KitStage.Kitchen(Object.Instantiate<NeoDough>(DoughTemplate.Make())!);
        new GameObject("Demo").AddComponent<Demo>().cutter = new GameObject("PizzaCutter").AddComponent<PizzaCutter>();
    }

    /// <summary>Stretches the dough into a pizza, cuts it, and draws the halves apart across the cut.</summary>
    public sealed class Demo : Behaviour
    {
        public PizzaCutter cutter = null!;

        public override void Start()
        {
            var dough = (NeoDough)CookingManager.Current!.MyDough!;
            dough.Prepare();
            dough.UpdateMesh(TestBakeScene.Stretched(dough, Spread));
            cutter.Cut();
            dough.GetComponent<MeshRenderer>()!.enabled = false;
            var across = Vector3.Normalize(new Vector3(1f, 0f, 1f)) * Apart;
            cutter.Halves[0].transform.position += across;
            cutter.Halves[1].transform.position -= across;
        }
    }
}
