using Dravon;

namespace Pizza;

/// <summary>
/// The free topping phase between the stretch and the bake. It places nothing itself: its
/// <see cref="Prepare"/> empties the last pizza's tools and fills the placement screen's bars,
/// <see cref="StartPhase"/> shows the screen, and <see cref="FinishPhase"/> (the bake button's
/// tap, through the phase sequencer) hides it, finishes every tool made on this pizza and puts
/// the one in hand down. <see cref="TransCheeseStep"/> is the cheese button's handler. The
/// customer close-up shows when the scene gives the phase one; the first-play topping hints show
/// on the very first pizza, from the start of the phase to its end.
/// </summary>
public class FreePlacePhase : BasePhase
{
    const string GuideEvent = "guide";
    const string CheeseGuideLabel = "guide2";

    public ToppingerManager? toppingerManager;
    public PlaceCanvas? placeCanvas;
    public VisitorWipe? visitorWipe;
    public Tutorial_Topping toppingTutorial = null!;
    public bool showTutorial;

    public override void Prepare()
    {
        showTutorial = LevelManager.Instance!.CurrentLevel == 0;
        toppingerManager!.Prepare();
        placeCanvas!.Prepare(showTutorial);
        if (visitorWipe) visitorWipe.ShowWipe();
    }

    public override void StartPhase()
    {
        base.StartPhase();
        placeCanvas!.Activate();
        if (showTutorial) toppingTutorial.Show();
    }

    /// <summary>The cheese button's tap: the first pizza's guide event, else an advertisement unless one was skipped for this pizza.</summary>
    public void TransCheeseStep()
    {
        int level = LevelManager.Instance!.CurrentLevel;
        if (level == 0) Pelbo.TjManager.Instance.TJCustomEvent(GuideEvent, CheeseGuideLabel);
        if (!CookingManager.Current!.IsSkipInterstital && level != 0) Pelbo.ADManager.Instance.OpenAd(DravonAdManager.Instance!.ACTIVITY_WIN);
        GoToCheesePhase();
    }

    public void GoToCheesePhase()
    {
        placeCanvas!.MoveCheeseStep(toppingerManager!);
        toppingTutorial.OnStopTopping();
    }

    public override void FinishPhase()
    {
        base.FinishPhase();
        placeCanvas!.Deactivate();
        toppingerManager!.OnFinishPhase();
        toppingerManager.Hide();
        if (visitorWipe) visitorWipe.HideWipe();
        if (showTutorial) toppingTutorial.Hide();
    }
}
