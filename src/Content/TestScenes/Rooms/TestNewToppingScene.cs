using Dravon;
using Pizza;

namespace Content;

/// <summary>
/// The new-topping popup announcing the mushroom: its cream background grows in, the mushroom's
/// picture pops up and keeps breathing, and its name from the text table stands under it.
/// </summary>
public static class TestNewToppingScene
{
    public const string Name = "TestNewTopping";
    public const ToppingType Announced = ToppingType.Mushroom;
    public static readonly Rect PopupRect = new(190, 660, 700, 700);
    public static readonly Rect IconRect = new(200, 250, 300, 300);
    public static readonly Rect LabelRect = new(0, 60, 700, 140);

    public static void Build()
    {
        KitStage.View(new Vector3(0f, 3f, -8f), Vector3.Zero);
        var screen = KitStage.Screen();
        var popup = UiBuild.Widget<NewTopping>("NewTopping", screen, PopupRect, Color.clear);
        var full = new Rect(0, 0, PopupRect.width, PopupRect.height);
        popup.background = UiBuild.Widget<ImageParts>("Background", popup.transform, full, Palette.Cream);
        popup.background.scaleCurve = Curves.EaseOut();
        popup.icon = UiBuild.Widget<ImageParts>("Icon", popup.transform, IconRect, Color.white);
        popup.icon.scaleCurve = Curves.EaseOut();
        popup.label = KitStage.Text<TextParts>("Label", popup.transform, LabelRect, "", 100);
        new GameObject("Demo").AddComponent<Demo>().popup = popup;
    }

    /// <summary>Announces the topping once the scene runs.</summary>
    public sealed class Demo : Behaviour
    {
        public NewTopping popup = null!;

        public override void Start() => popup.Show(Announced, ToppingIcons.Draw(Announced, ToppingGroup.Vegetable));
    }
}
