using System.Diagnostics.CodeAnalysis;
using System.Collections;
using Engine.UI;

namespace Dravon;

/// <summary>
/// Base of every screen widget. Its hooks, in the order they come:
/// <list type="number">
/// <item><c>OnCreated</c> once, from the engine's creation hook (size taken, <see cref="IsActive"/> true, <c>Hide</c> when <see cref="hideOnCreated"/> is set);</item>
/// <item><c>CanActivate</c>, then <c>OnActivate</c> inside <see cref="Activate"/>, after the object is switched on;</item>
/// <item><c>OnDeactivate</c> inside <see cref="Deactivate"/>, while the object is still switched on.</item>
/// </list>
/// <c>Show</c> and <c>Hide</c> switch only the graphic, never the object. Four timed channels
/// (position, scale, rotation, group alpha) each run at most one routine on scaled frame time:
/// the first step inside the starting call, the callback one frame after the step at rate 1.
/// A new change on a channel, or switching the object off, ends the running one without its callback.
/// </summary>
public class uGUIParts : Behaviour
{
    public bool hideOnCreated;

    public AnimationCurve? movementCurve;
    protected Vector2 startPos, endPos;
    protected Coroutine? movementCor;

    public AnimationCurve? scaleCurve;
    protected Vector3 startScale, endScale;
    protected Coroutine? scaleCor;

    public AnimationCurve? rotationCurve;
    protected Vector3 startRotation, endRotation;
    protected Coroutine? rotationCor;

    protected float startAlpha, endAlpha;
    protected Coroutine? alphaCor;
    // The channels' steps, made once, so a change makes no delegate.
    Action<AnimationCurve?, float>? moveStep, worldMoveStep, scaleStep, rotateStep, alphaStep;
    protected CanvasGroup? canvasGroup;

    RectTransform? rect;

    public float Width { get; set; }

    public float Height { get; set; }

    public bool IsActive { get; set; }

    // ---- hooks ----

    public sealed override void Awake() => OnCreated();

    public virtual void OnCreated()
    {
        Vector2 size = Rect.rect.size;
        Width = size.X;
        Height = size.Y;
        IsActive = true;
        if (hideOnCreated) Hide();
    }

    public virtual void Show() { }

    public virtual void Hide() { }

    public virtual void ChangeColor(Color color) { }

    public virtual void Activate()
    {
        if (!CanActivate()) return;
        gameObject.SetActive(true);
        OnActivate();
    }

    public virtual bool CanActivate() => true;

    public virtual void Deactivate()
    {
        OnDeactivate();
        gameObject.SetActive(false);
    }

    public virtual void OnActivate() => IsActive = true;

    public virtual void OnDeactivate() => IsActive = false;

    // ---- placement ----

    protected RectTransform Rect
    {
        get
        {
            if (rect == null)
            {
                rect = transform as RectTransform;
                if (rect == null) rect = gameObject.AddComponent<RectTransform>();
            }
            return rect!;
        }
    }

    public Vector3 MyLocalPos => transform.localPosition;

    public Vector3 MyWorldPos => transform.position;

    public Vector2 MyAnchoredPos => Rect.anchoredPosition;

    public Vector3 LocalScale => transform.localScale;

    // ---- immediate changes ----

    public void ChangeSize(Vector2 size)
    {
        Rect.sizeDelta = size;
        Width = size.X;
        Height = size.Y;
    }

    public void MovePosition(Vector2 pos) => transform.position = new Vector3(pos, 0f);

    public void MovePositionOnAnchor(Vector2 pos) => Rect.anchoredPosition = pos;

    public void MovePositionOnAnchor(Vector3 pos) => Rect.anchoredPosition3D = pos;

    public void MoveLocalPosition(Vector2 pos) => transform.localPosition = new Vector3(pos, 0f);

    public void ChangeScale(Vector3 scale) => transform.localScale = scale;

    public void Rotate(Vector3 eulerAngles) => transform.localRotation = Quaternions.Euler(eulerAngles);

    public void ChangeCanvasAlpha(float alpha)
    {
        if (FetchCanvasGroup()) canvasGroup.alpha = alpha;
    }

    /// <summary>Moves the widget under <paramref name="parent"/>, keeping where it stands on the screen.</summary>
    public void SetParent(Transform parent)
    {
        if (transform.parent != null) transform.SetParent(null, worldPositionStays: true);
        transform.SetParent(parent, worldPositionStays: true);
    }

    /// <summary>Stops the position, scale and rotation changes, without callbacks; a fade goes on.</summary>
    public void StopAllTweens()
    {
        StopCoroutine(movementCor);
        StopCoroutine(scaleCor);
        StopCoroutine(rotationCor);
    }

    // ---- position channel (anchored and world moves share it) ----

    public void MovePosition(Vector2 start, Vector2 ideal, float duration, Action? onFinish)
    {
        MovePositionOnAnchor(start);
        MovePosition(movementCurve, ideal, duration, onFinish);
    }

    public void MovePosition(Vector2 ideal, float duration, Action? onFinish) =>
        MovePosition(movementCurve, ideal, duration, onFinish);

    public void MovePosition(AnimationCurve? curve, Vector2 ideal, float duration, Action? onFinish)
    {
        startPos = MyAnchoredPos;
        endPos = ideal;
        movementCor = RestartTween(movementCor, CurveTween.AtLeast(duration), curve, moveStep ??= MovePosition, onFinish);
    }

    public void MovePosition(AnimationCurve? curve, float rate) =>
        Rect.anchoredPosition = CurveTween.Blend(startPos, endPos, curve, rate);

    public void MoveWorldPosition(AnimationCurve? curve, Vector2 ideal, float duration, Action? onFinish)
    {
        Vector3 world = MyWorldPos;
        startPos = new Vector2(world.X, world.Y);
        endPos = ideal;
        movementCor = RestartTween(movementCor, CurveTween.AtLeast(duration), curve, worldMoveStep ??= MoveWorldPosition, onFinish);
    }

    public void MoveWorldPosition(AnimationCurve? curve, float rate) =>
        transform.position = new Vector3(CurveTween.Blend(startPos, endPos, curve, rate), 0f);

    // ---- scale channel ----

    public void ChangeScale(Vector3 start, Vector3 end, float duration, Action? onFinish) =>
        ChangeScale(start, end, scaleCurve, duration, onFinish);

    public void ChangeScale(Vector3 start, Vector3 end, AnimationCurve? curve, float duration, Action? onFinish)
    {
        startScale = start;
        endScale = end;
        scaleCor = RestartTween(scaleCor, CurveTween.AtLeast(duration), curve, scaleStep ??= ChangeScale, onFinish);
    }

    public void ChangeScale(Vector3 ideal, float duration, Action? onFinish) =>
        ChangeScale(LocalScale, ideal, scaleCurve, duration, onFinish);

    public void ChangeScale(AnimationCurve? curve, float rate) =>
        transform.localScale = CurveTween.Blend(startScale, endScale, curve, rate);

    // ---- rotation channel (Euler angles blend one by one: 350 to 0 turns back through 180) ----

    public void Rotate(AnimationCurve? curve, float idealDeg, float duration, Action? onFinish)
    {
        Vector3 current = transform.localEulerAngles;
        StartRotation(current, current with { Z = idealDeg }, curve, duration, onFinish);
    }

    public void Rotate(float idealDeg, float duration, Action? onFinish) =>
        Rotate(rotationCurve, idealDeg, duration, onFinish);

    public void Rotate(float sAngle, float eAngle, float duration, Action? onFinish)
    {
        Vector3 current = transform.localEulerAngles;
        StartRotation(current with { Z = sAngle }, current with { Z = eAngle }, rotationCurve, duration, onFinish);
    }

    public void Rotate(AnimationCurve? curve, float rate) =>
        transform.localRotation = Quaternions.Euler(CurveTween.Blend(startRotation, endRotation, curve, rate));

    void StartRotation(Vector3 start, Vector3 end, AnimationCurve? curve, float duration, Action? onFinish)
    {
        startRotation = start;
        endRotation = end;
        rotationCor = RestartTween(rotationCor, duration, curve, rotateStep ??= Rotate, onFinish);
    }

    // ---- alpha channel (linear, needs a canvas group on the widget's object) ----

    public void ChangeCanvasAlpha(float sValue, float eValue, float duration, Action? onFinish)
    {
        startAlpha = sValue;
        endAlpha = eValue;
        alphaCor = RestartTween(alphaCor, duration, null, alphaStep ??= ChangeCanvasAlpha, onFinish);
    }

    public void ChangeCanvasAlpha(AnimationCurve? curve, float rate)
    {
        if (FetchCanvasGroup()) canvasGroup.alpha = CurveTween.Blend(startAlpha, endAlpha, curve, rate);
    }

    // ---- running changes ----

    /// <summary>The per-frame routine of every channel, not yet started; it applies no duration floor (see <see cref="CurveTween.Run"/>).</summary>
    public IEnumerator RunTween(float duration, AnimationCurve? curve, Action<AnimationCurve?, float> step, Action? onFinish) =>
        CurveTween.Run(duration, curve, step, onFinish);

    /// <summary>
    /// Ends <paramref name="running"/> without its callback and starts the change in its place.
    /// A switched-off widget runs no change, so none is started (and nothing is logged).
    /// </summary>
    protected Coroutine? RestartTween(Coroutine? running, float duration, AnimationCurve? curve, Action<AnimationCurve?, float> step, Action? onFinish)
    {
        if (gameObject.activeInHierarchy) return CurveTween.Restart(this, running, duration, curve, step, onFinish);
        StopCoroutine(running);
        return null;
    }

    [MemberNotNullWhen(true, nameof(canvasGroup))]
    bool FetchCanvasGroup()
    {
        if (canvasGroup == null) canvasGroup = GetComponent<CanvasGroup>();
        return canvasGroup;
    }
}
