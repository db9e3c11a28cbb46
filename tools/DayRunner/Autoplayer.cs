using System.Runtime.CompilerServices;
using Dravon;
using Engine.UI;
using Pizza;

namespace DayRunner;

/// <summary>
/// Plays the kitchen the way a player would, one decision before each frame, every choice drawn
/// from the run's seeded random numbers. The dough is stretched by drags from its middle outwards
/// in a drawn order of directions until the next button lights, which is then tapped; the topping
/// steps (not playable yet) end with a drawn number of wishes met; the pizza is taken out of the oven at a drawn share of its bake with the take-out button;
/// everything else (order screens, special customers' offers, the level-clear and day-result
/// screens, the shop, the chest room) is played by tapping a drawn button among those on screen,
/// all but the way to the delivery map, once the screen's buttons have stood for a second.
/// </summary>
sealed class Autoplayer(EngineHost host, System.Random choices)
{
    const float DragReach = 5.6f;
    const int DragFrames = 24, Strokes = 12;
    // The camera's move to the table takes about a second before the dough can be reached.
    const int FramesBeforeStretch = 75;
    const double EarliestTakeOut = 0.35, LatestTakeOut = 0.95;
    // Buttons are looked at every quarter second, and tapped once they have stood for a second.
    const int FramesBetweenTaps = 15, ChecksToSettle = 4;
    // The way to the delivery map: coming back restarts the day from its first customer, so a
    // runner that went there at random would seldom finish a day. It stays in the kitchen.
    const string MapButtonName = "MapButton";

    readonly Vector3[] corners = new Vector3[4];
    readonly List<(ButtonParts Button, Vector2 Centre)> targets = new();
    // The drag to play, a point a frame; null lifts the finger.
    readonly Queue<Vector2?> drag = new();
    bool fingerDown;
    double takeOutShare = -1;
    int stretchFrames;
    int framesToTap = FramesBetweenTaps;
    int lastShown, settledChecks;

    public void Act()
    {
        var phases = Object.FindObjectOfType<PhaseManager>();
        if (phases && ActOnPhase(phases!)) return;
        if (--framesToTap > 0) return;
        framesToTap = FramesBetweenTaps;
        FindButtons();
        // A player reads a new screen before tapping: the buttons must have stood still a while.
        int shown = ButtonsShown();
        if (shown != lastShown)
        {
            lastShown = shown;
            settledChecks = 0;
            return;
        }
        if (++settledChecks < ChecksToSettle || targets.Count == 0) return;
        Tap(targets[choices.Next(targets.Count)].Centre);
    }

    int ButtonsShown()
    {
        int hash = targets.Count;
        foreach (var (button, _) in targets) hash = hash * 31 + RuntimeHelpers.GetHashCode(button);
        return hash;
    }

    bool ActOnPhase(PhaseManager phases)
    {
        var phase = phases.CurrentPhase;
        if (!phase.isMyPhase) return false;
        switch (phase.MyPhaseType)
        {
            case PhaseType.Stretch:
                // The stretch keeps its phase while the day-result screen stands in front of it;
                // the oven's take-out button waits, shown, for the bake.
                var stretch = (StretchPhase)phase;
                var ovenButton = ((BakePhase)phases.GetPhase(PhaseType.Bake)).MyBakeCanvas.takeoutButton;
                FindButtons();
                if (targets.Exists(target => target.Button != stretch.nextButton && target.Button != ovenButton)) return false;
                Stretch(stretch);
                return true;
            case PhaseType.AutoTopping:
            case PhaseType.FreeTopping:
                var orders = OrderManager.Instance;
                if (orders)
                {
                    int wishes = choices.Next(0, 3);
                    orders!.GladCount += wishes;
                    orders.TotalGladCount += wishes;
                }
                phases.FinishPhase();
                return true;
            case PhaseType.Bake:
                var bake = (BakePhase)phase;
                var takeOut = bake.MyBakeCanvas.takeoutButton;
                if (!takeOut.gameObject.activeInHierarchy) return true;
                if (takeOutShare < 0) takeOutShare = EarliestTakeOut + choices.NextDouble() * (LatestTakeOut - EarliestTakeOut);
                // On the first pizza the bake stops the clock and waits for the take-out.
                if (Time.timeScale > 0f && bake.Timer / bake.Duration < takeOutShare) return true;
                takeOutShare = -1;
                Tap(Centre((RectTransform)takeOut.transform));
                return true;
            default:
                return false;
        }
    }

    void Stretch(StretchPhase stretch)
    {
        if (++stretchFrames < FramesBeforeStretch) return;
        if (drag.TryDequeue(out Vector2? point))
        {
            if (point is not { } at) host.Input.Release();
            else if (fingerDown) host.Input.MoveTo(at);
            else host.Input.Press(at);
            fingerDown = point != null;
            return;
        }
        var next = stretch.nextButton;
        if (next.MyImage && next.MyImage!.raycastTarget)
        {
            stretchFrames = 0;
            Tap(Centre((RectTransform)next.transform));
            return;
        }
        var camera = Camera.main;
        if (!camera) return;
        float turn = (float)choices.NextDouble() * MathF.Tau;
        for (int stroke = 0; stroke < Strokes; stroke++)
        {
            float angle = turn + MathF.Tau * stroke / Strokes;
            var outward = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            for (int f = 0; f <= DragFrames; f++) drag.Enqueue(Screen2(camera!, outward * (DragReach * f / DragFrames)));
            drag.Enqueue(null);
        }
    }

    static Vector2 Screen2(Camera camera, Vector3 world)
    {
        Vector3 screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The buttons a tap could reach now: shown, taking taps, on a shown canvas, on the screen.</summary>
    void FindButtons()
    {
        targets.Clear();
        foreach (var button in Object.FindObjectsOfType<ButtonParts>())
        {
            if (button.name == MapButtonName) continue;
            var image = button.GetComponent<Image>();
            if (!image || !image!.enabled || !image.raycastTarget) continue;
            var canvas = button.GetComponentInParent<Canvas>();
            if (!canvas || !canvas!.enabled) continue;
            Vector2 centre = Centre((RectTransform)button.transform);
            if (centre.X >= 0 && centre.Y >= 0 && centre.X < Screen.width && centre.Y < Screen.height) targets.Add((button, centre));
        }
    }

    Vector2 Centre(RectTransform rect)
    {
        rect.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) * 0.5f, (corners[0].Y + corners[2].Y) * 0.5f);
    }

    void Tap(Vector2 at)
    {
        host.Input.Press(at);
        host.Step();
        host.Input.Release();
    }
}
