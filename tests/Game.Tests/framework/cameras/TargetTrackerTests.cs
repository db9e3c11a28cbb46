/*
 * Checks how a follower component moves and turns toward a target over simulated frames. Each test
 * opens a fixture host before creating any object, builds a tracker and target (mostly through
 * Make), changes settings, then steps the host and compares the resulting transform. Positions are
 * worked out by hand from a frame of a sixtieth of a second, so speed 6 covers a tenth of the
 * remaining way. The last test instead checks registration with the camera provider and the
 * reaction to the manager's goal listeners.
 */
using Dravon;

namespace Game.Tests.Framework.Cameras;

public class TargetTrackerTests
{
    static readonly Vector3 Goal = new(6f, 3f, 0f);
    static readonly Vector3 Start = new(0f, 1f, 0f);

    /// <summary>
    /// Tracking is switched on and direction syncing off, so a test sees position changes alone
    /// unless it turns the latter on. The start position is set before the component is added, so
    /// the tracker already stands there when it is given its target.
    /// </summary>
    static (TargetTracker tracker, Transform target) Make(Vector3 start)
    {
        var tracker = new GameObject("tracker") { transform = { position = start } }.AddComponent<TargetTracker>();
        var target = new GameObject("target").transform;
        target.position = Goal;
        tracker.UpdateTarget(target);
        tracker.UpdateIsTrack(true);
        tracker.UpdateIsSyncDirection(false);
        return (tracker, target);
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(-3, 1f)]
    [InlineData(7, 7f)]
    [InlineData(20, 20f)]
    [InlineData(50, 20f)]
    public void Speed_is_kept_between_one_and_twenty(int asked, float kept)
    {
        using var host = CameraFixture.Host();
        var (tracker, _) = Make(Start);

        tracker.UpdateSpeed(asked);

        Assert.Equal(kept, tracker.speed);
    }

    /// <summary>
    /// From (0,1,0) to (6,3,0) a tenth of the way is (0.6,0.2,0), which gives the Sync height 1.2.
    /// DiffSync heads for the target plus the tracker's base position, (6,4,0), so its height rises
    /// by 0.3 to 1.3.
    /// </summary>
    public static TheoryData<TargetTracker.TrackType, bool, Vector3> Steps => new()
    {
        // track type, height limited to 1..2, place after one frame at speed 6 (a tenth of the way)
        { TargetTracker.TrackType.Sync, false, new Vector3(0.6f, 1.2f, 0f) },
        { TargetTracker.TrackType.DiffSync, false, new Vector3(0.6f, 1.3f, 0f) },
        { TargetTracker.TrackType.Sync, true, new Vector3(0.6f, 1.2f, 0f) },
        { TargetTracker.TrackType.DiffSync, true, new Vector3(0.6f, 1.3f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Each_frame_the_tracker_closes_frame_time_times_speed_of_the_way(TargetTracker.TrackType type, bool limited, Vector3 expected)
    {
        using var host = CameraFixture.Host();
        var (tracker, _) = Make(Start);
        tracker.UpdateTrackType(type);
        tracker.UpdateSpeed(6);
        tracker.hasLimitHeight = limited;
        tracker.heightRange = new Vector2(1f, 1.25f);
        // The limit acts on height alone: DiffSync's 1.3 is cut to 1.25, while Sync's 1.2 already
        // lies inside the range and must stay untouched.
        if (limited) expected.Y = MathF.Min(expected.Y, 1.25f);

        host.Step();

        CameraFixture.Near(expected, tracker.transform.position);
    }

    [Fact]
    public void Spherical_tracking_keeps_the_distance_from_the_origin_when_both_ends_share_it()
    {
        using var host = CameraFixture.Host();
        var (tracker, target) = Make(new Vector3(5f, 0f, 0f));
        target.position = new Vector3(0f, 0f, 5f);
        tracker.trackMethod = TargetTracker.TrackMethod.Slerp;

        // Both ends lie 5 from the origin, a quarter turn apart. A straight blend would cut the
        // corner, down to about 3.54 at the middle, so an unchanged length shows that the path is
        // an arc.
        host.Step(3);

        Assert.Equal(5f, tracker.transform.position.Length(), 4);
        Assert.InRange(tracker.transform.position.Z, 0.5f, 5f);
    }

    [Fact]
    public void A_stopped_tracker_stays_where_it_is()
    {
        using var host = CameraFixture.Host();
        var (tracker, _) = Make(Start);
        tracker.UpdateIsTrack(false);

        host.Step(10);

        Assert.Equal(Start, tracker.transform.position);
    }

    public static TheoryData<float, float, bool> Directions => new()
    {
        // target's yaw, speed (one frame of it is the share of the blend), whether the tracker turns
        { 90f, 10f, true },
        // opposite forwards blended halfway meet at zero, which has no direction
        { 180f, 37.5f, false },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void Direction_follows_the_target_and_keeps_the_last_one_through_a_blend_to_zero(float yaw, float speed, bool turns)
    {
        using var host = CameraFixture.Host();
        var (tracker, target) = Make(Start);
        tracker.UpdateIsSyncDirection(true);
        // Written straight to the field, because UpdateSpeed would hold 37.5 down to 20.
        tracker.speed = speed;
        target.rotation = Quaternions.Euler(0f, yaw, 0f);

        host.Step();

        Assert.Equal(turns, Vector3.Distance(Vector3.UnitZ, tracker.transform.forward) > 1e-3f);
        // A blend that cancels out must leave the previous unit forward in place, not a zero
        // vector.
        Assert.Equal(1f, tracker.transform.forward.Length(), 4);
    }

    [Fact]
    public void Taking_a_target_at_once_stands_on_it_without_the_kept_offset()
    {
        using var host = CameraFixture.Host();
        var (tracker, target) = Make(Start);
        tracker.UpdateTrackType(TargetTracker.TrackType.DiffSync);
        // The distance is measured to the target itself, about 6.32, even in DiffSync; counting
        // the offset would give about 6.71.
        Assert.Equal(Vector3.Distance(Start, Goal), tracker.CurrentDistance(), 5);

        tracker.UpdateTargetInTheMoment(target);

        Assert.Equal(Goal, tracker.transform.position);
        Assert.Equal(0f, tracker.CurrentDistance());
        // Jumping onto the target ignores the offset but does not erase it.
        Assert.Equal(Start, tracker.basePos);
    }

    [Fact]
    public void The_tracking_camera_registers_at_start_and_stops_at_the_goal()
    {
        using var host = CameraFixture.Host();
        CameraFixture.MainCamera();
        var manager = new GameObject("manager").AddComponent<GameManager>();
        var tracker = new GameObject("tracking camera").AddComponent<TargetTrackingCamera>();
        tracker.UpdateTarget(new GameObject("target").transform);
        tracker.UpdateIsTrack(true);

        host.Step();
        Assert.Equal(tracker, CameraProvider.Instance!.Tracker);
        // The listeners are called directly, so the test needs no real run to the goal.
        foreach (var listener in manager.OnGoal) listener();

        Assert.False(tracker.playTracking);
    }
}
