namespace Engine.UI;

/// <summary>One laid-out line of a text: which characters (UTF-16 range) and how wide they are.</summary>
public readonly record struct TextLine(int start, int length, float width);
