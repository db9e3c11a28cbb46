/*
 * Builds the chooser in two halves that meet in the manager: a row whose spawner makes icons
 * through Icon, and a table with one entry per sauce. The row is made under the given screen, but
 * the manager is an object of its own without a parent, so removing the screen does not remove it.
 */
using Dravon;
using Engine.UI;
using Pizza;

namespace Content;

/// <summary>
/// The sauce chooser: a row of the three sauces' icons in white frames, from the row's own pool,
/// and the manager that hands out each sauce's spreader (the same ladles the topping bar uses).
/// A selected icon's frame turns tomato red.
/// </summary>
public static class SauceChooserBuilder
{
    /// <summary>
    /// Three icons and two gaps take 3 x 220 + 2 x 60 = 780 of the 900 width.
    /// </summary>
    public static readonly Rect RowRect = new(90, 200, 900, 260);
    public static readonly Vector2 IconSize = new(220, 220);
    public static readonly Color FrameColor = Palette.Tomato;
    const float InnerInset = 30f;

    public static SauceManager Build(Transform screen)
    {
        var row = UiBuild.Box("SauceItemList", screen, RowRect);
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;
        layout.spacing = 60f;
        // The list is given no reference to this spawner; they share the row object, and the
        // spawner is ready before the list is added.
        row.gameObject.AddComponent<Spawner>().Init(ObjectType.Null, new Prefab("SauceIcon", () => Icon(row)));
        var list = row.gameObject.AddComponent<SauceItemList>();
        list.frameColor = FrameColor;

        var table = new SauceTable();
        foreach (var type in new[] { SauceType.Tomato, SauceType.Pumpkin, SauceType.Pesto })
        {
            // The icon and the tool template come from the same topping, so the picture matches
            // the ladle handed out.
            var topping = SauceManager.ToppingOf(type);
            table.list.Add(new SauceInfo
            {
                type = type,
                iconSprite = ToppingIcons.Draw(topping, ToppingGroup.Sauce),
                template = ToolTemplates.Tool(topping, ToppingGroup.Sauce),
            });
        }
        var manager = new GameObject("SauceManager").AddComponent<SauceManager>();
        manager.table = table;
        manager.itemList = list;
        return manager;
    }

    static GameObject Icon(Transform row)
    {
        var icon = UiBuild.Widget<SauceIcon>("SauceIcon", row, new Rect(Vector2.Zero, IconSize), Color.clear, takesTaps: true);
        icon.curveList.Add(Curves.EaseOut());
        icon.curveList.Add(Curves.EaseOut());
        icon.scaleCurve = Curves.EaseOut();
        var frame = UiBuild.Widget<ImageParts>("Frame", icon.transform, new Rect(Vector2.Zero, IconSize), Color.white);
        icon.buttonImage = frame;
        // One image fills both roles, so a recoloured frame is also the button's image. The inner
        // picture is its child: it moves along but keeps its own colour.
        icon.frame = frame;
        // 220 - 2 x 30 = 160, which leaves a 30 wide border of the frame showing on every side.
        var inner = new Rect(InnerInset, InnerInset, IconSize.X - 2f * InnerInset, IconSize.Y - 2f * InnerInset);
        icon.innerImage = UiBuild.Widget<ImageParts>("InnerImage", frame.transform, inner, Color.white);
        return icon.gameObject;
    }
}
