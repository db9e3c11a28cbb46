namespace Engine.UI;

/// <summary>Fractions a <see cref="TextAnchor"/> stands for: 0 left / 0.5 centre / 1 right, and 0 top / 0.5 middle / 1 bottom.</summary>
internal static class Alignment
{
    internal static float Horizontal(TextAnchor anchor) => (int)anchor % 3 * 0.5f;

    internal static float FromTop(TextAnchor anchor) => (int)anchor / 3 * 0.5f;
}
