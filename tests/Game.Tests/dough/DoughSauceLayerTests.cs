/*
 * Tests how DoughSurfaceManager stacks sauce layers on a dough. A call with a sauce type other
 * than the front one takes a layer from the spawner, shapes it with the dough's inner rings and
 * places it above the last; a call with the front type returns nothing. Make wires up the dough,
 * the layer prefab and the spawner that all tests here need.
 */
using Dravon;
using Pizza;

namespace Game.Tests.Dough;

public class DoughSauceLayerTests
{
    static readonly Texture2D SauceTexture = new(2, 2);

    /// <summary>A dough with a sauce-layer pool whose layers carry a collider and a renderer.</summary>
    static DoughSurfaceManager Make()
    {
        var dough = DoughFixture.Make();
        var layer = new Prefab("SauceSurface", () =>
        {
            var root = new GameObject("SauceSurface");
            root.AddComponent<MeshFilter>();
            root.AddComponent<MeshRenderer>().sharedMaterial = new Material("Sauce");
            root.AddComponent<MeshCollider>();
            root.AddComponent<SauceSurface>();
            return root;
        });
        var spawner = new GameObject("SurfaceSpawner").AddComponent<Spawner>();
        // The pool must be registered under this object type and given to the manager before the
        // first sauce call, since new layers come from it.
        spawner.Init(ObjectType.SauceSarface, layer);
        var manager = dough.gameObject.AddComponent<DoughSurfaceManager>();
        manager.surfaceSpawner = spawner;
        return manager;
    }

    /// <summary>
    /// Each layer adds 0.001 of height and 1 to the render queue, starting from 0.01 and 2001. In
    /// the last row tomato returns after pumpkin and still gets a third layer, because only the
    /// front type is compared, not the types already lying below.
    /// </summary>
    public static TheoryData<ToppingType[], bool[], float, int> Sequences => new()
    {
        // sauce types asked in turn, which calls made a layer, the last layer's height and queue
        { new[] { ToppingType.TomatoSauce, ToppingType.TomatoSauce }, new[] { true, false }, 0.01f, 2001 },
        { new[] { ToppingType.TomatoSauce, ToppingType.PumpkinSauce }, new[] { true, true }, 0.011f, 2002 },
        { new[] { ToppingType.TomatoSauce, ToppingType.PumpkinSauce, ToppingType.TomatoSauce }, new[] { true, true, true }, 0.012f, 2003 },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Each_new_sauce_type_lies_a_step_higher_and_draws_later(ToppingType[] asked, bool[] made, float height, int queue)
    {
        using var host = DoughFixture.Host();
        var manager = Make();

        SauceSurface? last = null;
        for (int i = 0; i < asked.Length; i++)
        {
            var layer = manager.UpdateFrontSauceSurface(asked[i], SauceTexture, 0.8f);
            Assert.Equal(made[i], (bool)layer);
            // A repeated type gives back no layer, so the last real one is kept for the checks on
            // height, queue and texture.
            if (layer) last = layer;
        }

        Assert.Equal(height, last!.transform.position.Y, 1e-6f);
        var material = last.GetComponent<MeshRenderer>()!.material!;
        Assert.Equal(queue, material.renderQueue);
        Assert.Same(SauceTexture, material.mainTexture);
    }

    /// <summary>
    /// Before any sauce is laid, the front type already equals Cheese, so asking for Cheese counts
    /// as a repeat and makes no layer.
    /// </summary>
    [Fact]
    public void First_sauce_of_the_front_type_makes_no_layer()
    {
        using var host = DoughFixture.Host();
        var manager = Make();

        Assert.False(manager.UpdateFrontSauceSurface(ToppingType.Cheese, SauceTexture, 0.8f));
    }

    [Fact]
    public void New_layer_covers_the_inner_rings_with_heights_and_the_old_one_stops_colliding()
    {
        using var host = DoughFixture.Host();
        var manager = Make();

        var first = manager.UpdateFrontSauceSurface(ToppingType.TomatoSauce, SauceTexture, 0.75f)!;
        var second = manager.UpdateFrontSauceSurface(ToppingType.PumpkinSauce, SauceTexture, 0.75f)!;

        Mesh mesh = second.GetComponent<MeshFilter>()!.sharedMesh!;
        // A rate of 0.75 covers 11 rings, 1 + 11 * 40 = 441 vertices. The centre height of 1 shows
        // that the layer follows the dome instead of lying flat.
        Assert.Equal(441, mesh.vertexCount);
        Assert.Equal(1f, mesh.VertexData[0].Y, 1e-6f);
        Assert.Same(mesh, second.GetComponent<MeshCollider>()!.sharedMesh);
        // Only the newest layer may collide; with both enabled, a hit could land on the covered
        // sauce.
        Assert.False(first.GetComponent<MeshCollider>()!.enabled);
        Assert.True(second.GetComponent<MeshCollider>()!.enabled);
    }
}
