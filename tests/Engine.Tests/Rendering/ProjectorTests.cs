/*
 * Checks which points and meshes a Projector's box covers, where a point falls on its texture, and
 * when the projector is listed for drawing. The tests share DownwardDecal, whose box spans x -1 to
 * 1, z -1.5 to 1.5 and y 3 down to -2. Each opens an EngineHost before making objects, then asks
 * Projects or Reaches, or looks in RenderRegistry.
 */
namespace Engine.Tests.Rendering;

public sealed class ProjectorTests
{
    /// <summary>A decal 4 above the origin looking straight down, 2 × 3 wide (half-sizes 1 and 1.5), reaching 1 to 6 down.</summary>
    static Projector DownwardDecal()
    {
        var projector = new GameObject("Decal").AddComponent<Projector>();
        projector.transform.position = new Vector3(0f, 4f, 0f);
        // A quarter turn about X points the forward axis down and the up axis along world +Z.
        projector.transform.rotation = Quaternions.Euler(new Vector3(90f, 0f, 0f));
        projector.orthographicSize = 1.5f;
        // The orthographic size is half the height, and the width follows from it: 1.5 × 2/3 gives
        // the half-width of 1.
        projector.aspectRatio = 2f / 3f;
        projector.nearClipPlane = 1f;
        projector.farClipPlane = 6f;
        return projector;
    }

    /// <summary>
    /// Each coordinate is the offset divided by the full size, plus 0.5: x 0.9 gives 0.9 / 2 + 0.5
    /// = 0.95. It is filled in for points outside too, where it may leave 0 to 1, as 1.05 does.
    /// </summary>
    public static TheoryData<Vector3, bool, Vector2> Points => new()
    {
        // u follows world x, v follows world z (the decal's up when it looks down).
        { new Vector3(0f, 0f, 0f), true, new Vector2(0.5f, 0.5f) },
        { new Vector3(0.9f, 0f, 1.35f), true, new Vector2(0.95f, 0.95f) },
        { new Vector3(-0.5f, 2.5f, -0.75f), true, new Vector2(0.25f, 0.25f) },
        // Beyond the sides, nearer than the near plane, beyond the far one.
        { new Vector3(1.1f, 0f, 0f), false, new Vector2(1.05f, 0.5f) },
        { new Vector3(0f, 0f, -1.6f), false, new Vector2(0.5f, -1.6f / 3f + 0.5f) },
        { new Vector3(0f, 3.5f, 0f), false, new Vector2(0.5f, 0.5f) },
        { new Vector3(0f, -2.5f, 0f), false, new Vector2(0.5f, 0.5f) },
    };

    [Theory, MemberData(nameof(Points))]
    public void A_world_point_falls_on_the_texture_only_inside_the_box(Vector3 world, bool inside, Vector2 uv)
    {
        using var host = new EngineHost();
        var projector = DownwardDecal();

        Assert.Equal(inside, projector.Projects(world, out var at));
        Assert.Equal(uv.X, at.X, 4);
        Assert.Equal(uv.Y, at.Y, 4);
    }

    [Fact]
    public void The_decal_follows_its_object_but_not_its_scale()
    {
        using var host = new EngineHost();
        var holder = new GameObject("Dough");
        var projector = DownwardDecal();
        projector.transform.SetParent(holder.transform, worldPositionStays: true);
        holder.transform.position = new Vector3(10f, 0f, 0f);
        holder.transform.localScale = new Vector3(3f, 3f, 3f);

        // The decal now stands 12 up (its height scaled with the parent), reaching 6 to 11 up; its box keeps its size.
        Assert.True(projector.Projects(new Vector3(10.9f, 9f, 0f), out var edge));
        Assert.Equal(0.95f, edge.X, 4);
        Assert.Equal(0.5f, edge.Y, 4);
        // At 1.5 from the axis this point is beyond the half-width of 1, but a box scaled by 3
        // would hold it. Likewise the next point, 12 below the decal, is past the far plane at 6
        // but not past 18.
        Assert.False(projector.Projects(new Vector3(11.5f, 9f, 0f), out _));
        Assert.False(projector.Projects(new Vector3(10f, 0f, 0f), out _));
    }

    /// <summary>
    /// The ball is on layer 5, so only the mask with bit 5 set shuts it out; at x 5 it is the
    /// position that does.
    /// </summary>
    public static TheoryData<Vector3, int, bool> Receivers => new()
    {
        { new Vector3(0f, 0f, 0f), 0, true },
        { new Vector3(0f, 0f, 0f), 1 << 5, false },
        { new Vector3(0f, 0f, 0f), 1 << 4, true },
        { new Vector3(5f, 0f, 0f), 0, false },
    };

    [Theory, MemberData(nameof(Receivers))]
    public void A_mesh_takes_the_decal_when_its_layer_is_not_ignored_and_it_lies_in_the_box(Vector3 place, int ignored, bool reached)
    {
        using var host = new EngineHost();
        var projector = DownwardDecal();
        projector.ignoreLayers = ignored;
        var ball = Primitives.CreateSphere("Ball");
        ball.layer = 5;
        ball.transform.position = place;

        Assert.Equal(reached, projector.Reaches(ball.GetComponent<MeshRenderer>()!));
    }

    [Fact]
    public void Only_a_switched_on_decal_is_drawn()
    {
        using var host = new EngineHost();
        var projector = DownwardDecal();
        Assert.Contains(projector, RenderRegistry.Projectors);

        projector.enabled = false;
        Assert.DoesNotContain(projector, RenderRegistry.Projectors);
        // Switched on again first, so that its absence afterwards comes from Destroy, which must
        // take effect without a step.
        projector.enabled = true;
        Object.Destroy(projector.gameObject);
        Assert.DoesNotContain(projector, RenderRegistry.Projectors);
    }
}
