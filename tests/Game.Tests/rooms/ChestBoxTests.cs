/*
 * Checks how a chest moves: its pop-in with a turn, its cover's flight to an end point, and the
 * swing of a separate lid script. The chest tests build their object with the Chest helper once
 * the host is up, then start flights and coroutines by hand. Where time matters they step the
 * engine by whole frames and read scale, position and angle in between. The lid test needs only a
 * bare object with the lid script.
 */
using Dravon;
using Pizza;

namespace Game.Tests.Rooms;

public class ChestBoxTests
{
    const float Frame = EngineHost.FrameSeconds;

    // A chest at (2, 0, 0) facing +Z with its cover, and the cover's end point up and back, facing up.
    static ChestBox Chest(Vector3 scale)
    {
        var root = new GameObject("Chest");
        // Held inactive until the cover and end point are assigned, so the chest wakes with its
        // fields and scale in place. The end point has no parent, so the chest's scale does not
        // move it.
        root.SetActive(false);
        root.transform.position = new Vector3(2f, 0f, 0f);
        root.transform.localScale = scale;
        var chest = root.AddComponent<ChestBox>();
        var lid = new GameObject("Cover");
        lid.transform.SetParent(root.transform, false);
        chest.cover = lid.AddComponent<MapObject>();
        var end = new GameObject("End").transform;
        end.position = new Vector3(2f, 4f, 6f);
        end.rotation = Quaternions.Euler(-90f, 0f, 0f);
        chest.coverEndPoint = end;
        root.SetActive(true);
        return chest;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(95f)]
    public void The_chest_shrinks_away_when_prepared_and_pops_back_to_that_scale_with_one_turn(float size)
    {
        using var host = new ServicesHost();
        var chest = Chest(Vector3.One * size);

        chest.Prepare();
        Assert.Equal(Vector3.Zero, chest.MyScale);
        chest.StartCoroutine(chest.SetUp());
        host.Engine.Step((int)(0.25f / Frame));
        // Euler angles wrap at 360, so the 10 to 350 range below rules out a chest standing near
        // zero from either side.
        float midTurn = chest.transform.localEulerAngles.Y;
        host.Engine.Step((int)(1f / Frame) + 2);

        Assert.Equal(Vector3.One * size, chest.MyScale);
        Assert.InRange(midTurn, 10f, 350f);
        Assert.Equal(0f, Quaternions.Angle(Quaternion.Identity, chest.transform.localRotation), 2);
        // A second prepare keeps the authored scale, even before the pop-in ends.
        chest.Prepare();
        chest.StartCoroutine(chest.SetUp());
        host.Engine.Step(3);
        chest.Prepare();
        Assert.Equal(Vector3.One * size, chest.initScale);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void Without_a_middle_point_the_cover_flies_the_straight_line_from_the_chest_and_ends_facing_the_end_point(float rate)
    {
        using var host = new ServicesHost();
        var chest = Chest(Vector3.One);
        var end = chest.coverEndPoint;

        // The first call sets up the flight and its end; the second places the cover at a share of
        // it without a frame passing. From (2, 0, 0) to (2, 4, 6), a rate of 0.25 gives (2, 1,
        // 1.5).
        chest.LerpMove(null, end, 1f, null);
        chest.LerpMove(null, rate);

        var line = Vector3.Lerp(chest.MyWorldPos, end.position, rate);
        Assert.True(Vector3.Distance(line, chest.cover.MyWorldPos) < 1e-4f, $"{chest.cover.MyWorldPos} is off the line at {line}");
        if (rate == 1f) Assert.True(Vector3.Distance(end.forward, chest.cover.MyForward) < 1e-4f);
    }

    [Fact]
    public void A_flight_of_no_length_lands_in_its_first_frame_and_the_open_always_takes_a_quarter_second()
    {
        using var host = new ServicesHost();
        var chest = Chest(Vector3.One);
        // A frame has passed, so the frame time is a real one.
        host.Engine.Step();
        bool landed = false;

        chest.LerpMove(null, chest.coverEndPoint, 0f, () => landed = true);
        Assert.Equal(chest.coverEndPoint.position, chest.cover.MyWorldPos);
        host.Engine.Step();
        Assert.True(landed);

        var again = Chest(Vector3.One);
        // The 5 passed here must not stretch the cover's flight: it is due at the end point after
        // a quarter second, with one spare frame for rounding.
        again.StartCoroutine(again.Open(5f));
        host.Engine.Step((int)(0.25f / Frame) + 1);
        Assert.True(Vector3.Distance(again.coverEndPoint.position, again.cover.MyWorldPos) < 1e-3f);
    }

    [Theory]
    [InlineData(true, 10f)]
    [InlineData(false, 10f)]
    public void The_lid_scripts_share_stays_between_0_and_1(bool close, float seconds)
    {
        using var host = new ServicesHost();
        var lid = new GameObject("Lid").AddComponent<OpenChest>();
        host.Engine.Step();
        if (close) lid.Close();
        else lid.Open();

        for (int frame = 0; frame < seconds / Frame; frame++)
        {
            host.Engine.Step();
            Assert.InRange(lid.factor, 0f, 1f);
        }
        Assert.Equal(close ? 1f : 0f, lid.factor);
        // Close ends at share 1 and openedAngle, Open at share 0 and closedAngle; the pairing
        // follows the values, not the field names.
        var wanted = close ? lid.openedAngle : lid.closedAngle;
        Assert.True(Quaternions.Angle(wanted, lid.transform.rotation) < 0.01f);
    }
}
