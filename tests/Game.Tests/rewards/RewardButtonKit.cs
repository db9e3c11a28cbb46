/*
 * Assembles a button of the requested type with the child objects it needs, so that tests can run
 * it without a scene. Make creates the parts on an inactive holder, wires the fields that fit the
 * type, and returns the button switched off; the test then calls Activate. Shine and BarX read the
 * shine effect back through the button's face.
 */
using Dravon;
using Engine.UI;
using Game.Tests.Framework.UI;
using Pizza;

namespace Game.Tests.Rewards;

/// <summary>Reward and appeal buttons on a canvas, each with a face, a film icon, a spinner and a shine bar, made switched off.</summary>
static class RewardButtonKit
{
    /// <summary>
    /// The placement is used only by RewardButton and its subclasses; for other types it is
    /// ignored, so callers pass an empty string.
    /// </summary>
    public static T Make<T>(string placement) where T : ButtonParts
    {
        var canvas = WidgetFixture.Canvas();
        var holder = WidgetFixture.Box("Button", canvas, new Vector2(100f, 100f), new Vector2(400f, 150f));
        holder.SetActive(false);
        holder.AddComponent<Engine.UI.Image>();
        var shadow = WidgetFixture.MakeOverImage<ImageParts>("Shadow", holder.transform, Vector2.Zero, new Vector2(400f, 140f));
        var face = WidgetFixture.MakeOverImage<ImageParts>("Face", holder.transform, Vector2.Zero, new Vector2(400f, 140f));
        var shine = WidgetFixture.Make<KagayakiEffect>("Shine", face.transform);
        shine.kagayakiRectTrans = (RectTransform)WidgetFixture.Box("Bar", shine.transform, Vector2.Zero, new Vector2(60f, 0f)).transform;
        var button = holder.AddComponent<T>();
        button.buttonImage = face;
        button.shadowImage = shadow;
        // The two appeal types are matched separately to reach their kagayakiEffect field. A
        // button of neither type has the shine only as a child of its face.
        switch (button)
        {
            case RewardAppealButton appeal:
                appeal.kagayakiEffect = shine;
                break;
            case AppealButton plain:
                plain.kagayakiEffect = shine;
                break;
        }
        if (button is RewardButton reward)
        {
            reward.ad_pos = placement;
            reward.movieIcon = (RectTransform)WidgetFixture.Box("Movie", face.transform, Vector2.Zero, new Vector2(50f, 50f)).transform;
            reward.loadingIndicatorIcon = (RectTransform)WidgetFixture.Box("Loading", face.transform, Vector2.Zero, new Vector2(50f, 50f)).transform;
            reward.loadingIndicatorIcon.gameObject.SetActive(false);
        }
        // Switching on once wakes the components with their fields already set. Switching off
        // again leaves the showing to Activate, which is what the tests check.
        holder.SetActive(true);
        holder.SetActive(false);
        return button;
    }

    public static KagayakiEffect Shine(ButtonParts button) => button.buttonImage.GetComponentInChildren<KagayakiEffect>()!;

    /// <summary>
    /// The anchor is a share of the parent's width: -0.5 is half a width left of it, and above 1
    /// lies past its right edge.
    /// </summary>
    public static float BarX(ButtonParts button) => Shine(button).kagayakiRectTrans.anchorMin.X;
}
