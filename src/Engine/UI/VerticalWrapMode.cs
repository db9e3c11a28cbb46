namespace Engine.UI;

/// <summary>Truncate drops the lines that do not fit the box's height; Overflow draws them beyond it.</summary>
public enum VerticalWrapMode { Truncate, Overflow }
