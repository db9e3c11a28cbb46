/*
 * Covers the ways a MapObject turns its forward axis: at once along a vector, at once towards a
 * transform, or over time with Looking. The timed form runs as a tween on the rotation channel, so
 * it follows the tween rules for frame counts, callbacks and cancelling. Tests read MyForward back
 * after stepping the host.
 */
using Dravon;

namespace Game.Tests.Framework.World;

public class MapObjectLookTests
{
    /// <summary>
    /// The length of the vector plays no part, as -0.5 along Z still gives a unit axis. A zero
    /// vector has no direction and leaves the object facing +Z as before.
    /// </summary>
    public static TheoryData<Vector3, Vector3> Directions => new()
    {
        // vector looked along, forward axis after it
        { new Vector3(3f, 0f, 0f), Vector3.UnitX },
        { new Vector3(0f, 0f, -0.5f), -Vector3.UnitZ },
        { Vector3.Zero, Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void Look_along_a_vector_turns_the_forward_axis_onto_it(Vector3 vec, Vector3 forward)
    {
        using var host = WorldFixture.Host();
        var target = WorldFixture.Make<MapObject>();

        target.Look(vec);

        WorldFixture.Near(forward, target.MyForward);
    }

    [Fact]
    public void Look_at_a_target_faces_it_with_the_world_up_kept_up()
    {
        using var host = WorldFixture.Host();
        var target = WorldFixture.Make<MapObject>();
        var other = new GameObject("other").transform;
        other.position = new Vector3(4f, 0f, 4f);

        target.Look(other);

        WorldFixture.Near(Vector3.Normalize(new Vector3(1f, 0f, 1f)), target.MyForward);
        WorldFixture.Near(Vector3.UnitY, target.transform.up);
    }

    /// <summary>
    /// The first step falls inside the call, so 11 more frames make 12 / 60 = 0.2 s, past 0.19 s,
    /// while 10 would make only 0.183 s. Zero duration is done within the call.
    /// </summary>
    [Theory]
    [InlineData(0.19f, 11)]
    [InlineData(0f, 0)]
    public void Looking_faces_the_target_when_its_tween_ends_and_calls_back_a_frame_later(float duration, int framesToEnd)
    {
        using var host = WorldFixture.Host();
        var target = WorldFixture.Make<MapObject>();
        var other = new GameObject("other").transform;
        other.position = new Vector3(-5f, 0f, 0f);
        int finished = 0;

        target.Looking(other, duration, () => finished++);
        if (framesToEnd > 0)
        {
            // The first step alone must not have finished the turn.
            Assert.True(Vector3.Distance(-Vector3.UnitX, target.MyForward) > 0.1f);
            host.Step(framesToEnd);
        }

        WorldFixture.Near(-Vector3.UnitX, target.MyForward);
        Assert.Equal(0, finished);
        host.Step();
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Looking_shares_the_rotation_channel()
    {
        using var host = WorldFixture.Host();
        var target = WorldFixture.Make<MapObject>();
        var other = new GameObject("other").transform;
        other.position = new Vector3(0f, 0f, -5f);
        int turned = 0, looked = 0;

        // Looking starts before this turn ends and cancels it, so its callback never comes; 30
        // frames are half a second, enough for either.
        target.UpdateLocalRotation(new Vector3(0f, 90f, 0f), 0.2f, () => turned++);
        target.Looking(other, 0.2f, () => looked++);
        host.Step(30);

        Assert.Equal((0, 1), (turned, looked));
        WorldFixture.Near(-Vector3.UnitZ, target.MyForward);
    }
}
