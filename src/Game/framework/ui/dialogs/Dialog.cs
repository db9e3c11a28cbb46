namespace Dravon;

/// <summary>
/// Shows or hides every widget under it at once and can fill its message text. Hooks: the engine's
/// creation hook calls <see cref="OnCreated"/> (the widgets are collected, switched-off ones too),
/// the scene's start calls <see cref="OnStarted"/> (hidden unless authored as shown). Showing and
/// hiding switch the widgets' graphics, never their objects.
/// </summary>
public class Dialog : Behaviour
{
    /// <summary>Where an authored message breaks its line: a space, the yen sign, n and a space.</summary>
    public const string LineSeparator = " ¥n ";

    public TextParts? messageText;
    public readonly List<uGUIParts> partsList = new();
    public bool isShow;

    public sealed override void Awake() => OnCreated();

    public sealed override void Start() => OnStarted();

    public virtual void OnCreated()
    {
        partsList.Clear();
        partsList.AddRange(GetComponentsInChildren<uGUIParts>(true));
    }

    public virtual void OnStarted()
    {
        if (!isShow) Hide();
    }

    public virtual void Show()
    {
        isShow = true;
        foreach (var parts in partsList) parts.Show();
    }

    public virtual void Show(string message)
    {
        if (messageText) messageText.UpdateText(AlignMessage(message));
        Show();
    }

    /// <summary>Hides the widgets; <see cref="isShow"/> keeps its value.</summary>
    public void Hide()
    {
        foreach (var parts in partsList) parts.Hide();
    }

    /// <summary>Every separator becomes a line break; two in a row leave an empty line.</summary>
    public static string AlignMessage(string targetStr) => targetStr.Replace(LineSeparator, "\n");
}
