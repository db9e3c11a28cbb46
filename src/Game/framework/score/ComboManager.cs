namespace Dravon;

/// <summary>Counts a combo and flashes "GOOD!" on each step up and "MISS" when a running combo breaks.</summary>
public class ComboManager : SingletonComponent<ComboManager>
{
    public const string GoodText = "GOOD!";
    public const string MissText = "MISS";
    const float MessageSeconds = 0.5f;

    public Message? message;

    public int CurrentCombo { get; private set; }

    public override void Start() => CurrentCombo = 0;

    public void Init() => CurrentCombo = 1;

    public void Increase()
    {
        CurrentCombo++;
        if (message) message.Display(GoodText, MessageSeconds);
    }

    /// <summary>Back to 1; only a combo that was not already 1 is reported missed.</summary>
    public void ResetCombo()
    {
        if (CurrentCombo != 1 && message) message.Display(MissText, MessageSeconds);
        CurrentCombo = 1;
    }
}
