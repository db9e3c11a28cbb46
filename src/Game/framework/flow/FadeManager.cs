using Engine.UI;

namespace Dravon;

/// <summary>
/// The full-screen curtain behind which scenes are reloaded. The scene's curtain image is used when
/// set, else one is made from the template on the framework canvas. Fades are the curtain's colour
/// changes, so they run on game time and a new fade replaces the running one without its callback.
/// </summary>
public sealed class FadeManager : SingletonComponent<FadeManager>
{
    public const string BackgroundPath = "DravonPrefabs/uGUI/FadeBackground";

    public ImageParts? background;

    public override void OnCreated()
    {
        if (!CheckInstance()) return;
        if (background)
        {
            background.Initialize();
            background.ChangeColor(Color.white);
            return;
        }
        background = MakeBackground();
    }

    /// <summary>From <paramref name="color"/> to clear; then the curtain hides and <paramref name="action"/> runs.</summary>
    public void FadeIn(Color color, float duration, Action? action)
    {
        if (!HasCurtain(action)) return;
        background!.Show();
        background.ChangeColor(color, Transparent(color), duration, () =>
        {
            background.Hide();
            action?.Invoke();
        });
    }

    /// <summary>From clear to <paramref name="color"/>, taking every tap; the curtain stays shown.</summary>
    public void FadeOut(Color color, float duration, Action? action)
    {
        if (!HasCurtain(action)) return;
        background!.Show();
        background.UpdateRaycastTarget(true);
        background.ChangeColor(Transparent(color), color, duration, action);
    }

    /// <summary>Only the colour change; the curtain's showing and tap target stay as they are.</summary>
    public void FadeOut(Color sColor, Color eColor, float duration, Action? action)
    {
        if (!HasCurtain(action)) return;
        background!.ChangeColor(sColor, eColor, duration, action);
    }

    // Without a curtain there is nothing to wait for, so the flow behind the fade goes on at once.
    bool HasCurtain(Action? action)
    {
        if (background) return true;
        action?.Invoke();
        return false;
    }

    static Color Transparent(Color color) => new(color.r, color.g, color.b, 0f);

    static ImageParts? MakeBackground()
    {
        var template = Resources.Load<Prefab>(BackgroundPath);
        if (template == null) return null;
        var canvas = Object.FindObjectOfType<DravonCanvas>();
        var curtain = Object.Instantiate<ImageParts>(template!, canvas ? canvas.transform : null);
        if (curtain == null) return null;
        if (curtain.transform is RectTransform rect)
        {
            rect.anchorMin = Vector2.Zero;
            rect.anchorMax = Vector2.One;
            rect.offsetMin = Vector2.Zero;
            rect.offsetMax = Vector2.Zero;
        }
        curtain.transform.localScale = Vector3.One;
        return curtain;
    }
}
