using Content;
using Engine.UI;
using Game.Tests.Framework.UI;
using Pizza;

namespace Game.Tests.Road;

/// <summary>Scripted touches in the real kitchen that more than one road plays: the stretch of the dough to its outline, and the way from the toppings through the cheese step to the oven.</summary>
static class KitchenTouches
{
    const float DragReach = 5.6f;
    const int DragFrames = 24;
    const int Strokes = 12;
    // The camera's half-second move to the cheese view, and a little more.
    const int CheeseViewFrames = 40;

    public static Vector2 NextButtonCentre => new(Screen.width * 0.5f, StretchScreenBuilder.NextPosition.Y);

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

    /// <summary>The cheese button, and once the cheese view has come, the bake button, with no cheese grated.</summary>
    public static void ToTheOven(EngineHost host)
    {
        WidgetFixture.Tap(host, BakeScreenBuilder.CheeseButtonRect.center);
        host.Step(CheeseViewFrames);
        WidgetFixture.Tap(host, BakeScreenBuilder.BakeButtonRect.center);
    }

    // The bar lays its icons out when the canvases update, as the touch step does first.
    public static Vector2 Centre(Component widget)
    {
        Canvas.ForceUpdateCanvases();
        var corners = new Vector3[4];
        ((RectTransform)widget.transform).GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    public static Vector2 ScreenOf(Vector3 world)
    {
        var screen = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    static Vector2 ScreenOf(Camera camera, Vector3 world, bool onMiddleColumn)
    {
        Vector3 screen = camera.WorldToScreenPoint(world);
        return new Vector2(onMiddleColumn ? Screen.width * 0.5f : screen.X, screen.Y);
    }
}
