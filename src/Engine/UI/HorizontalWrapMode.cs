namespace Engine.UI;

/// <summary>Wrap breaks lines at the box's width; Overflow lets them run on.</summary>
public enum HorizontalWrapMode { Wrap, Overflow }
