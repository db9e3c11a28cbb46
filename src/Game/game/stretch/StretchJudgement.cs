using System.Collections;
using Dravon;

namespace Pizza;

/// <summary>
/// The target outline of this pizza and the stretch progress. <see cref="Prepare"/> lays out a
/// ring of outline parts from the pools (a circle, a square, a rectangle or a heart, chosen from
/// the customer and its order) and two judge points per part, one at the part and one at 65 % of
/// the way out to it; every point the dough reaches reports the share reached so far.
/// <see cref="OnFinish"/> puts the parts back; the stretch phase puts the points back itself.
/// </summary>
public class StretchJudgement : Behaviour
{
    /// <summary>The collider tag the judge points answer to: the dough's.</summary>
    public const string DoughTag = "Dough";

    const int CirclePartsNum = 35;
    const int HeartPartsFactor = 3;
    const int SideSteps = 10;
    const float InnerPointRate = 0.65f;
    const float ShapeOrderSquareChance = 0.5f;

    const float CircleRadius = 5f;
    const float SmallCircleRadius = 3.5f;
    const float SucaiHalfSize = 4.5f;
    const float SquareHalfSize = 3.8f;
    const float RectangleHalfWidth = 4.3f;
    const float RectangleHalfHeight = 3.3f;
    const float HeartScale = 0.3f;

    /// <summary>
    /// How far from the centre the fresh dough is felt by a judge point (its radius and the point's
    /// reach): an inner point that would lie nearer sits out at this distance instead, so no point
    /// fires before the dough is stretched into it.
    /// </summary>
    public float freshDoughReach;

    public Spawner? judgementPartsSpawner;
    public Spawner? judgementPartsSpawner_heart;
    public List<JudgementParts> partsList = new();
    /// <summary>Parts of a circle; the heart lays out three times the value it finds.</summary>
    public int partsNum = CirclePartsNum;
    int remainPointCount;
    int maxPointCount;
    Action<float>? onStretchAction;
    /// <summary>Holds back the progress reports while set; nothing sets it.</summary>
    public bool isJudged;
    Action? onTouchPoint;

    /// <summary>Judge points placed for this pizza: two per outline part.</summary>
    public int MaxPointCount => maxPointCount;

    public int RemainPointCount => remainPointCount;

    public override void Awake() => onTouchPoint = OnTouchStretchPoint;

    /// <summary>Lays out this customer's outline and its judge points, then keeps the progress callback.</summary>
    public void Prepare(Action<float> onStretchCallback)
    {
        partsList = new List<JudgementParts>();
        var stage = StageManager.Instance as ThisStageManager;
        LayOutOutline(stage ? stage.CurrentVisitor : null);
        PrepareStretchPoint();
        onStretchAction = onStretchCallback;
    }

    void LayOutOutline(BaseVisitor? visitor)
    {
        if (GameData.isSucai) MakeSquare(SucaiHalfSize, SucaiHalfSize);
        else if (visitor && visitor.MyVisitorType == BaseVisitor.VisitorType.Happeninger && visitor is HappeningVisitor special
            && special.MyRecipe != null)
            MakeRecipeOutline(special.MyRecipe.shape);
        else if (visitor && visitor.MyOrderType == OrderType.Shape)
        {
            if (Random.value < ShapeOrderSquareChance) MakeSquare(SquareHalfSize, SquareHalfSize);
            else MakeSquare(RectangleHalfWidth, RectangleHalfHeight);
        }
        else if (visitor && visitor.MyOrderType == OrderType.Size) MakeCircle(SmallCircleRadius);
        else MakeCircle(CircleRadius);
    }

    void MakeRecipeOutline(DoughShape shape)
    {
        switch (shape)
        {
            case DoughShape.Square: MakeSquare(SquareHalfSize, SquareHalfSize); break;
            case DoughShape.Heart: MakeHeart(HeartScale); break;
            case DoughShape.Rectangle: MakeSquare(RectangleHalfWidth, RectangleHalfHeight); break;
            default: MakeCircle(CircleRadius); break;
        }
    }

    public void OnFinish()
    {
        if (judgementPartsSpawner) judgementPartsSpawner.RemoveAll();
        if (judgementPartsSpawner_heart) judgementPartsSpawner_heart.RemoveAll();
    }

    /// <summary>One judge point reached: the share of points reached so far goes to the stretch phase.</summary>
    public void OnTouchStretchPoint()
    {
        if (isJudged) return;
        remainPointCount--;
        onStretchAction?.Invoke(1f - Mathf.Clamp01((float)remainPointCount / maxPointCount));
    }

    /// <summary>Parts round a circle of radius <paramref name="halfRadius"/>, each facing outwards.</summary>
    public void MakeCircle(float halfRadius)
    {
        partsNum = CirclePartsNum;
        for (int k = 0; k < partsNum; k++)
        {
            float rad = (float)k / partsNum * 360f * Mathf.Deg2Rad;
            var outwards = new Vector3(MathF.Cos(rad), 0f, MathF.Sin(rad));
            Place(judgementPartsSpawner, outwards * halfRadius, outwards);
        }
    }

    /// <summary>
    /// Eleven parts evenly along each side of the rectangle, corners included on both sides that
    /// meet there, each facing into the rectangle.
    /// </summary>
    public void MakeSquare(float halfWidth, float halfHeight)
    {
        partsNum = CirclePartsNum;
        var nearLeft = new Vector3(-halfWidth, 0f, -halfHeight);
        var nearRight = new Vector3(halfWidth, 0f, -halfHeight);
        var farLeft = new Vector3(-halfWidth, 0f, halfHeight);
        var farRight = new Vector3(halfWidth, 0f, halfHeight);
        MakeSide(nearLeft, nearRight, Vector3.UnitZ);
        MakeSide(farLeft, farRight, -Vector3.UnitZ);
        MakeSide(nearLeft, farLeft, Vector3.UnitX);
        MakeSide(nearRight, farRight, -Vector3.UnitX);
    }

    void MakeSide(Vector3 from, Vector3 to, Vector3 facing)
    {
        for (int j = 0; j <= SideSteps; j++)
            Place(judgementPartsSpawner, Vector3.Lerp(from, to, (float)j / SideSteps), facing);
    }

    /// <summary>Three times <see cref="partsNum"/> parts round the heart scaled by <paramref name="halfRadius"/>, each looking at the centre.</summary>
    public void MakeHeart(float halfRadius)
    {
        int count = HeartPartsFactor * partsNum;
        for (int k = 0; k < count; k++)
        {
            Vector3 at = GetHeartPos((float)k / count * 360f) * halfRadius;
            Place(judgementPartsSpawner_heart, at, -at);
        }
    }

    void Place(Spawner? spawner, Vector3 position, Vector3 facing)
    {
        if (!spawner)
        {
            Debug.LogError("error. StretchJudgement has no outline part spawner");
            return;
        }
        Transform part = spawner.Pop();
        part.position = position;
        part.rotation = Quaternions.LookRotation(facing, Vector3.UnitY);
        partsList.Add(part.GetComponent<JudgementParts>()!);
    }

    /// <summary>
    /// Two judge points per outline part, at 65 % of the way out (or, near the heart's notch, just
    /// beyond the fresh dough's reach) and at the part, all armed for the dough.
    /// </summary>
    public void PrepareStretchPoint()
    {
        var putter = ObjectPutter.Instance;
        foreach (var part in partsList)
        {
            Vector3 at = part.transform.position;
            float distance = at.Length();
            float share = distance > 0f ? Mathf.Clamp(freshDoughReach / distance, InnerPointRate, 1f) : InnerPointRate;
            ArmPoint(putter, at * share);
            ArmPoint(putter, at);
        }
        remainPointCount = maxPointCount = 2 * partsList.Count;
    }

    void ArmPoint(ObjectPutter? putter, Vector3 position)
    {
        var made = putter ? putter.PutObject(SpawnerType.MapObject, ObjectType.JudgePoint, false) : null;
        if (!made) return;
        made.position = position;
        var point = made.GetComponent<JudgePoint>()!;
        point.Init(DoughTag, onTouchPoint!);
        point.Activate();
    }

    /// <summary>
    /// The heart's outline at <paramref name="deg"/> degrees round its curve, before scaling: the
    /// point towards −z, the two lobes towards +z, the notch between them at z 7.1.
    /// </summary>
    public Vector3 GetHeartPos(float deg)
    {
        float t = deg * Mathf.Deg2Rad;
        return new Vector3(
            4f * (3f * MathF.Sin(t) - MathF.Sin(3f * t)),
            0f,
            15f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t) + 0.1f);
    }

    /// <summary>The other heart curve, x^(2/3) ± √(1 − x²), defined for negative x as well.</summary>
    public float GetHeartY(float x, float sign) => MathF.Cbrt(x * x) + sign * MathF.Sqrt(1f - x * x);

    /// <summary>Checks every frame which outline parts have dough under them (each keeps its answer in isOk); the stretch flow does not start it.</summary>
    public IEnumerator Playing()
    {
        while (true)
        {
            foreach (var part in partsList) part.UpdateState();
            yield return null;
        }
    }

    public bool IsStretched() => false;

    public void OnStart() { }
}
