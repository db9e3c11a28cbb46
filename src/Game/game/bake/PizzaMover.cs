using Dravon;

namespace Pizza;

/// <summary>
/// The pizza paddle. It carries the dough from the dining point into the oven and back along
/// Bezier curves for place and direction, on scaled frame time, and wears the player's current
/// paddle skin as its model. One Bezier move runs at a time: a new one replaces it, and ends a
/// running tween of the movement channel too, both without their callbacks. When created it finds its take-out
/// handle beside it, keeps where it stands as its start and builds its model.
/// </summary>
public sealed class PizzaMover : MapObject
{
    /// <summary>The paddle wears this skin when the saved one is no longer in the table.</summary>
    const int FallbackSkinId = 0;

    public Transform diningPoint = null!;
    public Transform kamadoMiddlePoint = null!;
    public Transform kamadoPoint = null!;
    MoverHandle? moverHandle;
    Transform? paddleModel;
    Vector3 orgPos;
    /// <summary>The easing of the quick way into the oven.</summary>
    public AnimationCurve? toKamdaCurve;
    Coroutine? lerpMoveCor;
    readonly BezierRoute route = new();
    Action<AnimationCurve?, float>? lerpStep;

    public MoverHandle MyHandle => moverHandle!;

    /// <summary>The current skin's model under the paddle, or none.</summary>
    public Transform? MyModel => paddleModel;

    public override void OnCreated()
    {
        base.OnCreated();
        moverHandle = GetComponent<MoverHandle>();
        orgPos = MyWorldPos;
        UpdateSkin();
    }

    // ---- skin ----

    /// <summary>Builds the model of the current paddle skin under the paddle.</summary>
    public void UpdateSkin()
    {
        var skins = SkinDataManager.Instance!;
        var template = skins.GetCurrentSkin(SkinGroup.Paddle);
        if (!template) template = skins.GetSkin(SkinGroup.Paddle, FallbackSkinId);
        if (!template) return;
        paddleModel = Attach(template!);
    }

    /// <summary>Puts on a new skin, even the one already worn, and saves it as the current paddle skin.</summary>
    public void UpdateSkin(Prefab template, int id)
    {
        if (paddleModel) Destroy(paddleModel.gameObject);
        paddleModel = Attach(template);
        paddleModel.localScale = Vector3.One;
        SkinDataManager.Instance!.UpdateCurrentSkin(SkinGroup.Paddle, new SkinData(SkinGroup.Paddle, id, 0));
    }

    Transform Attach(Prefab template)
    {
        var model = Instantiate(template, Vector3.Zero, Quaternion.Identity).transform;
        model.SetParent(transform, worldPositionStays: true);
        model.localPosition = Vector3.Zero;
        model.localRotation = Quaternion.Identity;
        return model;
    }

    // ---- named moves ----

    public void MoveToDining(Action? onFinish, float duration)
    {
        MyWorldPos = orgPos;
        LerpMove(null, diningPoint, null, duration, onFinish);
    }

    public void MoveToKama(float duration, Action? onFinish) => LerpMove(kamadoMiddlePoint, kamadoPoint, null, duration, onFinish);

    public void MoveToKama(float duration, bool useAnimationCurve, Action? onFinish) =>
        LerpMove(kamadoMiddlePoint, kamadoPoint, useAnimationCurve ? toKamdaCurve : null, duration, onFinish);

    /// <summary>Cuts a running flight short: from halfway along the oven's way, on to the oven.</summary>
    public void MoveToKamaFromTheMiddle(float duration, Action? onFinish)
    {
        StopCoroutine(lerpMoveCor);
        MyWorldPos = (kamadoMiddlePoint.position + kamadoPoint.position) * 0.5f;
        Look((kamadoMiddlePoint.forward + kamadoPoint.forward) * 0.5f);
        LerpMove(null, kamadoPoint, null, duration, onFinish);
    }

    // ---- Bezier moves ----

    /// <summary>Through one middle point; without one, the middle is halfway between the paddle and the end.</summary>
    public void LerpMove(Transform? middleTrans, Transform endTrans, AnimationCurve? curve, float duration, Action? onFinish)
    {
        route.Begin(MyWorldPos, MyForward);
        route.Through(middleTrans, endTrans);
        route.Through(endTrans);
        StopCoroutine(movementCor);
        lerpMoveCor = CurveTween.Restart(this, lerpMoveCor, CurveTween.AtLeast(duration), curve, lerpStep ??= LerpMove, onFinish);
    }

    public void LerpMove(Transform? middleTrans, Transform endTrans, float duration, Action? onFinish) =>
        LerpMove(middleTrans, endTrans, null, duration, onFinish);

    /// <summary>One step of the running move at this rate.</summary>
    public void LerpMove(AnimationCurve? animationCurve, float currentRate)
    {
        float t = CurveTween.Share(animationCurve, currentRate);
        MyWorldPos = route.PlaceAt(t);
        Look(route.FacingAt(t));
    }
}
