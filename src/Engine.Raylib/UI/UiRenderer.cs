using Engine.UI;
using static Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws every canvas, in sorting order, over the 3D picture: the frame's draw list replayed in
/// window pixels through the virtual screen's mapping, triangles through the GL batch with their
/// texture, texts with the game's font, each inside its clip (scissor). Owns the font's place as
/// the toolkit's default font, so texts lay out with the advances they are drawn with.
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
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)Raylib_cs.DrawMode.Triangles);
        Rlgl.SetTexture(texture);
        for (int i = command.firstVertex; i < command.firstVertex + command.vertexCount; i++)
        {
            // Every triangle whole in one batch: the batch flushes between triangles, never inside one.
            if ((i - command.firstVertex) % 3 == 0) Rlgl.CheckRenderBatchLimit(3);
            ref readonly var vertex = ref vertices[i];
            var at = screen.ToWindow(vertex.position);
            Rlgl.Color4ub(vertex.color.r, vertex.color.g, vertex.color.b, vertex.color.a);
            Rlgl.TexCoord2f(vertex.uv.X, vertex.uv.Y);
            Rlgl.Vertex2f(at.X, at.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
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
