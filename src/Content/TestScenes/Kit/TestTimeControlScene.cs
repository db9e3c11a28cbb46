using Dravon;

namespace Content;

/// <summary>
/// The time controller at work: a turning cube that a fade slows to a fifth of its speed over real
/// time, the scale it has reached, and the speed-up button, each tap of which raises the scale by a half.
/// </summary>
public static class TestTimeControlScene
{
    public const string Name = "TestTimeControl";
    public const float SpeedUpStep = 0.5f;
    public static readonly Color CubeColor = Palette.Basil;
    public static readonly Rect ScaleRect = new(240, 1500, 600, 160);
    public static readonly Rect SpeedUpRect = new(340, 300, 400, 200);

    public static void Build()
    {
        KitStage.View(new Vector3(0f, 3f, -8f), new Vector3(0f, 0.3f, 0f));
        var cube = Solids.Block("Cube", new GameObject("Stage").transform, Vector3.Zero, new Vector3(1.2f, 1.2f, 1.2f), CubeColor);

        var controller = new GameObject("TimeController").AddComponent<TimeController>();
        controller.fadeCurve = Curves.EaseOut();

        var screen = KitStage.Screen();
        var label = UiBuild.Label(UiBuild.Box("Scale", screen, ScaleRect), "", 110, KitStage.TextColor);
        var button = UiBuild.Button("SpeedUp", screen, SpeedUpRect, ">>");
        button.gameObject.AddComponent<Pizza.SpeedUpButton>();
        button.ResistEvent(() => TimeController.Instance!.RapidTimeScale(SpeedUpStep));

        var demo = new GameObject("Demo").AddComponent<TimeControlDemo>();
        demo.cube = cube.transform;
        demo.label = label;
    }
}
