using System.Collections;
using Dravon;
using Engine.UI;

namespace Pizza;

/// <summary>
/// The hand-over of a finished pizza. Started by the level-clear screen's next button through the
/// phase sequencer, it turns the camera back to the counter, brings a box up and opens it, slides
/// the pizza into it, lets the customer react, shuts the box and hands it over, pays in coins by
/// the stars, the day and the wishes, records the order and calls the next customer or the day's
/// result. A chest customer with a good pizza opens the chest room instead of paying, and the
/// rest waits for <see cref="ContinueProcess"/> when the room closes. <see cref="onHandedOver"/>
/// tells when a hand-over has ended, either way.
/// </summary>
public class HandOverPhase : BasePhase
{
    const float HomeMoveSeconds = 0.8f;
    const float BoxOpenSeconds = 0.2f;
    const float BoxUpSeconds = 0.2f;
    const float SlideSeconds = 1f;
    const float SlideWaitSeconds = 0.8f;
    const float AccustomedSlideSeconds = 0.9f;
    const float AccustomedSlideWaitSeconds = 0.7f;
    const float PizzaScale = 0.8f;
    const float ShutSeconds = 0.3f;
    const float StepSeconds = 0.3f;
    const float ExtraBurstSeconds = 0.35f;
    /// <summary>Coins on top of the price for each wish the pizza met.</summary>
    public const int WishBonus = 15;
    const int LateDate = 8;
    const int MiddleDate = 4;
    const float LateDateRate = 1.8f;
    const float MiddleDateRate = 1.4f;
    const float PoorRate = 0.3f;
    const float GoodRate = 0.8f;
    const int PoorCoins = 5;
    const int GoodCoins = 10;
    const int BestCoins = 20;
    static readonly Vector3 SecondBurstPlace = new(-180f, -50f, 0f);
    static readonly Vector3 ThirdBurstPlace = new(-70f, 180f, 0f);

    /// <summary>Where the pizza comes to rest, inside the box on the counter.</summary>
    public Transform pizzaPlacePoint = null!;
    /// <summary>The middle control point of the slide; without one the slide bends through the midpoint.</summary>
    public Transform? middlePizzaPlacePoint;
    public AnimationCurve? moveCurve;
    public GetCoinEffect? coinEffect;
    public readonly UIEvent onHandedOver = new();

    BaseDough? dough;
    Coroutine? lerpMoveCor;
    readonly BezierRoute route = new();
    Action<AnimationCurve?, float>? slideStep;
    Action? showTitle;

    public override void StartPhase()
    {
        base.StartPhase();
        StartCoroutine(HandOverRoutine());
    }

    /// <summary>Takes the pizza off the table and slides it into the box over <paramref name="duration"/>; 0 puts it there at once.</summary>
    public void HandOver(float duration)
    {
        var cooking = CookingManager.Current;
        dough = cooking ? cooking.MyDough : null;
        if (!dough) return;
        var pizza = dough.transform;
        pizza.SetParent(null, worldPositionStays: true);
        pizza.localScale = Vector3.One * PizzaScale;
        if (duration != 0f)
        {
            LerpMove(middlePizzaPlacePoint, pizzaPlacePoint, moveCurve, duration, null);
            return;
        }
        pizza.position = pizzaPlacePoint.position;
        pizza.forward = pizzaPlacePoint.forward;
    }

    /// <summary>Slides the pizza along Bezier curves of place and facing; a slide still running is replaced without its callback.</summary>
    public void LerpMove(Transform? middle, Transform end, AnimationCurve? curve, float duration, Action? onFinish)
    {
        if (!dough) return;
        var pizza = dough.transform;
        route.Begin(pizza.position, pizza.forward);
        route.Through(middle, end);
        route.Through(end);
        lerpMoveCor = CurveTween.Restart(this, lerpMoveCor, CurveTween.AtLeast(duration), curve, slideStep ??= Slide, onFinish);
    }

    public void LerpMove(Transform? middle, Transform end, float duration, Action? onFinish) =>
        LerpMove(middle, end, null, duration, onFinish);

    /// <summary>
    /// Pays for the pizza: its price (see <see cref="PizzaPrice"/>) plus a bonus for each wish met.
    /// The day's sales take the price without the bonus; a special customer pays in three bursts.
    /// </summary>
    public void PaidReward(ThisStageManager stageManager, BaseVisitor visitor, int starCount, ThisStageManager.DateData date, float pizzaQuality)
    {
        int reward = PizzaPrice(visitor.GetPizzaReward(), date.currentDate, starCount, visitor.PuttingKeyToppings, out int coins);
        var orders = OrderManager.Instance;
        int wishes = orders ? orders.GladCount : 0;
        var wallet = MoneyManager.Instance;
        if (wallet) wallet.Earn(reward + wishes * WishBonus);
        stageManager.totalSaleAmount += reward;
        if (!coinEffect) return;
        coinEffect.PlayEffect(coins);
        if (visitor.MyVisitorType == BaseVisitor.VisitorType.Happeninger) StartCoroutine(ExtraBursts(coins));
    }

    /// <summary>
    /// What a pizza of <paramref name="basePrice"/> earns before the wish bonus: raised from the
    /// fifth and the ninth day, lowered for one or two stars or when no wish was hit
    /// (<paramref name="keysHit"/> 0), each product cut to whole coins; and how many coins fly.
    /// </summary>
    public static int PizzaPrice(int basePrice, int currentDate, int starCount, int keysHit, out int flyingCoins)
    {
        int reward = basePrice;
        if (currentDate >= LateDate) reward = Cut(reward, LateDateRate);
        else if (currentDate >= MiddleDate) reward = Cut(reward, MiddleDateRate);
        if (starCount == 1 || keysHit == 0)
        {
            flyingCoins = PoorCoins;
            return Cut(reward, PoorRate);
        }
        if (starCount == 2)
        {
            flyingCoins = GoodCoins;
            return Cut(reward, GoodRate);
        }
        flyingCoins = BestCoins;
        return reward;
    }

    /// <summary>Finishes a hand-over the chest room held up; the chest room calls it when it closes.</summary>
    public void ContinueProcess()
    {
        var stage = Stage;
        if (!stage) return;
        var visitor = stage.CurrentVisitor;
        if (visitor) visitor.FadeOut();
        stage.FinishedVisitorOrder();
        if (stage.ShowNextOrder()) stage.RemoveRemainTopping();
        else ShowDateClear();
        onHandedOver.Invoke();
    }

    public void ShowDateClear()
    {
        var cooking = CookingManager.Current;
        if (cooking) cooking.DateClear();
    }

    public void ShowInterstitial(bool hasNextOrder)
    {
        if (!hasNextOrder) ShowDateClear();
    }

    IEnumerator HandOverRoutine()
    {
        var provider = CameraProvider.Instance;
        var mover = provider ? provider.MyMover : null;
        showTitle ??= ShowTitle;
        if (mover) mover.MoveToHome(HomeMoveSeconds, showTitle);
        var stage = Stage;
        var visitor = stage ? stage.CurrentVisitor : null;
        var shelf = stage ? stage.MyBoxShelf : null;
        if (shelf) shelf.Pop(visitor && visitor.MyVisitorType == BaseVisitor.VisitorType.Happeninger, BoxOpenSeconds, true);
        yield return new WaitForSeconds(BoxUpSeconds);
        bool accustomed = stage && stage.PlayingAccustomed;
        HandOver(accustomed ? AccustomedSlideSeconds : SlideSeconds);
        yield return new WaitForSeconds(accustomed ? AccustomedSlideWaitSeconds : SlideWaitSeconds);
        yield return StartCoroutine(Handing(stage, visitor, shelf));
    }

    IEnumerator Handing(ThisStageManager? stage, BaseVisitor? visitor, PizzaBoxShelf? shelf)
    {
        var orders = OrderManager.Instance;
        var judge = orders ? orders.starJudgement : null;
        int starCount = judge ? judge.currentStar : 0;
        float pizzaQuality = dough ? dough.pizzaQuality : 0f;
        bool success = pizzaQuality >= 0f && starCount > 0;
        if (visitor) yield return new WaitForSeconds(visitor.Receive(starCount));

        var box = shelf ? shelf.CurrentBox : null;
        if (box && dough) box.PutIn(dough.transform);
        if (box && visitor) box.ShutCorver(ShutSeconds, visitor.transform);
        var chest = visitor as HappeningVisitor;
        bool special = chest && chest.MyVisitorType == BaseVisitor.VisitorType.Happeninger && chest.MyEvent == HappeningEvent.Chest;
        if (visitor && !(special && success)) visitor.FadeOut();
        yield return new WaitForSeconds(StepSeconds);

        var cooking = CookingManager.Current;
        if (!success)
        {
            if (orders) orders.RealTotalGladCount();
        }
        else if (special)
        {
            if (cooking) cooking.IsSkipInterstital = false;
            chest!.ShowReward();
            yield break;
        }
        else if (stage && visitor) PaidReward(stage!, visitor!, starCount, stage.CurrentDateData, pizzaQuality);
        yield return new WaitForSeconds(StepSeconds);

        if (stage)
        {
            stage.FinishedVisitorOrder();
            if (stage.ShowNextOrder())
            {
                stage.RemoveRemainTopping();
                if (cooking && cooking.exit) cooking.exit.BackHome();
            }
            else ShowDateClear();
        }
        if (cooking) cooking.IsSkipInterstital = false;
        onHandedOver.Invoke();
    }

    IEnumerator ExtraBursts(int coins)
    {
        yield return new WaitForSeconds(ExtraBurstSeconds);
        if (coinEffect) coinEffect.PlayEffect(SecondBurstPlace, coins);
        yield return new WaitForSeconds(ExtraBurstSeconds);
        if (coinEffect) coinEffect.PlayEffect(ThirdBurstPlace, coins);
    }

    void Slide(AnimationCurve? curve, float rate)
    {
        if (!dough) return;
        float share = CurveTween.Share(curve, rate);
        var pizza = dough.transform;
        pizza.position = route.PlaceAt(share);
        Vector3 facing = route.FacingAt(share);
        if (facing.LengthSquared() > 1e-12f) pizza.forward = facing;
    }

    static void ShowTitle()
    {
        var switcher = PanelSwitcher.Instance;
        if (switcher) switcher.ShowEvent(PanelType.Title);
    }

    // Each product is taken in single precision and cut towards zero.
    static int Cut(int value, float factor)
    {
        float product = value * factor;
        return (int)product;
    }

    static ThisStageManager? Stage => StageManager.Instance as ThisStageManager;
}
