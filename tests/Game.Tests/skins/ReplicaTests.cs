/*
 * Checks how skin models change their look: the grey twin swap, the move onto the interface layer,
 * and the blackening of a prize into a silhouette and back. Scenes are built by hand from Child
 * objects inside a ServicesHost, which has to exist before them. For the prize tests, Prize builds
 * a two-part object and calls BecomeReplica, which fills rendererTransList; Drawn then reads the
 * materials through that list. A test therefore calls Drawn again after a change of look and
 * compares the results.
 */
using Pizza;

namespace Game.Tests.Skins;

public class ReplicaTests
{
    /// <summary>
    /// Tests register this number under the name ReplicaSkin.UIObjLayer before making a copy, and
    /// then compare object layers with the number.
    /// </summary>
    const int UIObjLayer = 24;

    /// <summary>
    /// The renderer flag decides whether the object draws, which is what separates moved objects
    /// from unmoved ones in a prize copy.
    /// </summary>
    static GameObject Child(string name, Transform parent, bool renderer)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent, false);
        if (renderer) child.AddComponent<MeshRenderer>();
        return child;
    }

    [Theory]
    // normal model set, grey twin set, grey asked, normal shown, twin shown
    [InlineData(true, true, true, false, true)]
    [InlineData(true, true, false, true, false)]
    [InlineData(true, false, true, false, false)]
    [InlineData(false, true, true, false, true)]
    public void Gray_swaps_the_model_for_its_grey_twin_and_hides_the_model_even_without_one(bool hasObj, bool hasHui, bool gray, bool objOn, bool huiOn)
    {
        using var host = new ServicesHost();
        var skin = new GameObject("Skin").AddComponent<ReplicaSkin>();
        var normal = Child("Model", skin.transform, true);
        var grey = Child("ModelGrey", skin.transform, true);
        if (hasObj) skin.obj = normal;
        if (hasHui) skin.obj_hui = grey;
        // An assigned twin starts hidden while the model starts shown, so asking for grey must
        // really flip both. In the third row no twin is assigned: the model is hidden and nothing
        // takes its place.
        grey.SetActive(!hasHui);

        skin.Gray(gray);

        // An object that was not handed to the skin is not checked, so the expected value in that
        // column has no effect for such a row.
        if (hasObj) Assert.Equal(objOn, normal.activeSelf);
        if (hasHui) Assert.Equal(huiOn, grey.activeSelf);
    }

    [Fact]
    public void A_skin_copy_moves_whole_onto_the_interface_layer_a_prize_copy_only_where_it_draws()
    {
        using var host = new ServicesHost();
        LayerMask.Register(UIObjLayer, ReplicaSkin.UIObjLayer);
        var skin = new GameObject("Skin").AddComponent<ReplicaSkin>();
        var group = Child("Group", skin.transform, false);
        var leaf = Child("Leaf", group.transform, true);
        skin.BecomeUIObj();
        Assert.All(new[] { skin.gameObject, group, leaf }, o => Assert.Equal(UIObjLayer, o.layer));

        // Bare has no renderer and must stay on layer 0, although First below it moves. In the
        // skin copy above, Group has no renderer either and moves all the same.
        var prize = new GameObject("Prize");
        prize.AddComponent<MeshRenderer>();
        var shop = prize.AddComponent<ShopSkin>();
        var bare = Child("Bare", prize.transform, false);
        var first = Child("First", bare.transform, true);
        var second = Child("Second", prize.transform, true);
        shop.BecomeReplica();

        // The order is depth first, beginning with the prize itself: First, two levels down, comes
        // before its parent's sibling Second. A level-by-level walk would give Second before
        // First.
        Assert.Equal(new[] { prize, first, second }, shop.rendererTransList.ConvertAll(r => r.gameObject));
        Assert.Equal(0, bare.layer);
        Assert.All(shop.rendererTransList, r => Assert.Equal((UIObjLayer, ShadowCastingMode.Off), (r.gameObject.layer, r.shadowCastingMode)));
    }

    /// <summary>
    /// The two colours differ so that a look restored to the wrong renderer or material slot fails
    /// the comparison.
    /// </summary>
    static readonly Color Red = new(0.9f, 0.1f, 0.1f), Blue = new(0.1f, 0.2f, 0.9f);

    // Two renderers; the multi one holds two materials on its first renderer.
    static (ShopSkin shop, Texture2D texture) Prize(ShopSkin.MatCountType count, ShopSkin.MatType kind, string shader)
    {
        LayerMask.Register(UIObjLayer, ReplicaSkin.UIObjLayer);
        var root = new GameObject("Prize");
        var shop = root.AddComponent<ShopSkin>();
        shop.matCountType = count;
        shop.matType = kind;
        var texture = new Texture2D(4, 4);
        foreach (var (name, colour) in new[] { ("A", Red), ("B", Blue) })
        {
            var part = Child(name, root.transform, true).GetComponent<MeshRenderer>()!;
            var material = new Material(shader) { color = colour, mainTexture = texture };
            material.SetFloat(ShopSkin.GlossinessProperty, 0.7f);
            // With Multi, part A carries Red and a Blue copy and part B carries Blue, so Drawn
            // lists Red, Blue, Blue. With Single it lists Red, Blue. The copy takes over the
            // texture and the 0.7 glossiness, which the restore test expects of every material.
            part.sharedMaterials = name == "A" && count == ShopSkin.MatCountType.Multi ? [material, new Material(material) { color = Blue }] : [material];
        }
        shop.BecomeReplica();
        return (shop, texture);
    }

    /// <summary>
    /// Reads what the renderers hold at the moment of the call. A list taken earlier may name
    /// materials that a change of look has since replaced.
    /// </summary>
    static List<Material> Drawn(ShopSkin shop)
    {
        var list = new List<Material>();
        foreach (var renderer in shop.rendererTransList) list.AddRange(renderer.MaterialsSpan.ToArray());
        return list;
    }

    /// <summary>
    /// Glossiness falls to 0 for a colour look and for a texture look on "Standard"; a texture look
    /// on "Lit" keeps its 0.7.
    /// </summary>
    [Theory]
    // how many materials count, where the look lies, shader, glossiness kept through the shadow
    [InlineData(ShopSkin.MatCountType.Single, ShopSkin.MatType.Color, "Lit", false)]
    [InlineData(ShopSkin.MatCountType.Single, ShopSkin.MatType.Texture, "Standard", false)]
    [InlineData(ShopSkin.MatCountType.Single, ShopSkin.MatType.Texture, "Lit", true)]
    [InlineData(ShopSkin.MatCountType.Multi, ShopSkin.MatType.Color, "Lit", false)]
    [InlineData(ShopSkin.MatCountType.Multi, ShopSkin.MatType.Texture, "Lit", true)]
    public void A_prize_is_blackened_into_a_silhouette_and_restored_to_its_own_look(ShopSkin.MatCountType count, ShopSkin.MatType kind, string shader, bool glossKept)
    {
        using var host = new ServicesHost();
        var (shop, texture) = Prize(count, kind, shader);
        var before = Drawn(shop).ConvertAll(m => m.color);

        shop.BecomeShadow();

        foreach (var material in Drawn(shop))
        {
            // A colour look is black in the material's colour. A texture look is judged by a pixel
            // of the texture now in place, which must be readable as a Texture2D.
            if (kind == ShopSkin.MatType.Color) Assert.Equal(Color.black, material.color);
            else Assert.Equal(Color.black, ((Texture2D)material.mainTexture!).GetPixel(1, 1));
            Assert.Equal(glossKept ? 0.7f : 0f, material.GetFloat(ShopSkin.GlossinessProperty));
        }

        shop.BecomeNormal();

        var after = Drawn(shop);
        Assert.Equal(before, after.ConvertAll(m => m.color));
        // The very same texture object has to come back; a copy with equal pixels would fail.
        Assert.All(after, m => Assert.Same(texture, m.mainTexture));
        Assert.All(after, m => Assert.Equal(0.7f, m.GetFloat(ShopSkin.GlossinessProperty)));
    }

    /// <summary>
    /// BecomeNormal runs here with no BecomeShadow before it, so it must cope with having no stored
    /// look to put back.
    /// </summary>
    [Fact]
    public void Restoring_a_prize_never_blackened_changes_nothing()
    {
        using var host = new ServicesHost();
        var (shop, texture) = Prize(ShopSkin.MatCountType.Single, ShopSkin.MatType.Color, "Lit");

        shop.BecomeNormal();

        Assert.Equal(new[] { Red, Blue }, Drawn(shop).ConvertAll(m => m.color));
        Assert.All(Drawn(shop), m => Assert.Same(texture, m.mainTexture));
    }
}
