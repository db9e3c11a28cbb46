using Benchmarks;
using Content;
using Dravon;
using Pizza;

namespace Kitchen.Bench;

/// <summary>
/// Plays one whole order in the real kitchen by scripted touches, as a player would: the start
/// button, strokes that stretch the dough past its outline, the next button, the cheese button and the cheese step's bake button, the
/// take-out at a set share of the bake, the level-clear screen's next button, then the hand-over
/// and the next customer's arrival. Every frame is timed, into the sampler of its part, with what
/// the caller does after the engine's frame (the render bench draws it), and logged with the
/// scripted step it ran in. Each part's frames are also counted without its set-up frame: the one
/// that made the new dough (the pizza start), or else the part's first frame (the oven's start).
/// </summary>
public sealed class OrderPlay
{
    const int FramesPerPart = 4000;
    const int IdleFrames = 120;
    const float DragReach = 5.6f;
    const int DragFrames = 24;
    const int Strokes = 12;
    const float TakeOutShare = 0.7f;
    const float PartSeconds = 20f;
    const int OvenTaps = 3;
    const float RetapSeconds = 0.4f;
    // Inside the buttons, clear of where the cheese step's bake button and the placing screen's cheese button overlap.
    static readonly Vector2 CheeseButton = new(BakeScreenBuilder.CheeseButtonRect.x + 100, BakeScreenBuilder.CheeseButtonRect.center.Y);
    static readonly Vector2 BakeButton = new(BakeScreenBuilder.BakeButtonRect.xMax - 100, BakeScreenBuilder.BakeButtonRect.center.Y);

    readonly EngineHost host;
    readonly Action? afterFrame;
    readonly Sampler[] parts = new Sampler[Enum.GetValues<Part>().Length];
    readonly Sampler[] pastSetUp = new Sampler[Enum.GetValues<Part>().Length];
    SetUp setUp;
    readonly FrameLog log = new(FramesPerPart * 2);
    Part part;
    string step = "";
    bool measuring;

    public OrderPlay(EngineHost host, Action? afterFrame = null)
    {
        this.host = host;
        this.afterFrame = afterFrame;
        for (int i = 0; i < parts.Length; i++)
        {
            parts[i] = new Sampler(FramesPerPart);
            pastSetUp[i] = new Sampler(FramesPerPart);
        }
    }

    public Sampler this[Part which] => parts[(int)which];

    /// <summary>The part's frames without its set-up frame (see the summary).</summary>
    public Sampler PastSetUp(Part which) => pastSetUp[(int)which];

    /// <summary>The measured order's frames, each with its part and step.</summary>
    public FrameLog Log => log;

    /// <summary>One order from the customer at the counter to the next one ordering; the step that never came, or null.</summary>
    public string? Play(bool measure)
    {
        measuring = measure;
        var stage = (ThisStageManager)StageManager.Instance!;
        var phases = PhaseManager.Instance!;
        var customer = stage.CurrentVisitor!;
        Enter(Part.NextCustomer, "walk to the counter");
        if (!Until(() => Vector3.Distance(customer.origin, customer.MyWorldPos) < 1e-3f)) return "the customer at the counter";
        Enter(Part.Idle, "order shown");
        for (int i = 0; i < IdleFrames; i++) Frame();

        Enter(Part.Stretch, "start tap", SetUp.NewDough);
        Tap(ScreensBuilder.StartRect.center);
        step = "new dough, camera to it";
        var stretch = (StretchPhase)phases.GetPhase(PhaseType.Stretch);
        var placeView = CameraProvider.Instance!.MyMover!.placePoint;
        if (!Until(() => stretch.isMyPhase && Vector3.Distance(Camera.main!.transform.position, placeView.position) < 1e-3f)) return "the stretch in view";
        Stretch();
        step = "next tap";
        Tap(new Vector2(Screen.width * 0.5f, StretchScreenBuilder.NextPosition.Y));

        Enter(Part.ToOven, "to the topping step");
        var topping = phases.GetPhase(PhaseType.FreeTopping);
        if (!Until(() => topping.isMyPhase)) return "the topping step";
        var bake = (BakePhase)phases.GetPhase(PhaseType.Bake);
        // The placing screen's cheese button opens the cheese step, whose bake button sends the
        // pizza to the oven; the two are tapped in turn until the bake has begun.
        for (int i = 0; i < OvenTaps && !bake.isMyPhase; i++)
        {
            step = "topping step";
            Until(() => false, RetapSeconds);
            step = "cheese tap";
            Tap(CheeseButton);
            Until(() => false, RetapSeconds);
            step = "bake tap";
            Tap(BakeButton);
            step = "carry to the oven";
            Until(() => bake.isMyPhase, RetapSeconds);
        }
        // The clock keeps the last pizza's time until this bake sets it back to 0.
        if (!Until(() => bake.isMyPhase && bake.Timer == 0f)) return "the bake clock set back";
        if (!Until(() => bake.Timer > 0f)) return "the bake clock";

        Enter(Part.Bake, "baking");
        if (!Until(() => bake.Timer / bake.Duration >= TakeOutShare)) return "the take-out share";
        step = "take-out tap";
        Tap(BakeScreenBuilder.TakeOutRect.center);

        Enter(Part.HandOver, "to the level-clear screen");
        var clear = (LevelClearPanel)PanelSwitcher.Instance!.GetPanel(PanelType.LevelClear)!;
        if (!Until(() => clear.IsActive && clear.nextButton.IsActive)) return "the level-clear screen";
        step = "level-clear next tap";
        Tap(LevelClearBuilder.NextRect.center);
        step = "box, payment, walk away";
        if (!Until(() => !customer && stage.CurrentVisitor)) return "the next customer";
        Enter(Part.NextCustomer, "next customer");
        return null;
    }

    void Enter(Part which, string firstStep, SetUp setUpFrame = SetUp.FirstFrame)
    {
        part = which;
        step = firstStep;
        setUp = setUpFrame;
    }

    /// <summary>Strokes from the middle of the dough out past the outline, the first straight up the screen's middle column.</summary>
    void Stretch()
    {
        var camera = Camera.main!;
        for (int stroke = 0; stroke < Strokes; stroke++)
        {
            float angle = MathF.Tau * stroke / Strokes + MathF.PI / 2f;
            var outward = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            bool middle = stroke == 0;
            step = "stroke";
            host.Input.Press(ScreenOf(camera, Vector3.Zero, middle));
            Frame();
            for (int f = 1; f <= DragFrames; f++)
            {
                host.Input.MoveTo(ScreenOf(camera, outward * (DragReach * f / DragFrames), middle));
                Frame();
            }
            host.Input.Release();
            Frame();
        }
    }

    static Vector2 ScreenOf(Camera camera, Vector3 world, bool onMiddleColumn)
    {
        Vector3 screen = camera.WorldToScreenPoint(world);
        return new Vector2(onMiddleColumn ? Screen.width * 0.5f : screen.X, screen.Y);
    }

    void Tap(Vector2 at)
    {
        host.Input.Press(at);
        Frame();
        host.Input.Release();
        Frame();
    }

    bool Until(Func<bool> condition, float seconds = PartSeconds)
    {
        int frames = (int)MathF.Ceiling(seconds / EngineHost.FrameSeconds);
        for (int i = 0; i < frames && !condition(); i++) Frame();
        return condition();
    }

    void Frame()
    {
        Sampler sampler = parts[(int)part];
        bool timed = measuring && sampler.Count < FramesPerPart;
        BaseDough? dough = DoughNow();
        if (timed) sampler.Start();
        host.Step();
        afterFrame?.Invoke();
        if (!timed) return;
        sampler.Stop();
        log.Add(part, step, sampler.LastMilliseconds, sampler.LastBytes);
        bool setUpFrame = setUp == SetUp.FirstFrame || setUp == SetUp.NewDough && dough != DoughNow();
        if (setUpFrame) setUp = SetUp.Done;
        else pastSetUp[(int)part].Add(sampler.LastMilliseconds, sampler.LastBytes);
    }

    /// <summary>Which frame of the part is its set-up, left out of <see cref="PastSetUp"/>.</summary>
    enum SetUp { FirstFrame, NewDough, Done }

    static BaseDough? DoughNow()
    {
        var cooking = CookingManager.Current;
        return cooking ? cooking.MyDough : null;
    }
}
