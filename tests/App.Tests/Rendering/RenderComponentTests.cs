/*
 * Checks the state that render components keep, without drawing anything. Materials and meshes are
 * shared until a component's own one is read, which puts a private copy in its place. Particle
 * systems advance as the host steps frames, and renderers enter and leave a common registry as
 * their objects are switched on, off or destroyed. The host must exist before any object is made,
 * and it is disposed after each test so that the registry and the time scale start afresh.
 */
namespace App.Tests.Rendering;

/// <summary>What the render components hold for the backend, headless: material and mesh copies, particle stepping, world bounds.</summary>
public sealed class RenderComponentTests : IDisposable
{
    readonly EngineHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("material")]
    [InlineData("materials")]
    public void Reading_the_own_material_copies_the_shared_one_once_and_leaves_other_users_alone(string access)
    {
        var shared = new Material("Lit") { color = Color.red };
        var a = new GameObject("a").AddComponent<MeshRenderer>();
        var b = new GameObject("b").AddComponent<MeshRenderer>();
        a.sharedMaterial = shared;
        b.sharedMaterial = shared;

        // The read itself makes the copy, before anything is written. Both ways of reading must
        // behave alike, so the theory runs the same checks through the single property and the
        // array.
        Material own = access == "material" ? a.material! : a.materials[0];
        own.color = Color.blue;

        Assert.NotSame(shared, own);
        // The copy takes over the renderer's slot, so the shared property now returns it too, and
        // a second read must not copy again.
        Assert.Same(own, a.sharedMaterial);
        Assert.Same(own, access == "material" ? a.material : a.materials[0]);
        Assert.Equal(Color.red, shared.color);
        Assert.Same(shared, b.sharedMaterial);
    }

    [Fact]
    public void Reading_the_own_mesh_copies_the_shared_one_with_all_its_arrays()
    {
        var shared = new Mesh("shared");
        shared.SetVertices(new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY });
        shared.SetColors(new[] { Color.red, Color.green, Color.blue });
        shared.SetTriangles(new[] { 0, 1, 2 }, 0);
        var filter = new GameObject("f").AddComponent<MeshFilter>();
        filter.sharedMesh = shared;

        Mesh own = filter.mesh!;
        // Moves the first vertex from zero to one in the copy only. If the two meshes shared a
        // vertex array, the shared mesh's first vertex would move with it.
        own.SetVertices(new[] { Vector3.One, Vector3.UnitX, Vector3.UnitY });

        Assert.NotSame(shared, own);
        Assert.Same(own, filter.mesh);
        Assert.Equal(Vector3.Zero, shared.vertices[0]);
        Assert.Equal(shared.colors, own.colors);
        Assert.Equal(shared.triangles, own.triangles);
    }

    // Particles step once a frame after LateUpdate, on scaled time: at time scale 0 they stand still.
    [Theory]
    [InlineData(1f, 30, 0.5f)]
    [InlineData(0.5f, 30, 0.25f)]
    [InlineData(0f, 30, 0f)]
    public void Particle_systems_step_once_a_frame_on_scaled_time(float timeScale, int frames, float age)
    {
        var system = new GameObject("fx").AddComponent<ParticleSystem>();
        // With the steady rate at zero, the single emitted particle is the only one, so index 0
        // below is sure to be it.
        system.simulation.rateOverTime = 0f;
        system.Emit(1);
        Time.timeScale = timeScale;
        host.Step(frames);
        // 30 frames giving 0.5 s means a step of 1/60 s; at half time scale the same frames add up
        // to 0.25 s.
        Assert.Equal(age, system.simulation.Particles[0].age, 3);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_particle_system_plays_when_switched_on_only_if_set_to(bool playOnAwake, bool playing)
    {
        var gameObject = new GameObject("fx");
        // The object is off before the component is added, so the flag can be set before the
        // system first wakes. On an active object the default would already have been acted on.
        gameObject.SetActive(false);
        var system = gameObject.AddComponent<ParticleSystem>();
        system.playOnAwake = playOnAwake;
        gameObject.SetActive(true);
        Assert.Equal(playing, system.isPlaying);
    }

    [Fact]
    public void Switched_off_and_destroyed_renderers_leave_the_draw_lists()
    {
        var kept = new GameObject("kept").AddComponent<MeshRenderer>();
        var hidden = new GameObject("hidden").AddComponent<SpriteRenderer>();
        var gone = new GameObject("gone").AddComponent<LineRenderer>();
        hidden.gameObject.SetActive(false);
        Object.Destroy(gone.gameObject);
        // The whole list is compared, with no frame stepped after the destroy, so both removals
        // must take effect immediately.
        Assert.Equal(new Renderer[] { kept }, RenderRegistry.Renderers);
    }

    [Fact]
    public void A_mesh_renderer_bounds_follow_the_object_scale_and_rotation()
    {
        // Two opposite corners are enough to give extents of (1, 1, 1). Scaling makes them (2, 1,
        // 1), and the quarter turn about Y swaps x and z to give (1, 1, 2).
        var mesh = new Mesh();
        mesh.SetVertices(new[] { new Vector3(-1f, -1f, -1f), new Vector3(1f, 1f, 1f) });
        var gameObject = new GameObject("box");
        gameObject.AddComponent<MeshFilter>().sharedMesh = mesh;
        var renderer = gameObject.AddComponent<MeshRenderer>();
        gameObject.transform.position = new Vector3(5f, 0f, 0f);
        gameObject.transform.localScale = new Vector3(2f, 1f, 1f);
        gameObject.transform.rotation = Quaternions.Euler(0f, 90f, 0f);

        Bounds bounds = renderer.bounds;
        Assert.Equal(new Vector3(5f, 0f, 0f), bounds.center);
        // Compared by distance, as the sine and cosine of a quarter turn are not exact in floating
        // point.
        Assert.True(Vector3.Distance(new Vector3(1f, 1f, 2f), bounds.extents) < 1e-4f, bounds.extents.ToString());
    }
}
