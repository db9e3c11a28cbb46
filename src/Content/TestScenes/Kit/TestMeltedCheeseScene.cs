using Pizza;

namespace Content;

/// <summary>
/// The earlier cheese melting into discs: a stretched pizza with a ring of cheddar cubes dropped
/// by the earlier grater's spawner; two seconds later the pizza bakes on the spot, its first step
/// at once, so every cube makes its melted disc and spreads it until the raised crust stops it.
/// </summary>
public static class TestMeltedCheeseScene
{
    public const string Name = "TestMeltedCheese";
    public const float Spread = 2.2f;
    const int Cubes = 18;
    const float RingRadius = 1.4f;
    const float DropHeight = 1.2f;
    const float SettleSeconds = 2f;

    public static void Build()
    {
        PhysicsLayers.Register();
        KitStage.View(new Vector3(0f, 12f, -7f), Vector3.Zero);
        KitStage.Kitchen(Object.Instantiate<NeoDough>(DoughTemplate.Make())!);
        var grater = Object.Instantiate(EarlierCheeseTemplates.Grater()).GetComponent<CheddarCheeseToppinger>()!;
        new GameObject("Demo").AddComponent<Demo>().grater = grater;
    }

    /// <summary>Stretches the pizza, drops the cubes, then bakes them frame by frame as the dough's baker does.</summary>
    public sealed class Demo : Behaviour
    {
        public CheddarCheeseToppinger grater = null!;
        BaseToppingSpawner spawner = null!;
        float waited, bakeTime;
        bool baking;

        public override void Start()
        {
            var dough = (NeoDough)CookingManager.Current!.MyDough!;
            dough.Prepare();
            dough.UpdateMesh(TestBakeScene.Stretched(dough, Spread));
            spawner = grater.MySpanwer;
            spawner.transform.SetParent(dough.transform, worldPositionStays: true);
            // The grater and its block are put away; the cubes fall as if it had grated them.
            grater.gameObject.SetActive(false);
            for (int i = 0; i < Cubes; i++)
            {
                float angle = MathF.Tau * i / Cubes;
                float distance = i % 2 == 0 ? RingRadius : 0.5f * RingRadius;
                var cube = spawner.Spawn();
                cube.position = new Vector3(MathF.Cos(angle) * distance, DropHeight, MathF.Sin(angle) * distance);
                cube.GetComponent<BaseTopping>()!.Put();
            }
        }

        public override void Update()
        {
            if (!baking)
            {
                waited += Time.deltaTime;
                if (waited < SettleSeconds) return;
                baking = true;
                spawner.PrepareBake();
                spawner.Bake();
            }
            bakeTime += Time.deltaTime;
            spawner.Bake(bakeTime, Time.deltaTime);
        }
    }
}
