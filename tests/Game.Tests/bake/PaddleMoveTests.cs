/*
 * Checks the paddle's flights to the dining and oven points: where it is and faces partway, where
 * it lands and when the callback runs. Each test opens a host, builds a PaddleFixture, starts a
 * move on its PizzaMover and steps frames by hand, so the results hang on exact step counts. The
 * theory picks its move by name from Moves and works out the expected curve from the fixture's
 * points. The other tests cover a flight that interrupts others and one of zero duration.
 */
using Game.Tests.Framework.World;
using Pizza;

namespace Game.Tests.Bake;

public class PaddleMoveTests
{
    // Thirty frames, so the rate is one half after the starting frame and fourteen more.
    const float Duration = 30 * BakeFixture.Frame;

    delegate void Move(PizzaMover paddle, float duration, Action onFinish);

    /// <summary>
    /// The rows of NamedMoves carry only a name, so each key here must match its row's text
    /// exactly. The lambdas also even out the overloads' differing argument order.
    /// </summary>
    static readonly Dictionary<string, Move> Moves = new()
    {
        ["MoveToDining"] = (paddle, d, f) => paddle.MoveToDining(f, d),
        ["MoveToKama"] = (paddle, d, f) => paddle.MoveToKama(d, f),
        ["MoveToKama with its curve"] = (paddle, d, f) => paddle.MoveToKama(d, true, f),
        ["MoveToKama without its curve"] = (paddle, d, f) => paddle.MoveToKama(d, false, f),
        ["MoveToKamaFromTheMiddle"] = (paddle, d, f) => paddle.MoveToKamaFromTheMiddle(d, f),
    };

    public static TheoryData<string, string, string, string, bool> NamedMoves => new()
    {
        // move, where it starts ("here", "start" or "halfway" along the oven's way), its middle
        // point ("" for the one halfway to the end), its end, whether it eases along the oven curve
        { "MoveToDining", "start", "", "dining", false },
        { "MoveToKama", "here", "kamadoMiddle", "kamado", false },
        { "MoveToKama with its curve", "here", "kamadoMiddle", "kamado", true },
        { "MoveToKama without its curve", "here", "kamadoMiddle", "kamado", false },
        { "MoveToKamaFromTheMiddle", "halfway", "", "kamado", false },
    };

    [Theory]
    [MemberData(nameof(NamedMoves))]
    public void Named_moves_fly_the_paddle_along_their_curves_and_call_back_a_frame_after_arriving(string move, string from, string middle, string end, bool eased)
    {
        using var host = WorldFixture.Host();
        var kitchen = new PaddleFixture();
        var paddle = kitchen.Paddle;
        var here = new Vector3(-1f, 0.5f, 1f);
        var hereForward = Vector3.Normalize(new Vector3(-0.3f, 0f, 1f));
        // Away from the fixture's Start, so a move that sets off from Start can be told from one
        // that sets off where the paddle is.
        paddle.MyWorldPos = here;
        paddle.MyForward = hereForward;
        Transform ovenMiddle = kitchen.Points["kamadoMiddle"], oven = kitchen.Points["kamado"];
        // The "start" row keeps the facing set above and changes only the position. "halfway"
        // replaces both: its position is (2.5, 1.25, 4.5), the mean of (2, 2, 3) and (3, 0.5, 6).
        var (startPos, startForward) = from switch
        {
            "start" => (PaddleFixture.Start, hereForward),
            "halfway" => ((ovenMiddle.position + oven.position) * 0.5f, Vector3.Normalize(ovenMiddle.forward + oven.forward)),
            _ => (here, hereForward),
        };
        var endPoint = kitchen.Points[end];
        var positions = new List<Vector3> { startPos, middle == "" ? (startPos + endPoint.position) * 0.5f : kitchen.Points[middle].position, endPoint.position };
        var forwards = new List<Vector3> { startForward, middle == "" ? (startForward + endPoint.forward) * 0.5f : kitchen.Points[middle].forward, endPoint.forward };
        // The fixture's curve gives 0.2 at time 0.5, so an eased flight is a fifth along its path
        // at half time.
        float share = eased ? PaddleFixture.CurveAtHalf : 0.5f;
        int finished = 0;

        Moves[move](paddle, Duration, () => finished++);
        host.Step(14);

        WorldFixture.Near(Dravon.DravonMath.CalcBezierPos(positions, share), paddle.MyWorldPos, 2e-3f);
        WorldFixture.Near(Vector3.Normalize(Dravon.DravonMath.CalcBezierPos(forwards, share)), paddle.MyForward, 2e-3f);
        // Completes the thirty frames: the paddle has landed, but its callback waits for the step
        // after.
        host.Step(15);
        WorldFixture.Near(endPoint.position, paddle.MyWorldPos);
        WorldFixture.Near(endPoint.forward, paddle.MyForward);
        Assert.Equal(0, finished);
        host.Step();
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_new_flight_replaces_the_running_flight_and_position_tween_without_their_callbacks()
    {
        using var host = WorldFixture.Host();
        var kitchen = new PaddleFixture();
        var paddle = kitchen.Paddle;
        var heard = new List<string>();
        paddle.MoveWorldPos(new Vector3(0f, 5f, 0f), Duration, () => heard.Add("tween"));
        paddle.MoveToDining(() => heard.Add("dining"), Duration);
        host.Step(5);

        paddle.MoveToKama(Duration, () => heard.Add("oven"));
        // Twice Duration, so the tween and the dining flight would have called back by now had
        // they survived.
        host.Step(60);

        Assert.Equal(new[] { "oven" }, heard);
        WorldFixture.Near(kitchen.Points["kamado"].position, paddle.MyWorldPos);
    }

    [Fact]
    public void A_flight_of_no_duration_lands_in_its_first_step()
    {
        using var host = WorldFixture.Host();
        var kitchen = new PaddleFixture();
        int finished = 0;

        kitchen.Paddle.MoveToKama(0f, () => finished++);

        // No step has run since the call, so the paddle lands inside MoveToKama itself.
        WorldFixture.Near(kitchen.Points["kamado"].position, kitchen.Paddle.MyWorldPos);
        host.Step();
        Assert.Equal(1, finished);
    }
}
