using Dravon;
using Engine.UI;
using Pizza;

namespace Content;

/// <summary>
/// The stretch phase and its screen: the next button on the game screen, greyed out and deaf to
/// taps until the dough has reached enough of the outline, then tomato red; the finger input,
/// the outline judge and the hand hint beside the phase.
/// </summary>
public static class StretchScreenBuilder
{
    public const string NextLabel = "下一步";

    public static readonly Vector2 NextPosition = new(0f, 330f);
    public static readonly Vector2 NextSize = new(460f, 170f);
    const float FaceLift = 14f;
    // Presses are all alike on the play dough; the value is handed on for doughs that weigh it.
    const float PressureForce = 1f;

    static readonly Color OffFace = new(0.72f, 0.7f, 0.68f);
    static readonly Color OffShadow = new(0.5f, 0.48f, 0.46f);

    public static StretchPhase Build(Transform phases, GamePanel game, Transform tutorialCanvas)
    {
        var phase = new GameObject(PhaseType.Stretch + "Phase").AddComponent<StretchPhase>();
        phase.type = PhaseType.Stretch;
        phase.transform.SetParent(phases, false);
        phase.onColor = Palette.Tomato;
        phase.onShadowColor = Palette.TomatoShadow;
        phase.offColor = OffFace;
        phase.offShadowColor = OffShadow;

        phase.operation = phase.gameObject.AddComponent<StretchOperation>();
        phase.operation.pressureForce = PressureForce;
        phase.operation.tutorial = StretchJudgeBuilder.Tutorial(tutorialCanvas);
        phase.stretchJudgement = StretchJudgeBuilder.Judge();
        phase.nextButton = NextButton(game.transform);
        phase.nextButton.ResistEvent(phase.CompleteStretch);
        return phase;
    }

    static ButtonParts NextButton(Transform screen)
    {
        // Shown by the phase when the pizza starts.
        var button = UiBuild.Button<ButtonParts>("NextButton", screen, new Rect(Vector2.Zero, NextSize), NextLabel,
            new ButtonStyle(OffFace, OffShadow, FaceLift, 90, ShadowApart: true), switchedOff: true);
        var box = (RectTransform)button.transform;
        box.anchorMin = box.anchorMax = new Vector2(0.5f, 0f);
        box.pivot = new Vector2(0.5f, 0.5f);
        box.anchoredPosition = NextPosition;
        button.scaleCurve = Curves.EaseOut();
        return button;
    }
}
