/*
 * Gives callers one shared entry point for toasts; PopTip displays nothing.
 */
namespace Pizza;

/// <summary>Floating toasts.</summary>
public sealed class TipManager : Kestrix.SingletonComponent<TipManager>
{
    public void PopTip(string text) { }
}
