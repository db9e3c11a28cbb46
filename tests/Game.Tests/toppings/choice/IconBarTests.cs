/*
 * Fills a topping icon bar on a built placement screen and checks its order, its scrolling, the
 * frame colours and the tool each pick puts in hand. Every test takes the bar and its
 * ToppingerManager from Bar, then calls Prepare before it picks or adds icons, because icons are
 * addressed by their index in the sorted list. A pick goes in through the bar or an icon's OnClick
 * and is read back from the manager's currentType and CurrentToppinger.
 */
using Content;
using Engine.UI;
using Game.Tests.Toppings.Tools;
using Pizza;
using static Pizza.ToppingType;

namespace Game.Tests.Toppings.Choice;

/// <summary>The placement screen's icon bars over the tool cache, on the authored screen.</summary>
public sealed class IconBarTests
{
    /// <summary>
    /// The screen is activated and one frame stepped before the bar is handed out, so a test starts
    /// on a screen that has already run.
    /// </summary>
    static (ToppingIconList Bar, ToppingerManager Tools) Bar(ToolKitchen kit)
    {
        var tools = new GameObject("Tools").AddComponent<ToppingerManager>();
        var screen = PlaceScreenBuilder.Build(tools);
        screen.gameObject.SetActive(true);
        kit.Host.Step();
        return (screen.toppingIconList!, tools);
    }

    /// <summary>
    /// In the second row Chicken, given fourth, moves to the front while the other four keep their
    /// given order, which an unstable sort could break.
    /// </summary>
    public static TheoryData<ToppingType[], ToppingType[]> Orders => new()
    {
        // types given, bar order
        { [Basil, TomatoSauce, ToppingType.Pepperoni], [TomatoSauce, ToppingType.Pepperoni, Basil] },
        { [Olive, Basil, Shrimp, Chicken, Pineapple], [Chicken, Olive, Basil, Shrimp, Pineapple] },
        { [], [] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void The_bar_sorts_its_icons_by_group_keeping_the_given_order_within_one_and_chooses_none(ToppingType[] given, ToppingType[] shown)
    {
        using var kit = new ToolKitchen();
        var (bar, tools) = Bar(kit);
        bar.Prepare(new List<ToppingType>(given));
        Assert.Equal(shown, bar.iconList.ConvertAll(icon => icon.MyToppingType));
        // An index of -1 means no icon is chosen, so filling the bar must leave no tool in hand
        // either.
        Assert.Equal(-1, bar.currentId);
        Assert.False(tools.SelectingToppinger);
        Assert.All(bar.iconList, icon => Assert.Equal(Vector3.One, icon.transform.localScale));
        if (given.Length > 0) Assert.Equal(LangLocalizer.Loc("topping." + shown[0]), bar.iconList[0].GetComponentInChildren<Text>()!.text);
    }

    /// <summary>
    /// The rows straddle the limit: 8 icons stay still and 9 scroll. The 8 + 1 row crosses it
    /// through AddTopping, so the limit has to be applied there as well as in Prepare.
    /// </summary>
    public static TheoryData<int, int, bool> Scrolls => new()
    {
        // icons given to Prepare, icons added after, scrolls
        { 8, 0, false },
        { 9, 0, true },
        { 8, 1, true },
        { 3, 1, false },
    };

    [Theory]
    [MemberData(nameof(Scrolls))]
    public void A_bar_scrolls_only_with_more_than_eight_icons(int prepared, int added, bool scrolls)
    {
        using var kit = new ToolKitchen();
        var (bar, tools) = Bar(kit);
        var types = new List<ToppingType> { ToppingType.Pepperoni, Olive, ToppingType.GreenPepper, Becon, Basil, Tomato, Pineapple, Shrimp, Squid, Mushroom };
        bar.Prepare(types.GetRange(0, prepared));
        var table = kit.Toppings.MyToppingTable;
        for (int i = 0; i < added; i++) bar.AddTopping(table.GetInfo(types[prepared + i])!, use: true);
        Assert.Equal(scrolls, bar.scrollRect!.enabled);
        Assert.Equal(prepared + added, bar.IconCount);
        if (added > 0)
        {
            // An added icon goes to the end instead of being sorted in, so its index equals the
            // number prepared: after 8 icons, Squid gets index 8 and is chosen at once.
            Assert.Equal(prepared, bar.currentId);
            Assert.Equal(types[prepared], tools.currentType);
        }
    }

    [Fact]
    public void Choosing_keeps_one_tool_per_topping_and_releases_the_one_in_hand()
    {
        using var kit = new ToolKitchen();
        var (bar, tools) = Bar(kit);
        bar.Prepare([TomatoSauce, ToppingType.Pepperoni]);
        bar.OnTapIcon(1);
        var pepperoni = (BaseToppinger)tools.CurrentToppinger!;
        Assert.True(pepperoni.canOperate);
        bar.OnTapIcon(0);
        var sauce = (BaseSauceSpreader)tools.CurrentToppinger!;
        // The tool put down must stop being operable, or two tools would be active at once.
        Assert.False(pepperoni.canOperate);
        bar.OnTapIcon(1);
        Assert.Same(pepperoni, tools.CurrentToppinger);
        Assert.True(pepperoni.canOperate);
        Assert.Same(sauce, tools.GetToppinger(TomatoSauce));
        Assert.Equal(ToppingType.Pepperoni, tools.currentType);

        // The next pizza's cache starts empty and the old tools go.
        tools.Prepare();
        // Destroyed objects go with the frame, so a step is needed before the old tool tests as
        // false.
        kit.Host.Step();
        Assert.False(pepperoni);
        Assert.False(tools.SelectingToppinger);
    }

    [Fact]
    public void A_tap_chooses_the_icon_and_colours_its_frame_and_the_first_choice_of_the_cheese_step_does_not()
    {
        using var kit = new ToolKitchen();
        var (bar, tools) = Bar(kit);
        // Sorted by group: the meat first.
        bar.Prepare([Basil, ToppingType.Pepperoni]);
        bar.SetFirstTopping(0);
        Assert.Equal(Color.white, bar.iconList[0].frame!.MyImage!.color);
        Assert.Equal(ToppingType.Pepperoni, tools.currentType);
        bar.iconList[1].OnClick();
        // Twenty frames let the icon's scale settle at 1.1 before it is compared to three
        // decimals.
        kit.Host.Step(20);
        Assert.Equal(Palette.Tomato, bar.iconList[1].frame!.MyImage!.color);
        Assert.Equal(1.1f, bar.iconList[1].transform.localScale.X, 3);
        bar.iconList[0].OnClick();
        kit.Host.Step(20);
        Assert.Equal(Color.white, bar.iconList[1].frame!.MyImage!.color);
        Assert.Equal(1f, bar.iconList[1].transform.localScale.X, 3);
        Assert.Equal(ToppingType.Pepperoni, tools.currentType);
    }
}
