namespace Pizza;

/// <summary>The toasts and the shared note that a native advertisement area is on screen.</summary>
public sealed class TipManager : Kestrix.SingletonComponent<TipManager>
{
    /// <summary>True while a screen holds the native advertisement area, so the exit dialog opens none of its own.</summary>
    public bool is_open_ys;

    /// <summary>A floating toast with the text.</summary>
    public void PopTip(string text) { }
}
