using Pizza;

namespace Content;

/// <summary>
/// The judges' pieces: the stretch outline's parts, short cream dashes on the table that the
/// dough's casts meet; the invisible judge point the dough's footprint (or the sauce spreader)
/// sets off; and the see-through tap target of the order-mode tap steps.
/// </summary>
public static class JudgeTemplates
{
    // Sideways the parts overlap their neighbours (a circle's parts lie 0.9 apart at radius 5, the
    // heart's at most about 0.4), so none of the dough's 40 casts slips between two of them.
    static readonly Vector3 PartSize = new(1f, 0.6f, 0.1f);
    static readonly Vector3 HeartPartSize = new(0.6f, 0.6f, 0.1f);
    static readonly Vector3 DashSize = new(0.5f, 0.02f, 0.12f);
    static readonly Vector3 HeartDashSize = new(0.2f, 0.02f, 0.12f);
    // Just above the board, so the dashes show through nothing and the dough covers them.
    const float DashHeight = 0.015f;

    // The point's trigger is an upright capsule: the dough's mesh enters it wherever the
    // footprint comes within its radius, whatever the dough's height there. The rim stops at
    // 1/1.1 of the outline's inner face (about 0.5 short at radius 5), so the radius reaches past that.
    public const float PointReach = 0.6f;
    const float PointHeight = 3f;
    static readonly Vector3 PointCentre = new(0f, 0.5f, 0f);

    public static Prefab OutlinePart() => new("JudgementParts", () => Part("JudgementParts", PartSize, DashSize));

    public static Prefab HeartOutlinePart() => new("JudgementParts_Heart", () => Part("JudgementParts_Heart", HeartPartSize, HeartDashSize));

    public static Prefab JudgePoint() => new("JudgePoint", BuildJudgePoint);

    public static Prefab TapTarget() => new("TapJudgePoint", BuildTapTarget);

    static GameObject Part(string name, Vector3 colliderSize, Vector3 dashSize)
    {
        var part = new GameObject(name) { layer = PhysicsLayers.StretchJudgement };
        part.AddComponent<BoxCollider>().size = colliderSize;
        part.AddComponent<JudgementParts>();
        Solids.Block("Dash", part.transform, new Vector3(0f, DashHeight, 0f), dashSize, Palette.Cream);
        return part;
    }

    // A target is tapped anywhere over its piece's footprint and a little round it; a trigger, so
    // nothing lands on it, and the touch ray finds it all the same.
    static readonly Vector3 TapTargetSize = new(1.1f, 0.6f, 1.1f);
    // The targets' see-through look: the piece's colours at the flashing alpha.
    static readonly Color TapTargetTint = new(1f, 1f, 1f, 0.6f);

    static GameObject BuildTapTarget()
    {
        var target = new GameObject("TapJudgePoint") { layer = PhysicsLayers.JudgePoint };
        var box = target.AddComponent<BoxCollider>();
        box.size = TapTargetSize;
        box.isTrigger = true;
        var model = new GameObject("Model") { layer = PhysicsLayers.JudgePoint };
        model.transform.SetParent(target.transform, false);
        var point = target.AddComponent<TapJudgePoint>();
        point.meshFilter = model.AddComponent<MeshFilter>();
        point.meshRenderer = model.AddComponent<MeshRenderer>();
        point.meshRenderer.sharedMaterial = new Material("Unlit") { color = TapTargetTint, renderQueue = Material.TransparentQueue };
        point.meshRenderer.shadowCastingMode = ShadowCastingMode.Off;
        return target;
    }

    static GameObject BuildJudgePoint()
    {
        var point = new GameObject("JudgePoint") { layer = LayerMask.IgnoreRaycastLayer };
        var trigger = point.AddComponent<CapsuleCollider>();
        trigger.radius = PointReach;
        trigger.height = PointHeight;
        trigger.center = PointCentre;
        trigger.isTrigger = true;
        // Armed by the judge that takes it from the pool.
        trigger.enabled = false;
        point.AddComponent<JudgePoint>();
        return point;
    }
}
