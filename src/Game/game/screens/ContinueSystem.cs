namespace Pizza;

/// <summary>
/// A countdown on real time, so it runs while the game is paused. Given its four callbacks by
/// <see cref="ResistAction"/>, it reports the seconds left every frame while counting, and the
/// time-out, a continue or a cancel once each.
/// </summary>
public class ContinueSystem : Behaviour
{
    Action<float>? onCountDown;
    Action? onTimeOut, onContinue, onCancel;
    bool counting;
    float timeLimit;

    public void ResistAction(Action<float> countDown, Action timeOut, Action doContinue, Action cancel)
    {
        onCountDown = countDown;
        onTimeOut = timeOut;
        onContinue = doContinue;
        onCancel = cancel;
    }

    public void StartCountDown(float duration)
    {
        counting = true;
        timeLimit = Time.unscaledTime + duration;
    }

    public void DoContinue()
    {
        Clear();
        onContinue?.Invoke();
    }

    public void DoCancel()
    {
        Clear();
        onCancel?.Invoke();
    }

    public void Clear()
    {
        counting = false;
        timeLimit = 0f;
    }

    public override void Update()
    {
        if (!counting) return;
        if (Time.unscaledTime > timeLimit)
        {
            Clear();
            onTimeOut?.Invoke();
            // The deadline was just reset: the time-out frame reports nothing left, never a negative time.
            onCountDown?.Invoke(0f);
            return;
        }
        onCountDown?.Invoke(timeLimit - Time.unscaledTime);
    }
}
