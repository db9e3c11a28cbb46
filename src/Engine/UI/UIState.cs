namespace Engine.UI;

/// <summary>Puts the toolkit's statics back to their start-up state (part of the engine reset).</summary>
internal static class UIState
{
    internal static void Reset()
    {
        Canvas.Reset();
        LayoutState.Reset();
        EventSystem.Reset();
    }
}
