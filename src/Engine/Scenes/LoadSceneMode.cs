namespace Engine;

/// <summary>Single replaces the loaded scenes (kept objects stay); Additive loads beside them.</summary>
public enum LoadSceneMode { Single, Additive }
