using Engine.UI;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws every canvas, in sorting order, over the 3D picture: the frame's draw list replayed in
/// window pixels through the virtual screen's mapping, triangles with their texture, texts with
/// the game's font, each inside its clip (scissor). Owns the font's place as the toolkit's
/// default font, so texts lay out with the advances they are drawn with.
/// Everything goes into one buffer of quads (a lone triangle as a quad with a doubled corner),
/// and plain colour is drawn from the font atlas's white block, so texts and plain shapes share
/// one texture: the pass is one upload and a draw per run of one texture and clip. A pass whose
/// draw list, textures and mapping match the last one's draws the quads already uploaded.
/// </summary>
public sealed class UiRenderer : IScreenOverlay, IDisposable
{
    readonly UIDrawList list = new();
    readonly UiTextures textures;
    readonly UiBatch batch = new();
    readonly DrawnPass drawn = new();
    readonly Func<Texture?, uint> textureId;
    readonly TextFont font;
    readonly VirtualScreen screen;

    /// <param name="renderTargets">where raw images find the render textures the cameras drew into</param>
    public UiRenderer(TextFont font, VirtualScreen screen, GpuResources? renderTargets = null)
    {
        textures = new UiTextures(renderTargets);
        textureId = textures.Id;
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
        // What earlier passes queued in the GL batch lies below the UI.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        int width = Raylib_cs.Raylib.GetRenderWidth(), height = Raylib_cs.Raylib.GetRenderHeight();
        // A pass drawn from the same list as the last one has the same quads: they are drawn again as they are.
        if (!drawn.Unchanged(list, textureId, screen, width, height) || !batch.HoldsWholePass)
        {
            batch.Begin(width, height);
            var vertices = list.Vertices;
            foreach (ref readonly var command in list.Commands)
            {
                if (command.text != null) AddText(command);
                else AddTriangles(command, vertices);
            }
        }
        batch.Draw();
        Rlgl.EnableBackfaceCulling();
    }

    // The texture and clip of what the command adds.
    void Use(uint texture, in UIDrawCommand command)
    {
        if (!command.clipped)
        {
            batch.Use(texture, false, 0, 0, 0, 0);
            return;
        }
        var topLeft = screen.ToWindow(new Vector2(command.clip.xMin, command.clip.yMax));
        var bottomRight = screen.ToWindow(new Vector2(command.clip.xMax, command.clip.yMin));
        int x = (int)MathF.Floor(topLeft.X), y = (int)MathF.Floor(topLeft.Y);
        batch.Use(texture, true, x, y, Math.Max(0, (int)MathF.Ceiling(bottomRight.X) - x), Math.Max(0, (int)MathF.Ceiling(bottomRight.Y) - y));
    }

    void AddTriangles(in UIDrawCommand command, ReadOnlySpan<UIVertex> vertices)
    {
        uint texture = textures.Id(command.texture);
        bool plain = texture == textures.WhiteId;
        Use(plain ? font.AtlasId : texture, command);
        Vector2 white = font.WhiteUv;
        int end = command.firstVertex + command.vertexCount;
        for (int i = command.firstVertex; i + 2 < end;)
        {
            ref readonly var a = ref vertices[i];
            ref readonly var b = ref vertices[i + 1];
            ref readonly var c = ref vertices[i + 2];
            // The toolkit's rectangles come as triangles (a, b, c) and (a, c, d).
            bool quad = i + 5 < end && Same(vertices[i + 3], a) && Same(vertices[i + 4], c);
            ref readonly var d = ref quad ? ref vertices[i + 5] : ref c;
            batch.Quad(screen.ToWindow(a.position), screen.ToWindow(b.position), screen.ToWindow(c.position), screen.ToWindow(d.position),
                plain ? white : a.uv, plain ? white : b.uv, plain ? white : c.uv, plain ? white : d.uv, a.color, b.color, c.color, d.color, plain);
            i += quad ? 6 : 3;
        }
    }

    static bool Same(in UIVertex x, in UIVertex y) => x.position == y.position && x.uv == y.uv && x.color.Equals(y.color);

    void AddText(in UIDrawCommand command)
    {
        Use(font.AtlasId, command);
        var text = command.text!;
        float toWindow = command.textScale * screen.Scale;
        var origin = screen.ToWindow(command.textOrigin);
        string content = text.text;
        for (int i = 0; i < text.lineCount; i++)
        {
            var line = text.GetLine(i);
            var offset = text.GetLineOffset(i);
            font.AddTo(batch, content.AsSpan(line.start, line.length), origin + offset * toWindow, text.fontSize * toWindow, command.textColor);
        }
    }

    public void Dispose()
    {
        batch.Dispose();
        textures.Dispose();
    }
}
