using static Raylib_cs.Raylib;

namespace Engine.RaylibBackend;

/// <summary>
/// The mesh shaders: lit (main directional light plus the ambient colour) and unlit. Both
/// multiply the main texture, the material colour and the vertex colour; transparency is pipeline
/// state (blending, no depth writes), not a shader. Lighting happens in engine world space.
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

    readonly int towardsLightLocation, lightColorLocation, ambientLocation;

    // Fields, not properties: the renderer sets their maps in place through a ref.
    public Raylib_cs.Material Lit;
    public Raylib_cs.Material Unlit;

    public ShaderLibrary()
    {
        Lit = LoadMaterialDefault();
        Lit.Shader = LoadShaderFromMemory(VertexSource, LitSource);
        Unlit = LoadMaterialDefault();
        Unlit.Shader = LoadShaderFromMemory(VertexSource, UnlitSource);
        if (!IsShaderValid(Lit.Shader) || !IsShaderValid(Unlit.Shader))
            throw new InvalidOperationException("The mesh shaders did not compile (OpenGL 3.3 needed).");
        towardsLightLocation = GetShaderLocation(Lit.Shader, "towardsLight");
        lightColorLocation = GetShaderLocation(Lit.Shader, "lightColor");
        ambientLocation = GetShaderLocation(Lit.Shader, "ambient");
    }

    /// <summary>Once a frame: the main light (none leaves only the ambient) and the ambient colour.</summary>
    public void SetLighting(Light? light, Color ambient)
    {
        Vector3 towards = light ? -Vectors.SafeNormalize(light.direction) : Vector3.UnitY;
        Vector3 colour = light ? new Vector3(light.color.r, light.color.g, light.color.b) * light.intensity : Vector3.Zero;
        var ambientColour = new Vector3(ambient.r, ambient.g, ambient.b);
        SetShaderValue(Lit.Shader, towardsLightLocation, towards, Raylib_cs.ShaderUniformDataType.Vec3);
        SetShaderValue(Lit.Shader, lightColorLocation, colour, Raylib_cs.ShaderUniformDataType.Vec3);
        SetShaderValue(Lit.Shader, ambientLocation, ambientColour, Raylib_cs.ShaderUniformDataType.Vec3);
    }

    /// <summary>Picks the shader for a material; "Unlit..." shaders skip lighting.</summary>
    public ref Raylib_cs.Material For(Material material)
    {
        if (IsUnlit(material)) return ref Unlit;
        return ref Lit;
    }

    public static bool IsUnlit(Material material) => material.shaderName.StartsWith("Unlit", StringComparison.Ordinal);

    public void Dispose()
    {
        // Unloading a material frees its shader, its maps and any texture left in them, and the
        // textures belong to the resource cache: hand the maps back holding the built-in white.
        Lit.Maps[0].Texture = GpuResources.White;
        Unlit.Maps[0].Texture = GpuResources.White;
        UnloadMaterial(Lit);
        UnloadMaterial(Unlit);
    }
}
