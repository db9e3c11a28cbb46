using System.Runtime.InteropServices;
using Engine.UI;

namespace Engine.RaylibBackend;

/// <summary>
/// What the UI pass last drew from: the draw list's vertices and commands, the GPU texture each
/// triangle run used, the look of each text (content, font, size, spacing, alignment, overflow,
/// box) and the window and its mapping. When a new draw list matches it in all of these the
/// window quads would come out the same, so the last ones are drawn again.
/// </summary>
internal sealed class DrawnPass
{
    struct TextLook
    {
        public string content;
        public Engine.UI.Font? font;
        public int fontSize;
        public float lineSpacing;
        public TextAnchor alignment;
        public HorizontalWrapMode horizontal;
        public VerticalWrapMode vertical;
        public Vector2 box;

        public TextLook(Text text)
        {
            content = text.text;
            font = text.font;
            fontSize = text.fontSize;
            lineSpacing = text.lineSpacing;
            alignment = text.alignment;
            horizontal = text.horizontalOverflow;
            vertical = text.verticalOverflow;
            box = text.rectTransform.rect.size;
        }

        public readonly bool Same(in TextLook other) =>
            content == other.content && ReferenceEquals(font, other.font) && fontSize == other.fontSize && lineSpacing == other.lineSpacing
            && alignment == other.alignment && horizontal == other.horizontal && vertical == other.vertical && box == other.box;
    }

    UIVertex[] vertices = new UIVertex[1024];
    UIDrawCommand[] commands = new UIDrawCommand[128];
    uint[] textureIds = new uint[128];
    TextLook[] looks = new TextLook[128];
    int vertexCount = -1, commandCount;
    int windowWidth, windowHeight;
    float scale;
    Vector2 origin;

    /// <summary>True when this list, with the GPU textures <paramref name="textureId"/> gives and this mapping, is what was drawn last; otherwise it is remembered as the new last.</summary>
    public bool Unchanged(UIDrawList list, Func<Texture?, uint> textureId, VirtualScreen screen, int width, int height)
    {
        var newVertices = list.Vertices;
        var newCommands = list.Commands;
        bool same = vertexCount == newVertices.Length && commandCount == newCommands.Length
            && width == windowWidth && height == windowHeight && screen.Scale == scale && screen.ViewportOrigin == origin
            && MemoryMarshal.AsBytes(newVertices).SequenceEqual(MemoryMarshal.AsBytes(vertices.AsSpan(0, vertexCount)));
        if (!same)
        {
            Grow(ref vertices, newVertices.Length);
            newVertices.CopyTo(vertices);
            vertexCount = newVertices.Length;
            windowWidth = width;
            windowHeight = height;
            scale = screen.Scale;
            origin = screen.ViewportOrigin;
        }
        if (commands.Length < newCommands.Length)
        {
            int grown = Math.Max(newCommands.Length, commands.Length * 2);
            Array.Resize(ref commands, grown);
            Array.Resize(ref textureIds, grown);
            Array.Resize(ref looks, grown);
        }
        // Every command is looked at, changed or not, so the remembered pass is whole again.
        for (int i = 0; i < newCommands.Length; i++)
        {
            ref readonly var command = ref newCommands[i];
            if (command.text != null)
            {
                var look = new TextLook(command.text);
                same &= SameCommand(command, commands[i]) && look.Same(looks[i]);
                looks[i] = look;
                textureIds[i] = 0;
            }
            else
            {
                uint id = textureId(command.texture);
                same &= SameCommand(command, commands[i]) && id == textureIds[i];
                textureIds[i] = id;
                looks[i] = default;
            }
            commands[i] = command;
        }
        commandCount = newCommands.Length;
        return same;
    }

    static bool SameCommand(in UIDrawCommand a, in UIDrawCommand b) =>
        ReferenceEquals(a.texture, b.texture) && ReferenceEquals(a.text, b.text) && a.firstVertex == b.firstVertex && a.vertexCount == b.vertexCount
        && a.textOrigin == b.textOrigin && a.textScale == b.textScale && a.textColor.Equals(b.textColor) && a.clipped == b.clipped && a.clip == b.clip;

    static void Grow<T>(ref T[] array, int needed)
    {
        if (needed > array.Length) Array.Resize(ref array, Math.Max(needed, array.Length * 2));
    }
}
