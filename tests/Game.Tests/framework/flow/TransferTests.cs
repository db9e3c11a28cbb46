/*
 * Checks which manager step the two tap widgets trigger, and at which moment of a touch. A
 * simulated finger presses the widget's centre and, in some rows, lifts a frame later; a recording
 * manager notes the steps it receives.
 */
using Dravon;
using Engine.UI;

namespace Game.Tests.Framework.Flow;

public class TransferTests
{
    /// <summary>
    /// The overrides do not call the base, so a step leaves only its name here and starts no
    /// reload.
    /// </summary>
    sealed class RecordingManager : GameManager
    {
        public readonly List<string> Calls = new();

        public override void StartGame() => Calls.Add("StartGame");

        public override void Retry() => Calls.Add("Retry");
    }

    public static TheoryData<string, bool, string> Touches => new()
    {
        // tap widget, whether the finger lifts again, steps the manager saw
        { "game", false, "StartGame" },
        { "game", true, "StartGame" },
        { "title", false, "" },
        { "title", true, "Retry" },
    };

    [Theory]
    [MemberData(nameof(Touches))]
    public void The_game_starts_on_touch_down_and_a_retry_needs_a_full_tap(string widget, bool lift, string calls)
    {
        using var host = new EngineHost();
        var canvas = FlowFixture.Canvas();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var manager = new GameObject("manager").AddComponent<RecordingManager>();
        var box = new GameObject("transfer", typeof(RectTransform));
        box.transform.SetParent(canvas, false);
        ((RectTransform)box.transform).sizeDelta = new Vector2(400f, 400f);
        // The image starts out ignoring taps, so the touches can arrive only once Activate has
        // run.
        box.AddComponent<Image>().raycastTarget = false;
        Transfer transfer = widget == "game" ? box.AddComponent<GameTransfer>() : box.AddComponent<TitleTransfer>();
        transfer.Activate();
        Vector2 centre = new(Screen.width / 2f, Screen.height / 2f);

        host.Input.Press(centre);
        host.Step();
        if (lift) host.Input.Release();
        // This frame runs even without a lift, so a held finger gets the same time and must still
        // not count as a retry.
        host.Step();

        Assert.Equal(calls, string.Join(" ", manager.Calls));
    }
}
