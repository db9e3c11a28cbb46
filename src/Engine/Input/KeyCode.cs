namespace Engine;

/// <summary>The keys the game reads; Escape is the phone's back key.</summary>
public enum KeyCode { None, Escape, Space, Return }
