/*
 * Checks placement, hierarchy and movement of transforms against positions worked out by hand.
 * Node builds each test object from local values, and Near compares vectors within a small
 * tolerance because rotations leave rounding errors. The tests then reparent, move or turn nodes
 * and read back world values, which depend on the whole chain of parents.
 */
namespace Engine.Tests.Core;

public class TransformTests
{
    const float Tolerance = 1e-4f;

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Joins the parent before setting the values, without keeping the world placement, so
    /// position, angles and scale are all relative to the parent.
    /// </summary>
    static Transform Node(string name, Vector3 position, Vector3 euler, float scale, Transform? parent = null)
    {
        var transform = new GameObject(name).transform;
        transform.SetParent(parent, worldPositionStays: false);
        transform.localPosition = position;
        transform.localEulerAngles = euler;
        transform.localScale = new Vector3(scale);
        return transform;
    }

    public static TheoryData<Vector3, Vector3, float> Parents => new()
    {
        { new Vector3(1, 2, 3), new Vector3(0, 90, 0), 1f },
        { new Vector3(-5, 0, 2), new Vector3(30, 45, 10), 2f },
        { Vector3.Zero, new Vector3(0, 0, 180), 0.5f },
    };

    [Theory]
    [MemberData(nameof(Parents))]
    public void SetParent_keeps_the_world_placement(Vector3 parentPosition, Vector3 parentEuler, float parentScale)
    {
        using var host = new EngineHost();
        var parent = Node("parent", parentPosition, parentEuler, parentScale);
        var child = Node("child", new Vector3(4, -1, 2), new Vector3(10, 20, 30), 1f);
        var rotation = child.rotation;

        // Called without the flag, so the world placement is kept and the local values change
        // instead: under a parent of scale 2 the child's local scale has to become 0.5 for its
        // world scale to stay 1.
        child.SetParent(parent);

        Near(new Vector3(4, -1, 2), child.position);
        Assert.True(Quaternions.Angle(rotation, child.rotation) < 0.01f);
        Near(Vector3.One, child.lossyScale);
        Assert.Same(parent, child.parent);
    }

    [Fact]
    public void SetParent_without_keeping_the_world_placement_keeps_the_local_values()
    {
        using var host = new EngineHost();
        var parent = Node("parent", new Vector3(10, 0, 0), new Vector3(0, 90, 0), 2f);
        var child = Node("child", new Vector3(0, 0, 1), Vector3.Zero, 1f);
        child.SetParent(parent, worldPositionStays: false);
        Near(new Vector3(0, 0, 1), child.localPosition);
        // Scale 2 makes the local (0, 0, 1) into (0, 0, 2), the yaw of 90 turns that to (2, 0, 0),
        // and the parent's position adds 10.
        Near(new Vector3(12, 0, 0), child.position);
        Near(Vector3.UnitX, child.forward);
    }

    [Fact]
    public void Moving_a_parent_moves_the_cached_placement_of_its_descendants()
    {
        using var host = new EngineHost();
        var root = Node("root", Vector3.Zero, Vector3.Zero, 1f);
        var middle = Node("middle", new Vector3(0, 1, 0), Vector3.Zero, 1f, root);
        var leaf = Node("leaf", new Vector3(0, 0, 1), Vector3.Zero, 1f, middle);
        // This read has to come before the root moves: it has the leaf's placement worked out
        // once, so a stale cached value would show below.
        Near(new Vector3(0, 1, 1), leaf.position);

        root.position = new Vector3(5, 0, 0);
        root.eulerAngles = new Vector3(0, 90, 0);

        // The leaf's offset (0, 1, 1) from the root turns to (1, 1, 0) and is added to (5, 0, 0).
        Near(new Vector3(6, 1, 0), leaf.position);
        // The point lies one unit along world Z from the leaf. After the yaw the leaf's own X axis
        // points along negative world Z, hence -1 on X.
        Near(new Vector3(-1, 0, 0), leaf.InverseTransformPoint(new Vector3(6, 1, 1)));
        Near(new Vector3(1, 0, 0), leaf.TransformDirection(Vector3.UnitZ));
    }

    public static TheoryData<Vector3> LocalPoints => new() { Vector3.Zero, new Vector3(1, 2, 3), new Vector3(-4, 0.5f, 9) };

    [Theory]
    [MemberData(nameof(LocalPoints))]
    public void Points_and_directions_map_there_and_back(Vector3 point)
    {
        using var host = new EngineHost();
        var parent = Node("parent", new Vector3(3, 1, -2), new Vector3(20, 60, 5), 2f);
        var child = Node("child", new Vector3(1, 1, 1), new Vector3(0, 45, 0), 0.5f, parent);

        Near(point, child.InverseTransformPoint(child.TransformPoint(point)));
        Near(point, child.InverseTransformDirection(child.TransformDirection(point)));
        // The matrices must agree with the methods when used with Vector3.Transform.
        Near(child.TransformPoint(point), Vector3.Transform(point, child.localToWorldMatrix));
        Near(point, Vector3.Transform(child.TransformPoint(point), child.worldToLocalMatrix));
        // A vector is turned and scaled like a point but not moved, so it equals the mapped point
        // less the child's position.
        Near(child.TransformPoint(point) - child.position, child.TransformVector(point));
    }

    [Fact]
    public void LookAt_turns_forward_to_the_point_and_Translate_follows_the_axes()
    {
        using var host = new EngineHost();
        var camera = Node("camera", new Vector3(0, 5, -5), Vector3.Zero, 1f);
        camera.LookAt(Vector3.Zero);
        Near(Vector3.Normalize(new Vector3(0, -5, 5)), camera.forward);
        Assert.True(camera.up.Y > 0f);
        Near(Vector3.UnitX, camera.right);

        // The camera is the square root of 50 from the origin and faces it, so moving that far
        // along its own forward axis lands there.
        camera.Translate(new Vector3(0, 0, MathF.Sqrt(50f)));
        Near(Vector3.Zero, camera.position);
        // World space ignores the camera's pitch, so this is a step straight up.
        camera.Translate(new Vector3(0, 1, 0), Space.World);
        Near(Vector3.UnitY, camera.position);
    }

    [Fact]
    public void Rotate_turns_about_own_or_world_axes()
    {
        using var host = new EngineHost();
        // Pitched 90 degrees, the object looks down; a yaw about its own up turns it sideways,
        // a yaw about the world's up leaves it looking down.
        var own = Node("own", Vector3.Zero, new Vector3(90, 0, 0), 1f);
        // A turn in own space acts before the pitch: forward goes from Z to X, and the pitch about
        // X leaves it there.
        own.Rotate(new Vector3(0, 90, 0));
        Near(Vector3.UnitX, own.forward);
        var world = Node("world", Vector3.Zero, new Vector3(90, 0, 0), 1f);
        world.Rotate(new Vector3(0, 90, 0), Space.World);
        Near(-Vector3.UnitY, world.forward);
    }

    [Fact]
    public void Sibling_order_Find_and_root_follow_the_tree()
    {
        using var host = new EngineHost();
        var root = Node("root", Vector3.Zero, Vector3.Zero, 1f);
        var a = Node("a", Vector3.Zero, Vector3.Zero, 1f, root);
        var b = Node("b", Vector3.Zero, Vector3.Zero, 1f, root);
        var deep = Node("deep", Vector3.Zero, Vector3.Zero, 1f, b);

        b.SetAsFirstSibling();
        Assert.Same(b, root.GetChild(0));
        Assert.Equal(1, a.GetSiblingIndex());
        // Moving a to the front pushes b back to index 1.
        a.SetSiblingIndex(0);
        Assert.Equal([a, b], [root.GetChild(0), root.GetChild(1)]);
        // The path starts below the searched transform, so it does not include the root's own
        // name.
        Assert.Same(deep, root.Find("b/deep"));
        Assert.True(root.Find("b/missing") == null);
        Assert.Same(root, deep.root);
        Assert.True(deep.IsChildOf(root));
        Assert.False(root.IsChildOf(deep));
    }

    [Fact]
    public void A_parent_cannot_become_a_child_of_its_descendant()
    {
        using var host = new EngineHost();
        var root = Node("root", Vector3.Zero, Vector3.Zero, 1f);
        var child = Node("child", Vector3.Zero, Vector3.Zero, 1f, root);
        // The call does not throw: it logs one error and leaves the root without a parent. A loop
        // of parents would have no topmost transform.
        root.SetParent(child);
        Assert.True(root.parent == null);
        Assert.Single(host.Errors);
    }

    public sealed class PanelTransform : Transform { }

    [Fact]
    public void A_transform_subclass_can_take_the_plain_transforms_place()
    {
        using var host = new EngineHost();
        // Naming the subclass in the constructor gives the object that type of transform from the
        // start.
        var made = new GameObject("made", typeof(PanelTransform));
        Assert.IsType<PanelTransform>(made.transform);

        var parent = Node("parent", new Vector3(1, 0, 0), Vector3.Zero, 1f);
        var widget = Node("widget", new Vector3(0, 2, 0), Vector3.Zero, 1f, parent);
        var grandchild = Node("grandchild", Vector3.Zero, Vector3.Zero, 1f, widget);
        // Adding a transform to an object that has one replaces it. The new one takes over the
        // local placement, the parent, the place among the siblings and the children.
        var replaced = widget.gameObject.AddComponent<PanelTransform>();

        Assert.Same(replaced, widget.gameObject.transform);
        Assert.Same(replaced, parent.GetChild(0));
        Assert.Same(replaced, grandchild.parent);
        Near(new Vector3(1, 2, 0), grandchild.position);
        // Moving the replacement must carry the grandchild along, from (1, 2, 0) to the parent's
        // (1, 0, 0), which shows that its placement now follows the new transform.
        replaced.localPosition = Vector3.Zero;
        Near(new Vector3(1, 0, 0), grandchild.position);
    }
}
