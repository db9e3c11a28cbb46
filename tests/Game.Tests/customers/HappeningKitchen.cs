using Dravon;
using Game.Tests.Road;
using Pizza;

namespace Game.Tests.Customers;

/// <summary>
/// A returning player's real kitchen on a given day, with helpers to bring the day's special
/// customer of a chosen kind to the counter, press the offer's buttons and read what it shows.
/// </summary>
sealed class HappeningKitchen : IDisposable
{
    public const float Frame = EngineHost.FrameSeconds;
    public const string VideoPlacement = "dj_vbko";

    public readonly BootRoad Road;

    public HappeningKitchen(int date, int servedPizzas = 12) => Road = BootRoad.KitchenOn(date, servedPizzas);

    public EngineHost Host => Road.Host;

    public Platform.Desktop.HeadlessAdPresenter Presenter => Road.Services.Presenter;

    public Platform.Desktop.DesktopActivity Activity => Road.Services.Activity;

    public ThisStageManager Stage => (ThisStageManager)StageManager.Instance!;

    public VisitorQueue Queue => Stage.visitorQueue!;

    public HappeningBubble Bubble => Queue.orderCanvas!.happeningBubble!;

    public List<string> VideoEvents => Activity.Analytics.Lines.FindAll(line => line.StartsWith("TJCustomEvent video"));

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void Run(float seconds) => Host.Step((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    /// <summary>The customer at the counter steps away and the special customer of <paramref name="kind"/> comes with its offer; none when it cannot come.</summary>
    public HappeningVisitor? BringSpecial(HappeningEvent kind)
    {
        Queue.HideOrder();
        Stage.CurrentVisitor!.FadeOutInTheMoment();
        if (!Queue.PrepareHappening(kind)) return null;
        Queue.ShowHappening();
        return (HappeningVisitor)Queue.CurrentVisitor!;
    }

    /// <summary>The offer's shown buttons with their labels, in the order start, refuse, reward.</summary>
    public string ShownButtons()
    {
        var shown = new List<string>();
        foreach (var (name, button) in new[] { ("start", Bubble.startButton!), ("refuse", Bubble.refuseButton!), ("reward", Bubble.rewardButton!) })
            if (button.gameObject.activeInHierarchy) shown.Add(name + " " + Label(button));
        return string.Join(" | ", shown);
    }

    public static string Label(ButtonParts button) => button.buttonImage.GetComponentInChildren<Engine.UI.Text>()!.text;

    public ButtonParts Button(string name) => name switch
    {
        "start" => Bubble.startButton!,
        "refuse" => Bubble.refuseButton!,
        _ => Bubble.rewardButton!,
    };

    /// <summary>Whether cooking has begun: the stretch phase runs.</summary>
    public bool Cooking()
    {
        var phase = PhaseManager.Instance!.CurrentPhase;
        return phase.MyPhaseType == PhaseType.Stretch && phase.isMyPhase;
    }

    public void Dispose() => Road.Dispose();
}
