using Dravon;
using Engine.UI;

namespace Pizza;

/// <summary>
/// The coin burst of a screen that pays or charges coins: each coin flies from the start to a
/// random point of a disc around it, pauses a moment, then either vanishes or gathers at the coin
/// counter with a light vibration. Coins are pooled images below the effect; a burst never stops
/// a running one. A burst asked for while the screen is hidden leaves its coins where they were put.
/// </summary>
public class GetCoinEffect : uGUIParts
{
    const float BurstDuration = 0.45f;
    const float MinPause = 0.05f;
    const float MaxPause = 0.175f;
    const float GatherDuration = 0.3f;
    const int MaxTurnDegrees = 180;
    static readonly Vector3 CounterViewportPoint = new(0.9f, 0.92f, 0f);

    public Spawner spawner = null!;
    public float circleDistance = 250f;
    public bool gatherToIcon;
    public uGUIParts? gatherPoint;
    public AnimationCurve? gatherCurve;
    public Camera? myCamera;

    public override void OnCreated()
    {
        base.OnCreated();
        spawner = GetComponent<Spawner>()!;
    }

    public virtual void PlayEffect(int amount) => PlayEffect(Vector3.Zero, amount);

    /// <summary>A burst from the middle of <paramref name="source"/>, such as the chest just opened, wherever the burst itself stands.</summary>
    public void PlayEffect(RectTransform source, int amount)
    {
        var middle = source.rect.center;
        PlayEffect(transform.InverseTransformPoint(source.TransformPoint(new Vector3(middle.X, middle.Y, 0f))), amount);
    }

    public virtual void PlayEffect(Vector3 start, int amount)
    {
        for (int i = 0; i < amount; i++)
        {
            var coin = spawner.Spawn();
            coin.localRotation = Quaternions.Euler(0f, 0f, Random.Range(0, MaxTurnDegrees));
            coin.localPosition = start;
            PlayAnimation(coin.GetComponent<ImageParts>()!, start);
        }
    }

    public virtual void PlayAnimation(ImageParts target, Vector3 start)
    {
        var from = new Vector2(start.X, start.Y);
        var burst = from + circleDistance * Random.insideUnitCircle;
        target.ChangeScale(Vector3.One);
        target.Activate();
        var gather = GatherPoint();
        if (!target.gameObject.activeInHierarchy) return;
        target.MovePosition(from, burst, BurstDuration, () =>
            target.MovePosition(burst, burst, Random.Range(MinPause, MaxPause), () => Gather(target, gather)));
    }

    public void Clean() => spawner.RemoveAll();

    void Gather(ImageParts coin, Vector2 gather)
    {
        if (!gatherToIcon)
        {
            coin.Deactivate();
            return;
        }
        coin.MoveWorldPosition(gatherCurve, gather, GatherDuration, () =>
        {
            DravonVibration.Instance!.LightVibrate();
            coin.Deactivate();
        });
    }

    // Near the top right corner when no counter is set.
    Vector2 GatherPoint()
    {
        if (!gatherToIcon) return Vector2.Zero;
        if (gatherPoint)
        {
            var world = gatherPoint.MyWorldPos;
            return new Vector2(world.X, world.Y);
        }
        var camera = myCamera ? myCamera! : Camera.main;
        var screen = camera ? camera.ViewportToScreenPoint(CounterViewportPoint) : new Vector3(Screen.width * CounterViewportPoint.X, Screen.height * CounterViewportPoint.Y, 0f);
        return new Vector2(screen.X, screen.Y);
    }
}
