namespace Engine;

/// <summary>What a preference holds.</summary>
enum PrefsKind { String, Int, Float }
