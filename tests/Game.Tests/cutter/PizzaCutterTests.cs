/*
 * Checks that cutting a pizza produces two separate half meshes and leaves the dough's own mesh
 * unchanged. Each test starts a SteppedHost, sets up a cooking manager and a cutter through
 * Kitchen, and calls Cut. The results are read from the cutter's Halves and from the host's log,
 * with a step in between where objects are to be destroyed.
 */
using Pizza;

namespace Game.Tests.Cutter;

public sealed class PizzaCutterTests
{
    /// <summary>
    /// Unit normal of the expected cutting plane, diagonal in x and z: a point such as (1, 0, -1)
    /// has a dot product of 0 and lies on the plane.
    /// </summary>
    static readonly Vector3 Normal = Vector3.Normalize(new Vector3(1f, 0f, 1f));

    /// <summary>The play dough held by a cooking manager, and a cutter.</summary>
    static (NeoDough Dough, PizzaCutter Cutter) Kitchen(bool withDough = true)
    {
        var dough = withDough ? Object.Instantiate<NeoDough>(Content.DoughTemplate.Make()) : null;
        var manager = new GameObject("CookingManager");
        // Kept inactive while the component is added and given its dough, so its start-up
        // callbacks run only once the field is set.
        manager.SetActive(false);
        manager.AddComponent<CookingManager>().dough = dough;
        manager.SetActive(true);
        return (dough!, new GameObject("PizzaCutter").AddComponent<PizzaCutter>());
    }

    [Fact]
    public void A_cut_leaves_the_dough_and_keeps_a_half_on_each_side_of_the_plane_under_the_cutter()
    {
        using var host = SteppedHost.Start();
        var (dough, cutter) = Kitchen();
        var mesh = dough.GetComponent<MeshFilter>()!.sharedMesh!;
        int vertices = mesh.vertexCount;

        cutter.Cut();

        Assert.Same(mesh, dough.GetComponent<MeshFilter>()!.sharedMesh);
        Assert.Equal(vertices, mesh.vertexCount);
        Assert.Equal(2, cutter.Halves.Count);
        for (int side = 0; side < 2; side++)
        {
            var half = cutter.Halves[side];
            Assert.Equal(cutter.transform, half.transform.parent);
            var points = half.GetComponent<MeshFilter>()!.sharedMesh!.vertices;
            Assert.NotEmpty(points);
            // The first half belongs on the positive side of the plane and the second on the
            // negative. The small tolerance admits vertices on the cut itself.
            float sign = side == 0 ? 1f : -1f;
            Assert.All(points, p => Assert.True(sign * Vector3.Dot(p, Normal) >= -1e-4f, $"{p} is on the wrong side"));
        }
        Assert.Contains(PizzaCutter.CutLog, host.Logs);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_halves_go_with_the_cutter_or_the_next_cut(bool destroyCutter)
    {
        using var host = SteppedHost.Start();
        var (_, cutter) = Kitchen();
        cutter.Cut();
        // Copied so the first pair can still be checked after the second cut has filled Halves
        // anew.
        var first = new List<GameObject>(cutter.Halves);
        if (destroyCutter) Object.Destroy(cutter.gameObject);
        else cutter.Cut();
        // Destroy takes effect at the end of a frame, so the old halves are tested only after a
        // step.
        host.Step();
        Assert.All(first, half => Assert.False(half));
        if (!destroyCutter) Assert.All(cutter.Halves, half => Assert.True(half));
    }

    [Fact]
    public void Without_a_dough_a_cut_does_nothing()
    {
        using var host = SteppedHost.Start();
        var (_, cutter) = Kitchen(withDough: false);
        cutter.Cut();
        Assert.Empty(cutter.Halves);
        Assert.DoesNotContain(PizzaCutter.CutLog, host.Logs);
    }
}
