namespace Dravon;

/// <summary>
/// A short feedback word that rises 150 units into its place while its colour runs along
/// <see cref="colorCurve"/> towards transparent, then hides. A new display restarts it from below.
/// </summary>
public class Message : TextParts
{
    const float RiseDistance = 150f;

    public AnimationCurve? colorCurve;

    Vector3 initPos;
    Vector3 risingFrom;
    Color fadedColor;
    Coroutine? messageCor;
    Action<AnimationCurve?, float>? step;
    Action? hide;

    public override void OnCreated()
    {
        base.OnCreated();
        // Its place on its anchors: a widget's local position is set only once the canvas has laid it out.
        initPos = Rect.anchoredPosition3D;
    }

    public void Display(string text, float duration)
    {
        Show();
        UpdateText(text);
        StopCoroutine(messageCor);
        messageCor = StartCoroutine(Rise(duration));
    }

    System.Collections.IEnumerator Rise(float duration)
    {
        risingFrom = initPos - new Vector3(0f, RiseDistance, 0f);
        fadedColor = InitColor with { a = 0f };
        step ??= Step;
        hide ??= Hide;
        return CurveTween.Run(duration, null, step, hide);
    }

    void Step(AnimationCurve? _, float rate)
    {
        ChangeTextColor(CurveTween.Blend(InitColor, fadedColor, colorCurve, rate));
        MovePositionOnAnchor(CurveTween.Blend(risingFrom, initPos, movementCurve, rate));
    }
}
