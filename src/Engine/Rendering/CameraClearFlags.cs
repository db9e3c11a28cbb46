namespace Engine;

/// <summary>What a camera wipes before drawing. The desktop backend fills a skybox with the background colour.</summary>
public enum CameraClearFlags { Skybox, SolidColor, Depth, Nothing }
