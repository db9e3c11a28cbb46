namespace Dravon;

/// <summary>The kinds of sound channel: effects and music.</summary>
public enum SoundType { SE = 0, BGM = 1 }
