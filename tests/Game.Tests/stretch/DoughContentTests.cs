/*
 * Checks what the kitchen's content code hands to the stretch: the numbers on DoughTemplate, the
 * dough built from its template and the table built by KitchenBuilder. The first two tests read
 * the template's values alone and need no world. The others open a host and register the physics
 * layers before they build anything, because they go on to look layers up by name. The test that
 * destroys a dough steps the host once before it looks at what is left.
 */
using Content;
using Dravon;
using Game.Tests.Framework.World;
using Pizza;

namespace Game.Tests.Stretch;

public class DoughContentTests
{
    [Fact]
    public void The_authored_damping_never_flips_a_velocity_even_at_the_longest_frame_step()
    {
        // An update keeps 1 - attenuation * step of a velocity, so at zero or below the motion
        // would stop dead or turn round; the longest step comes nearest to that.
        float longestStep = Time.maximumDeltaTime * 14f;
        Assert.True(1f - DoughTemplate.Attenuation * longestStep > 0f);
        Assert.True(DoughTemplate.Attenuation > 0f);
    }

    [Theory]
    [InlineData(0f, 0f, 0.01f)]
    [InlineData(0.4f, 0f, 0.05f)]
    [InlineData(0.91f, 0.95f, 1.05f)]
    [InlineData(1f, 0.95f, 1.05f)]
    public void The_edge_curve_keeps_the_middle_flat_and_raises_the_rim(float t, float low, float high)
    {
        Assert.InRange(DoughTemplate.EdgeCurve().Evaluate(t), low, high);
    }

    [Fact]
    public void The_dough_template_builds_a_tagged_dough_on_its_layer_with_its_sauce_pool()
    {
        using var host = WorldFixture.Host();
        PhysicsLayers.Register();
        var dough = Object.Instantiate(DoughTemplate.Make()).GetComponent<NeoDough>()!;

        Assert.True(dough.CompareTag("Dough"));
        Assert.Equal("Dough", LayerMask.LayerToName(dough.gameObject.layer));
        Assert.Same(dough.MyMesh, dough.GetComponent<MeshCollider>()!.sharedMesh);
        // One centre vertex and 15 rings of 40: 1 + 15 * 40 = 601.
        Assert.Equal(601, dough.MyMesh.vertexCount);
        var pool = dough.GetComponent<DoughSurfaceManager>()!.surfaceSpawner!;
        Assert.Equal(ObjectType.SauceSarface, pool.objectType);
        Assert.True(pool.transform.IsChildOf(dough.transform));
    }

    [Fact]
    public void A_dough_that_goes_takes_its_mesh_with_it_and_the_next_dough_of_the_template_is_whole_with_the_same_cheese_looks()
    {
        using var host = WorldFixture.Host();
        PhysicsLayers.Register();
        var template = DoughTemplate.Make();
        var first = Object.Instantiate(template).GetComponent<NeoDough>()!;
        // Read before the destroy, because the mesh reports no vertices afterwards.
        Vector3[] shape = first.MyMesh.vertices;
        Vector3[] normals = first.MyMesh.normals;
        Mesh firstMesh = first.MyMesh;
        var firstLooks = Looks(first);

        Object.Destroy(first.gameObject);
        host.Step();
        var second = Object.Instantiate(template).GetComponent<NeoDough>()!;

        // The old dough's mesh is gone and empty: nothing can draw it or reach its arrays.
        Assert.False(firstMesh);
        Assert.Equal(0, firstMesh.vertexCount);
        Assert.NotSame(firstMesh, second.MyMesh);
        Assert.Equal(shape, second.MyMesh.vertices);
        Assert.Equal(normals, second.MyMesh.normals);
        Assert.Equal(shape.Length, second.GetComponent<MeshCollider>()!.sharedMesh!.vertexCount);
        // The cheese looks are drawn once for the template and shared.
        var secondLooks = Looks(second);
        Assert.Same(firstLooks.Layer, secondLooks.Layer);
        Assert.Same(firstLooks.Bubbles, secondLooks.Bubbles);
    }

    static (Texture? Layer, Texture? Bubbles) Looks(NeoDough dough)
    {
        var baker = dough.GetComponent<DoughBaker>()!;
        return (baker.projector!.material!.mainTexture, baker.decalProjector!.material!.mainTexture);
    }

    [Fact]
    public void The_kitchen_table_takes_the_finger_on_its_own_layer()
    {
        using var host = WorldFixture.Host();
        PhysicsLayers.Register();
        KitchenBuilder.Build();

        int mask = LayerMask.GetMask(StretchOperation.TableLayer);
        // The ray starts 5 above and sees the table layer alone, so a table on another layer would
        // give no hit at all.
        Assert.True(Physics.Raycast(new Vector3(1.2f, 5f, 0.5f), -Vector3.UnitY, out RaycastHit hit, 100f, mask));
        Assert.Equal(0f, hit.point.Y, 0.05f);
    }
}
