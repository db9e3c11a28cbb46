using Content;
using Dravon;
using Game.Tests.Dough;
using Pizza;

namespace Game.Tests.Road;

/// <summary>
/// One pizza through the real kitchen from the stretch to the level clear: the stretched dough is
/// carried into the oven, bakes, and the take-out button is tapped at a scripted share of the bake.
/// The stretch and the topping steps are handed over as done (the dough takes a stretched shape,
/// one wish is met, every ordered topping is on), and the level-clear screen is a stand-in until
/// the kitchen has its own.
/// </summary>
public sealed class BakeRoadTests
{
    const float Spread = 1.4f, HeightScale = 0.3f;

    public static TheoryData<int, int, float, int> TakeOuts => new()
    {
        // served pizzas, day, share of the bake at the tap (0: when the first pizza's hint stops time), stars
        { 0, 0, 0f, 3 },
        { 3, 2, 0.5f, 2 },
        { 4, 1, 0.2f, 1 },
        { 5, 1, 0.985f, 0 },   // the gauge shows more than 0.95: a late take-out burns it
    };

    [Theory]
    [MemberData(nameof(TakeOuts))]
    public void A_stretched_dough_is_carried_in_baked_taken_out_and_the_level_clears_with_its_stars(int served, int day, float tapAt, int stars)
    {
        using var road = new BootRoad();
        Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedInt(LevelManager.Key, served);
        Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedObject(ThisStageManager.DateDataKey, new ThisStageManager.DateData { currentDate = day });
        Assert.True(road.RunToCooking());
        road.Host.Step();
        var switcher = PanelSwitcher.Instance!;
        var clear = new GameObject("LevelClearStandIn").AddComponent<Panel>();
        clear.panelType = PanelType.LevelClear;
        clear.transform.SetParent(switcher.transform, false);
        switcher.SortEventOrder();
        if (served > 0) Tap(road, ScreensBuilder.StartRect.center);

        var phases = PhaseManager.Instance!;
        Assert.True(road.Host.RunUntil(() => phases.CurrentPhase.MyPhaseType == PhaseType.Stretch && phases.CurrentPhase.isMyPhase, 2f));
        var dough = (NeoDough)CookingManager.Current!.MyDough!;
        dough.UpdateMesh(DoughFixture.Stretched(dough, Spread, HeightScale));
        phases.FinishPhase();
        Assert.True(road.Host.RunUntil(() => phases.CurrentPhase.MyPhaseType != PhaseType.Stretch, 1f));
        OrderManager.Instance!.GladCount = 1;
        var visitor = ((ThisStageManager)StageManager.Instance!).CurrentVisitor!;
        foreach (var topping in visitor.OrderToppingList) visitor.CheckKeyTopping(topping);
        phases.FinishPhase();

        var bake = (BakePhase)phases.GetPhase(PhaseType.Bake);
        Assert.True(road.Host.RunUntil(() => bake.isMyPhase && bake.Timer > 0f, 4f));
        Assert.True(road.Host.RunUntil(() => tapAt > 0f ? bake.Timer / bake.Duration >= tapAt : Time.timeScale == 0f, 9f));
        // The pizza lies on the oven's hearth with its lid closed.
        Framework.World.WorldFixture.Near(OvenBuilder.Hearth, dough.transform.position, 0.05f);
        Assert.True(bake.kamadoFutaRenderer.enabled);
        Tap(road, BakeScreenBuilder.TakeOutRect.center);

        Assert.False(bake.isMyPhase);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(road.Host.RunUntil(() => clear.IsActive, 4f));
        Assert.Equal(stars, OrderManager.Instance!.starJudgement!.currentStar);
        Assert.Equal(stars == 0, dough.pizzaQuality < 0f);
        Assert.Empty(road.Host.Errors.FindAll(line => line != LoadingScene.Opened));
    }

    static void Tap(BootRoad road, Vector2 at)
    {
        road.Host.Input.Press(at);
        road.Host.Step();
        road.Host.Input.Release();
        road.Host.Step();
    }
}
