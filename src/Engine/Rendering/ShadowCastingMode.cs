namespace Engine;

/// <summary>Kept on renderers for the authored look; the desktop backend draws no shadows.</summary>
public enum ShadowCastingMode { Off, On, TwoSided, ShadowsOnly }
