using Dravon;

namespace Pizza;

/// <summary>
/// The judge of an order-mode tap step: it puts flashing tap targets with the look of the step's
/// piece on rings of the dough, segment by segment, and gives the tool a limit of as many pieces
/// as there are targets; the piece that reaches it ends the step through the tool's finish.
/// <see cref="Hide"/> puts back every target left.
/// </summary>
public partial class TapJudge : BasePlaceJudgement
{
    static readonly Vector3 TargetLift = new(0f, 1f, 0f);

    public List<Info> infoList = new() { new Info() };
    Action? finishStep;

    public override void Show(IToppinger myToppinger, Action onFinishCallback)
    {
        base.Show(myToppinger, onFinishCallback);
        var tool = (BaseToppinger)myToppinger;
        var piece = Instantiate(tool.MySpanwer.MyTemplate!);
        // Only its look is wanted: off at once, so it never falls or counts.
        piece.SetActive(false);
        var filter = piece.GetComponentInChildren<MeshFilter>(true)!;
        var renderer = filter.GetComponent<MeshRenderer>()!;
        var scale = Vector3.Multiply(piece.transform.localScale, filter.transform == piece.transform ? Vector3.One : filter.transform.localScale);
        Put(scale, filter.sharedMesh!, renderer.sharedMaterials);
        Destroy(piece);
        int total = 0;
        foreach (var info in infoList) total += info.amount;
        tool.UpdateJudgeLimit(total);
        finishStep ??= () => onFinish!();
        tool.onFinishAction = finishStep;
        tool.UpdateInfo(null);
    }

    public override void Hide()
    {
        var putter = ObjectPutter.Instance;
        var targets = putter ? putter.GetSpawner(ObjectType.TapJudgePoint) : null;
        if (targets) targets.RemoveAll();
    }

    /// <summary>
    /// The targets of every segment: target k of a segment sits on the segment's ring at the angle
    /// k / amount of the way from its start to its end (whole degrees), 1 unit above the dough's
    /// vertex there, so the end angle itself never gets one.
    /// </summary>
    public void Put(Vector3 scale, Mesh mesh, Material[] materials)
    {
        var dough = (NeoDough)CookingManager.Current!.MyDough!;
        ReadOnlySpan<Vector3> verts = dough.MyMesh.VertexData;
        var origin = dough.transform.position;
        var putter = ObjectPutter.Instance!;
        foreach (var info in infoList)
        {
            int ring = dough.GetDistanceDivisionIndex(info.radiusRate);
            for (int k = 0; k < info.amount; k++)
            {
                int deg = (int)Mathf.Lerp(info.startAngle, info.endAngle, Mathf.Clamp01((float)k / info.amount));
                int vertex = 1 + dough.DegToAngleIndex(deg) + ring * dough.MyAngleNum;
                var target = putter.PutObject(SpawnerType.MapObject, ObjectType.TapJudgePoint, false);
                if (!target) return;
                target.position = origin + verts[vertex] + TargetLift;
                target.GetComponent<TapJudgePoint>()!.ChangeModel(scale, mesh, materials);
            }
        }
    }
}
