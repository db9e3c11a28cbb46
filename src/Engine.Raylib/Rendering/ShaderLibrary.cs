using static Raylib_cs.Raylib;

namespace Engine.RaylibBackend;

/// <summary>
/// The mesh shaders: lit (main directional light plus the ambient colour), unlit, sauce, the
/// cheese dissolve, depth only (drawn under a closed colour mask), lit on top (the lit
/// shader drawn a hair nearer the camera, for a thin layer that lies level with another, as melted
/// cheese on the dough), and the decal that a projector lays over the meshes it reaches. All but the decal
/// multiply the main texture (the lit and unlit ones have plain versions for materials without one),
/// the material colour and the vertex colour; transparency is pipeline
/// state (blending, no depth writes), not a shader. The sauce shader is lit and shows its main
/// texture only where the painted mask in "_AlphaTex" (drawn as the second texture) is at least
/// half full, so stacked sauce layers need no sorting. Lighting happens in engine world space.
/// </summary>
internal sealed unsafe class ShaderLibrary : IDisposable
{
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec2 uv;
        out vec4 tint;
        out vec3 normal;
        void main()
        {
            uv = vertexTexCoord;
            tint = vertexColor;
            normal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Lit on top: the depth moves towards the camera by a fixed share of the depth range, so a
    // layer that lies on another (or dips a little into it) wins their depth test.
    static readonly string LiftedVertexSource = VertexSource.Replace(
        "gl_Position = mvp * vec4(vertexPosition, 1.0);",
        "gl_Position = mvp * vec4(vertexPosition, 1.0);\n    gl_Position.z -= 0.0002 * gl_Position.w;");

    // The lit and unlit colours, textured or plain. A plain shader (a material without a texture,
    // as most of the kitchen) skips the sample: the built-in white texel it would read gives the
    // same colour, and under a software rasteriser every sample is paid for on every pixel.
    static string LitSource(bool textured) => $$"""
        #version 330
        in vec2 uv;
        in vec4 tint;
        in vec3 normal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 towardsLight;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        out vec4 finalColor;
        void main()
        {
            vec4 base = {{BaseColour(textured)}};
            float facing = max(dot(normalize(normal), towardsLight), 0.0);
            finalColor = vec4(base.rgb * (ambient + lightColor * facing), base.a);
        }
        """;

    static string UnlitSource(bool textured) => $$"""
        #version 330
        in vec2 uv;
        in vec4 tint;
        in vec3 normal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = {{BaseColour(textured)}};
        }
        """;

    static string BaseColour(bool textured) => textured ? "texture(texture0, uv) * colDiffuse * tint" : "colDiffuse * tint";

    // Depth only: drawn under a closed colour mask, so the colour is never used; the position comes
    // from the shared vertex shader, so the depth is the same as other shaders give.
    const string DepthOnlySource = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0);
        }
        """;

    const string SauceSource = """
        #version 330
        in vec2 uv;
        in vec4 tint;
        in vec3 normal;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform vec4 colDiffuse;
        uniform vec3 towardsLight;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        out vec4 finalColor;
        void main()
        {
            if (texture(texture1, uv).a < 0.5) discard;
            vec4 base = texture(texture0, uv) * colDiffuse * tint;
            float facing = max(dot(normalize(normal), towardsLight), 0.0);
            finalColor = vec4(base.rgb * (ambient + lightColor * facing), base.a);
        }
        """;

    // The cheese dissolve: lit, with the fragments whose grain value lies under "_Threshold"
    // thrown away, so the block wears away in crumbs as the threshold rises from 0 to 1.
    const string DissolveSource = """
        #version 330
        in vec2 uv;
        in vec4 tint;
        in vec3 normal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 towardsLight;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform float threshold;
        out vec4 finalColor;
        void main()
        {
            float grain = fract(sin(dot(floor(uv * 24.0), vec2(12.9898, 78.233))) * 43758.5453);
            if (grain < threshold) discard;
            vec4 base = texture(texture0, uv) * colDiffuse * tint;
            float facing = max(dot(normalize(normal), towardsLight), 0.0);
            finalColor = vec4(base.rgb * (ambient + lightColor * facing), base.a);
        }
        """;

    // The decal: each receiving mesh is drawn again with its world points taken into the
    // projector's box; the projector's texture shows, lit, where a point lies inside the box on a
    // face turned towards the projector, and on a sauce layer only where its sauce is painted.
    // The position is computed as in every other shader so the second draw meets the first's depth.
    const string DecalVertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 projector;
        out vec2 uv;
        out vec3 normal;
        out vec4 projected;
        void main()
        {
            uv = vertexTexCoord;
            normal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            projected = projector * (matModel * vec4(vertexPosition, 1.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string DecalSource = """
        #version 330
        in vec2 uv;
        in vec3 normal;
        in vec4 projected;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform vec4 colDiffuse;
        uniform vec3 towardsLight;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 towardsProjector;
        uniform int masked;
        out vec4 finalColor;
        void main()
        {
            vec3 p = projected.xyz / projected.w;
            if (abs(p.x) > 1.0 || abs(p.y) > 1.0 || p.z < 0.0 || p.z > 1.0) discard;
            vec3 n = normalize(normal);
            if (dot(n, towardsProjector) <= 0.0) discard;
            if (masked == 1 && texture(texture1, uv).a < 0.5) discard;
            vec4 base = texture(texture0, p.xy * 0.5 + 0.5) * colDiffuse;
            float facing = max(dot(n, towardsLight), 0.0);
            finalColor = vec4(base.rgb * (ambient + lightColor * facing), base.a);
        }
        """;

    public const string SauceShaderName = "Sauce";
    public const string LitOnTopShaderName = "LitOnTop";
    public const string DissolveShaderName = "CheeseDissolve";
    /// <summary>Writes depth and no colour: drawn under a closed colour mask.</summary>
    public const string DepthOnlyShaderName = "DepthOnly";
    public const string ThresholdProperty = "_Threshold";
    public const string SauceMaskProperty = "_AlphaTex";

    /// <summary>The looks, one material (shader and maps) each, in <see cref="looks"/>.</summary>
    enum Look { Lit, PlainLit, LitOnTop, PlainLitOnTop, Unlit, PlainUnlit, DepthOnly, Sauce, Dissolve, Decal }

    // Held in an array, not properties: the renderer sets their maps in place through a ref.
    readonly Raylib_cs.Material[] looks = new Raylib_cs.Material[Enum.GetValues<Look>().Length];
    readonly LightLocations[] lights;
    readonly int thresholdAt, projectorAt, towardsProjectorAt, maskedAt;

    readonly record struct LightLocations(int Towards, int Colour, int Ambient);

    public ShaderLibrary()
    {
        Load(Look.Lit, VertexSource, LitSource(true));
        Load(Look.PlainLit, VertexSource, LitSource(false));
        Load(Look.LitOnTop, LiftedVertexSource, LitSource(true));
        Load(Look.PlainLitOnTop, LiftedVertexSource, LitSource(false));
        Load(Look.Unlit, VertexSource, UnlitSource(true));
        Load(Look.PlainUnlit, VertexSource, UnlitSource(false));
        Load(Look.DepthOnly, VertexSource, DepthOnlySource);
        Load(Look.Sauce, VertexSource, SauceSource);
        Load(Look.Dissolve, VertexSource, DissolveSource);
        Load(Look.Decal, DecalVertexSource, DecalSource);
        lights = new LightLocations[looks.Length];
        for (int i = 0; i < looks.Length; i++)
        {
            Raylib_cs.Shader shader = looks[i].Shader;
            lights[i] = new(GetShaderLocation(shader, "towardsLight"), GetShaderLocation(shader, "lightColor"), GetShaderLocation(shader, "ambient"));
        }
        thresholdAt = GetShaderLocation(Dissolve.Shader, "threshold");
        projectorAt = GetShaderLocation(Decal.Shader, "projector");
        towardsProjectorAt = GetShaderLocation(Decal.Shader, "towardsProjector");
        maskedAt = GetShaderLocation(Decal.Shader, "masked");
    }

    void Load(Look look, string vertex, string fragment)
    {
        Raylib_cs.Material material = LoadMaterialDefault();
        material.Shader = LoadShaderFromMemory(vertex, fragment);
        looks[(int)look] = material;
        if (!IsShaderValid(material.Shader))
            throw new InvalidOperationException($"The {look} mesh shader did not compile (OpenGL 3.3 needed).");
    }

    public ref Raylib_cs.Material Dissolve => ref looks[(int)Look.Dissolve];
    public ref Raylib_cs.Material Decal => ref looks[(int)Look.Decal];

    /// <summary>Once a frame: the main light (none leaves only the ambient) and the ambient colour, to every shader that lights.</summary>
    public void SetLighting(Light? light, Color ambient)
    {
        Vector3 towards = light ? -Vectors.SafeNormalize(light.direction) : Vector3.UnitY;
        Vector3 colour = light ? new Vector3(light.color.r, light.color.g, light.color.b) * light.intensity : Vector3.Zero;
        var ambientColour = new Vector3(ambient.r, ambient.g, ambient.b);
        for (int i = 0; i < looks.Length; i++)
        {
            LightLocations at = lights[i];
            if (at.Towards < 0) continue;
            Raylib_cs.Shader shader = looks[i].Shader;
            SetShaderValue(shader, at.Towards, towards, Raylib_cs.ShaderUniformDataType.Vec3);
            SetShaderValue(shader, at.Colour, colour, Raylib_cs.ShaderUniformDataType.Vec3);
            SetShaderValue(shader, at.Ambient, ambientColour, Raylib_cs.ShaderUniformDataType.Vec3);
        }
    }

    /// <summary>Before a projector's receivers are drawn: its box and the direction back towards it, in engine world space.</summary>
    public void SetProjector(Projector projector)
    {
        SetShaderValueMatrix(Decal.Shader, projectorAt, Matrix4x4.Transpose(projector.worldToProjectorMatrix));
        SetShaderValue(Decal.Shader, towardsProjectorAt, -projector.transform.forward, Raylib_cs.ShaderUniformDataType.Vec3);
    }

    /// <summary>Before one receiver of a decal is drawn: whether it is a sauce layer, whose mask then limits the decal.</summary>
    public void SetDecalMasked(bool masked) =>
        SetShaderValue(Decal.Shader, maskedAt, masked ? 1 : 0, Raylib_cs.ShaderUniformDataType.Int);

    /// <summary>Before a dissolving mesh is drawn: its material's threshold.</summary>
    public void SetThreshold(Material material) =>
        SetShaderValue(Dissolve.Shader, thresholdAt, material.GetFloat(ThresholdProperty), Raylib_cs.ShaderUniformDataType.Float);

    /// <summary>Picks the shader for a material; "Unlit..." shaders skip lighting, and a material without a texture gets the plain one of its kind.</summary>
    public ref Raylib_cs.Material For(Material material)
    {
        if (IsDepthOnly(material)) return ref looks[(int)Look.DepthOnly];
        if (IsSauce(material)) return ref looks[(int)Look.Sauce];
        if (IsDissolve(material)) return ref Dissolve;
        bool textured = material.mainTexture;
        if (IsUnlit(material)) return ref Pick(Look.Unlit, textured);
        if (IsLitOnTop(material)) return ref Pick(Look.LitOnTop, textured);
        return ref Pick(Look.Lit, textured);
    }

    /// <summary>The shader of a static batch: lit or unlit, textured or plain.</summary>
    public ref Raylib_cs.Material ForBatch(bool unlit, bool textured) => ref Pick(unlit ? Look.Unlit : Look.Lit, textured);

    // Each plain look follows its textured one in the enumeration.
    ref Raylib_cs.Material Pick(Look textured, bool hasTexture) => ref looks[(int)textured + (hasTexture ? 0 : 1)];

    public static bool IsUnlit(Material material) => material.shaderName.StartsWith("Unlit", StringComparison.Ordinal);

    public static bool IsSauce(Material material) => material.shaderName == SauceShaderName;

    public static bool IsDissolve(Material material) => material.shaderName == DissolveShaderName;

    public static bool IsDepthOnly(Material material) => material.shaderName == DepthOnlyShaderName;

    public static bool IsLitOnTop(Material material) => material.shaderName == LitOnTopShaderName;

    /// <summary>The cheese shaders need their own state or shader at each draw (a threshold, a closed colour mask, the lifted depth), so they are never merged into a batch.</summary>
    public static bool NeedsOwnDraw(Material material) => IsDissolve(material) || IsDepthOnly(material) || IsLitOnTop(material);

    public void Dispose()
    {
        // Unloading a material frees its shader, its maps and any texture left in them, and the
        // textures belong to the resource cache: hand the maps back holding the built-in white.
        foreach (Raylib_cs.Material material in looks)
        {
            material.Maps[0].Texture = GpuResources.White;
            material.Maps[1].Texture = GpuResources.White;
            UnloadMaterial(material);
        }
    }
}
