namespace Content;

/// <summary>The authored easing curves: moves ease out so they land softly, fades stay even.</summary>
public static class Curves
{
    /// <summary>Quick at first, settling at the end.</summary>
    public static AnimationCurve EaseOut() => new(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f, 0f, 0f));

    /// <summary>An even fade, so the curtain neither lingers nor snaps.</summary>
    public static AnimationCurve Linear() => AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>Up and back down again: a hop or a pulse that ends where it started.</summary>
    public static AnimationCurve Hop() => new(new Keyframe(0f, 0f, 0f, 4f), new Keyframe(0.5f, 1f, 0f, 0f), new Keyframe(1f, 0f, -4f, 0f));
}
