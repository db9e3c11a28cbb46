/*
 * Turns hex colour text into a Color through Color32, returning false and a default colour when
 * the length, the leading # or a digit is wrong.
 */
using System.Globalization;

namespace Engine;

/// <summary>Reads authored palette entries written as "#RRGGBB" or "#RRGGBBAA".</summary>
public static class ColorUtility
{
    public static bool TryParseHtmlString(string text, out Color color)
    {
        color = default;
        if (text.Length is not (7 or 9) || text[0] != '#') return false;
        if (!uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits))
            return false;
        // Six digits carry no alpha, so opaque is appended: 0x112233 becomes 0x112233FF.
        if (text.Length == 7) bits = (bits << 8) | 0xFF;
        color = new Color32((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }
}
