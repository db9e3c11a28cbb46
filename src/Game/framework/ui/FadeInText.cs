namespace Dravon;

/// <summary>A text that fades in from transparent to its creation colour on every activation.</summary>
public class FadeInText : TextParts
{
    static readonly Color Opaque = new(0f, 0f, 0f, 1f);

    public float fadeDuration = 0.5f;

    public override void OnActivate()
    {
        IsActive = true;
        ChangeTextColor(InitColor - Opaque, InitColor, fadeDuration);
    }
}
