/*
 * Tests MapModel's control over the renderers and collider below it, and the visibility and
 * picture of a SpriteMapObject. Objects are put together while switched off and switched on last,
 * because both components read their surroundings or settings at creation. Each test then calls
 * the component and reads the engine's own renderers, colliders and materials back.
 */
using Dravon;

namespace Game.Tests.Framework.World;

public sealed class MapModelTests
{
    static GameObject Part(string name, Transform parent)
    {
        var part = new GameObject(name, typeof(MeshFilter));
        part.transform.SetParent(parent, false);
        // A material of its own for each part keeps a texture set on one renderer from showing up
        // on another.
        part.AddComponent<MeshRenderer>().sharedMaterial = new Material("Lit");
        return part;
    }

    /// <summary>A world object with a model below it: two renderers, and a box collider when asked.</summary>
    static MapModel Model(bool withCollider)
    {
        // The model's MapObj is expected to come from this parent, as the model itself carries no
        // MapObject.
        var world = new GameObject("World").AddComponent<MapObject>();
        var model = new GameObject("Model");
        model.SetActive(false);
        model.transform.SetParent(world.transform, false);
        Part("Body", model.transform);
        var hat = Part("Hat", model.transform);
        if (withCollider) hat.AddComponent<BoxCollider>();
        var mapModel = model.AddComponent<MapModel>();
        model.SetActive(true);
        return mapModel;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Showing_and_hiding_switch_every_renderer_and_the_collider_when_there_is_one(bool withCollider)
    {
        using var host = SteppedHost.Start();
        var model = Model(withCollider);
        // This count gives the later checks their meaning, since Assert.All passes on an empty
        // list.
        Assert.Equal(2, model.MyRendererList.Length);
        Assert.True(model.MapObj != null);
        model.Hide();
        Assert.All(model.MyRendererList, r => Assert.False(r.enabled));
        // Called while the model is hidden, and also without a collider, where both calls must
        // pass quietly and leave MyCollider null.
        model.UpdateTriggerState(true);
        model.UpdateCollisionEnable(true);
        if (withCollider) Assert.True(model.MyCollider!.isTrigger && model.MyCollider.enabled);
        else Assert.True(model.MyCollider == null);
        model.Show();
        Assert.All(model.MyRendererList, r => Assert.True(r.enabled));
    }

    [Fact]
    public void A_new_texture_goes_to_the_first_renderer_only()
    {
        using var host = SteppedHost.Start();
        var model = Model(false);
        var shared = model.MyRendererList[1].sharedMaterial;
        var texture = new Texture2D(2, 2);
        model.UpdateMaterialTexture(texture);
        Assert.Same(texture, model.MyRendererList[0].sharedMaterial!.mainTexture);
        // The second renderer must keep the very same material object, and that object must still
        // have no texture, so neither a swap nor a change in place slips through.
        Assert.Same(shared, model.MyRendererList[1].sharedMaterial);
        Assert.Null(model.MyRendererList[1].sharedMaterial!.mainTexture);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_sprite_world_object_starts_hidden_when_authored_so(bool hideOnCreated, bool shown)
    {
        using var host = SteppedHost.Start();
        var sprite = new GameObject("Sprite");
        sprite.SetActive(false);
        var renderer = sprite.AddComponent<SpriteRenderer>();
        // Has to be set before the switch-on below, as creation reads it to decide whether the
        // renderer starts disabled.
        sprite.AddComponent<SpriteMapObject>().hideOnCreated = hideOnCreated;
        sprite.SetActive(true);
        Assert.Equal(shown, renderer.enabled);
        var mapObject = sprite.GetComponent<SpriteMapObject>()!;
        // Asks for the opposite of the starting state, so each row sees a real change: one from
        // hidden to shown, the other from shown to hidden.
        mapObject.UpdateState(!shown);
        Assert.Equal(!shown, renderer.enabled);
        var picture = Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
        mapObject.ChangeSprite(picture);
        Assert.Same(picture, renderer.sprite);
    }
}
