/*
 * Checks the 3D and 2D searches of ObjectSearcher against the fixed scene of ball, crate, disc and
 * plate. Every test opens its own EngineHost, calls Build to place the objects, and only then
 * searches. The tables hold plain float arrays, which V and V2 turn into vectors, and a Form that
 * picks between sphere, box and ray. Results come back as a flag, a transform, an array of
 * colliders or a distance, and Names flattens the arrays so that a null result and an empty one
 * stay distinct.
 */
using Dravon;
using static Dravon.ObjectSearcher;
using static Game.Tests.Framework.Touch.SearchScene;

namespace Game.Tests.Framework.Touch;

public class ObjectSearcherTests
{
    /// <summary>
    /// Unit length, so a distance in the tables can be read directly as units travelled.
    /// </summary>
    static readonly float[] Down = [0f, -1f, 0f];
    static readonly float[] Up = [0f, 1f, 0f];

    /// <summary>
    /// A sphere and the ball, both of radius 0.5, touch when their centres are 1 apart. From y 5
    /// the sphere must travel 4, so a reach of 50 meets the ball and a reach of 3 does not.
    /// Sideways, 0.9 still grazes and 1.2 passes. At y 0.8 the two overlap from the start, which
    /// counts as a hit although the cast leads away. The box at x 1.2 spans 0.7 to 1.7 and fits
    /// between the ball's edge at 0.5 and the crate's at 2.5.
    /// </summary>
    public static TheoryData<string, Form, float[], float[], float, int, bool> Presence => new()
    {
        // centre, direction; the half extents are 0.5 on every axis
        { "sphere cast down onto the ball", Form.Sphere, [0f, 5f, 0f], Down, 50f, Both, true },
        { "sphere cast stopping short", Form.Sphere, [0f, 5f, 0f], Down, 3f, Both, false },
        { "sphere cast away from the ball", Form.Sphere, [0f, 5f, 0f], Up, 50f, Both, false },
        { "sphere already on the ball, cast away", Form.Sphere, [0f, 0.8f, 0f], Up, 50f, Both, true },
        { "sphere cast grazing past the ball's side", Form.Sphere, [0.9f, 5f, 0f], Down, 50f, Both, true },
        { "sphere cast clear of the ball", Form.Sphere, [1.2f, 5f, 0f], Down, 50f, Both, false },
        { "sphere cast onto the ball through the crate's layer", Form.Sphere, [0f, 5f, 0f], Down, 50f, CrateMask, false },
        { "box cast down onto the crate", Form.Box, [3f, 5f, 0f], Down, 50f, CrateMask, true },
        { "box cast beside the ball", Form.Box, [1.2f, 5f, 0f], Down, 50f, Both, false },
        { "ray beside the ball where a sphere would graze it", Form.Point, [0.6f, 5f, 0f], Down, 50f, Both, false },
        { "ray down onto the ball", Form.Point, [0f, 5f, 0f], Down, 50f, DoughMask, true },
    };

    [Theory]
    [MemberData(nameof(Presence))]
    public void HasObject_overlaps_or_casts_by_form(string search, Form form, float[] center, float[] direction, float distance, int mask, bool expected)
    {
        // Disposed when the case ends; the next row starts from a new host and a newly built
        // scene.
        using var host = new EngineHost();
        Build();
        // The row's description is the assertion message, so a failure names the search that
        // broke.
        Assert.True(expected == HasObject(form, V(center), new Vector3(0.5f), V(direction), distance, mask), search);
        // The box and ray overloads without a form must agree with the general call for the same
        // input, so a change to one has to be carried to the other.
        if (form == Form.Box) Assert.Equal(expected, HasObjectInBox(V(center), new Vector3(0.5f), V(direction), distance, mask));
        if (form == Form.Point) Assert.Equal(expected, HasObject(V(center), V(direction), distance, mask));
    }

    /// <summary>
    /// The directions have length 10 here, while the reach passed below is 50. At x 0.6 the sphere
    /// meets the ball because 0.6 is less than 1. A box there would span 0.1 to 1.1 and cross the
    /// ball, yet null is expected: this search gives nothing for the box form. The ray from x -5
    /// runs through the ball to the crate, since the mask leaves the ball's layer out.
    /// </summary>
    public static TheoryData<Form, float[], float[], int, string?> FirstMet => new()
    {
        { Form.Sphere, [0f, 5f, 0f], [0f, -10f, 0f], Both, "ball" },
        { Form.Sphere, [3f, 5f, 0f], [0f, -10f, 0f], CrateMask, "crate" },
        { Form.Sphere, [0.6f, 5f, 0f], [0f, -10f, 0f], Both, "ball" },
        { Form.Box, [0.6f, 5f, 0f], [0f, -10f, 0f], Both, null },
        { Form.Point, [0f, 5f, 0f], [0f, -10f, 0f], Both, "ball" },
        { Form.Point, [-5f, 0f, 0f], [1f, 0f, 0f], CrateMask, "crate" },
        { Form.Sphere, [0f, 5f, 0f], [0f, 10f, 0f], Both, null },
    };

    [Theory]
    [MemberData(nameof(FirstMet))]
    public void RaycastHit_gives_the_transform_a_sphere_or_a_ray_meets_first(Form form, float[] origin, float[] direction, int mask, string? expected)
    {
        using var host = new EngineHost();
        Build();
        // The half extents give the sphere its radius of 0.5; the ray row shares them but has no
        // width.
        Transform? met = RaycastHit(form, V(origin), new Vector3(0.5f), V(direction), 50f, mask);
        Assert.Equal(expected, met == null ? null : met!.name);
    }

    /// <summary>
    /// The sphere rows fill in the first half extent alone, and it serves as the radius: 0.6 around
    /// x 1 ends at 0.4 and 1.6, inside the ball but short of the crate, while 2.5 reaches both. The
    /// box at y 1.2 has its bottom at 0.7, above the ball's top at 0.5. Turned by 45 degrees, its
    /// corner hangs 0.707 below the centre, at 0.493, and dips in.
    /// </summary>
    public static TheoryData<string, Form, float[], float[], float[], int, string?> Gathered => new()
    {
        // centre, half extents, Euler turn
        { "small sphere near the ball", Form.Sphere, [1f, 0f, 0f], [0.6f, 0f, 0f], [0f, 0f, 0f], Both, "ball" },
        { "wide sphere over both", Form.Sphere, [1f, 0f, 0f], [2.5f, 0f, 0f], [0f, 0f, 0f], Both, "ball crate" },
        { "wide sphere, crate layer only", Form.Sphere, [1f, 0f, 0f], [2.5f, 0f, 0f], [0f, 0f, 0f], CrateMask, "crate" },
        { "box above the ball", Form.Box, [0f, 1.2f, 0f], [0.5f, 0.5f, 0.5f], [0f, 0f, 0f], Both, "" },
        { "box above the ball turned so a corner dips in", Form.Box, [0f, 1.2f, 0f], [0.5f, 0.5f, 0.5f], [0f, 0f, 45f], Both, "ball" },
        { "a point gathers nothing", Form.Point, [0f, 0f, 0f], [0.5f, 0.5f, 0.5f], [0f, 0f, 0f], Both, null },
    };

    [Theory]
    [MemberData(nameof(Gathered))]
    public void GetObject_gathers_colliders_in_the_sphere_or_the_turned_box(string search, Form form, float[] center, float[] half, float[] turn, int mask, string? expected)
    {
        using var host = new EngineHost();
        Build();
        // Names joins in the order of the result, so the rows fix that order too. An overlap that
        // finds nothing gives an empty string, whereas the point form gives null.
        Assert.True(expected == Names(GetObject(form, V(center), V(half), V(turn), mask)), search);
    }

    /// <summary>
    /// A box passes its full size here: 2.2 around x 1.5 spans 0.4 to 2.6, just into the disc (edge
    /// 0.5) and the plate (edge 2.5). The turned unit box reaches down to 0.493, as in 3D. The ray
    /// along the x axis would cross the plate as well, but reports the disc alone. A ray that meets
    /// nothing gives null, unlike a box, which gives an empty array.
    /// </summary>
    public static TheoryData<string, Form, float[], float[], float[], float, string?> Gathered2d => new()
    {
        // centre, half extents (for a box: its size), direction, angle
        { "circle near the disc", Form.Sphere, [1f, 0f], [0.6f, 0f], [0f, 0f], 0f, "disc" },
        { "long box over both", Form.Box, [1.5f, 0f], [2.2f, 0.2f], [0f, 0f], 0f, "disc plate" },
        { "box above the disc", Form.Box, [0f, 1.2f], [1f, 1f], [0f, 0f], 0f, "" },
        { "box above the disc turned so a corner dips in", Form.Box, [0f, 1.2f], [1f, 1f], [0f, 0f], 45f, "disc" },
        { "ray onto the disc", Form.Point, [-5f, 0f], [0f, 0f], [1f, 0f], 0f, "disc" },
        { "ray away from everything", Form.Point, [-5f, 0f], [0f, 0f], [-1f, 0f], 0f, null },
    };

    [Theory]
    [MemberData(nameof(Gathered2d))]
    public void GetObjects2d_gathers_flat_colliders_by_form(string search, Form form, float[] center, float[] half, float[] direction, float angle, string? expected)
    {
        using var host = new EngineHost();
        Build();
        Assert.True(expected == Names(GetObjects2d(form, V2(center), V2(half), V2(direction), 100f, angle, Both)), search);
    }

    /// <summary>
    /// The circle at y 3 touches the disc after travelling 2, so a reach of 5 finds it and a reach
    /// of 1 does not. At y 0.8 it overlaps at the start and counts even when cast away.
    /// </summary>
    public static TheoryData<string, Form, float[], float[], float, int, bool> Presence2d => new()
    {
        // centre, direction; the half extents are 0.5 (for a box: a unit size)
        { "circle cast down onto the disc", Form.Sphere, [0f, 3f], [0f, -1f], 5f, Both, true },
        { "circle cast stopping short", Form.Sphere, [0f, 3f], [0f, -1f], 1f, Both, false },
        { "circle already on the disc, cast away", Form.Sphere, [0f, 0.8f], [0f, 1f], 5f, Both, true },
        { "circle cast through the plate's layer", Form.Sphere, [0f, 3f], [0f, -1f], 5f, CrateMask, false },
        { "box cast down onto the disc", Form.Box, [0f, 3f], [0f, -1f], 5f, Both, true },
        { "box cast beside the disc", Form.Box, [1.2f, 3f], [0f, -1f], 5f, Both, false },
        { "ray beside the disc", Form.Point, [0.6f, 3f], [0f, -1f], 5f, Both, false },
        { "ray onto the plate", Form.Point, [3f, 3f], [0f, -1f], 5f, CrateMask, true },
    };

    [Theory]
    [MemberData(nameof(Presence2d))]
    public void HasObject2d_overlaps_or_casts_by_form(string search, Form form, float[] center, float[] direction, float distance, int mask, bool expected)
    {
        using var host = new EngineHost();
        Build();
        // The box form reads this as a full size and the circle as a radius, so both extend 0.5 to
        // each side of the centre.
        Vector2 half = form == Form.Box ? Vector2.One : new Vector2(0.5f);
        Assert.True(expected == HasObject2d(form, V2(center), half, V2(direction), distance, mask), search);
    }

    /// <summary>
    /// From x -5 the disc's near edge at -0.5 is 4.5 away and the plate's at 2.5 is 7.5 away. A
    /// reach of 4 falls short of 4.5 and reads as a miss.
    /// </summary>
    [Theory]
    [InlineData("onto the disc", 1f, 100f, Both, 4.5f, -0.5f)]
    [InlineData("onto the plate", 1f, 100f, CrateMask, 7.5f, 2.5f)]
    [InlineData("away from everything", -1f, 100f, Both, -1f, 0f)]
    [InlineData("out of reach", 1f, 4f, Both, -1f, 0f)]
    public void Flat_ray_distance_is_minus_one_and_point_zero_when_nothing_is_met(string ray, float directionX, float reach, int mask, float distance, float pointX)
    {
        using var host = new EngineHost();
        Build();
        var origin = new Vector2(-5f, 0f);
        var direction = new Vector2(directionX, 0f);
        Assert.True(distance == ObjectSearcher.GetDistance(origin, direction, reach, mask), ray);
        // A point of zero could also be a real position, so the distance of -1 is what tells a
        // miss from a hit.
        Assert.Equal(new Vector2(pointX, 0f), GetPoint(origin, direction, reach, mask));
    }
}
