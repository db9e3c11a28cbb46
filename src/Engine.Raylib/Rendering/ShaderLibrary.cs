using static Raylib_cs.Raylib;

namespace Engine.RaylibBackend;

/// <summary>
/// The mesh shaders: lit (main directional light plus the ambient colour), unlit, sauce, the
/// cheese dissolve, depth only (the unlit shader under a closed colour mask), lit on top (the lit
/// shader drawn a hair nearer the camera, for a thin layer that lies level with another, as melted
/// cheese on the dough), and the decal that a projector lays over the meshes it reaches. All but the decal
/// multiply the main texture, the material colour and the vertex colour; transparency is pipeline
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

    const string LitSource = """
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
            vec4 base = texture(texture0, uv) * colDiffuse * tint;
            float facing = max(dot(normalize(normal), towardsLight), 0.0);
            finalColor = vec4(base.rgb * (ambient + lightColor * facing), base.a);
        }
        """;

    const string UnlitSource = """
        #version 330
        in vec2 uv;
        in vec4 tint;
        in vec3 normal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, uv) * colDiffuse * tint;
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
    /// <summary>Writes depth and no colour: drawn with the unlit shader under a closed colour mask.</summary>
    public const string DepthOnlyShaderName = "DepthOnly";
    public const string ThresholdProperty = "_Threshold";
    public const string SauceMaskProperty = "_AlphaTex";

    readonly LightLocations litLights, onTopLights, sauceLights, dissolveLights, decalLights;
    readonly int thresholdAt, projectorAt, towardsProjectorAt, maskedAt;

    // Fields, not properties: the renderer sets their maps in place through a ref.
    public Raylib_cs.Material Lit;
    public Raylib_cs.Material LitOnTop;
    public Raylib_cs.Material Unlit;
    public Raylib_cs.Material Sauce;
    public Raylib_cs.Material Dissolve;
    public Raylib_cs.Material Decal;

    readonly record struct LightLocations(int Towards, int Colour, int Ambient);

    public ShaderLibrary()
    {
        Lit = LoadMaterialDefault();
        Lit.Shader = LoadShaderFromMemory(VertexSource, LitSource);
        LitOnTop = LoadMaterialDefault();
        LitOnTop.Shader = LoadShaderFromMemory(LiftedVertexSource, LitSource);
        Unlit = LoadMaterialDefault();
        Unlit.Shader = LoadShaderFromMemory(VertexSource, UnlitSource);
        Sauce = LoadMaterialDefault();
        Sauce.Shader = LoadShaderFromMemory(VertexSource, SauceSource);
        Dissolve = LoadMaterialDefault();
        Dissolve.Shader = LoadShaderFromMemory(VertexSource, DissolveSource);
        Decal = LoadMaterialDefault();
        Decal.Shader = LoadShaderFromMemory(DecalVertexSource, DecalSource);
        if (!IsShaderValid(Lit.Shader) || !IsShaderValid(LitOnTop.Shader) || !IsShaderValid(Unlit.Shader) || !IsShaderValid(Sauce.Shader) || !IsShaderValid(Dissolve.Shader) || !IsShaderValid(Decal.Shader))
            throw new InvalidOperationException("The mesh shaders did not compile (OpenGL 3.3 needed).");
        litLights = Locations(Lit.Shader);
        onTopLights = Locations(LitOnTop.Shader);
        sauceLights = Locations(Sauce.Shader);
        dissolveLights = Locations(Dissolve.Shader);
        decalLights = Locations(Decal.Shader);
        thresholdAt = GetShaderLocation(Dissolve.Shader, "threshold");
        projectorAt = GetShaderLocation(Decal.Shader, "projector");
        towardsProjectorAt = GetShaderLocation(Decal.Shader, "towardsProjector");
        maskedAt = GetShaderLocation(Decal.Shader, "masked");
    }

    static LightLocations Locations(Raylib_cs.Shader shader) =>
        new(GetShaderLocation(shader, "towardsLight"), GetShaderLocation(shader, "lightColor"), GetShaderLocation(shader, "ambient"));

    static void SetLights(Raylib_cs.Shader shader, LightLocations at, Vector3 towards, Vector3 colour, Vector3 ambient)
    {
        SetShaderValue(shader, at.Towards, towards, Raylib_cs.ShaderUniformDataType.Vec3);
        SetShaderValue(shader, at.Colour, colour, Raylib_cs.ShaderUniformDataType.Vec3);
        SetShaderValue(shader, at.Ambient, ambient, Raylib_cs.ShaderUniformDataType.Vec3);
    }

    /// <summary>Once a frame: the main light (none leaves only the ambient) and the ambient colour.</summary>
    public void SetLighting(Light? light, Color ambient)
    {
        Vector3 towards = light ? -Vectors.SafeNormalize(light.direction) : Vector3.UnitY;
        Vector3 colour = light ? new Vector3(light.color.r, light.color.g, light.color.b) * light.intensity : Vector3.Zero;
        var ambientColour = new Vector3(ambient.r, ambient.g, ambient.b);
        SetLights(Lit.Shader, litLights, towards, colour, ambientColour);
        SetLights(LitOnTop.Shader, onTopLights, towards, colour, ambientColour);
        SetLights(Sauce.Shader, sauceLights, towards, colour, ambientColour);
        SetLights(Dissolve.Shader, dissolveLights, towards, colour, ambientColour);
        SetLights(Decal.Shader, decalLights, towards, colour, ambientColour);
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

    /// <summary>Picks the shader for a material; "Unlit..." shaders skip lighting.</summary>
    public ref Raylib_cs.Material For(Material material)
    {
        if (IsUnlit(material) || IsDepthOnly(material)) return ref Unlit;
        if (IsSauce(material)) return ref Sauce;
        if (IsDissolve(material)) return ref Dissolve;
        if (IsLitOnTop(material)) return ref LitOnTop;
        return ref Lit;
    }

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
        Lit.Maps[0].Texture = GpuResources.White;
        LitOnTop.Maps[0].Texture = GpuResources.White;
        Unlit.Maps[0].Texture = GpuResources.White;
        Sauce.Maps[0].Texture = GpuResources.White;
        Sauce.Maps[1].Texture = GpuResources.White;
        Dissolve.Maps[0].Texture = GpuResources.White;
        Decal.Maps[0].Texture = GpuResources.White;
        Decal.Maps[1].Texture = GpuResources.White;
        UnloadMaterial(Lit);
        UnloadMaterial(LitOnTop);
        UnloadMaterial(Unlit);
        UnloadMaterial(Sauce);
        UnloadMaterial(Dissolve);
        UnloadMaterial(Decal);
    }
}
