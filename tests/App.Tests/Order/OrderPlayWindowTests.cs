using System.Diagnostics;
using System.IO;
using System.Threading;
using App.Tests.Support;
using Content;

namespace App.Tests.Order;

/// <summary>
/// The order-mode kitchen's first pizza played by the real mouse alone: the stretch by drags
/// from the dough's middle, then its four steps as they come (a spiral of sauce over the whole
/// outline, taps round the dough onto the six flashing tomato targets, three pepper rings into
/// the range and its next button, the cheese grated to its limit), the take-out and the
/// level-clear screen's next button. The topping phase ends only when every step's judge has
/// reported, so the pizza's report proves the four steps were played.
/// </summary>
public sealed class OrderPlayWindowTests
{
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(4);
    static readonly TimeSpan StepLimit = TimeSpan.FromSeconds(60);
    static readonly Vector2 DoughMiddle = new(540, 1000);
    const float StrokeReach = 520f;
    const int Strokes = 12;
    const int StrokeSteps = 12;
    // The placing view's dough middle, the middle of the targets floating over it, and the
    // spreader's aim 150 px above the finger.
    static readonly Vector2 PlaceMiddle = new(540, 964);
    static readonly Vector2 TargetMiddle = new(540, 1040);
    static readonly Vector2 SpreaderAim = new(0, 150);
    const float SpiralReach = 330f;
    const float SpiralPitch = 45f;
    const float SpiralStep = 30f;
    static readonly float[] TapRings = [160f, 215f, 270f];
    const int TapsPerRing = 24;
    static readonly Vector2 NextButton = new(540, StretchScreenBuilder.NextPosition.Y);
    static readonly Vector2 TakeOut = BakeScreenBuilder.TakeOutRect.center;
    static readonly Vector2 LevelClearNext = LevelClearBuilder.NextRect.center;

    [Fact]
    public void The_first_order_mode_pizza_is_played_step_by_step_with_the_mouse_and_handed_over()
    {
        AppProcess.RequireDisplay();
        string dataHome = Directory.CreateTempSubdirectory("pizza-order-").FullName;
        try
        {
            var saved = new SavedGame(dataHome);
            string shot = Path.Combine(dataHome, "handed-over.png");
            var result = AppProcess.RunIn(dataHome, new Dictionary<string, string?>(), () =>
            {
                var mouse = new Mouse();
                Until(saved, "startLevel 0", () => { });
                Thread.Sleep(TimeSpan.FromSeconds(0.5));
                for (int stroke = 0; stroke < Strokes; stroke++)
                {
                    float angle = MathF.Tau * stroke / Strokes + MathF.PI / 2f;
                    mouse.Drag(DoughMiddle, DoughMiddle + StrokeReach * new Vector2(MathF.Cos(angle), MathF.Sin(angle)), StrokeSteps);
                }
                mouse.Tap(NextButton);
                // The camera swings to the placing view; the first step comes a second after.
                Thread.Sleep(TimeSpan.FromSeconds(2.5));
                mouse.Trace(Spiral());
                mouse.Trace(Spiral());
                Thread.Sleep(TimeSpan.FromSeconds(1.5));
                foreach (float ring in TapRings)
                    for (int k = 0; k < TapsPerRing; k++)
                        mouse.Tap(TargetMiddle + ring * Direction(MathF.Tau * (k + 0.5f * (ring / TapRings[0] % 2f)) / TapsPerRing));
                Thread.Sleep(TimeSpan.FromSeconds(1.5));
                for (int k = 0; k < 3; k++) mouse.Tap(PlaceMiddle + 120f * Direction(MathF.Tau * k / 3f));
                mouse.Tap(NextButton);
                Thread.Sleep(TimeSpan.FromSeconds(2.5));
                var grate = new List<Vector2>();
                for (int i = 0; i < 400; i++) grate.Add(new Vector2(540, 1000) + new Vector2(i % 10 * 30f, i % 7 * 25f));
                mouse.Trace(grate);
                Until(saved, "finishLevel 0", () =>
                {
                    mouse.Tap(TakeOut);
                    mouse.Tap(LevelClearNext);
                });
                // The hand-over runs; then the window is closed as a window manager closes it.
                Thread.Sleep(TimeSpan.FromSeconds(4));
                CloseRequest.Send(mouse.Window);
            }, Limit, "--scene", CookingScene.OrderName, "--screenshot", shot);
            Assert.DoesNotContain("[error]", result.Output + result.Errors);
            Assert.DoesNotContain("[exception]", result.Output + result.Errors);
            Assert.Contains(saved.Analytics(), line => line.TrimEnd() == "finishLevel 0");
            Assert.True(saved.Coins() > 0, "the customer paid nothing");
            File.Copy(shot, Path.Combine(Path.GetTempPath(), "order-play-last.png"), overwrite: true);
        }
        finally
        {
            Directory.Delete(dataHome, recursive: true);
        }
    }

    static Vector2 Direction(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

    // A spiral out from the middle to past the outline, the finger under the spot it paints.
    static List<Vector2> Spiral()
    {
        var path = new List<Vector2>();
        float angle = 0f;
        for (float radius = 0f; radius < SpiralReach;)
        {
            path.Add(PlaceMiddle - SpreaderAim + radius * Direction(angle));
            float turn = SpiralStep / Math.Max(radius, SpiralStep);
            angle += turn;
            radius += SpiralPitch * turn / MathF.Tau;
        }
        return path;
    }

    static void Until(SavedGame saved, string line, Action tap)
    {
        var waited = Stopwatch.StartNew();
        while (!Array.Exists(saved.Analytics(), logged => logged.TrimEnd() == line))
        {
            if (waited.Elapsed > StepLimit) throw new TimeoutException($"\"{line}\" was never logged; logged: {string.Join(" | ", saved.Analytics())}");
            tap();
            Thread.Sleep(TimeSpan.FromMilliseconds(400));
        }
    }
}
