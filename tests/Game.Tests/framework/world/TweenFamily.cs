/*
 * Describes the six tween families of a MapObject (world and local position, scale, world and
 * local rotation, forward) as data, so that one test can run against each of them by name. A test
 * takes a key from Names, looks the family up in All, drives the object through the delegates and
 * compares what Read returns with what At computes. For tweens on the default curve it first calls
 * WithDistinctDefaultCurves and then expects At(DefaultCurveShare).
 */
using Dravon;

namespace Game.Tests.Framework.World;

/// <summary>One tween family of a world object, driven and read back the same way for every family.</summary>
sealed class TweenFamily
{
    public required Vector3 Start { get; init; }
    public required Vector3 End { get; init; }
    public required Func<MapObject, Vector3> Read { get; init; }
    public required Action<MapObject, Vector3> Set { get; init; }
    /// <summary>
    /// Takes the curve explicitly, and it may be null; no start value is passed, unlike FromStart.
    /// </summary>
    public required Action<MapObject, AnimationCurve?, Vector3, float, Action?> Core { get; init; }
    public required Action<MapObject, Vector3, Vector3, float, Action?> FromStart { get; init; }

    /// <summary>Tween from the current value along the default curve; forward changes have none.</summary>
    public Action<MapObject, Vector3, float, Action?>? FromCurrent { get; init; }

    /// <summary>The share of the way the family's default curve gives in <see cref="WithDistinctDefaultCurves"/>.</summary>
    public required float DefaultCurveShare { get; init; }

    /// <summary>
    /// Left false except by UpdateForward. It makes At normalise, because a straight blend of two
    /// unit vectors is shorter than a unit.
    /// </summary>
    public bool IsDirection { get; init; }

    /// <summary>The value the family shows at blend factor <paramref name="t"/>.</summary>
    public Vector3 At(float t)
    {
        // The factor is not clamped. Between PlaceA and PlaceB at 0.25 this gives (1, 2, 3) + (6,
        // -6, 0) * 0.25 = (2.5, 0.5, 3).
        Vector3 blend = Start + (End - Start) * t;
        // Forward at 0.75 blends to (0.75, 0, 0.25), normalised to about (0.949, 0, 0.316). Start
        // and End must not be opposite directions, as their midpoint is zero and has no direction.
        return IsDirection ? Vector3.Normalize(blend) : blend;
    }

    /// <summary>Each channel gets its own constant curve, so a family wired to the wrong channel shows it.</summary>
    public static void WithDistinctDefaultCurves(MapObject target)
    {
        // A constant curve gives the same share at whatever moment it is sampled, so a test need
        // not hit an exact time. The three values must stay different from each other and equal to
        // the DefaultCurveShare of the families in All.
        target.movementCurve = AnimationCurve.Constant(0f, 1f, 0.25f);
        target.scaleCurve = AnimationCurve.Constant(0f, 1f, 0.5f);
        target.rotationCurve = AnimationCurve.Constant(0f, 1f, 0.75f);
    }

    /// <summary>
    /// These fields must stay above All: static initialisers run in textual order, so below it the
    /// entries would copy zero vectors. Z is 3 in both places, which also covers an axis that must
    /// not move.
    /// </summary>
    static readonly Vector3 PlaceA = new(1f, 2f, 3f), PlaceB = new(7f, -4f, 3f);
    /// <summary>
    /// Every axis turns, by 30, 60 and 30 degrees, and stays between 0 and 90, away from the wrap
    /// at 360.
    /// </summary>
    static readonly Vector3 TurnA = new(10f, 20f, 0f), TurnB = new(40f, 80f, 30f);

    /// <summary>
    /// The keys are the names of the MapObject methods under test. Entries are shared between
    /// tests, which works because each delegate gets its object as an argument and keeps nothing.
    /// In each lambda the parameter types of the delegate pick the overload.
    /// </summary>
    public static readonly Dictionary<string, TweenFamily> All = new()
    {
        ["MoveWorldPos"] = new()
        {
            Start = PlaceA,
            End = PlaceB,
            DefaultCurveShare = 0.25f,
            Read = o => o.MyWorldPos,
            Set = (o, v) => o.MoveWorldPos(v),
            Core = (o, c, v, d, f) => o.MoveWorldPos(c, v, d, f),
            FromStart = (o, s, v, d, f) => o.MoveWorldPos(s, v, d, f),
            FromCurrent = (o, v, d, f) => o.MoveWorldPos(v, d, f),
        },
        ["MoveLocalPos"] = new()
        {
            Start = PlaceA,
            End = PlaceB,
            DefaultCurveShare = 0.25f,
            Read = o => o.MyLocalPos,
            Set = (o, v) => o.MoveLocalPos(v),
            Core = (o, c, v, d, f) => o.MoveLocalPos(c, v, d, f),
            FromStart = (o, s, v, d, f) => o.MoveLocalPos(s, v, d, f),
            FromCurrent = (o, v, d, f) => o.MoveLocalPos(v, d, f),
        },
        ["ChangeScale"] = new()
        {
            Start = Vector3.One,
            End = new(3f, 0.5f, 2f),
            DefaultCurveShare = 0.5f,
            Read = o => o.MyScale,
            Set = (o, v) => o.ChangeScale(v),
            Core = (o, c, v, d, f) => o.ChangeScale(c, v, d, f),
            FromStart = (o, s, v, d, f) => o.ChangeScale(s, v, d, f),
            FromCurrent = (o, v, d, f) => o.ChangeScale(v, d, f),
        },
        ["UpdateWorldRotation"] = new()
        {
            Start = TurnA,
            End = TurnB,
            DefaultCurveShare = 0.75f,
            Read = o => o.MyWorldRotation,
            Set = (o, v) => o.UpdateWorldRotation(v),
            Core = (o, c, v, d, f) => o.UpdateWorldRotation(c, v, d, f),
            FromStart = (o, s, v, d, f) => o.UpdateWorldRotation(s, v, d, f),
            FromCurrent = (o, v, d, f) => o.UpdateWorldRotation(v, d, f),
        },
        ["UpdateLocalRotation"] = new()
        {
            Start = TurnA,
            End = TurnB,
            DefaultCurveShare = 0.75f,
            Read = o => o.MyLocalRotation,
            Set = (o, v) => o.UpdateLocalRotation(v),
            Core = (o, c, v, d, f) => o.UpdateLocalRotation(c, v, d, f),
            FromStart = (o, s, v, d, f) => o.UpdateLocalRotation(s, v, d, f),
            FromCurrent = (o, v, d, f) => o.UpdateLocalRotation(v, d, f),
        },
        ["UpdateForward"] = new()
        {
            Start = Vector3.UnitZ,
            End = Vector3.UnitX,
            DefaultCurveShare = 0.75f,
            IsDirection = true,
            Read = o => o.MyForward,
            Set = (o, v) => o.UpdateForward(v),
            Core = (o, c, v, d, f) => o.UpdateForward(c, v, d, f),
            FromStart = (o, s, v, d, f) => o.UpdateForward(s, v, d, f),
        },
    };

    public static TheoryData<string> Names
    {
        get
        {
            // Only the keys are handed to the theories: a string gives each case a readable name,
            // while a family made of delegates would not. A family added to All joins the theories
            // through this loop.
            var names = new TheoryData<string>();
            foreach (var name in All.Keys) names.Add(name);
            return names;
        }
    }
}
