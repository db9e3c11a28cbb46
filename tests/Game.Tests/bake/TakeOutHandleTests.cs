/*
 * Checks how the paddle is taken out of the oven, either sliding by itself or dragged by a finger.
 * The tests start MoverHandle with true for the automatic slide or false for the drag, feed
 * touches through the host's input and step frame by frame. Both ways end in the same slide, after
 * which the level is cleared once, and the star count set through PaddleFixture.Stars decides
 * whether smoke plays.
 */
using Game.Tests.Framework.World;

namespace Game.Tests.Bake;

public class TakeOutHandleTests
{
    const float Frame = BakeFixture.Frame;
    /// <summary>
    /// Screen points: under the fixture's camera a press on the first hits the paddle's grab box
    /// and a press on the second misses it.
    /// </summary>
    static readonly Vector2 OnPaddle = new(540f, 960f);
    static readonly Vector2 OffPaddle = new(60f, 1800f);

    [Theory]
    [InlineData(3, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Automatic_take_out_slides_the_paddle_19_back_then_clears_the_level_once(int stars, bool smoke)
    {
        using var host = WorldFixture.Host();
        var kitchen = new PaddleFixture();
        PaddleFixture.Stars(stars);
        // Not the fixture's Start, so the slide is shown to be measured from where the paddle
        // stands: z goes from 5 to -14.
        var start = new Vector3(1f, 0f, 5f);
        kitchen.Paddle.MyWorldPos = start;

        kitchen.Handle.StartHandleOperation(true);
        host.Step(44);
        Assert.Equal(0, kitchen.Game.cleared);
        host.Step(2);

        WorldFixture.Near(start - Vector3.UnitZ * 19f, kitchen.Paddle.MyWorldPos);
        Assert.Equal(smoke, kitchen.Smoke.MyEffect!.isPlaying);
        Assert.Equal(1, kitchen.Game.cleared);
        // A further second of frames shows that the clear is not repeated.
        host.Step(60);
        Assert.Equal(1, kitchen.Game.cleared);
    }

    /// <summary>
    /// Speed grows by 20/3 units a second per pixel: 15 pixels give 100 and 30 give 200. 90 would
    /// give 600 and is held at 200.
    /// </summary>
    public static TheoryData<float, float> Drags => new()
    {
        // pixels the finger moves down the screen each frame, units the paddle moves out per second
        { 6f, 40f },
        { 15f, 100f },
        { 30f, 200f },
        { 90f, 200f },
        // Up the screen pushes the paddle on into the oven, past its start: it stays.
        { -30f, 0f },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_grabbed_paddle_follows_the_drag_at_up_to_200_units_a_second_never_past_where_it_was_grabbed(float pixels, float speed)
    {
        using var host = WorldFixture.Host();
        var kitchen = new PaddleFixture();
        kitchen.Handle.StartHandleOperation(false);
        host.Input.Press(OnPaddle);
        // The press needs a frame of its own to grab the paddle before the finger moves.
        host.Step();
        Vector2 at = OnPaddle;

        // Two frames at full speed stay short of the 9 units that end the drag.
        for (int i = 0; i < 2; i++)
        {
            at.Y -= pixels;
            host.Input.MoveTo(at);
            host.Step();
        }

        // At 15 pixels a frame this is 2 × 100 / 60, about 3.33 units, so z ends near -7.33.
        WorldFixture.Near(PaddleFixture.Start - Vector3.UnitZ * (2f * speed * Frame), kitchen.Paddle.MyWorldPos);
        Assert.Equal(0, kitchen.Game.cleared);
    }

    [Fact]
    public void A_touch_off_the_paddle_does_not_grab_it()
    {
        using var host = WorldFixture.Host();
        var kitchen = new PaddleFixture();
        kitchen.Handle.StartHandleOperation(false);
        host.Input.Press(OffPaddle);
        host.Step();
        for (int i = 1; i <= 10; i++)
        {
            // 40 pixels a frame would drag a grabbed paddle at full speed, so staying put proves
            // there was no grab.
            host.Input.MoveTo(OffPaddle - new Vector2(0f, 40f * i));
            host.Step();
        }

        WorldFixture.Near(PaddleFixture.Start, kitchen.Paddle.MyWorldPos);
    }

    [Fact]
    public void Past_9_units_from_the_grab_the_drag_ends_and_the_paddle_slides_19_units_behind_the_grab()
    {
        using var host = WorldFixture.Host();
        var kitchen = new PaddleFixture();
        PaddleFixture.Stars(2);
        kitchen.Handle.StartHandleOperation(false);
        host.Input.Press(OnPaddle);
        host.Step();
        Vector2 at = OnPaddle;
        // 200 units a second: 3.33 a frame, so the third frame passes 9.
        for (int i = 0; i < 3; i++)
        {
            at.Y -= 40f;
            host.Input.MoveTo(at);
            host.Step();
        }
        Assert.Equal(PaddleFixture.Start.Z - 200f * 3f * Frame, kitchen.Paddle.MyWorldPos.Z, 0.6f);

        // The finger is never lifted: distance alone ends the drag.
        host.Step(50);

        // Measured from the grab at z -4, not from where the drag ended near -14, so the paddle
        // rests at -23.
        WorldFixture.Near(PaddleFixture.Start - Vector3.UnitZ * 19f, kitchen.Paddle.MyWorldPos);
        Assert.Equal(1, kitchen.Game.cleared);
        Assert.True(kitchen.Smoke.MyEffect!.isPlaying);
    }
}
