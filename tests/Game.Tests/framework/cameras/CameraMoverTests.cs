/*
 * Checks the camera rig's moves between the kitchen points: where it is halfway, when it arrives,
 * when it calls back and what it does to the field of view. MoverFixture supplies the rig and its
 * points, and the tables Moves and Jump turn a name from the test data into a call on it. A timed
 * move takes its first step inside the call that starts it, and the following ones as the host
 * steps, so frame counts here are one lower than the duration suggests. The expected curve is
 * worked out separately by Bernstein.
 */
using Pizza;

namespace Game.Tests.Framework.Cameras;

public class CameraMoverTests
{
    // Thirty frames, so the rate is one half after the starting frame and fourteen more.
    const float Duration = 30 * CameraFixture.Frame;

    /// <summary>
    /// Gives the timed moves one shape so that test data can name them. MoveToChestRoom takes no
    /// callback, so its entry drops the argument and the tests expect no call from it.
    /// </summary>
    delegate void Move(CameraMover rig, float duration, Action? onFinish);

    static readonly Dictionary<string, Move> Moves = new()
    {
        ["MoveToHome"] = (rig, d, f) => rig.MoveToHome(d, f),
        ["MoveToChestRoom"] = (rig, d, f) => rig.MoveToChestRoom(d),
        ["MoveToPlace"] = (rig, d, f) => rig.MoveToPlace(d, f),
        ["MoveToMiddlePlace"] = (rig, d, f) => rig.MoveToMiddlePlace(d, f),
        ["MoveToKamado"] = (rig, d, f) => rig.MoveToKamado(d, f),
        ["LookInKamado"] = (rig, d, f) => rig.LookInKamado(d, f),
        ["MoveToGoal"] = (rig, d, f) => rig.MoveToGoal(d, f),
        ["MoveInKamado"] = (rig, d, f) => rig.MoveInKamado(d, f),
        ["MoveInKamadoDirect"] = (rig, d, f) => rig.MoveInKamadoDirect(d, f),
        ["MoveInKamadoDirectByDirect"] = (rig, d, f) => rig.MoveInKamadoDirectByDirect(d, f),
    };

    public static TheoryData<string, string, string, bool, bool> NamedMoves => new()
    {
        // move, its middle points ("" for the computed halfway one), its end, whether it eases along
        // the rig's curve, whether it calls back
        { "MoveToHome", "", "home", true, true },
        { "MoveToChestRoom", "", "chestRoom", true, false },
        { "MoveToPlace", "", "place", true, true },
        { "MoveToMiddlePlace", "", "onlyCheese", true, true },
        { "MoveToKamado", "kamadoMiddle", "kamado", false, true },
        { "LookInKamado", "", "lookin", false, true },
        { "MoveToGoal", "lookBakeMiddlePizza", "goal", false, true },
        { "MoveInKamado", "lookBakeMiddlePizza", "lookBakePizza", false, true },
        { "MoveInKamadoDirect", "kamadoMiddle lookBakeMiddlePizza", "lookBakePizza", false, true },
        { "MoveInKamadoDirectByDirect", "kamadoMiddle lookBakeMiddlePizza", "lookBakePizza", false, true },
    };

    [Theory]
    [MemberData(nameof(NamedMoves))]
    public void Named_moves_swing_along_their_curves_to_their_view(string move, string middles, string end, bool eased, bool callsBack)
    {
        using var host = CameraFixture.Host();
        var kitchen = new MoverFixture();
        var startPos = new Vector3(-2f, 1f, 0f);
        var startForward = Vector3.Normalize(new Vector3(0.2f, -0.1f, 1f));
        kitchen.Rig.MyWorldPos = startPos;
        kitchen.Rig.MyForward = startForward;
        var endPoint = kitchen.Points[end];
        var positions = new List<Vector3> { startPos };
        var forwards = new List<Vector3> { startForward };
        if (middles == "")
        {
            // With the mean as its middle point the curve runs straight: the weights (1-t)²,
            // 2t(1-t) and t² add up to start * (1-t) + end * t. An eased move is then 20% of the
            // way at half time, a plain one 50%.
            positions.Add((startPos + endPoint.position) * 0.5f);
            forwards.Add((startForward + endPoint.forward) * 0.5f);
        }
        // An empty string gives no entries, so the computed middle stays the only one. Two names
        // make four points and a cubic curve.
        foreach (string middle in middles.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            positions.Add(kitchen.Points[middle].position);
            forwards.Add(kitchen.Points[middle].forward);
        }
        positions.Add(endPoint.position);
        forwards.Add(endPoint.forward);
        // The easing changes only how far along the curve the rig is, not the curve itself.
        float share = eased ? MoverFixture.CurveAtHalf : 0.5f;
        int finished = 0;

        Moves[move](kitchen.Rig, Duration, () => finished++);
        host.Step(14);

        CameraFixture.Near(Bernstein(positions, share), kitchen.Rig.MyWorldPos, 2e-3f);
        // Directions are blended as they are and normalized only at the end; normalizing each one
        // first along the way would give another result.
        CameraFixture.Near(Vector3.Normalize(Bernstein(forwards, share)), kitchen.Rig.MyForward, 2e-3f);
        // The starting frame, 14 and 15 make thirty, so the rig is at its end. The callback must
        // wait for one more frame.
        host.Step(15);
        kitchen.AtPoint(endPoint);
        Assert.Equal(0, finished);
        host.Step();
        Assert.Equal(callsBack ? 1 : 0, finished);
    }

    public static TheoryData<string, string> Jumps => new()
    {
        { "MoveToHomeInTheMoment", "home" },
        { "MoveToItemViewer", "itemViewer" },
        { "MoveToGoalInTheMoment", "goal" },
        { "MoveToKamadoInTheMoment", "lookBakePizza" },
        { "MoveToPlace(0)", "place" },
        { "MoveToPlace(-1)", "place" },
    };

    [Theory]
    [MemberData(nameof(Jumps))]
    public void Jumps_set_place_and_direction_at_once(string jump, string point)
    {
        using var host = CameraFixture.Host();
        var kitchen = new MoverFixture();
        int finished = 0;

        Jump(kitchen.Rig, jump, () => finished++);

        kitchen.AtPoint(kitchen.Points[point]);
        // Only the jump home calls back, and within the call itself. MoveToPlace with no duration
        // is handed a callback too but does not run it.
        Assert.Equal(jump == "MoveToHomeInTheMoment" ? 1 : 0, finished);
        // Further frames show that no move was left running and that no callback comes late.
        host.Step(5);
        kitchen.AtPoint(kitchen.Points[point]);
        Assert.Equal(jump == "MoveToHomeInTheMoment" ? 1 : 0, finished);
    }

    [Fact]
    public void A_jump_during_a_move_is_overwritten_by_the_move_s_next_step()
    {
        using var host = CameraFixture.Host();
        var kitchen = new MoverFixture();
        int finished = 0;
        kitchen.Rig.MoveToKamado(Duration, () => finished++);
        host.Step(5);

        // The jump sets the rig but does not cancel the running move, which goes on from its own
        // curve and still calls back once.
        kitchen.Rig.MoveToGoalInTheMoment();
        kitchen.AtPoint(kitchen.Points["goal"]);
        host.Step();

        Assert.True(Vector3.Distance(kitchen.Points["goal"].position, kitchen.Rig.MyWorldPos) > 1f);
        host.Step(30);
        kitchen.AtPoint(kitchen.Points["kamado"]);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_view_direction_that_blends_through_zero_keeps_the_last_one()
    {
        using var host = CameraFixture.Host();
        var kitchen = new MoverFixture();
        var end = kitchen.Points["lookin"];
        // Looking exactly the opposite way makes the computed middle direction zero. At half time
        // the blend is then 0.25 * -f + 0.5 * 0 + 0.25 * f = 0, which has no direction and cannot
        // be normalized.
        kitchen.Rig.MyForward = -end.forward;
        kitchen.Rig.LookInKamado(Duration, null);
        // Read after the move has begun, since its first step has already set the direction once.
        Vector3 before = kitchen.Rig.MyForward;

        // Halfway between opposite directions through their halfway sum, which is zero.
        kitchen.Rig.LerpMove(null, 0.5f);

        CameraFixture.Near(before, kitchen.Rig.MyForward, 1e-5f);
        host.Step(30);
        kitchen.AtPoint(end);
    }

    public static TheoryData<string, string> Replacements => new()
    {
        // running move, move started while it runs
        { "MoveToHome", "MoveToPlace" },
        { "MoveToKamado", "MoveInKamadoDirect" },
        { "MoveInKamadoDirect", "MoveToKamado" },
        { "MoveToGoal", "MoveToGoal" },
    };

    [Theory]
    [MemberData(nameof(Replacements))]
    public void A_new_move_replaces_the_running_one_without_its_callback(string first, string second)
    {
        using var host = CameraFixture.Host();
        var kitchen = new MoverFixture();
        var log = new List<string>();
        Moves[first](kitchen.Rig, Duration, () => log.Add("first"));
        host.Step(10);
        Vector3 reached = kitchen.Rig.MyWorldPos;

        Moves[second](kitchen.Rig, Duration, () => log.Add("second"));
        // The new move has to start from where the rig is, not from a named point; the wide
        // tolerance leaves room for its first step.
        CameraFixture.Near(reached, kitchen.Rig.MyWorldPos, 0.5f);
        // Twice the duration, long enough for the replaced move to have called back too if it were
        // still running.
        host.Step(60);

        Assert.Equal(["second"], log);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    public void A_move_of_no_length_lands_in_its_first_frame_and_calls_back_one_frame_later(float duration)
    {
        using var host = CameraFixture.Host();
        var kitchen = new MoverFixture();
        int finished = 0;

        kitchen.Rig.MoveInKamado(duration, () => finished++);
        // Zero and negative durations count as finished on the first step, which runs inside the
        // call, so no frame has to pass before arrival.
        kitchen.AtPoint(kitchen.Points["lookBakePizza"]);
        Assert.Equal(0, finished);
        host.Step();

        Assert.Equal(1, finished);
    }

    [Fact]
    public void Moves_stand_while_game_time_stands_but_the_view_still_changes()
    {
        using var host = CameraFixture.Host();
        var kitchen = new MoverFixture();
        Time.timeScale = 0f;
        // One frame passes first, so that the stopped time is in force when the move takes its
        // first step.
        host.Step();
        Vector3 start = kitchen.Rig.MyWorldPos;
        int finished = 0;

        // Even a move of no length does not land while time stands, though the view goes from 45
        // to 58 meanwhile.
        kitchen.Rig.MoveToHome(0f, () => finished++);
        host.Step(30);

        Assert.Equal(start, kitchen.Rig.MyWorldPos);
        Assert.Equal(0, finished);
        Assert.Equal(58f, kitchen.Camera.fieldOfView, 4);
        Time.timeScale = 1f;
        // One frame to land and one to call back.
        host.Step(2);
        kitchen.AtPoint(kitchen.Points["home"]);
        Assert.Equal(1, finished);
    }

    public static TheoryData<string, float, float> Views => new()
    {
        // what the rig is asked, field of view before, field of view once it is done
        { "MoveToHome", MoverFixture.FittedView, 58f },
        { "MoveToHomeInTheMoment", MoverFixture.FittedView, 58f },
        { "MoveToPlace", 58f, MoverFixture.FittedView },
        { "MoveToPlace(0)", 58f, MoverFixture.FittedView },
        { "MoveToItemViewer", 58f, MoverFixture.FittedView },
        { "ZoomOut", 58f, MoverFixture.FittedView + 4f },
        { "MoveToKamado", 58f, 58f },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Some_moves_widen_or_narrow_the_view_through_the_fitter(string asked, float before, float after)
    {
        using var host = CameraFixture.Host();
        var kitchen = new MoverFixture();
        kitchen.Camera.fieldOfView = before;

        switch (asked)
        {
            case "ZoomOut": kitchen.Rig.ZoomOut(0.3f, 4); break;
            case "MoveToHome" or "MoveToPlace" or "MoveToKamado": Moves[asked](kitchen.Rig, Duration, null); break;
            default: Jump(kitchen.Rig, asked, null); break;
        }
        host.Step(40);

        Assert.Equal(after, kitchen.Camera.fieldOfView, 4);
    }

    /// <summary>
    /// Runs a jump by its name in the test data. An unknown name throws, so a misspelt case fails
    /// instead of passing without a move.
    /// </summary>
    static void Jump(CameraMover rig, string jump, Action? onFinish)
    {
        switch (jump)
        {
            case "MoveToHomeInTheMoment": rig.MoveToHomeInTheMoment(onFinish); break;
            case "MoveToItemViewer": rig.MoveToItemViewer(); break;
            case "MoveToGoalInTheMoment": rig.MoveToGoalInTheMoment(); break;
            case "MoveToKamadoInTheMoment": rig.MoveToKamadoInTheMoment(); break;
            case "MoveToPlace(0)": rig.MoveToPlace(0f, onFinish); break;
            case "MoveToPlace(-1)": rig.MoveToPlace(-1f, onFinish); break;
            default: throw new ArgumentException(jump);
        }
    }

    // The Bezier point by its Bernstein weights, independent of the game's repeated blending.
    static Vector3 Bernstein(List<Vector3> points, float t)
    {
        int n = points.Count - 1;
        Vector3 sum = Vector3.Zero;
        for (int i = 0; i <= n; i++)
        {
            // Pow(0, 0) is 1, so the ends come out exactly as the first and last point. For three
            // points at 0.2 the weights are 0.64, 0.32 and 0.04.
            float weight = Binomial(n, i) * MathF.Pow(t, i) * MathF.Pow(1f - t, n - i);
            sum += points[i] * weight;
        }
        return sum;
    }

    static float Binomial(int n, int k)
    {
        float result = 1f;
        // Multiplying before dividing keeps each step a whole number: 3 over 2 goes 1, 2, then 2 *
        // 3 / 2 = 3. For k = 0 the loop does not run and the result is 1.
        for (int i = 1; i <= k; i++) result = result * (n - k + i) / i;
        return result;
    }
}
