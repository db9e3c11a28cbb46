namespace Engine.UI;

/// <summary>
/// What the canvases draw this frame, in order: triangles in virtual screen pixels grouped into
/// commands by texture and clip, and texts. Built afresh each frame into reused arrays, so a
/// frame allocates nothing once they have grown; the backend only replays it.
/// </summary>
public sealed class UIDrawList
{
    UIVertex[] vertices = new UIVertex[1024];
    UIDrawCommand[] commands = new UIDrawCommand[128];
    readonly Builder builder;

    public UIDrawList() => builder = new Builder(this);

    public int vertexCount { get; private set; }
    public int commandCount { get; private set; }

    public ReadOnlySpan<UIVertex> Vertices => vertices.AsSpan(0, vertexCount);
    public ReadOnlySpan<UIDrawCommand> Commands => commands.AsSpan(0, commandCount);

    /// <summary>Lays out what changed and lists every visible graphic of the active canvases.</summary>
    public void Build()
    {
        Canvas.ForceUpdateCanvases();
        vertexCount = 0;
        commandCount = 0;
        builder.Run();
    }

    // ---- filled by the graphics ----

    internal BranchState Current;

    internal void AddTriangle(Texture? texture, in UIVertex a, in UIVertex b, in UIVertex c)
    {
        ref var command = ref TriangleCommand(texture);
        Grow(ref vertices, vertexCount + 3);
        vertices[vertexCount++] = a;
        vertices[vertexCount++] = b;
        vertices[vertexCount++] = c;
        command.vertexCount += 3;
    }

    /// <summary>A quad of a local rectangle under the matrix, with the texture part <paramref name="uv"/>.</summary>
    internal void AddQuad(Texture? texture, in Matrix4x4 matrix, Rect local, Rect uv, Color32 color)
    {
        if (local.width <= 0f || local.height <= 0f) return;
        var a = Corner(matrix, local.xMin, local.yMin, uv.xMin, uv.yMin, color);
        var b = Corner(matrix, local.xMax, local.yMin, uv.xMax, uv.yMin, color);
        var c = Corner(matrix, local.xMax, local.yMax, uv.xMax, uv.yMax, color);
        var d = Corner(matrix, local.xMin, local.yMax, uv.xMin, uv.yMax, color);
        AddTriangle(texture, a, b, c);
        AddTriangle(texture, a, c, d);
    }

    internal static UIVertex Corner(in Matrix4x4 matrix, float x, float y, float u, float v, Color32 color)
    {
        var at = Vector3.Transform(new Vector3(x, y, 0f), matrix);
        return new UIVertex(new Vector2(at.X, at.Y), new Vector2(u, v), color);
    }

    internal void AddText(Text text, Vector2 origin, float scale, Color32 color)
    {
        ref var command = ref NewCommand();
        command.text = text;
        command.textOrigin = origin;
        command.textScale = scale;
        command.textColor = color;
    }

    ref UIDrawCommand TriangleCommand(Texture? texture)
    {
        if (commandCount > 0)
        {
            ref var last = ref commands[commandCount - 1];
            if (last.text == null && ReferenceEquals(last.texture, texture) && last.clipped == Current.clipped && last.clip == Current.clip)
                return ref last;
        }
        ref var command = ref NewCommand();
        command.texture = texture;
        command.firstVertex = vertexCount;
        return ref command;
    }

    ref UIDrawCommand NewCommand()
    {
        Grow(ref commands, commandCount + 1);
        ref var command = ref commands[commandCount++];
        command = default;
        command.clipped = Current.clipped;
        command.clip = Current.clip;
        command.firstVertex = vertexCount;
        return ref command;
    }

    static void Grow<T>(ref T[] array, int needed)
    {
        if (needed > array.Length) Array.Resize(ref array, Math.Max(needed, array.Length * 2));
    }

    sealed class Builder : CanvasWalk
    {
        readonly UIDrawList list;

        public Builder(UIDrawList list) => this.list = list;

        protected override void Visit(Graphic graphic, in BranchState state)
        {
            if (state.alpha <= 0f) return;
            list.Current = state;
            graphic.Build(list, state);
        }
    }
}
