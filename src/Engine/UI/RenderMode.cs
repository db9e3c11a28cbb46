namespace Engine.UI;

/// <summary>Overlay draws in screen pixels over everything; Camera also shows 3D models of the UI layer at the plane distance.</summary>
public enum RenderMode { ScreenSpaceOverlay, ScreenSpaceCamera }
