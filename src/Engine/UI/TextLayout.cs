/*
 * Walks the text once, rune by rune, tracking the open line's width and its last space, and writes
 * each finished line to the caller's list as a UTF-16 range with its width. The list is cleared
 * first.
 */
using System.Text;

namespace Engine.UI;

/// <summary>
/// Breaks a text into lines: at every "\n", and, with a wrap width, before the character that
/// would cross it, going back to the last space when the line has one (Chinese breaks anywhere).
/// </summary>
internal static class TextLayout
{
    internal static void Break(string text, IFontMetrics metrics, float size, float wrapWidth, List<TextLine> lines)
    {
        lines.Clear();
        int lineStart = 0, spaceStart = -1, spaceEnd = -1;
        float x = 0f, widthBeforeSpace = 0f, widthAfterSpace = 0f;
        int i = 0;
        while (i < text.Length)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out Rune rune, out int units);
            int c = rune.Value;
            if (c == '\n')
            {
                lines.Add(new TextLine(lineStart, i - lineStart, x));
                lineStart = i + 1;
                x = 0f;
                spaceStart = -1;
                i++;
                continue;
            }
            float advance = metrics.Advance(c, size);
            // A space never wraps but hangs past the edge, and a line holds at least one rune, so
            // one wider than the limit still gets placed.
            if (x + advance > wrapWidth && i > lineStart && c != ' ')
            {
                if (spaceStart > lineStart)
                {
                    lines.Add(new TextLine(lineStart, spaceStart - lineStart, widthBeforeSpace));
                    lineStart = spaceEnd;
                    // With advances of 1 and a limit of 4, "ab cd" breaks at d: "ab" is stored
                    // with width 2, and x drops from 4 to 1 for the c carried over.
                    x -= widthAfterSpace;
                }
                else
                {
                    lines.Add(new TextLine(lineStart, i - lineStart, x));
                    lineStart = i;
                    x = 0f;
                }
                spaceStart = -1;
            }
            if (c == ' ')
            {
                spaceStart = i;
                spaceEnd = i + units;
                widthBeforeSpace = x;
                widthAfterSpace = x + advance;
            }
            x += advance;
            i += units;
        }
        // A text ending in a newline gets a last empty line; an empty text gets none.
        if (text.Length > 0) lines.Add(new TextLine(lineStart, text.Length - lineStart, x));
    }
}
