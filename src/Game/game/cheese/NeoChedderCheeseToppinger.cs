using Dravon;

namespace Pizza;

/// <summary>
/// The cheese step's tool: a cheese block and a grater that slide in over the pizza. While the
/// finger drags anywhere over the scene the block follows it within a small box, and every frame
/// the finger moves grates one to four shreds around the tool's resting point at the world origin,
/// three turns of a circle over the whole grating, scattered around it. The block dissolves and
/// sinks as the count nears the limit (300); at the limit the tool grates no more.
/// <see cref="PopAll"/> lays a ready-grated layer at once for a stage that starts with cheese on.
/// </summary>
public class NeoChedderCheeseToppinger : BaseToppinger
{
    public const string ThresholdProperty = "_Threshold";
    /// <summary>The block's shader: lit, and worn away where its grain lies under the threshold.</summary>
    public const string DissolveShader = "CheeseDissolve";
    public const int DefaultLimit = 300;

    const float SlideDistance = 15f;
    const float SlideSeconds = 0.8f;
    const float HoldSeconds = 0.4f;
    const float DragSpeed = 0.4f;
    const float BlockMinX = -1.95f, BlockMaxX = 1.75f, BlockMinZ = 0.75f, BlockMaxZ = 2.6f;
    const float MinStepSquared = 2f;
    const int MostShreds = 4;
    const float CircleTurnsDegrees = 1080f;
    const float CircleRadius = 2f;
    const float ShredTurnDegrees = 180f;
    const float BlockTopHeight = 6.3f, BlockLowHeight = 4.4f;
    const float ReadyRingStep = 0.5f, ReadyRingEnd = 4f;
    const int ReadyRingPieces = 30;
    const float ReadyHeight = 1f;
    // Shreds land inside this share of the dough's narrowest edge radius, clear of the rim, so
    // grating over the pizza never drops a shred off it.
    const float InsideRimShare = 0.7f;
    static readonly Vector3 ShelfDisplayPosition = new(-0.031f, -0.0029f, -0.0094f);
    static readonly Vector3 ShelfDisplayRotation = new(175.3f, 55.3f, -111.4f);

    public float spreadHalfRadius = 3f;
    public MapObject? grater;
    public MapObject? cheeseObj;
    public Renderer? cheeseRenderer;
    public bool haptic;
    public Vector2 prevPos;

    Action? slidIn, slideOut, slidOut;

    public override void OnCreated()
    {
        base.OnCreated();
        slidIn = () => canOperate = true;
        slideOut = () => MoveWorldPos(MyWorldPos, MyWorldPos + new Vector3(SlideDistance, 0f, 0f), SlideSeconds, slidOut);
        slidOut = HideModels;
    }

    public override void Prepare(ToppingGroup group, ToppingType type, float weight)
    {
        base.Prepare(group, type, weight);
        if (cheeseObj)
        {
            cheeseObj!.Activate();
            cheeseRenderer = cheeseObj.GetComponentInChildren<Renderer>(true);
            if (cheeseRenderer)
            {
                cheeseRenderer!.sharedMaterial = new Material(cheeseRenderer.sharedMaterial!);
                cheeseRenderer.sharedMaterial.SetFloat(ThresholdProperty, 0f);
            }
        }
        if (grater) grater!.Activate();
        maxPuttingAmount = DefaultLimit;
    }

    public override void OnSelect()
    {
        base.OnSelect();
        grater!.Activate();
        cheeseObj!.Activate();
        canOperate = false;
        MoveWorldPos(new Vector3(-SlideDistance, 0f, 0f), Vector3.Zero, SlideSeconds, slidIn);
    }

    public override void OnRelease()
    {
        base.OnRelease();
        MoveWorldPos(MyWorldPos, MyWorldPos, HoldSeconds, slideOut);
    }

    public override void OnTapStart() => prevPos = TapUtility.GetTouchPosition();

    /// <summary>One frame of dragging; true when it grated shreds.</summary>
    public override bool OnTapping(float dt)
    {
        if (DravonMath.IsTapOutUI()) return false;
        var touch = TapUtility.GetTouchPosition();
        var d = touch - prevPos;
        var drag = new Vector3(d.X, 0f, d.Y);
        var block = cheeseObj!.transform;
        var moved = block.localPosition + drag * dt * DragSpeed;
        block.localPosition = new Vector3(Mathf.Clamp(moved.X, BlockMinX, BlockMaxX), moved.Y, Mathf.Clamp(moved.Z, BlockMinZ, BlockMaxZ));
        prevPos = touch;

        if (!Physics.Raycast(TapUtility.GetRay(Camera.main!), out var hit)) return false;
        if (TapUtility.GetTouchInfo() != TouchInfo.Moved) return false;
        if (drag.LengthSquared() < MinStepSquared) return false;
        if (count >= maxPuttingAmount) return false;
        float rate = Mathf.Clamp01((float)count / maxPuttingAmount);
        Pop(rate);
        Grate(hit.point, rate);
        if (PuttedAmountRate >= 1f && onFinishAction != null)
        {
            onFinishAction();
            canOperate = false;
        }
        if (!isPutFirst) IsPutFirst = true;
        var vibration = DravonVibration.Instance;
        if (vibration)
        {
            if (haptic) vibration!.MediumVibrate();
            else vibration!.LightVibrate();
        }
        haptic = !haptic;
        return true;
    }

    public override void OnTapEnd() { }

    /// <summary>The block's look for the grating progress: dissolved by the rate, and lower.</summary>
    public void Grate(Vector3 center, float rate)
    {
        cheeseRenderer!.sharedMaterial!.SetFloat(ThresholdProperty, rate);
        var local = cheeseObj!.transform.localPosition;
        cheeseObj.transform.position = new Vector3(local.X, Mathf.Lerp(BlockTopHeight, BlockLowHeight, rate), local.Z);
    }

    /// <summary>One to four shreds at this rate's point of the circle, each scattered around it.</summary>
    public void Pop(float rate)
    {
        int n = Random.Range(1, MostShreds + 1);
        var own = transform.position;
        var basePoint = new Vector3(own.X, grater!.transform.position.Y, own.Z);
        float angle = rate * CircleTurnsDegrees * Mathf.Deg2Rad;
        var offset = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * CircleRadius;
        float inside = InsideRimRadius();
        for (int i = 0; i < n; i++)
        {
            var c = Random.insideUnitCircle;
            var at = basePoint + offset + new Vector3(c.X * spreadHalfRadius, 0f, c.Y * spreadHalfRadius);
            DropShred(KeepInside(at, own, inside));
            count++;
        }
    }

    /// <summary>The ready-grated layer: eight rings of thirty shreds around the world origin, one unit up; the count stays.</summary>
    public void PopAll()
    {
        for (float a = 0f; a < ReadyRingEnd; a += ReadyRingStep)
            for (int i = 0; i < ReadyRingPieces; i++)
            {
                float angle = Mathf.Lerp(0f, 360f, Mathf.Clamp01((float)i / ReadyRingPieces)) * Mathf.Deg2Rad;
                DropShred(new Vector3(a * MathF.Cos(angle), ReadyHeight, a * MathF.Sin(angle)));
            }
    }

    public override Object? DisplayObject() => cheeseObj ? cheeseObj!.gameObject : null;

    public override Vector3 DisplayPosition() => ShelfDisplayPosition;

    public override Vector3 DisplayRotation() => ShelfDisplayRotation;

    void DropShred(Vector3 at)
    {
        var shred = MySpanwer.Spawn();
        shred.position = at;
        var turn = new Vector3(ShredTurnDegrees * Random.value, ShredTurnDegrees * Random.value, ShredTurnDegrees * Random.value);
        shred.rotation *= Quaternions.Euler(turn);
        shred.GetComponent<BaseTopping>()!.Put();
    }

    void HideModels()
    {
        grater!.Deactivate();
        cheeseObj!.Deactivate();
    }

    /// <summary>How far from the tool's axis a shred may land: inside the current dough's rim, or anywhere without a dough.</summary>
    static float InsideRimRadius()
    {
        var cooking = CookingManager.Current;
        if (!cooking || cooking!.MyDough is not NeoDough dough || !dough) return float.PositiveInfinity;
        ReadOnlySpan<Vector3> shape = dough.MyMesh.VertexData;
        if (dough.GetEdgeIndex(dough.MyAngleNum - 1) >= shape.Length) return float.PositiveInfinity;
        float narrowest = float.PositiveInfinity;
        for (int a = 0; a < dough.MyAngleNum; a++)
        {
            var edge = shape[dough.GetEdgeIndex(a)];
            narrowest = MathF.Min(narrowest, MathF.Sqrt(edge.X * edge.X + edge.Z * edge.Z));
        }
        return narrowest * InsideRimShare;
    }

    static Vector3 KeepInside(Vector3 at, Vector3 axis, float radius)
    {
        var flat = new Vector2(at.X - axis.X, at.Z - axis.Z);
        float length = flat.Length();
        if (length <= radius) return at;
        flat *= radius / length;
        return new Vector3(axis.X + flat.X, at.Y, axis.Z + flat.Y);
    }
}
