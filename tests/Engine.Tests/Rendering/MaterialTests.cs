/*
 * Checks how Material stores its named properties, keywords and render queue. The tests set values
 * through the shortcut properties or by name, then read them back the other way, from a copy, or
 * with nothing set.
 */
namespace Engine.Tests.Rendering;

public sealed class MaterialTests
{
    [Fact]
    public void Color_and_mainTexture_are_the_named_properties()
    {
        var texture = new Texture2D(1, 1);
        var material = new Material("lit") { color = Color.red, mainTexture = texture };

        Assert.Equal(Color.red, material.GetColor("_Color"));
        Assert.Same(texture, material.GetTexture("_MainTex"));
        material.SetColor("_Color", Color.blue);
        Assert.Equal(Color.blue, material.color);
    }

    /// <summary>
    /// A default read looks the same as a stored value, 0 for a float, so HasProperty is what tells
    /// an unset property from one set to its default.
    /// </summary>
    [Fact]
    public void Unset_properties_read_as_defaults_and_are_not_present()
    {
        var material = new Material("unlit");

        Assert.Equal(Color.white, material.color);
        Assert.Equal(0f, material.GetFloat("_Threshold"));
        Assert.Null(material.mainTexture);
        Assert.False(material.HasProperty("_Threshold"));
        material.SetFloat("_Threshold", 0.4f);
        Assert.True(material.HasProperty("_Threshold"));
    }

    [Fact]
    public void A_copy_changes_without_touching_its_source()
    {
        var source = new Material("sauce") { color = Color.red, renderQueue = 3000 };
        source.SetFloat("_Threshold", 0.2f);
        source.EnableKeyword("MASKED");

        // The colour is assigned after the copy constructor has run, so it replaces the copied
        // red. Shader name and queue are left alone to show that they carry over.
        var copy = new Material(source) { color = Color.green };
        copy.SetFloat("_Threshold", 0.9f);
        copy.DisableKeyword("MASKED");

        Assert.Equal((Color.red, 0.2f, true), (source.color, source.GetFloat("_Threshold"), source.IsKeywordEnabled("MASKED")));
        Assert.Equal((Color.green, 0.9f, false), (copy.color, copy.GetFloat("_Threshold"), copy.IsKeywordEnabled("MASKED")));
        Assert.Equal(("sauce", 3000), (copy.shaderName, copy.renderQueue));
    }
}
