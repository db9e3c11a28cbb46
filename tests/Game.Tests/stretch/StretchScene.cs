using Dravon;
using Engine.UI;
using Pizza;

namespace Game.Tests.Stretch;

/// <summary>
/// A small kitchen for the stretch phase: a camera looking straight down on the origin, the dough
/// table under it, the kitchen's spawner tables, the cooking manager with the served count given,
/// and the kitchen's stretch phase with its finger input, outline judge and next button; with no
/// customer the judge lays out the circle of radius 5.
/// Touches are given as world points on the table and scripted as mouse presses at their
/// screen points.
/// </summary>
sealed class StretchScene : IDisposable
{
    const string SceneName = "StretchFixture";
    public const float CameraHeight = 20f;

    public readonly ServicesHost Services = new();
    public StretchPhase Phase = null!;
    public Camera Camera = null!;

    public StretchScene(int servedPizzas = 5)
    {
        SceneManager.Register(SceneName, () =>
        {
            Content.PhysicsLayers.Register();
            Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedInt(LevelManager.Key, servedPizzas);
            new GameObject("LevelManager").AddComponent<LevelManager>();
            new GameObject("CookingManager").AddComponent<CookingManager>();
            new GameObject("ObjectPutter").AddComponent<ObjectPutter>().tableList = Content.SpawnerTables.Build();
            new GameObject("EventSystem").AddComponent<EventSystem>();

            var eye = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
            eye.transform.position = new Vector3(0f, CameraHeight, 0f);
            eye.transform.rotation = Quaternions.Euler(90f, 0f, 0f);
            Camera = eye.AddComponent<Camera>();

            var table = new GameObject("DoughTable") { layer = Content.PhysicsLayers.DoughTable };
            table.transform.position = new Vector3(0f, -0.1f, 0f);
            table.AddComponent<BoxCollider>().size = new Vector3(14f, 0.2f, 14f);

            var phases = new GameObject("PhaseManager").AddComponent<PhaseManager>();
            var game = new GameObject("GamePanel", typeof(RectTransform)).AddComponent<GamePanel>();
            Phase = Content.StretchScreenBuilder.Build(phases.transform, game, game.transform);
            foreach (PhaseType type in Enum.GetValues<PhaseType>())
            {
                if (type == PhaseType.Stretch) continue;
                var other = new GameObject(type.ToString()).AddComponent<BasePhase>();
                other.type = type;
                other.transform.SetParent(phases.transform, false);
            }
        });
        Host.LoadScene(SceneName);
        Host.Step();
    }

    public EngineHost Host => Services.Engine;

    public StretchOperation Operation => Phase.operation;

    public NeoDough Dough => (NeoDough)CookingManager.Current!.MyDough!;

    public ButtonParts Next => Phase.nextButton;

    public StretchJudgement Judge => Phase.stretchJudgement;

    /// <summary>The phase sequencer's start of a pizza: prepare, then start.</summary>
    public void StartStretch()
    {
        Phase.Prepare();
        Phase.StartPhase();
    }

    public Vector2 ScreenOf(float x, float z)
    {
        Vector3 screen = Camera.WorldToScreenPoint(new Vector3(x, 0f, z));
        return new Vector2(screen.X, screen.Y);
    }

    public void Press(float x, float z) => Host.Input.Press(ScreenOf(x, z));

    public void MoveTo(float x, float z) => Host.Input.MoveTo(ScreenOf(x, z));

    public void Release() => Host.Input.Release();

    public void Dispose() => Services.Dispose();
}
