/*
 * Lets one test body run over position, world position, scale, rotation and fade by giving each a
 * name in a shared table. A test looks its channel up in All, makes a widget with Widget, calls
 * Start, steps the engine and reads Share. The entries keep no state of their own, so sharing them
 * between tests is harmless.
 */
using Dravon;

namespace Game.Tests.Framework.UI;

/// <summary>One timed channel of a widget, started over the whole way and read back as the share of the way done.</summary>
sealed class WidgetChannel
{
    public required Action<uGUIParts, float, Action?> Start { get; init; }
    /// <summary>
    /// Undoes the range that Start uses, so the two must change together: a scale of 2 on the way
    /// from 1 to 3 gives (2 - 1) / 2 = 0.5.
    /// </summary>
    public required Func<uGUIParts, float> Share { get; init; }

    public static readonly Dictionary<string, WidgetChannel> All = new()
    {
        ["MovePosition"] = new()
        {
            Start = (w, d, f) => w.MovePosition(Vector2.Zero, new Vector2(100f, 0f), d, f),
            Share = w => w.MyAnchoredPos.X / 100f,
        },
        ["MoveWorldPosition"] = new()
        {
            Start = (w, d, f) => { w.MovePosition(Vector2.Zero); w.MoveWorldPosition(null, new Vector2(100f, 0f), d, f); },
            Share = w => w.MyWorldPos.X / 100f,
        },
        ["ChangeScale"] = new()
        {
            Start = (w, d, f) => w.ChangeScale(Vector3.One, new Vector3(3f, 1f, 1f), d, f),
            Share = w => (w.LocalScale.X - 1f) / 2f,
        },
        ["Rotate"] = new()
        {
            Start = (w, d, f) => w.Rotate(0f, 90f, d, f),
            Share = w => w.transform.localEulerAngles.Z / 90f,
        },
        ["ChangeCanvasAlpha"] = new()
        {
            Start = (w, d, f) => w.ChangeCanvasAlpha(0f, 1f, d, f),
            Share = w => w.GetComponent<Engine.UI.CanvasGroup>()!.alpha,
        },
    };

    /// <summary>
    /// Built from the table, so a new channel joins the tests that use Names; ChannelPairs and
    /// StopAllCases in WidgetTweenTests are written by hand.
    /// </summary>
    public static TheoryData<string> Names
    {
        get
        {
            var names = new TheoryData<string>();
            foreach (var name in All.Keys) names.Add(name);
            return names;
        }
    }

    /// <summary>A widget on a canvas, with a group-alpha component for the fade channel.</summary>
    public static uGUIParts Widget()
    {
        var widget = WidgetFixture.Make<uGUIParts>("widget", WidgetFixture.Canvas());
        widget.gameObject.AddComponent<Engine.UI.CanvasGroup>();
        return widget;
    }
}
