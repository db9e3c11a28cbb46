namespace Engine;

/// <summary>
/// A shader by name and its inputs by property name: colours, floats, integers, vectors and
/// textures, plus keywords and the render queue. The backend reads these to draw; the engine
/// keeps no GPU state here. Properties read before they are set give the type's default
/// (colours white, as an untinted shader would).
/// </summary>
public sealed class Material : Object
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    /// <summary>Opaque geometry; transparent materials draw after it at 3000.</summary>
    public const int GeometryQueue = 2000;

    /// <summary>From this queue on, materials blend by alpha and draw back to front.</summary>
    public const int TransparentQueue = 3000;

    readonly Dictionary<string, Color> colors;
    readonly Dictionary<string, float> floats;
    readonly Dictionary<string, int> ints;
    readonly Dictionary<string, Vector4> vectors;
    readonly Dictionary<string, Texture?> textures;
    readonly HashSet<string> keywords;

    public Material(string shaderName)
    {
        this.shaderName = shaderName;
        name = shaderName;
        colors = new(StringComparer.Ordinal);
        floats = new(StringComparer.Ordinal);
        ints = new(StringComparer.Ordinal);
        vectors = new(StringComparer.Ordinal);
        textures = new(StringComparer.Ordinal);
        keywords = new(StringComparer.Ordinal);
    }

    /// <summary>A copy with its own property tables, so changing it leaves the source alone.</summary>
    public Material(Material source)
    {
        shaderName = source.shaderName;
        name = source.name;
        renderQueue = source.renderQueue;
        colors = new(source.colors, StringComparer.Ordinal);
        floats = new(source.floats, StringComparer.Ordinal);
        ints = new(source.ints, StringComparer.Ordinal);
        vectors = new(source.vectors, StringComparer.Ordinal);
        textures = new(source.textures, StringComparer.Ordinal);
        keywords = new(source.keywords, StringComparer.Ordinal);
    }

    public string shaderName { get; set; }

    public int renderQueue { get; set; } = GeometryQueue;

    public Color color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    public Texture? mainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    public void SetColor(string property, Color value) => colors[property] = value;
    public Color GetColor(string property) => colors.TryGetValue(property, out Color value) ? value : Color.white;

    public void SetFloat(string property, float value) => floats[property] = value;
    public float GetFloat(string property) => floats.TryGetValue(property, out float value) ? value : 0f;

    public void SetInt(string property, int value) => ints[property] = value;
    public int GetInt(string property) => ints.TryGetValue(property, out int value) ? value : 0;

    public void SetVector(string property, Vector4 value) => vectors[property] = value;
    public Vector4 GetVector(string property) => vectors.TryGetValue(property, out Vector4 value) ? value : Vector4.Zero;

    public void SetTexture(string property, Texture? value) => textures[property] = value;

    /// <summary>The texture set under the property, or null (also when it has been destroyed).</summary>
    public Texture? GetTexture(string property) =>
        textures.TryGetValue(property, out Texture? value) && value ? value : null;

    /// <summary>True once any value has been set under the property.</summary>
    public bool HasProperty(string property) =>
        colors.ContainsKey(property) || floats.ContainsKey(property) || ints.ContainsKey(property)
        || vectors.ContainsKey(property) || textures.ContainsKey(property);

    public void EnableKeyword(string keyword) => keywords.Add(keyword);
    public void DisableKeyword(string keyword) => keywords.Remove(keyword);
    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);
}
