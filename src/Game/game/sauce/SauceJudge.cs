using System.Collections;
using Dravon;

namespace Pizza;

/// <summary>
/// The judge of an order-mode sauce step. <see cref="Show"/> outlines the inner three quarters of
/// the dough with a flashing line and scatters one trigger point over every vertex inside that
/// outline; each point the spreader's collider passes reports once. When the covered share,
/// rounded to a whole percent, reaches 100 the step's callback runs. The painted texture is never
/// read. <see cref="Hide"/> stops the flashing, switches the outline off and puts the points back.
/// </summary>
public class SauceJudge : BasePlaceJudgement
{
    public const string SpreaderTag = "SauceSpreader";
    const float AreaRate = 0.75f;
    const float FlashLow = 0.5f;
    const float FlashHigh = 1f;
    static readonly Vector3 OutlineLift = new(0f, 0.02f, 0f);
    // A point's reach over the dough: the spreader's own trigger is half a unit round, so slim
    // points still catch it, and 400 of them lying close overlap few of their neighbours, which
    // keeps the step's trigger pass cheap.
    const float PointRadius = 0.15f;
    const float PointHeight = 0.5f;

    public LineRenderer? lineRenderer;
    Coroutine? flashCor;
    int remainPointCount;
    int maxPointCount;
    Action? onSpread;
    Action<float>? applyAlpha;

    public int RemainPointCount => remainPointCount;

    public int MaxPointCount => maxPointCount;

    public override void Show(IToppinger myToppinger, Action onSpreadCollback)
    {
        base.Show(myToppinger, onSpreadCollback);
        lineRenderer = GetComponent<LineRenderer>();
        var dough = (NeoDough)CookingManager.Current!.MyDough!;
        ReadOnlySpan<Vector3> area = dough.GetMiniMesh(AreaRate, true, 0f).VertexData;
        int angles = dough.MyAngleNum;
        gameObject.SetActive(true);
        transform.localPosition = OutlineLift;
        if (lineRenderer)
        {
            lineRenderer.positionCount = Math.Min(angles, area.Length);
            for (int i = 0; i < lineRenderer.positionCount; i++) lineRenderer.SetPosition(i, area[area.Length - 1 - i]);
            // Shown again at every showing, though the last one switched it off.
            lineRenderer.enabled = true;
            if (flashCor != null) StopCoroutine(flashCor);
            applyAlpha ??= alpha => JudgeFlash.White(lineRenderer.material!, alpha);
            flashCor = StartCoroutine(JudgeFlash.Run(FlashLow, FlashHigh, applyAlpha));
        }
        PlacePoints(area, angles);
    }

    public override void Hide()
    {
        if (flashCor != null) StopCoroutine(flashCor);
        flashCor = null;
        var putter = ObjectPutter.Instance;
        var points = putter ? putter.GetSpawner(ObjectType.JudgePoint) : null;
        if (points) points.RemoveAll();
        if (lineRenderer) lineRenderer.enabled = false;
    }

    /// <summary>Called after every hit with the covered share, 0 to 1.</summary>
    public virtual void OnUpdateRate(float rate) { }

    /// <summary>One point passed: the share goes on, and a share that rounds to 100 % ends the step.</summary>
    public void OnSpreadCallback()
    {
        remainPointCount = Math.Max(remainPointCount - 1, 0);
        float rate = CoveredRate(remainPointCount, maxPointCount);
        OnUpdateRate(rate);
        if (rate >= 1f) onFinish!();
    }

    /// <summary>
    /// The covered share of <paramref name="max"/> points with <paramref name="remain"/> left: 1
    /// once it rounds (halves to even) to a whole 100 %, so two of 401 may stay uncovered; a
    /// showing without points counts as covered.
    /// </summary>
    public static float CoveredRate(int remain, int max)
    {
        if (max <= 0) return 1f;
        float covered = 1f - Mathf.Clamp01((float)remain / max);
        return Mathf.RoundToInt(covered * 100f) < 100 ? covered : 1f;
    }

    // One point on every vertex inside the outline ring; the dough lies at the origin unturned, so
    // its local coordinates are world ones.
    void PlacePoints(ReadOnlySpan<Vector3> area, int angles)
    {
        remainPointCount = 0;
        onSpread ??= OnSpreadCallback;
        var putter = ObjectPutter.Instance;
        for (int i = 0; putter && i < area.Length - angles; i++)
        {
            var made = putter.PutObject(SpawnerType.MapObject, ObjectType.JudgePoint, false);
            if (!made) break;
            made.position = area[i];
            var point = made.GetComponent<JudgePoint>()!;
            point.Init(SpreaderTag, onSpread);
            point.UpdateReach(PointRadius, PointHeight);
            point.Activate();
            remainPointCount++;
        }
        maxPointCount = remainPointCount;
        // Nothing to cover: the step is done at once.
        if (maxPointCount == 0) onFinish!();
    }
}
