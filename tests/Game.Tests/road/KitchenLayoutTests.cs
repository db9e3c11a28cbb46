/*
 * Builds the real kitchen without playing it and checks its measurements: table against counter,
 * camera views against what must show in them, paddle against oven. Each test makes its own
 * kitchen through Kitchen() and disposes the host at its end. Positions come either from the
 * builders' constants or from scene objects found by path, so a renamed object fails the test that
 * looks it up. The view tests go through Viewport, which moves the one main camera to the chosen
 * point before projecting.
 */
using Content;
using Dravon;
using Game.Tests.Framework.World;
using Pizza;

namespace Game.Tests.Road;

/// <summary>
/// The kitchen fits together: every outline lies on the table clear of the counter, each camera
/// view holds what the player must see there on the portrait screen, and a full pizza fits the
/// paddle and the oven.
/// </summary>
public sealed class KitchenLayoutTests
{
    // The far reaches of the outlines: the circle of radius 5 all round, the heart's point towards the player.
    public static TheoryData<float, float> OutlineReaches => new()
    {
        { 5f, 0f }, { -5f, 0f }, { 0f, 5f }, { 0f, -5f }, { 3.54f, 3.54f }, { -3.54f, 3.54f }, { 0f, -5.7f },
    };

    static Vector3 Centre(string path) => GameObject.Find(path)!.transform.position;

    /// <summary>
    /// Read as full edge lengths, which holds for a part whose model is one unit wide and which is
    /// not turned; the callers halve it to get from a part's centre to its face.
    /// </summary>
    static Vector3 Size(string path) => GameObject.Find(path)!.transform.lossyScale;

    /// <summary>
    /// The host comes first because the screen, the layers and the scene objects live in it, and
    /// the layers are registered before the builder runs. The caller owns the returned host and
    /// must dispose it.
    /// </summary>
    static EngineHost Kitchen()
    {
        var host = WorldFixture.Host();
        // The screen's shape decides what a camera view holds, so it is set here rather than left
        // to whatever an earlier test used.
        Screen.width = Screen.DefaultWidth;
        Screen.height = Screen.DefaultHeight;
        PhysicsLayers.Register();
        KitchenBuilder.Build();
        return host;
    }

    [Theory]
    [MemberData(nameof(OutlineReaches))]
    public void Every_outline_lies_on_the_table_clear_of_the_counter(float x, float z)
    {
        using var host = Kitchen();
        int mask = LayerMask.GetMask(StretchOperation.TableLayer);
        // A stretched dough lies a little wider than its outline.
        const float Margin = 0.5f;
        // The second point lies a tenth further out: (5, 0, 0) is also tried at (5.5, 0, 0), and
        // the heart's point at z -5.7 also at -6.27.
        foreach (var reach in new[] { new Vector3(x, 0f, z), new Vector3(x, 0f, z) * (1f + Margin / 5f) })
        {
            // The ray starts 5 above the point and sees only the table's layer, so a collider on
            // another layer can neither block it nor pass for the table.
            Assert.True(Physics.Raycast(reach + new Vector3(0f, 5f, 0f), -Vector3.UnitY, out RaycastHit hit, 100f, mask), $"no table under {reach}");
            Assert.Equal(0f, hit.point.Y, 0.05f);
        }
        // The counter lies towards positive z, so its centre less half its depth is the edge
        // nearest the player. For the reach at z 5 that edge must lie beyond 5.5.
        float counterFront = Centre("Kitchen/Counter/Top").Z - Size("Kitchen/Counter/Top").Z / 2f;
        Assert.True(z + Margin < counterFront, $"the outline at z {z} runs under the counter at {counterFront}");
    }

    /// <summary>
    /// Leaves the main camera standing at the given point. In the result x and y run from 0 to 1
    /// across the screen, and z is the distance in front of the camera.
    /// </summary>
    static Vector3 Viewport(Transform point, Vector3 world)
    {
        var camera = Camera.main!;
        camera.transform.position = point.position;
        camera.transform.rotation = point.rotation;
        return camera.WorldToViewportPoint(world);
    }

    /// <summary>
    /// The depth is checked too, because a point behind the camera can still project to x and y
    /// between 0 and 1.
    /// </summary>
    static void AssertSeen(Transform point, Vector3 world, string what)
    {
        var seen = Viewport(point, world);
        Assert.True(seen.Z > 0f && seen.X is > 0f and < 1f && seen.Y is > 0f and < 1f, $"{what} at {world} falls at {seen} in the {point.name} view");
    }

    public static TheoryData<string> HandOverCorners => new() { "left back", "right back", "left front", "right front" };

    [Theory]
    [MemberData(nameof(HandOverCorners))]
    public void The_home_view_holds_the_box_at_the_counter_and_the_customer_taking_it(string corner)
    {
        using var host = Kitchen();
        var home = Object.FindObjectOfType<CameraMover>()!.homePoint;
        float half = BoxModels.Side / 2f;
        // Back is positive z, away from the player, so "left back" gives (-half, Height, half), a
        // top corner of the closed box.
        var offset = new Vector3(corner.StartsWith("left") ? -half : half, BoxModels.Height, corner.EndsWith("back") ? half : -half);
        AssertSeen(home, PizzaBoxShelf.CounterPlace + offset, "the box's " + corner + " corner");
        // The box and its lid standing open lie in view, below the home screen's name plate,
        // which the title screen shows during the hand-over.
        var model = Object.Instantiate(BoxModels.Table().skinList[0].skins[0]).GetComponent<ReplicaPizzaBox>()!;
        model.transform.position = PizzaBoxShelf.CounterPlace;
        // The lid must be turned open before its corner is read below, since the corner is worked
        // out from the plate's current transform.
        model.cover.MyLocalRotation = new Vector3(0f, 0f, model.openAngle);
        var plate = model.cover.transform.Find("Plate")!;
        // Half a unit either way in the plate's own space is its edge; TransformPoint then applies
        // the plate's size, place and opened tilt. The signs pick the same corner as the offset
        // does.
        var lidCorner = plate.TransformPoint(new Vector3(offset.X > 0f ? 0.5f : -0.5f, 0f, offset.Z > 0f ? 0.5f : -0.5f));
        // Turns the name plate's lower edge from pixels into the 0 to 1 height that Viewport
        // returns, so the two can be compared.
        float plateBottom = ScreensBuilder.LogoRect.y / Screen.height;
        foreach (var (point, what) in new[] { (PizzaBoxShelf.CounterPlace + offset, "corner"), (lidCorner, "open lid's corner") })
        {
            var seen = Viewport(home, point);
            Assert.True(seen.X is > 0f and < 1f && seen.Y > 0f && seen.Y < plateBottom, $"the box's {corner} {what} falls at {seen}: off screen or behind the name plate (from {plateBottom})");
        }
        float headHeight = 1.6f * VisitorModels.Scale;
        AssertSeen(home, CustomerHallBuilder.CounterPoint + new Vector3(0f, headHeight, 0f), "the customer's head");
        AssertSeen(home, CustomerHallBuilder.LeadPosition + new Vector3(0f, headHeight, 0f), "the head of the line");
    }

    [Theory]
    [MemberData(nameof(OutlineReaches))]
    public void The_place_view_holds_the_whole_outline(float x, float z)
    {
        using var host = Kitchen();
        AssertSeen(Object.FindObjectOfType<CameraMover>()!.placePoint, new Vector3(x, 0f, z), "the outline");
    }

    [Theory]
    [InlineData("OvenLookIn")]
    [InlineData("BakedMiddle")]
    [InlineData("Baked")]
    public void The_oven_views_hold_the_whole_pizza_on_the_hearth(string view)
    {
        using var host = Kitchen();
        var point = GameObject.Find("CameraPoints/" + view)!.transform;
        // The pizza is round with radius 5, so its four outermost points along x and z stand in
        // for the whole rim.
        foreach (var edge in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
            AssertSeen(point, OvenBuilder.Hearth + edge * 5f, "the pizza's edge");
    }

    [Fact]
    public void A_full_pizza_rides_the_paddle_through_the_mouth_onto_the_hearth()
    {
        using var host = Kitchen();
        const float PizzaRadius = 5f;
        Assert.True(PaddleModels.BladeRadius >= PizzaRadius);
        // The free width between two parts: the right one's left face less the left one's right
        // face. Parts 2 wide centred at 8 and -8 would leave 7 - (-7) = 14.
        float Inner(string left, string right) =>
            Centre("Kitchen/Oven/" + right).X - Size("Kitchen/Oven/" + right).X / 2f - (Centre("Kitchen/Oven/" + left).X + Size("Kitchen/Oven/" + left).X / 2f);
        Assert.True(Inner("PillarLeft", "PillarRight") > 2f * PaddleModels.BladeRadius);
        Assert.True(Inner("Left", "Right") > 2f * PaddleModels.BladeRadius);
        // The back wall's face towards the player; the blade, centred on the hearth, must end
        // before it.
        float back = Centre("Kitchen/Oven/Back").Z - Size("Kitchen/Oven/Back").Z / 2f;
        Assert.True(OvenBuilder.Hearth.Z + PaddleModels.BladeRadius < back);
        // The pillars' inner face. The blade's near edge must lie beyond it, so that the paddle at
        // the hearth is wholly through the mouth.
        float mouth = Centre("Kitchen/Oven/PillarLeft").Z + Size("Kitchen/Oven/PillarLeft").Z / 2f;
        Assert.True(OvenBuilder.Hearth.Z - PaddleModels.BladeRadius > mouth);
    }
}
