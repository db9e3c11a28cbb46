/*
 * Drives sauce spreaders in a test kitchen with simulated touches and reads the paint back from
 * the layers' masks. A test selects a tool, steps through its slide in, drags a finger, and then
 * samples mask texels at world points. The tool paints above the finger, so FingerFor turns a
 * wanted paint point into a touch position, while PaintAt aims at the point itself. Strokes and
 * samples must use the same camera and height, or the two rays would meet the dough at different
 * places.
 */
using Game.Tests.Toppings.Tools;
using Pizza;
using static Pizza.ToppingType;

namespace Game.Tests.Sauce;

/// <summary>The sauce spreader in the kitchen: sauce is painted where it is dragged, into one layer per sauce.</summary>
public sealed class SpreaderTests
{
    const float TouchOffset = 150f;
    /// <summary>
    /// Enough frames for a selected tool to finish sliding in and accept touches; stepping fewer
    /// could leave canOperate false.
    /// </summary>
    const int SlideFrames = 32;

    /// <summary>The finger's place for painting at a world point: 150 pixels below it on the screen.</summary>
    static Vector2 FingerFor(Vector3 world) => ToolKitchen.ScreenOf(world) - new Vector2(0f, TouchOffset);

    /// <summary>
    /// The press has a frame of its own at the start point, so the moves count from 1 and the last
    /// one lands exactly on the end. With 12 frames, a stroke from -2 to 2 moves a third of a unit
    /// per frame. The release is stepped too, so the next drag starts as a new touch.
    /// </summary>
    static void Drag(ToolKitchen kit, Vector3 from, Vector3 to, int frames = 12)
    {
        kit.Host.Input.Press(FingerFor(from));
        kit.Host.Step();
        for (int f = 1; f <= frames; f++)
        {
            kit.Host.Input.MoveTo(FingerFor(Vector3.Lerp(from, to, (float)f / frames)));
            kit.Host.Step();
        }
        kit.Host.Input.Release();
        kit.Host.Step();
    }

    /// <summary>The layer's mask where the finger's ray for that world point meets the dough, as the spreader aims.</summary>
    static float PaintAt(SauceSurface layer, Vector3 world)
    {
        // The given point may float above the dough, so its ray is followed to the surface and the
        // hit, not the point, is turned into the layer's local space, then into mask coordinates
        // and a texel. A ray that misses the dough or a hit outside the layer's mesh fails the
        // test instead of reading as no paint.
        var mask = layer.Mask!;
        var ray = Camera.main!.ScreenPointToRay(new Vector3(ToolKitchen.ScreenOf(world), 0f));
        Assert.True(Physics.Raycast(ray, out var onDough, 100f, LayerMask.GetMask(StretchOperation.DoughLayer)));
        var local = layer.transform.InverseTransformPoint(onDough.point);
        Assert.True(new MeshUvLocator(layer.meshFilter!.sharedMesh!).TryGetUV(local, out var uv));
        return mask[(int)(uv.X * mask.width), (int)(uv.Y * mask.height)];
    }

    static List<SauceSurface> Layers(ToolKitchen kit) =>
        new(kit.Dough.GetComponentsInChildren<SauceSurface>());

    [Fact]
    public void Dragging_paints_sauce_along_the_stroke_and_nowhere_else()
    {
        using var kit = new ToolKitchen([TomatoSauce]);
        var spreader = kit.Tool<BaseSauceSpreader>(TomatoSauce);
        spreader.OnSelect();
        kit.Host.Step(SlideFrames);
        Assert.True(spreader.canOperate);
        Drag(kit, new Vector3(-2f, 0.3f, 0f), new Vector3(2f, 0.3f, 0f));

        var layer = Assert.Single(Layers(kit));
        Assert.True(PaintAt(layer, new Vector3(0f, 0.3f, 0f)) > 0.5f);
        Assert.True(PaintAt(layer, new Vector3(1.5f, 0.3f, 0f)) > 0.5f);
        // Both points lie on the dough but well to the side of the stroke along z = 0, so paint
        // there would mean the brush strayed.
        Assert.Equal(0f, PaintAt(layer, new Vector3(0f, 0.3f, 2.5f)));
        Assert.Equal(0f, PaintAt(layer, new Vector3(-1.5f, 0.3f, -2f)));
        // The tool stands over the last painted point with its collider there.
        var ray = Camera.main!.ScreenPointToRay(new Vector3(ToolKitchen.ScreenOf(new Vector3(2f, 0.3f, 0f)), 0f));
        // The tool's place is measured from the sauce surface under the finger's aim, so the ray
        // here uses the sauce layer and not the dough.
        Assert.True(Physics.Raycast(ray, out var last, 100f, LayerMask.GetMask(SauceSurface.SauceSurfaceLayer)));
        Assert.True(Vector3.Distance(spreader.MyWorldPos, last.point + new Vector3(0f, 0.4f, -1.82f)) < 1e-3f);
        Assert.True(kit.Dough.HasTopping(TomatoSauce));
        Assert.Equal(1, kit.Orders.GladCount);
    }

    [Fact]
    public void A_finger_in_the_lowest_share_of_the_screen_paints_nothing_and_leaves_the_tool()
    {
        using var kit = new ToolKitchen();
        var spreader = kit.Tool<BaseSauceSpreader>(TomatoSauce);
        spreader.OnSelect();
        kit.Host.Step(SlideFrames);
        var before = spreader.MyWorldPos;
        // The touch starts at a fifth of the screen's height and rises only 20 pixels, so it stays
        // in the low part throughout.
        var low = new Vector2(Screen.width * 0.5f, Screen.height * 0.2f);
        kit.Host.Input.Press(low);
        kit.Host.Step();
        kit.Host.Input.MoveTo(low + new Vector2(100f, 20f));
        kit.Host.Step(5);
        kit.Host.Input.Release();
        kit.Host.Step();
        Assert.Equal(before, spreader.MyWorldPos);
        Assert.False(spreader.IsPutFirst);
    }

    [Fact]
    public void The_same_sauce_paints_its_one_layer_and_another_sauce_stacks_a_new_one_above()
    {
        using var kit = new ToolKitchen();
        var tomato = kit.Tool<BaseSauceSpreader>(TomatoSauce);
        var pesto = kit.Tool<BaseSauceSpreader>(PestoGenoveseSauce);
        tomato.OnSelect();
        kit.Host.Step(SlideFrames);
        Drag(kit, new Vector3(-2f, 0.3f, 0f), new Vector3(0f, 0.3f, 0f));
        tomato.OnRelease();
        pesto.OnSelect();
        kit.Host.Step(SlideFrames);
        Drag(kit, new Vector3(0f, 0.3f, 1.5f), new Vector3(2f, 0.3f, 1.5f));
        pesto.OnRelease();
        tomato.OnSelect();
        kit.Host.Step(SlideFrames);
        // Tomato comes back after pesto, and this stroke is expected in a third layer on top, not
        // in the first tomato layer beneath the pesto.
        Drag(kit, new Vector3(-2f, 0.3f, -1.5f), new Vector3(0f, 0.3f, -1.5f));

        var layers = Layers(kit);
        Assert.Equal(3, layers.Count);
        Assert.True(layers[1].transform.position.Y > layers[0].transform.position.Y);
        // The first tomato layer kept its stroke; the pesto layer has only its own.
        Assert.True(PaintAt(layers[0], new Vector3(-1f, 0.3f, 0f)) > 0.5f);
        // Each layer is sampled on its own stroke and on the other sauce's, which shows that the
        // masks are not shared.
        Assert.Equal(0f, PaintAt(layers[0], new Vector3(1f, 0.3f, 1.5f)));
        Assert.True(PaintAt(layers[1], new Vector3(1f, 0.3f, 1.5f)) > 0.5f);
        Assert.Equal(0f, PaintAt(layers[1], new Vector3(-1f, 0.3f, 0f)));
        Assert.True(PaintAt(layers[2], new Vector3(-1f, 0.3f, -1.5f)) > 0.5f);
    }

    [Fact]
    public void A_touch_already_down_when_the_slide_ends_paints_without_a_new_tap()
    {
        using var kit = new ToolKitchen();
        var spreader = kit.Tool<BaseSauceSpreader>(TomatoSauce);
        spreader.OnSelect();
        // The finger goes down right after the selection, while the tool is still sliding in and
        // cannot yet be used.
        kit.Host.Input.Press(FingerFor(new Vector3(-1f, 0.3f, 0f)));
        kit.Host.Step(SlideFrames);
        // Ten moves of 0.2 carry the aim from -1 to 1, so the sample at 0.5 is passed well after
        // the slide has ended.
        for (int f = 1; f <= 10; f++)
        {
            kit.Host.Input.MoveTo(FingerFor(new Vector3(-1f + 0.2f * f, 0.3f, 0f)));
            kit.Host.Step();
        }
        kit.Host.Input.Release();
        kit.Host.Step();
        Assert.True(PaintAt(Assert.Single(Layers(kit)), new Vector3(0.5f, 0.3f, 0f)) > 0.5f);
    }

    [Fact]
    public void Choosing_the_sauce_again_while_it_slides_out_brings_it_back_to_paint()
    {
        using var kit = new ToolKitchen();
        var spreader = kit.Tool<BaseSauceSpreader>(TomatoSauce);
        spreader.OnSelect();
        kit.Host.Step(SlideFrames);
        spreader.OnRelease();
        // Ten frames are only part of the slide, so the second selection interrupts a tool that is
        // still on its way out.
        kit.Host.Step(10);
        spreader.OnSelect();
        // The extra ten frames leave room for the interrupted slide; the checks then show that the
        // earlier release no longer hides the tool or blocks touches.
        kit.Host.Step(SlideFrames + 10);
        Assert.True(spreader.gameObject.activeSelf);
        Assert.True(spreader.canOperate);
        Assert.True(Vector3.Distance(spreader.MyWorldPos, Vector3.Zero) < 1e-3f);
        Drag(kit, new Vector3(-1f, 0.3f, 0f), new Vector3(1f, 0.3f, 0f));
        Assert.True(PaintAt(Assert.Single(Layers(kit)), Vector3.Zero) > 0.5f);
    }

    [Fact]
    public void A_drag_that_starts_off_the_table_paints_nothing_in_any_layer()
    {
        using var kit = new ToolKitchen();
        var tomato = kit.Tool<BaseSauceSpreader>(TomatoSauce);
        var pumpkin = kit.Tool<BaseSauceSpreader>(PumpkinSauce);
        tomato.OnSelect();
        kit.Host.Step(SlideFrames);
        Drag(kit, new Vector3(-1f, 0.3f, 0f), new Vector3(1f, 0.3f, 0f));
        tomato.OnRelease();
        pumpkin.OnSelect();
        kit.Host.Step(SlideFrames);
        // Off the far edge of the table, then over the dough.
        Drag(kit, new Vector3(0f, 0f, 40f), new Vector3(0f, 0.3f, 1.5f), 20);
        // The single layer is the tomato one, so the failed pumpkin drag has not created a layer
        // of its own.
        var layer = Assert.Single(Layers(kit));
        Assert.Equal(0f, PaintAt(layer, new Vector3(0f, 0.3f, 1.5f)));
        Assert.False(pumpkin.IsPutFirst);
    }

    [Fact]
    public void Only_the_first_painted_frame_makes_the_customer_react()
    {
        using var kit = new ToolKitchen([TomatoSauce], [ToppingGroup.Sauce]);
        var spreader = kit.Tool<BaseSauceSpreader>(TomatoSauce);
        spreader.OnSelect();
        kit.Host.Step(SlideFrames);
        Drag(kit, new Vector3(-2f, 0.3f, 0f), new Vector3(2f, 0.3f, 0f));
        // The second stroke runs along a different line, so it puts sauce on bare dough and still
        // must not raise the count.
        Drag(kit, new Vector3(-2f, 0.3f, 1f), new Vector3(2f, 0.3f, 1f));
        Assert.Equal(1, kit.Orders.GladCount);
        // Painting makes the customer glad but leaves the sauce group in the list of those still
        // wanted.
        Assert.Equal([ToppingGroup.Sauce], kit.Visitor.KeyGroupsLeft);
    }
}
