using Engine.UI;
using static Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws every canvas, in sorting order, over the 3D picture: the frame's draw list replayed in
/// window pixels through the virtual screen's mapping, triangles through the GL batch with their
/// texture, texts with the game's font, each inside its clip (scissor). Owns the font's place as
/// the toolkit's default font, so texts lay out with the advances they are drawn with.
/// Everything goes up as quads (a lone triangle as a quad with a doubled corner) and plain colour
/// is drawn from the font atlas's white block, so texts and plain shapes share one texture and
/// one mode: the GL batch draws a run of them with one call, up to the next picture's texture.
/// </summary>
public sealed class UiRenderer : IScreenOverlay, IDisposable
{
    readonly UIDrawList list = new();
    readonly UiTextures textures;
    readonly TextFont font;
    readonly VirtualScreen screen;

    /// <param name="renderTargets">where raw images find the render textures the cameras drew into</param>
    public UiRenderer(TextFont font, VirtualScreen screen, GpuResources? renderTargets = null)
    {
        textures = new UiTextures(renderTargets);
        this.font = font;
        this.screen = screen;
        Engine.UI.Font.defaultFont = new Engine.UI.Font("Game", font);
    }

    /// <summary>The UI pass of the window's frame: the canvases of the screen it was made for.</summary>
    public void Draw(VirtualScreen _) => DrawCanvases();

    /// <summary>Lays out what changed and draws all canvases; call between BeginDrawing and EndDrawing, after the 3D pass.</summary>
    public void DrawCanvases()
    {
        list.Build();
        Rlgl.DisableBackfaceCulling();
        var vertices = list.Vertices;
        bool scissor = false;
        Rect scissorRect = default;
        foreach (ref readonly var command in list.Commands)
        {
            if (command.clipped != scissor || (command.clipped && command.clip != scissorRect))
            {
                if (scissor) EndScissorMode();
                scissor = command.clipped;
                scissorRect = command.clip;
                if (scissor) BeginScissor(scissorRect);
            }
            if (command.text != null) DrawText(command);
            else DrawTriangles(command, vertices);
        }
        if (scissor) EndScissorMode();
        Rlgl.EnableBackfaceCulling();
        // What the pass queued is drawn now, so its cost is its own and not the next pass's.
        Rlgl.DrawRenderBatchActive();
    }

    void BeginScissor(Rect clip)
    {
        var topLeft = screen.ToWindow(new Vector2(clip.xMin, clip.yMax));
        var bottomRight = screen.ToWindow(new Vector2(clip.xMax, clip.yMin));
        int x = (int)MathF.Floor(topLeft.X), y = (int)MathF.Floor(topLeft.Y);
        BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(bottomRight.X) - x), Math.Max(0, (int)MathF.Ceiling(bottomRight.Y) - y));
    }

    void DrawTriangles(in UIDrawCommand command, ReadOnlySpan<UIVertex> vertices)
    {
        // A texture change opens a fresh draw in quad mode, and a Begin that changes the mode resets
        // that draw's texture to the default one: set the texture again once the mode is right.
        uint texture = textures.Id(command.texture);
        bool plain = texture == textures.WhiteId;
        if (plain) texture = font.AtlasId;
        Vector2 white = font.WhiteUv;
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)Raylib_cs.DrawMode.Quads);
        Rlgl.SetTexture(texture);
        int end = command.firstVertex + command.vertexCount;
        for (int i = command.firstVertex; i + 2 < end;)
        {
            // Every quad whole in one batch: the batch flushes between quads, never inside one.
            Rlgl.CheckRenderBatchLimit(4);
            ref readonly var a = ref vertices[i];
            ref readonly var c = ref vertices[i + 2];
            // The toolkit's rectangles come as triangles (a, b, c) and (a, c, d).
            bool quad = i + 5 < end && Same(vertices[i + 3], a) && Same(vertices[i + 4], c);
            Vertex(a, plain, white);
            Vertex(vertices[i + 1], plain, white);
            Vertex(c, plain, white);
            Vertex(quad ? vertices[i + 5] : c, plain, white);
            i += quad ? 6 : 3;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static bool Same(in UIVertex x, in UIVertex y) => x.position == y.position && x.uv == y.uv && x.color.Equals(y.color);

    void Vertex(in UIVertex vertex, bool plain, Vector2 white)
    {
        var at = screen.ToWindow(vertex.position);
        Vector2 uv = plain ? white : vertex.uv;
        Rlgl.Color4ub(vertex.color.r, vertex.color.g, vertex.color.b, vertex.color.a);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(at.X, at.Y);
    }

    void DrawText(in UIDrawCommand command)
    {
        var text = command.text!;
        float toWindow = command.textScale * screen.Scale;
        var origin = screen.ToWindow(command.textOrigin);
        var color = new Raylib_cs.Color(command.textColor.r, command.textColor.g, command.textColor.b, command.textColor.a);
        string content = text.text;
        for (int i = 0; i < text.lineCount; i++)
        {
            var line = text.GetLine(i);
            var offset = text.GetLineOffset(i);
            font.Draw(content.AsSpan(line.start, line.length), origin + offset * toWindow, text.fontSize * toWindow, color);
        }
    }

    public void Dispose() => textures.Dispose();
}
