namespace Dravon;

/// <summary>
/// The control points of one Bezier move of a place and its facing: from where the mover stands,
/// through middle points (halfway to the end when none is given), to the end. A mover keeps one
/// and refills it for each move, so moving allocates nothing.
/// </summary>
public sealed class BezierRoute
{
    readonly List<Vector3> places = new(4);
    readonly List<Vector3> facings = new(4);

    /// <summary>Starts a new route where the mover stands now.</summary>
    public void Begin(Vector3 place, Vector3 facing)
    {
        places.Clear();
        facings.Clear();
        Add(place, facing);
    }

    public void Through(Transform point) => Add(point.position, point.forward);

    /// <summary>Through <paramref name="middle"/>, or halfway between the start and <paramref name="end"/> without one.</summary>
    public void Through(Transform? middle, Transform end)
    {
        if (middle) Through(middle!);
        else Add((places[0] + end.position) * 0.5f, (facings[0] + end.forward) * 0.5f);
    }

    public Vector3 PlaceAt(float share) => DravonMath.CalcBezierPos(places, share);

    public Vector3 FacingAt(float share) => DravonMath.CalcBezierPos(facings, share);

    void Add(Vector3 place, Vector3 facing)
    {
        places.Add(place);
        facings.Add(facing);
    }
}
