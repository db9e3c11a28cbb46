using System.Collections;
using System.Linq;
using Dravon;

namespace Pizza;

/// <summary>
/// The sequence of one pizza's phases. When created it collects the active phases on its object
/// and below it by type (a later one of a type wins). <see cref="StartPhase"/> starts the first
/// step; each <see cref="FinishPhase"/> of the running phase sends the first pizza's tutorial
/// steps, asks for the advertisement between phases and starts the next step one frame later, so
/// the finished phase's own clean-up ends first. Bake is the last step; the hand-over is started
/// apart by <see cref="StartTakeOver"/>.
/// </summary>
public sealed class PhaseManager : SingletonComponent<PhaseManager>
{
    const float OrderShowDelaySeconds = 1.2f;
    // The topping steps' advertisement names no placement, so the bridge shows nothing there.
    const string ToppingPlacement = "";

    public Tutorial_Spread? tutorial_Spread;
    public OrderUI? orderUI;
    public Mesh? stretchedMesh;

    readonly Dictionary<PhaseType, BasePhase> phaseDict = new();
    readonly List<PhaseType> phaseOrder = new() { PhaseType.Stretch, PhaseType.AutoTopping, PhaseType.Bake };
    int currentPhaseIndex;

    public BasePhase CurrentPhase => phaseDict[phaseOrder[currentPhaseIndex]];

    /// <summary>The steps of the current pizza, in order.</summary>
    public IReadOnlyList<PhaseType> PhaseOrder => phaseOrder;

    public override void OnCreated()
    {
        if (!CheckInstance()) return;
        // A stable sort keeps the hierarchy order within a type, so the later one replaces the earlier.
        foreach (var phase in GetComponentsInChildren<BasePhase>().OrderBy(p => p.MyPhaseType))
            phaseDict[phase.MyPhaseType] = phase;
        currentPhaseIndex = 0;
    }

    public BasePhase GetPhase(PhaseType type) => phaseDict[type];

    public void UpdateMode(CookMode mode)
    {
        phaseOrder.Clear();
        phaseOrder.Add(PhaseType.Stretch);
        phaseOrder.Add(mode == CookMode.Free ? PhaseType.FreeTopping : PhaseType.AutoTopping);
        phaseOrder.Add(PhaseType.Bake);
    }

    /// <summary>Starts the first step of a pizza.</summary>
    public void StartPhase()
    {
        currentPhaseIndex = 0;
        CurrentPhase.Prepare();
        CurrentPhase.StartPhase();
        var cooking = CookingManager.Current;
        if (cooking && cooking.MyCookMode == CookMode.Order) StartCoroutine(ShowOrderLater());
    }

    public void StartNextPhase()
    {
        CurrentPhase.Prepare();
        CurrentPhase.StartPhase();
    }

    /// <summary>Called by the running phase when its work is done; a phase that is not running cannot finish the sequence.</summary>
    public void FinishPhase()
    {
        var phase = CurrentPhase;
        if (!phase.isMyPhase) return;
        var level = LevelManager.Instance;
        bool firstPizza = !level || level.CurrentLevel == 0;
        var cooking = CookingManager.Current;
        bool held = cooking && cooking.IsSkipInterstital;
        switch (phase.MyPhaseType)
        {
            case PhaseType.Stretch:
                if (firstPizza) Pelbo.TjManager.Instance.TJCustomEvent("guide", "guide1");
                if (!held && cooking && cooking.IsAdStretchPhase && !firstPizza) OpenAd(DravonAdManager.game_in);
                break;
            case PhaseType.AutoTopping:
                if (!held && !firstPizza) OpenAd(ToppingPlacement);
                break;
            case PhaseType.FreeTopping:
                if (firstPizza) Pelbo.TjManager.Instance.TJCustomEvent("guide", "guide3");
                if (!held && cooking && cooking.IsAdToppingPhase && !firstPizza) OpenAd(ToppingPlacement);
                break;
        }
        ExecuteFinishPhase();
    }

    /// <summary>Ends the running phase and starts the next step one frame later, without the advertisement and analytics.</summary>
    public void ExecuteFinishPhase()
    {
        CurrentPhase.FinishPhase();
        if (currentPhaseIndex + 1 < phaseOrder.Count) StartCoroutine(StartNextPhaseNextFrame());
    }

    public void Initilize() => currentPhaseIndex = 0;

    /// <summary>Drops the stretch step: the stretch phase spawns its dough and stops at once, and the dough takes the stretched shape.</summary>
    public void SkipStretchPhase()
    {
        phaseOrder.RemoveAt(0);
        var stretch = phaseDict[PhaseType.Stretch];
        stretch.Prepare();
        stretch.FinishPhase();
        var cooking = CookingManager.Current;
        var dough = cooking ? cooking.MyDough : null;
        if (dough && stretchedMesh) dough.UpdateMesh(stretchedMesh!);
    }

    /// <summary>Starts the hand-over outside the step order.</summary>
    public void StartTakeOver() => phaseDict[PhaseType.HandOver].StartPhase();

    IEnumerator StartNextPhaseNextFrame()
    {
        yield return null;
        currentPhaseIndex++;
        StartNextPhase();
    }

    // Not cancelled when the phase ends earlier.
    IEnumerator ShowOrderLater()
    {
        yield return new WaitForSeconds(OrderShowDelaySeconds);
        if (orderUI) orderUI.ShowOrder();
    }

    static void OpenAd(string placement) => Pelbo.ADManager.Instance.OpenAd(placement);
}
