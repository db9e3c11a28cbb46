using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.RaylibBackend;

/// <summary>
/// The UI pass's quads, in window pixels, gathered in one vertex buffer: a run of quads shares a
/// texture and a scissor box. When the pass ends the whole buffer goes to the GPU in one upload
/// and each run is one draw with Raylib's default shader, the matrices and blending the GL batch
/// would use, so the picture is the one the batch would draw; the scissor is set the way
/// Raylib's scissor mode sets it. Quads that would change no pixel are left out: outside the
/// clip or the window, without area, wholly transparent, or painted over by a later opaque quad
/// (see <see cref="QuadCover"/>), so the software rasteriser fills fewer pixels. The quads stay
/// in the buffer until the next pass begins, so an unchanged pass is drawn again without being
/// gathered or uploaded. A pass with more quads than the buffer holds draws what it has and
/// starts again.
/// </summary>
internal sealed unsafe class UiBatch : IDisposable
{
    // 16-bit indices reach 65,536 vertices.
    const int MaxQuads = 16384;
    const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;

    readonly struct Run(uint texture, bool clipped, int x, int y, int width, int height, int firstQuad)
    {
        public readonly uint texture = texture;
        public readonly bool clipped = clipped;
        public readonly int x = x, y = y, width = width, height = height;
        public readonly int firstQuad = firstQuad;

        public Run StartingAt(int quad) => new(texture, clipped, x, y, width, height, quad);

        public bool Matches(uint otherTexture, bool otherClipped, int ox, int oy, int ow, int oh) =>
            texture == otherTexture && clipped == otherClipped && (!clipped || (x == ox && y == oy && width == ow && height == oh));
    }

    // Window drawing keeps its z inside the screen projection's depth range (0 to 1 deep).
    const float Depth = -0.5f;

    readonly WindowVertex[] vertices = new WindowVertex[MaxQuads * 4];
    readonly QuadShape[] shapes = new QuadShape[MaxQuads];
    // Where the quads that still show are written, and where each quad's went.
    readonly WindowVertex[] shown = new WindowVertex[MaxQuads * 4];
    readonly int[] firstShown = new int[MaxQuads + 1];
    readonly QuadCover cover = new();
    readonly List<Run> runs = new();
    readonly uint vertexArray, vertexBuffer, indexBuffer;
    int quadCount;
    int windowWidth, windowHeight;
    bool uploaded;
    bool disposed;

    public UiBatch()
    {
        var indices = new ushort[MaxQuads * 6];
        for (int q = 0; q < MaxQuads; q++)
        {
            // The quad's corners a, b, c, d as triangles (a, b, c) and (a, c, d), as the GL batch splits them.
            int at = q * 6, first = q * 4;
            indices[at] = (ushort)first;
            indices[at + 1] = (ushort)(first + 1);
            indices[at + 2] = (ushort)(first + 2);
            indices[at + 3] = (ushort)first;
            indices[at + 4] = (ushort)(first + 2);
            indices[at + 5] = (ushort)(first + 3);
        }
        int* locations = Rlgl.GetShaderLocsDefault();
        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, vertices.Length * sizeof(WindowVertex), true);
        Attribute(locations[(int)ShaderLocationIndex.VertexPosition], 3, GlFloat, false, 0);
        Attribute(locations[(int)ShaderLocationIndex.VertexTexcoord01], 2, GlFloat, false, sizeof(Vector3));
        Attribute(locations[(int)ShaderLocationIndex.VertexColor], 4, GlUnsignedByte, true, sizeof(Vector3) + sizeof(Vector2));
        fixed (ushort* data = indices) indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    static void Attribute(int location, int size, int type, bool normalized, int offset)
    {
        Rlgl.SetVertexAttribute((uint)location, size, type, normalized, sizeof(WindowVertex), offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    /// <summary>Starts gathering a pass into a window of this many pixels.</summary>
    public void Begin(int width, int height)
    {
        windowWidth = width;
        windowHeight = height;
        runs.Clear();
        quadCount = 0;
        uploaded = false;
        HoldsWholePass = true;
    }

    /// <summary>False when the last pass had more quads than the buffer holds, so part of it was drawn and let go.</summary>
    public bool HoldsWholePass { get; private set; } = true;

    /// <summary>The texture and scissor box (window pixels, top-left origin) of the quads added next.</summary>
    public void Use(uint texture, bool clipped, int x, int y, int width, int height)
    {
        if (runs.Count > 0 && runs[^1].Matches(texture, clipped, x, y, width, height)) return;
        if (runs.Count > 0 && runs[^1].firstQuad == quadCount) runs.RemoveAt(runs.Count - 1);
        runs.Add(new Run(texture, clipped, x, y, width, height, quadCount));
    }

    /// <summary>
    /// One quad of window points, its corners in order around it, each with its texture coordinate
    /// and tint; <paramref name="plain"/> when it samples only the atlas's white block.
    /// </summary>
    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 uvA, Vector2 uvB, Vector2 uvC, Vector2 uvD,
        Color32 colorA, Color32 colorB, Color32 colorC, Color32 colorD, bool plain)
    {
        var shape = QuadShape.Of(a, b, c, d, colorA, colorB, colorC, colorD, plain);
        if (!shape.Lights(colorA, colorB, colorC, colorD) || !Clip(ref shape)) return;
        if (quadCount == MaxQuads)
        {
            Run open = runs[^1];
            Draw();
            Begin(windowWidth, windowHeight);
            HoldsWholePass = false;
            runs.Add(open.StartingAt(0));
        }
        shapes[quadCount] = shape;
        int at = quadCount++ * 4;
        Set(at, a, uvA, colorA);
        Set(at + 1, b, uvB, colorB);
        Set(at + 2, c, uvC, colorC);
        Set(at + 3, d, uvD, colorD);
    }

    // Gives the quad the box it is drawn in, the run's scissor box or the window; false when its
    // bounds lie wholly outside that box: it would light no pixel (the box holds whole pixels), so
    // it is left out.
    bool Clip(ref QuadShape shape)
    {
        Run run = runs[^1];
        shape.clipXMin = run.clipped ? run.x : 0f;
        shape.clipYMin = run.clipped ? run.y : 0f;
        shape.clipXMax = run.clipped ? run.x + run.width : windowWidth;
        shape.clipYMax = run.clipped ? run.y + run.height : windowHeight;
        if (shape.xMax <= 0f || shape.yMax <= 0f || shape.xMin >= windowWidth || shape.yMin >= windowHeight) return false;
        return !(shape.xMax <= shape.clipXMin || shape.yMax <= shape.clipYMin || shape.xMin >= shape.clipXMax || shape.yMin >= shape.clipYMax);
    }

    void Set(int at, Vector2 position, Vector2 uv, Color32 color)
    {
        ref var vertex = ref vertices[at];
        vertex.position = new Vector3(position, Depth);
        vertex.uv = uv;
        vertex.color = color;
    }

    /// <summary>Draws the quads gathered since <see cref="Begin"/> run by run; they go to the GPU on the first draw, and stay there to be drawn again.</summary>
    public void Draw()
    {
        if (quadCount == 0) return;
        if (!uploaded)
        {
            LeaveOutCovered();
            if (quadCount == 0) return;
            fixed (WindowVertex* data = vertices) Rlgl.UpdateVertexBuffer(vertexBuffer, data, quadCount * 4 * sizeof(WindowVertex), 0);
            uploaded = true;
        }
        DrawRuns();
    }

    // Keeps only what a later opaque quad does not paint over, in order, and moves the runs to match.
    void LeaveOutCovered()
    {
        int first = cover.Apply(vertices.AsSpan(0, quadCount * 4), shapes.AsSpan(0, quadCount), quadCount, shown, firstShown);
        quadCount = MaxQuads - first;
        shown.AsSpan(first * 4, quadCount * 4).CopyTo(vertices);
        for (int r = 0; r < runs.Count; r++) runs[r] = runs[r].StartingAt(firstShown[runs[r].firstQuad] - first);
    }

    void DrawRuns()
    {
        uint shader = Rlgl.GetShaderIdDefault();
        int* locations = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(shader);
        // The batch's matrix: model-view then projection, in Raylib's order.
        Rlgl.SetUniformMatrix(locations[(int)ShaderLocationIndex.MatrixMvp], Matrix4x4.Multiply(Rlgl.GetMatrixProjection(), Rlgl.GetMatrixModelview()));
        int diffuse = locations[(int)ShaderLocationIndex.ColorDiffuse];
        if (diffuse != -1)
        {
            Vector4 white = Vector4.One;
            Rlgl.SetUniform(diffuse, &white, (int)ShaderUniformDataType.Vec4, 1);
        }
        int unit = 0;
        Rlgl.SetUniform(locations[(int)ShaderLocationIndex.MapAlbedo], &unit, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableVertexArray(vertexArray);
        bool scissor = false;
        for (int r = 0; r < runs.Count; r++)
        {
            Run run = runs[r];
            int end = r + 1 < runs.Count ? runs[r + 1].firstQuad : quadCount;
            if (end == run.firstQuad) continue;
            if (run.clipped)
            {
                Rlgl.EnableScissorTest();
                Rlgl.Scissor(run.x, GetRenderHeight() - (run.y + run.height), run.width, run.height);
            }
            else if (scissor) Rlgl.DisableScissorTest();
            scissor = run.clipped;
            Rlgl.EnableTexture(run.texture);
            Rlgl.DrawVertexArrayElements(run.firstQuad * 6, (end - run.firstQuad) * 6, null);
        }
        if (scissor) Rlgl.DisableScissorTest();
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Rlgl.UnloadVertexBuffer(indexBuffer);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexArray(vertexArray);
    }
}
