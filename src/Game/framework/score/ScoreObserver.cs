using System.Globalization;

namespace Dravon;

/// <summary>
/// The score label on the game screen and the pooled "+amount" pop-ups where points were won.
/// What the scene does not author is made at creation from the framework's templates.
/// </summary>
public class ScoreObserver : Pizza.Observer
{
    public const string ScoreTextPath = "DravonPrefabs/uGUI/CurrentScoreText";
    public const string SpawnerPath = "DravonPrefabs/uGUI/uGUISpawner";
    public const string AddScoreTextPath = "DravonPrefabs/uGUI/AddScoreText";

    static readonly Vector3 ScoreTextPlace = new(0f, -275f, 0f);
    const float ValueDuration = 0.75f, ValueFade = 0.2f;
    const float MessageDuration = 1f, MessageFade = 0.1f;
    const float MessageRise = 60f, MessageRiseSeconds = 0.25f, MessageScale = 0.8f, MessageTilt = 10f;

    public BaseTextParts? scoreText;
    public Spawner? addScoreTextSpawner;

    public sealed override void Awake() => OnCreated();

    public virtual void OnCreated() => Preapre();

    public void Preapre()
    {
        var switcher = PanelSwitcher.Instance;
        if (!scoreText)
        {
            scoreText = Copy<BaseTextParts>(ScoreTextPath, null);
            if (scoreText)
            {
                if (switcher) switcher.AddParts(PanelType.Game, scoreText);
                scoreText.ChangeScale(Vector3.One);
                scoreText.MovePositionOnAnchor(ScoreTextPlace);
            }
        }
        if (!addScoreTextSpawner)
        {
            var panel = switcher ? switcher.GetPanel(PanelType.Game) : null;
            addScoreTextSpawner = Copy<Spawner>(SpawnerPath, panel ? panel.transform : null);
            if (addScoreTextSpawner)
            {
                addScoreTextSpawner.transform.localScale = Vector3.One;
                addScoreTextSpawner.Init(ObjectType.Null, Resources.Load<Prefab>(AddScoreTextPath));
            }
        }
    }

    public override void Notify()
    {
        var manager = ScoreManager.Instance;
        if (scoreText && manager) scoreText.UpdateText(manager.CurrentScore.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>With a world position: the label, and a pop-up of the last increase there.</summary>
    public override void Notify<T>(T param)
    {
        Notify();
        if (param is Vector3 worldPos && Additional() is int amount and not 0) ShowAddValue(amount, worldPos);
    }

    /// <summary>With a world position and a message: the label, and a pop-up of the message over the amount.</summary>
    public override void Notify<T1, T2>(T1 param1, T2 param2)
    {
        Notify();
        if (param1 is not Vector3 worldPos || Additional() is not int amount || amount == 0) return;
        string message = param2 as string ?? "";
        ShowAddValue(message.Length == 0 ? "+" + amount : message + "\n+" + amount, worldPos);
    }

    public void ShowAddValue(int value, Vector3 worldPos)
    {
        var popUp = PopUp();
        if (!popUp) return;
        Vector2 screen = ScreenPoint(worldPos);
        popUp.MovePosition(screen);
        popUp.ChangeScale(Vector3.One);
        ShowAddValue(popUp, "+" + value, ValueDuration, ValueFade);
    }

    public void ShowAddValue(string message, Vector3 worldPos)
    {
        var popUp = PopUp();
        if (!popUp) return;
        Vector2 screen = ScreenPoint(worldPos);
        popUp.MovePosition(screen, screen + new Vector2(0f, MessageRise), MessageRiseSeconds, null);
        popUp.ChangeScale(new Vector3(MessageScale, MessageScale, MessageScale));
        popUp.Rotate(new Vector3(0f, 0f, Random.Range(-MessageTilt, MessageTilt)));
        ShowAddValue(popUp, message, MessageDuration, MessageFade);
    }

    /// <summary>Shows the text for <paramref name="duration"/>, shrinks it away over <paramref name="fadeTime"/> and hands it back to the pool.</summary>
    public void ShowAddValue(BaseTextParts text, string message, float duration, float fadeTime)
    {
        text.UpdateText(message);
        text.Activate();
        Vector3 scale = text.LocalScale;
        text.ChangeScale(scale, scale, duration, () => text.ChangeScale(new Vector3(0f, 0f, 1f), fadeTime, text.Deactivate));
    }

    static int? Additional()
    {
        var manager = ScoreManager.Instance;
        return manager ? manager.AdditionalScore : null;
    }

    BaseTextParts? PopUp() =>
        addScoreTextSpawner && addScoreTextSpawner.MyTemplate != null ? addScoreTextSpawner.Pop().GetComponent<BaseTextParts>() : null;

    static Vector2 ScreenPoint(Vector3 worldPos)
    {
        var camera = Camera.main;
        if (!camera) return Vector2.Zero;
        Vector3 screen = camera.WorldToScreenPoint(worldPos);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>A copy of the framework template at <paramref name="path"/>; none when it is not registered.</summary>
    internal static T? Copy<T>(string path, Transform? parent) where T : class
    {
        var template = Resources.Load<Prefab>(path);
        return template == null ? null : Object.Instantiate<T>(template!, parent);
    }
}
