namespace Engine;

/// <summary>Whether a query sees trigger shapes.</summary>
public enum TriggerRule
{
    Include,
    Ignore,
}
