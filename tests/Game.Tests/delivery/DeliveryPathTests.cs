using Kestrix.User;
using Pizza.Delivery;

namespace Game.Tests.Delivery;

/// <summary>A bike's place on a path from the ride's start and the wall clock, with no hub on the map.</summary>
public sealed class DeliveryPathTests : IDisposable
{
    static readonly DateTime Start = new(2026, 3, 2, 10, 0, 0);
    readonly EngineHost host = new();
    DateTime now = Start;

    public DeliveryPathTests() => DeviceClock.Override(() => now);

    public void Dispose() => host.Dispose();

    static DeliveryPath PathThrough(float seconds, params Vector3[] points)
    {
        var path = new GameObject("Path").AddComponent<DeliveryPath>();
        path.transform.position = new Vector3(7f, 0f, 7f);
        path.deliveryDuration = seconds;
        path.waypoints = Array.ConvertAll(points, point =>
        {
            var marker = new GameObject("Waypoint").AddComponent<Waypoint>();
            marker.transform.position = point;
            return marker;
        });
        return path;
    }

    public static TheoryData<double, Vector3, int, float> Rides => new()
    {
        // seconds since the start (negative: the clock was set back), place, way-points still ahead, time left;
        // two segments of 10 m, ridden in 20 s
        { 0, new(0, 0, 0), 2, 20f },           // start: on the first way-point, the whole ride ahead
        { 5, new(5, 0, 0), 2, 15f },           // middle of the first segment
        { 10, new(10, 0, 0), 2, 10f },         // the middle way-point counts as the end of the first segment
        { 15, new(10, 0, 5), 1, 5f },
        { 20, new(10, 0, 10), 1, 0f },         // end: at the door, the last way-point still ahead for the tween's zero-length end
        { 30, new(10, 0, 10), 0, 0f },         // past the end: arrived, nothing left
        { -5, new(0, 0, 0), 2, 20f },          // clock set back: the ride waits at the start, never before it
        { -3600, new(0, 0, 0), 2, 20f },
    };

    [Theory]
    [MemberData(nameof(Rides))]
    public void The_bike_is_placed_by_the_time_ridden(double seconds, Vector3 place, int ahead, float left)
    {
        var path = PathThrough(20f, new(0, 0, 0), new(10, 0, 0), new(10, 0, 10));
        now = Start.AddSeconds(seconds);
        var ride = path.GetMotorBikePath(Start);
        Assert.True(Vector3.Distance(place, ride.CurrentPosition) < 1e-4f, $"at {ride.CurrentPosition}");
        Assert.Equal(ahead, ride.ReminingWayPoints == null ? 0 : ride.ReminingWayPoints.Length);
        Assert.Equal(left, ride.ReminingTime, 4);
        if (ahead > 0) Assert.Same(path.waypoints[^1], ride.ReminingWayPoints![^1]);
    }

    public static TheoryData<string, float, Vector3[], Vector3> Degenerate => new()
    {
        // what the path lacks, riding time, way-points, where the bike is put (always arrived)
        { "no way-points", 30f, [], new(7, 0, 7) },
        { "one way-point", 30f, [new(1, 0, 2)], new(1, 0, 2) },
        { "no riding time", 0f, [new(0, 0, 0), new(4, 0, 0)], new(4, 0, 0) },
        { "no length", 30f, [new(3, 0, 3), new(3, 0, 3), new(3, 0, 3)], new(3, 0, 3) },
    };

    [Theory]
    [MemberData(nameof(Degenerate))]
    public void A_path_without_length_or_time_puts_the_bike_at_its_end(string lacking, float seconds, Vector3[] points, Vector3 place)
    {
        var path = PathThrough(seconds, points);
        foreach (double ridden in new[] { 0.0, 10.0 })
        {
            now = Start.AddSeconds(ridden);
            var ride = path.GetMotorBikePath(Start);
            Assert.True(Vector3.Distance(place, ride.CurrentPosition) < 1e-5f, $"{lacking}: {ride.CurrentPosition}");
            Assert.Null(ride.ReminingWayPoints);
            Assert.False(float.IsNaN(ride.ReminingTime));
        }
    }

    [Theory]
    [InlineData(0.0, 0f)]
    [InlineData(2.0, 2f)]
    [InlineData(7.0, 7f)]
    public void A_segment_of_no_length_inside_a_path_gives_no_NaN(double seconds, float along)
    {
        var path = PathThrough(10f, new(0, 0, 0), new(0, 0, 0), new(10, 0, 0), new(10, 0, 0));
        now = Start.AddSeconds(seconds);
        var ride = path.GetMotorBikePath(Start);
        Assert.True(Vector3.Distance(new Vector3(along, 0, 0), ride.CurrentPosition) < 1e-4f, $"at {ride.CurrentPosition}");
    }

    [Fact]
    public void Two_looks_a_few_seconds_apart_differ_by_that_much_riding()
    {
        var path = PathThrough(40f, new(0, 0, 0), new(10, 0, 0), new(10, 0, 10));
        now = Start.AddSeconds(12);
        var first = path.GetMotorBikePath(Start).CurrentPosition;
        now = Start.AddSeconds(15);
        var second = path.GetMotorBikePath(Start).CurrentPosition;
        // 20 m in 40 s: half a metre a second.
        Assert.Equal(1.5f, Vector3.Distance(first, second), 4);
    }
}
