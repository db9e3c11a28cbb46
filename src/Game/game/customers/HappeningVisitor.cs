using System.Collections;
using Dravon;

namespace Pizza;

/// <summary>
/// The day's special customer, who comes with an offer. The queue makes it, sets its kind and asks
/// <see cref="PrepareOrder"/> whether the offer can be made: a chest customer and a VIP draw a
/// named pizza from their menus, a skin customer a locked paddle or box skin that it shows on its
/// stand. It then walks up (<see cref="Appear"/>) while the offer bubble pops. A chest customer or
/// a VIP who is cooked for is ended by the hand-over; a taken skin (<see cref="Reward"/>) or a
/// refused offer ends with the leaving routine of <see cref="ShowResult"/>, after which the day goes on.
/// </summary>
public class HappeningVisitor : BaseVisitor
{
    const float AppearSeconds = 0.9f;
    const int NormalTable = 0, ChestTable = 1;
    const int CheerStars = 3;
    const float LeftPauseSeconds = 0.15f;

    static readonly Vector3 ModelRotation = new(90f, 0f, 0f);
    static readonly Vector3 BoxSparklePosition = new(0f, 0f, -1f);
    static readonly Vector3 BoxSparkleScale = new(0.8f, 0.8f, 0.8f);
    static readonly Vector3 PaddlePosition = new(-3.81f, 2.18f, 0f);
    static readonly Vector3 PaddleRotation = new(-150f, 90f, 90f);
    static readonly Vector3 PaddleScale = new(0.9f, 1f, 0.9f);
    static readonly Vector3 PaddleSparklePosition = new(-3.4f, 1.66f, -1f);

    protected HappeningEvent myEvent;
    protected SkinInfo? targetSkinInfo;
    protected SkinGroup currentGroup;
    public Transform? skinPoint;
    public BaseEffect? kirakiraEffect;
    protected Recipe? myRecipe;
    protected List<ToppingType> luckedToppingListInRecipe = new();

    public HappeningEvent MyEvent => myEvent;

    public List<ToppingType> RewardToppings { get; set; } = new();

    /// <summary>The named pizza a chest customer or a VIP orders; none until the offer is drawn.</summary>
    public Recipe? MyRecipe => myRecipe;

    /// <summary>The ordered pizza's topping still locked, if any: the placing screen offers to unlock it.</summary>
    public List<ToppingType> LuckedToppingListInRecipe => luckedToppingListInRecipe;

    /// <summary>The skin a skin customer offers; none for the other kinds.</summary>
    public SkinInfo? TargetSkin => targetSkinInfo;

    public SkinGroup TargetSkinGroup => currentGroup;

    public void SetEvent(HappeningEvent happeningEvent) => myEvent = happeningEvent;

    /// <summary>Draws the offer of the customer's kind; false when it has none to make.</summary>
    public bool PrepareOrder() => myEvent switch
    {
        HappeningEvent.Chest => PrepareRecipe(ChestTable),
        HappeningEvent.Vip => PrepareRecipe(NormalTable),
        HappeningEvent.Skin => PrepareSkin(),
        _ => false,
    };

    /// <summary>Walks to the counter; a skin customer's sparkle starts around the skin it shows.</summary>
    public void Appear()
    {
        MoveWorldPos(origin, AppearSeconds, null);
        if (myEvent == HappeningEvent.Skin && kirakiraEffect) kirakiraEffect.Play();
    }

    /// <summary>Leaves, cheering first when pleased, and then lets the day go on.</summary>
    public void ShowResult(bool isSuccess) => StartCoroutine(Leaving(isSuccess));

    /// <summary>Grants the offer (a skin goes on the paddle or the boxes and is unlocked), then leaves pleased.</summary>
    public void Reward()
    {
        if (myEvent == HappeningEvent.Skin && targetSkinInfo != null) PutOnSkin(targetSkinInfo);
        ShowResult(true);
    }

    /// <summary>A VIP pays the price of its recipe.</summary>
    public override int GetPizzaReward() =>
        myEvent == HappeningEvent.Vip && myRecipe != null ? myRecipe.price : base.GetPizzaReward();

    public bool HasAnotherReward() => myEvent == HappeningEvent.Chest;

    /// <summary>A chest customer opens the chest room instead of paying.</summary>
    public void ShowReward()
    {
        if (myEvent != HappeningEvent.Chest) return;
        var switcher = PanelSwitcher.Instance;
        if (switcher) switcher.ShowEvent(PanelType.ChestRoom);
    }

    // Every topping of the named pizza is wished and no group is, so any other topping angers a special customer.
    bool PrepareRecipe(int tableId)
    {
        if (!ToppingSystem.Instance!.CanMakeRecipe(tableId, out myRecipe, out orderToppingList, out keyGroups, out luckedToppingListInRecipe))
            return false;
        if (skinPoint) skinPoint.gameObject.SetActive(false);
        keyToppings = new List<ToppingType>(orderToppingList);
        keyToppingCount = keyToppings.Count;
        int layer = LayerMask.NameToLayer(VisitorLayerName);
        if (visitiorModel && layer >= 0) SetLayerRecursively(visitiorModel.gameObject, layer);
        return true;
    }

    bool PrepareSkin()
    {
        var skins = SkinDataManager.Instance!;
        var group = Random.Range(0, 2) == 0 ? SkinGroup.Paddle : SkinGroup.Box;
        var info = skins.GetLockedSkin(group);
        if (info == null)
        {
            group = group == SkinGroup.Paddle ? SkinGroup.Box : SkinGroup.Paddle;
            info = skins.GetLockedSkin(group);
        }
        if (info == null || info.skins.Count == 0 || !skinPoint) return false;
        targetSkinInfo = info;
        currentGroup = group;
        ShowSkinModel(info.skins[0]);
        if (kirakiraEffect) kirakiraEffect.InitEffect();
        return true;
    }

    void ShowSkinModel(Prefab template)
    {
        var model = Instantiate(template).transform;
        model.SetParent(skinPoint!, worldPositionStays: false);
        model.localPosition = Vector3.Zero;
        model.localRotation = Quaternions.Euler(ModelRotation);
        var sparkle = kirakiraEffect ? kirakiraEffect.transform : null;
        if (currentGroup == SkinGroup.Box)
        {
            if (sparkle)
            {
                sparkle.localPosition = BoxSparklePosition;
                sparkle.localScale = BoxSparkleScale;
            }
            var box = model.GetComponent<ReplicaPizzaBox>();
            if (box) model.localRotation = Quaternions.Euler(box.boxAngle);
            return;
        }
        model.localPosition = PaddlePosition;
        model.localRotation = Quaternions.Euler(PaddleRotation);
        model.localScale = PaddleScale;
        if (sparkle) sparkle.localPosition = PaddleSparklePosition;
    }

    void PutOnSkin(SkinInfo info)
    {
        if (kirakiraEffect) kirakiraEffect.Stop();
        if (skinPoint) skinPoint.gameObject.SetActive(false);
        var skins = SkinDataManager.Instance!;
        var template = info.skins[0];
        if (currentGroup == SkinGroup.Paddle)
        {
            var paddle = skins.MyPizzaMover;
            if (paddle) paddle.UpdateSkin(template, info.id);
        }
        else
        {
            var shelf = skins.MyPizzaBoxShelf;
            if (shelf) shelf.UpateSkin(template, info.id);
        }
        skins.Unlock(currentGroup, info.id);
    }

    IEnumerator Leaving(bool isSuccess)
    {
        if (isSuccess) yield return new WaitForSeconds(Receive(CheerStars));
        FadeOutInTheMoment();
        yield return new WaitForSeconds(LeftPauseSeconds);
        yield return null;
        var stage = StageManager.Instance as ThisStageManager;
        if (stage) stage.OnFinishHappeningEvent();
    }
}
