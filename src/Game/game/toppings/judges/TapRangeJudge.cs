using System.Collections;
using Dravon;

namespace Pizza;

/// <summary>
/// The judge of an order-mode range step: a flashing outline on the dough's ring at
/// <see cref="meshRadius"/>, over the arc from <see cref="startAngle"/> to <see cref="endAngle"/>,
/// with a fan-shaped collider inside it on the layer "JudgePoint", where a tap lets a piece go
/// at the point tapped. The tool may put up to <see cref="maxAmount"/> pieces, held touches one
/// every 0.1 s; the step's next button shows with its cover, which the third piece lifts.
/// <see cref="Hide"/> switches the outline, the collider, the flashing and the button off.
/// </summary>
public class TapRangeJudge : BasePlaceJudgement
{
    const float HeldInterval = 0.1f;
    const int DegreesPerPoint = 5;
    const float FlashLow = 0.4f;
    const float FlashHigh = 1f;
    static readonly Vector3 FanCentre = new(0f, 0.05f, 0f);
    static readonly Vector3 OutlineLift = new(0f, 0.02f, 0f);

    public LineRenderer? lineRenderer;
    public MeshCollider? meshCollider;
    public float meshRadius = 0.8f;
    public int startAngle;
    public int endAngle = 360;
    public int maxAmount = 50;
    Coroutine? flashCor;
    Action? finishStep;
    Action<float>? applyAlpha;
    readonly CircleMeshMaker fanMaker = new();

    public override void Show(IToppinger myToppinger, Action onFinishCallback)
    {
        base.Show(myToppinger, onFinishCallback);
        var tool = (BaseToppinger)myToppinger;
        tool.UpdateToppingTiming(HeldInterval);
        lineRenderer = GetComponent<LineRenderer>();
        var points = OutlinePoints((NeoDough)CookingManager.Current!.MyDough!);
        var fan = fanMaker.MakeMesh(FanCentre, points);
        if (lineRenderer)
        {
            lineRenderer.positionCount = points.Count + 1;
            for (int i = 0; i < points.Count; i++) lineRenderer.SetPosition(i, points[i]);
            lineRenderer.SetPosition(points.Count, points.Count > 0 ? points[0] : FanCentre);
            lineRenderer.enabled = true;
        }
        transform.localPosition = OutlineLift;
        gameObject.SetActive(true);
        if (meshCollider)
        {
            var mesh = new Mesh("TapRange");
            mesh.SetVertices(fan.vertices.ToArray());
            mesh.SetTriangles(fan.tris.ToArray(), 0);
            mesh.RecalculateBounds();
            meshCollider.sharedMesh = mesh;
            meshCollider.enabled = true;
        }
        if (flashCor != null) StopCoroutine(flashCor);
        if (lineRenderer)
        {
            applyAlpha ??= alpha => JudgeFlash.White(lineRenderer.material!, alpha);
            flashCor = StartCoroutine(JudgeFlash.Run(FlashLow, FlashHigh, applyAlpha));
        }
        var next = NextButton;
        if (next)
        {
            next.Activate();
            next.ShowCover();
        }
        tool.UpdateJudgeLimit(maxAmount);
        finishStep ??= () => onFinish!();
        tool.onFinishAction = finishStep;
        tool.UpdateInfo(next ? next.OnPutToppingCallback : null);
    }

    public override void Hide()
    {
        if (lineRenderer) lineRenderer.enabled = false;
        if (meshCollider) meshCollider.enabled = false;
        if (flashCor != null) StopCoroutine(flashCor);
        flashCor = null;
        var next = NextButton;
        if (next) next.Deactivate();
    }

    /// <summary>
    /// A point every 5 degrees of the arc on the range's ring, the outermost ring of the dough's
    /// mesh cut at <see cref="meshRadius"/>, with the heights it has now, in the dough's own
    /// coordinates. The angles spread over every vertex of the ring, so a whole range closes
    /// along it.
    /// </summary>
    public List<Vector3> OutlinePoints(NeoDough dough)
    {
        ReadOnlySpan<Vector3> mini = dough.GetMiniMesh(meshRadius, true, 0f).VertexData;
        int angles = dough.MyAngleNum;
        int ringStart = mini.Length - angles;
        int count = (endAngle - startAngle) / DegreesPerPoint;
        var points = new List<Vector3>(Math.Max(count, 0));
        for (int i = 0; i < count && ringStart >= 0; i++)
        {
            int deg = (int)Mathf.Lerp(startAngle, endAngle, Mathf.Clamp01((float)i / count));
            points.Add(mini[ringStart + dough.DegToAngleIndex(deg)]);
        }
        return points;
    }

    /// <summary>The step next button of the running order-mode phase; none while another phase runs.</summary>
    static ToppingStepNextButton? NextButton
    {
        get
        {
            var phases = PhaseManager.Instance;
            var phase = phases ? phases.CurrentPhase as AutoPlacePhase : null;
            return phase && phase.MyToppingStep ? phase.MyToppingStep.NextButton : null;
        }
    }
}
