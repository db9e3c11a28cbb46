using Dravon;

namespace Pizza;

/// <summary>
/// The earlier grater: while the finger is held over the scene it drops one to four pieces under
/// it every frame, scattered within 3 units, from 4 units up; the grater and the block follow the
/// finger, the block swaying and shrinking to nothing as the count nears the limit of 400. The
/// limit is tested before a frame's pieces, so the count ends 1 to 4 past it.
/// </summary>
public class CheddarCheeseToppinger : BaseToppinger
{
    public const int Limit = 400;

    const float TapGate = 0.05f;
    const float DropHeight = 4f;
    const float FollowHeight = 4.5f;
    const float FollowSpeed = 15f;
    const float SwayWidth = 0.5f, SwaySpeed = 25f;
    const int MostPieces = 4;
    const float TurnDegrees = 180f;

    public float spreadHalfRadius = 3f;
    public MapObject? grater;
    public MapObject? cheeseObj;
    public bool haptic;

    public override void Prepare(ToppingGroup group, ToppingType type, float weight)
    {
        base.Prepare(group, type, weight);
        if (cheeseObj) cheeseObj!.Activate();
        if (grater) grater!.Activate();
        maxPuttingAmount = Limit;
    }

    public override void OnSelect()
    {
        base.OnSelect();
        if (grater) grater!.Activate();
        if (cheeseObj) cheeseObj!.Activate();
    }

    public override void OnRelease()
    {
        base.OnRelease();
        if (grater) grater!.Deactivate();
        if (cheeseObj) cheeseObj!.Deactivate();
    }

    public override void OnTapStart() => timer = 1f;

    public override void OnTapEnd() { }

    /// <summary>One held frame; true when it dropped pieces.</summary>
    public override bool OnTapping(float dt)
    {
        timer += dt;
        if (timer < TapGate) return false;
        if (!Physics.Raycast(TapUtility.GetRay(Camera.main!), out var hit)) return false;
        if (DravonMath.IsTapOutUI()) return false;
        if (count > maxPuttingAmount) return false;

        var vibration = DravonVibration.Instance;
        if (haptic)
        {
            if (vibration) vibration!.LightVibrate();
            haptic = false;
        }
        else haptic = true;

        int n = Random.Range(1, MostPieces + 1);
        for (int i = 0; i < n; i++)
        {
            var c = Random.insideUnitCircle;
            var piece = MySpanwer.Spawn();
            piece.position = new Vector3(hit.point.X + c.X * spreadHalfRadius, DropHeight, hit.point.Z + c.Y * spreadHalfRadius);
            piece.rotation *= Quaternions.Euler(new Vector3(TurnDegrees * Random.value, TurnDegrees * Random.value, TurnDegrees * Random.value));
            piece.GetComponent<BaseTopping>()!.Put();
            count++;
        }
        if (!isPutFirst) IsPutFirst = true;
        Follow(hit.point);
        return true;
    }

    void Follow(Vector3 point)
    {
        float step = Time.deltaTime * FollowSpeed;
        if (grater)
            grater!.transform.position = Vector3.Lerp(grater.transform.position, new Vector3(point.X, FollowHeight, point.Z), Mathf.Clamp01(step));
        if (!cheeseObj) return;
        var block = cheeseObj!.transform;
        var sway = new Vector3(point.X + SwayWidth * MathF.Sin(SwaySpeed * Time.time), FollowHeight, point.Z);
        block.position = Vector3.Lerp(block.position, sway, Mathf.Clamp01(step));
        block.localScale = Vector3.One * (1f - Mathf.Clamp01((float)count / maxPuttingAmount));
    }
}
