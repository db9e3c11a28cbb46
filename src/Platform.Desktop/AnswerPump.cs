namespace Platform.Desktop;

/// <summary>
/// Delivers the stand-in's answers as the platform does: later, on the main thread, as a message
/// to the object named "ADManager". An answer waits at least until the next frame.
/// </summary>
public sealed class AnswerPump : Behaviour
{
    const string ManagerName = "ADManager";
    const string AnswerMethod = "VideoCallBack";

    readonly Queue<(string Text, int Frame)> waiting = new();

    public void Queue(string placement, bool watched) =>
        waiting.Enqueue((placement + "#" + (watched ? "true" : "false"), Time.frameCount));

    public override void Update()
    {
        while (waiting.Count > 0 && waiting.Peek().Frame < Time.frameCount)
        {
            string text = waiting.Dequeue().Text;
            var manager = GameObject.Find(ManagerName);
            if (manager == null) Debug.LogWarning("No " + ManagerName + " to hear the answer " + text);
            else manager.SendMessage(AnswerMethod, text);
        }
    }
}
