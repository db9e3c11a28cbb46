using System.Diagnostics;
using System.IO;
using System.Threading;
using App.Tests.Support;
using Content;

namespace App.Tests.Play;

/// <summary>
/// A first launch played by the real mouse alone, as a new player plays it, with nothing set by
/// hand: the three pizzas of the first day, each stretched by drags from the dough's middle,
/// sent to the oven with the bake button, taken out and handed over with the level-clear
/// screen's next button; the second and the third with the banner advertisement up and the
/// full-screen stand-ins in between, which a tap closes. While each hand-over runs the start
/// button's place is tapped again and again: the next pizza must start only once the last one
/// has been handed over (the analytics then log its start). When the day's result is up, the
/// window is closed the way a window manager closes it, and the run keeps that last frame, the
/// analytics, the saved coins and how long the close took.
/// </summary>
public sealed class PlayRun : IDisposable
{
    public const int Pizzas = 3;

    static readonly TimeSpan Limit = TimeSpan.FromMinutes(5);
    static readonly TimeSpan StepLimit = TimeSpan.FromSeconds(60);
    static readonly TimeSpan Retap = TimeSpan.FromMilliseconds(400);
    static readonly TimeSpan PixelPoll = TimeSpan.FromMilliseconds(50);

    // Virtual points: the dough's middle in the stretch view and how far out a stroke drags.
    static readonly Vector2 DoughMiddle = new(540, 1000);
    const float StrokeReach = 520f;
    const int Strokes = 12;
    const int StrokeSteps = 12;
    static readonly Vector2 NextButton = new(540, StretchScreenBuilder.NextPosition.Y);
    static readonly Vector2 BakeButton = new(BakeScreenBuilder.BakeButtonRect.xMax - 100, BakeScreenBuilder.BakeButtonRect.center.Y);
    static readonly Vector2 CheeseButton = new(BakeScreenBuilder.CheeseButtonRect.x + 100, BakeScreenBuilder.CheeseButtonRect.center.Y);
    static readonly Vector2 TakeOut = BakeScreenBuilder.TakeOutRect.center;
    static readonly Vector2 LevelClearNext = LevelClearBuilder.NextRect.center;
    // Points on the faces of those two buttons, clear of their labels (and of the take-out's hop,
    // and of the placing screen's buttons below it): tomato red once each button is up and live.
    static readonly Vector2 TakeOutFace = new(BakeScreenBuilder.TakeOutRect.x + 40, BakeScreenBuilder.TakeOutRect.center.Y + 60);
    static readonly Vector2 LevelClearNextFace = new(LevelClearBuilder.NextRect.x + 40, LevelClearBuilder.NextRect.center.Y - 15);
    static readonly Vector2 Start = ScreensBuilder.StartRect.center;
    // The game screen's top band, right of the stretch caption: a tap there only closes a stand-in.
    static readonly Vector2 Band = new(900, ScreensBuilder.GameBandRect.yMax - 15);

    readonly string dataHome = Directory.CreateTempSubdirectory("pizza-play-").FullName;
    readonly string shotPath;
    readonly Lazy<Outcome> outcome;

    public PlayRun()
    {
        shotPath = Path.Combine(dataHome, "closed.png");
        outcome = new Lazy<Outcome>(Play);
    }

    public sealed record Outcome(AppProcess.Result Result, string[] Analytics, long Coins, TimeSpan Closing, PngImage LastFrame);

    public Outcome Played => outcome.Value;

    public SavedGame Saved => new(dataHome);

    Outcome Play()
    {
        AppProcess.RequireDisplay();
        var closing = new Stopwatch();
        var result = AppProcess.RunIn(dataHome, new Dictionary<string, string?>(), () =>
        {
            var mouse = new Mouse();
            for (int pizza = 0; pizza < Pizzas; pizza++) PlayPizza(mouse, pizza);
            // The last hand-over ends on the day's result.
            Thread.Sleep(TimeSpan.FromSeconds(7));
            closing.Start();
            CloseRequest.Send(mouse.Window);
        }, Limit, "--screenshot", shotPath);
        closing.Stop();
        Assert.True(File.Exists(shotPath), $"no last frame written\n{result.Output}\n{result.Errors}");
        return new Outcome(result, Saved.Analytics(), Saved.Coins(), closing.Elapsed, PngImage.Load(shotPath));
    }

    void PlayPizza(Mouse mouse, int pizza)
    {
        // The first pizza of a first launch starts by itself; later ones with the start button,
        // tapped from the moment the last hand-over begins.
        string started = "startLevel " + pizza;
        if (pizza == 0) Until(started, () => { });
        else Until(started, () => mouse.Tap(Start));
        Thread.Sleep(TimeSpan.FromSeconds(pizza == 0 ? 0.5 : 1.5));

        for (int stroke = 0; stroke < Strokes; stroke++)
        {
            float angle = MathF.Tau * stroke / Strokes + MathF.PI / 2f;
            mouse.Drag(DoughMiddle, DoughMiddle + StrokeReach * new Vector2(MathF.Cos(angle), MathF.Sin(angle)), StrokeSteps);
        }
        mouse.Tap(NextButton);
        Thread.Sleep(TimeSpan.FromSeconds(1.5));

        // A tap closes the full-screen stand-in after the stretch, then the placing screen's cheese
        // button, and in the cheese step its bake button.
        mouse.Tap(Band);
        for (int tap = 0; tap < 3; tap++)
        {
            Thread.Sleep(Retap);
            mouse.Tap(CheeseButton);
            Thread.Sleep(Retap);
            mouse.Tap(BakeButton);
        }

        // The take-out works from the start of the bake, on the first pizza from the good mark,
        // where the over-bake hint stops time and the button turns from grey to red; the
        // level-clear screen's next button reports the pizza and starts the hand-over. Each is
        // tapped once, when it is up, and the mouse goes straight on as a quick hand does: a tap
        // the game misses fails the run. No topping is put on, so a customer whose order asks for
        // one rates the pizza down to no star and it is reported as failed: either report ends the pizza.
        TapOnceUp(mouse, TakeOutFace, TakeOut);
        TapOnceUp(mouse, LevelClearNextFace, LevelClearNext);
        Until(["finishLevel " + pizza, "failLevel " + pizza], () => { });
    }

    // Goes to the button's place at once, waits for the window to show its face, then taps it once.
    static void TapOnceUp(Mouse mouse, Vector2 face, Vector2 tap)
    {
        mouse.MoveTo(tap);
        var waited = Stopwatch.StartNew();
        Color32 seen;
        while (!ScreenPixels.Matches(seen = mouse.Sees(face), Content.Palette.Tomato))
        {
            if (waited.Elapsed > StepLimit) throw new TimeoutException($"the button at {tap} never came up: {face} shows ({seen.r},{seen.g},{seen.b})");
            Thread.Sleep(PixelPoll);
        }
        mouse.Tap(tap);
    }

    void Until(string analyticsLine, Action tap) => Until([analyticsLine], tap);

    void Until(string[] analyticsLines, Action tap)
    {
        var waited = Stopwatch.StartNew();
        while (!Array.Exists(Saved.Analytics(), line => Array.IndexOf(analyticsLines, line.TrimEnd()) >= 0))
        {
            if (waited.Elapsed > StepLimit) throw new TimeoutException($"\"{string.Join("\" or \"", analyticsLines)}\" was never logged; logged: {string.Join(" | ", Saved.Analytics())}");
            tap();
            Thread.Sleep(Retap);
        }
    }

    public void Dispose() => Directory.Delete(dataHome, recursive: true);
}
