using Dravon;
using Engine.UI;
using Pizza;

namespace Content;

/// <summary>
/// The order-mode topping phase's pieces: the step sequencer on the phase, the range step's next
/// button where the stretch's stands (grey and covered until the third piece), and the row of step
/// icons under the game screen's top band, each a white disc with the topping's picture that a
/// green tick marks once its step is done.
/// </summary>
public static class OrderStepsBuilder
{
    public const string NextLabel = StretchScreenBuilder.NextLabel;
    public static readonly Rect BarRect = new(140, 1630, 800, 150);
    const float IconSide = 120f;
    const float IconInset = 16f;
    const float TickSide = 48f;
    const float BarSpacing = 24f;
    static readonly Color CoverColour = new(0.55f, 0.53f, 0.5f, 0.85f);
    static readonly Color TickGreen = new(0.3f, 0.7f, 0.3f);

    public static void Build(AutoPlacePhase phase, GamePanel game)
    {
        var step = phase.gameObject.AddComponent<ToppingStep>();
        phase.toppingStep = step;
        step.nextButton = NextButton(game.transform);
        step.nextButton.ResistEvent(step.OnFinishStepCallback);
        step.stepBar = Bar(game.transform);
    }

    static ToppingStepNextButton NextButton(Transform screen)
    {
        var size = StretchScreenBuilder.NextSize;
        var button = UiBuild.Button<ToppingStepNextButton>("ToppingStepNextButton", screen, new Rect(Vector2.Zero, size), NextLabel,
            ButtonStyle.Tomato, switchedOff: true);
        var box = (RectTransform)button.transform;
        box.anchorMin = box.anchorMax = new Vector2(0.5f, 0f);
        box.pivot = new Vector2(0.5f, 0.5f);
        box.anchoredPosition = StretchScreenBuilder.NextPosition;
        button.cover = UiBuild.Widget<ImageParts>("Cover", box, new Rect(Vector2.Zero, size), CoverColour);
        return button;
    }

    static ToppingStepBar Bar(Transform screen)
    {
        var box = UiBuild.Box("ToppingStepBar", screen, BarRect);
        box.gameObject.AddComponent<CanvasGroup>();
        var row = box.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = BarSpacing;
        row.childAlignment = TextAnchor.MiddleCenter;
        row.childForceExpandWidth = row.childForceExpandHeight = false;
        var pool = box.gameObject.AddComponent<Spawner>();
        pool.Init(ObjectType.Null, new Prefab("ToppingStepIcon", () => Icon(box)));
        return box.gameObject.AddComponent<ToppingStepBar>();
    }

    static GameObject Icon(Transform row)
    {
        var icon = UiBuild.Widget<ToppingStepIcon>("ToppingStepIcon", row, new Rect(0, 0, IconSide, IconSide), Color.white, sprite: ToppingIcons.Disc(Color.white));
        icon.scaleCurve = Curves.EaseOut();
        icon.innerIcon = UiBuild.Widget<ImageParts>("Picture", icon.transform, new Rect(IconInset, IconInset, IconSide - 2 * IconInset, IconSide - 2 * IconInset), Color.white);
        icon.checkMark = UiBuild.Widget<ImageParts>("Tick", icon.transform, new Rect(IconSide - TickSide, 0, TickSide, TickSide), Color.white, sprite: ToppingIcons.Disc(TickGreen));
        return icon.gameObject;
    }
}
