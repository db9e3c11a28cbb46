using Dravon;

namespace Pizza;

/// <summary>
/// The collection screen, over the home screen: while it shows, the title and order screens are
/// hidden and the home screen's extras step aside; leaving it puts on the chosen skins and brings
/// the home screen back.
/// </summary>
public class ItemViewer : BasePanel
{
    public const string MoreGamesChannel = "oppo";

    public ItemGroupController? controller;
    public VisitorQueue? visitorQueue;
    public GameObject? btngdjc;
    public bool isFirstShow = true;

    public override void Activate()
    {
        Pelbo.TjManager.Instance.TJCustomEvent("tools");
        var exit = Exit;
        if (exit) exit!.StartGame();
        if (isFirstShow)
        {
            isFirstShow = false;
            if (controller) controller!.Prepare();
        }
        var switcher = PanelSwitcher.Instance;
        if (switcher) switcher!.HideEvent(PanelType.Title);
        gameObject.SetActive(true);
        if (controller) controller!.Activate();
        IsActive = true;
        var queue = Queue;
        if (queue) queue!.HideCanvas();
    }

    public override void OnEnable()
    {
        if (btngdjc) btngdjc!.SetActive(GameData.channel == MoreGamesChannel);
    }

    public override void Deactivate()
    {
        if (controller) controller!.Deactivate();
        IsActive = false;
        gameObject.SetActive(false);
    }

    /// <summary>The screen's back button: home again.</summary>
    public void OnExit()
    {
        var switcher = PanelSwitcher.Instance;
        if (switcher) switcher!.SwitchEvent(PanelType.Title);
        else Deactivate();
        var queue = Queue;
        if (queue) queue!.ShowCanvas();
        var exit = Exit;
        if (exit) exit!.BackHome();
    }

    public void OpenMoreGame() => Pelbo.PayManager.Instance.OpenMoreGame();

    /// <summary>The scene's customer queue, whose order screen steps aside while the collection shows.</summary>
    VisitorQueue? Queue => visitorQueue ? visitorQueue : visitorQueue = FindObjectOfType<VisitorQueue>();

    static SelfExitPanel? Exit
    {
        get
        {
            var cooking = CookingManager.Current;
            return cooking ? cooking!.exit : null;
        }
    }
}
