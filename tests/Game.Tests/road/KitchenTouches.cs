using Content;
using Corners;
using Dravon;
using Engine.UI;
using Game.Tests.Framework.UI;
using Pizza;

namespace Game.Tests.Road;

/// <summary>
/// Scripted touches in the real kitchen that more than one road plays: the order's start, the
/// stretch of the dough to its outline and on to the toppings, drags over the dough (a stroke of
/// sauce, the grating of cheese), the way from the toppings through the cheese step to the oven,
/// and the level-clear screen's next button.
/// </summary>
static class KitchenTouches
{
    const float DragReach = 5.6f;
    const int DragFrames = 24;
    const int Strokes = 12;
    // The camera's half-second move to the cheese view, and a little more.
    const int CheeseViewFrames = 40;
    // The spreader paints the spot 150 px above the finger.
    static readonly Vector2 UnderThePaint = new(0f, -150f);
    const int SauceStrokeFrames = 20;
    // A second on the level-clear screen before its next button.
    const int LevelClearFrames = 60;

    public static Vector2 NextButtonCentre => new(Screen.width * 0.5f, StretchScreenBuilder.NextPosition.Y);

    /// <summary>The customer come to the counter, then the order's start button.</summary>
    public static void StartOrder(EngineHost host, BaseVisitor customer)
    {
        Assert.True(host.RunUntil(() => Vector3.Distance(customer.origin, customer.MyWorldPos) < 1e-3f, 3f));
        WidgetFixture.Tap(host, ScreensBuilder.StartRect.center);
    }

    /// <summary>
    /// The stretch phase, once it has come within <paramref name="within"/> seconds, stretched to
    /// its outline a second later and sent on by its next button, until the topping phase of
    /// <paramref name="type"/> is on.
    /// </summary>
    public static T StretchToToppings<T>(EngineHost host, PhaseType type, float within) where T : BasePhase
    {
        var phases = PhaseManager.Instance!;
        var stretch = (StretchPhase)phases.GetPhase(PhaseType.Stretch);
        Assert.True(host.RunUntil(() => stretch.isMyPhase, within));
        host.Step(60);
        Stretch(host, stretch);
        WidgetFixture.Tap(host, NextButtonCentre);
        var topping = (T)phases.GetPhase(type);
        Assert.True(host.RunUntil(() => topping.isMyPhase, 2f));
        return topping;
    }

    // Strokes from the middle of the dough out past the outline; the first runs straight up the
    // screen's middle column, where the finger's ray follows a seam of the dough's mesh.
    public static void Stretch(EngineHost host, StretchPhase stretch)
    {
        var camera = Camera.main!;
        var judge = stretch.stretchJudgement;
        int before = judge.RemainPointCount;
        for (int stroke = 0; stroke < Strokes; stroke++)
        {
            float angle = MathF.Tau * stroke / Strokes + MathF.PI / 2f;
            var outward = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            bool middle = stroke == 0;
            host.Input.Press(ScreenOf(camera, Vector3.Zero, middle));
            host.Step();
            Assert.True(stretch.operation.canStretch, "a press on the middle of the dough missed it");
            for (int f = 1; f <= DragFrames; f++)
            {
                host.Input.MoveTo(ScreenOf(camera, outward * (DragReach * f / DragFrames), middle));
                host.Step();
            }
            host.Input.Release();
            host.Step();
            if (middle) Assert.True(judge.RemainPointCount < before, "a drag straight up the screen's middle reached no point of the outline");
        }
    }

    /// <summary>
    /// A finger pressed at <paramref name="at"/>(0), moved to <paramref name="at"/>(f) on frame
    /// f = 1 … <paramref name="frames"/> while <paramref name="going"/> holds, then lifted;
    /// <paramref name="eachFrame"/> looks in after every moved frame.
    /// </summary>
    public static void Drag(EngineHost host, Func<int, Vector2> at, int frames, Func<bool>? going = null, Action? eachFrame = null)
    {
        host.Input.Press(at(0));
        host.Step();
        for (int f = 1; f <= frames && (going == null || going()); f++)
        {
            host.Input.MoveTo(at(f));
            host.Step();
            eachFrame?.Invoke();
        }
        host.Input.Release();
        host.Step();
    }

    /// <summary>A stroke of sauce from left to right across the middle of the dough.</summary>
    public static void SauceStroke(EngineHost host) =>
        Drag(host, f => ScreenOf(new Vector3(-2f + 0.2f * f, 0.5f, 0f)) + UnderThePaint, SauceStrokeFrames);

    /// <summary>One long drag in small zigzags over the middle of the screen, grating while <paramref name="going"/> holds, for at most <paramref name="frames"/> frames.</summary>
    public static void Grate(EngineHost host, Func<bool> going, int frames, Action? eachFrame = null)
    {
        var from = new Vector2(Screen.width * 0.5f, Screen.height * 0.55f);
        Drag(host, f => from + new Vector2(f % 40 * 3f, f % 40 * 2f), frames, going, eachFrame);
    }

    /// <summary>The cheese button, and once the cheese view has come, the bake button, with no cheese grated.</summary>
    public static void ToTheOven(EngineHost host)
    {
        WidgetFixture.Tap(host, BakeScreenBuilder.CheeseButtonRect.center);
        host.Step(CheeseViewFrames);
        WidgetFixture.Tap(host, BakeScreenBuilder.BakeButtonRect.center);
    }

    /// <summary>The level-clear screen, once it is up with its next button.</summary>
    public static LevelClearPanel LevelClear(EngineHost host)
    {
        var clear = (LevelClearPanel)PanelSwitcher.Instance!.GetPanel(PanelType.LevelClear)!;
        Assert.True(host.RunUntil(() => clear.IsActive && clear.nextButton.IsActive, 8f));
        return clear;
    }

    /// <summary>A second on the level-clear screen, then its next button, which hands the pizza over.</summary>
    public static void Next(EngineHost host)
    {
        host.Step(LevelClearFrames);
        WidgetFixture.Tap(host, LevelClearBuilder.NextRect.center);
    }

    // The bar lays its icons out when the canvases update, as the touch step does first.
    public static Vector2 Centre(Component widget)
    {
        Canvas.ForceUpdateCanvases();
        var corners = new Vector3[4];
        ((RectTransform)widget.transform).GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    public static Vector2 ScreenOf(Vector3 world) => PlacingCorner.ScreenOf(world);

    static Vector2 ScreenOf(Camera camera, Vector3 world, bool onMiddleColumn)
    {
        Vector3 screen = camera.WorldToScreenPoint(world);
        return new Vector2(onMiddleColumn ? Screen.width * 0.5f : screen.X, screen.Y);
    }
}
