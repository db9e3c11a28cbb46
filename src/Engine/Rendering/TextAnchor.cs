namespace Engine;

/// <summary>Where a text sits: the point of a 3D text on its position, or a UI text in its box (vertical part first).</summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }
