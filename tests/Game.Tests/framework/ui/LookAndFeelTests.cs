/*
 * Checks how the fonts and colours of a theme are chosen. Dravon.Environment picks a font by
 * language and a customer colour by index, ColorSchema looks up colour sets by kind, and
 * EnvironmentManager holds the environment in use, set in the scene or loaded from Resources, and
 * reads its schema. ColorManager keeps the current colour set. A test opens an EngineHost and
 * calls these objects directly; no frames are stepped, as the results are there at once.
 */
using Dravon;
using Engine.UI;
using Pizza;

namespace Game.Tests.Framework.UI;

public class LookAndFeelTests
{
    /// <summary>
    /// A language number other than LangLocalizer.ChineseSimplified, so GetFont goes to the base
    /// font.
    /// </summary>
    const int English = 10;

    static readonly Font Base = new("Base", new FixedAdvanceMetrics());
    static readonly Font China = new("China", new FixedAdvanceMetrics());

    static Dravon.Environment Theme(bool withBase, bool withChina) => new()
    {
        baseFont = withBase ? Base : null,
        chinaFont = withChina ? China : null,
    };

    /// <summary>
    /// A missing font is not replaced by the other one: Chinese without chinaFont gives null
    /// although the base font is set, and English without baseFont gives null although the Chinese
    /// one is.
    /// </summary>
    public static TheoryData<int, bool, bool, string?> FontCases => new()
    {
        { LangLocalizer.ChineseSimplified, true, true, "China" },
        { LangLocalizer.ChineseSimplified, true, false, null },
        { LangLocalizer.Japanese, true, true, "Base" },
        { English, true, true, "Base" },
        { English, false, true, null },
    };

    [Theory]
    [MemberData(nameof(FontCases))]
    public void The_font_is_the_chinese_one_for_simplified_chinese_and_the_base_one_otherwise(int language, bool withBase, bool withChina, string? expected)
    {
        using var host = new EngineHost();
        var font = Theme(withBase, withChina).GetFont(language);

        Assert.Equal(expected, font == null ? null : font!.name);
    }

    /// <summary>
    /// A theme with just the Chinese font counts as having none, even though GetFont can return
    /// that font for simplified Chinese.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void Only_a_base_font_counts_as_having_a_font(bool withBase, bool withChina, bool hasFont)
    {
        using var host = new EngineHost();
        Assert.Equal(hasFont, Theme(withBase, withChina).HasFont);
    }

    /// <summary>
    /// With three colours, index 3 wraps to 0 and index 5 to 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    [InlineData(5, 2)]
    public void Customer_colours_repeat_by_index_modulo_their_count(int index, int expected)
    {
        using var host = new EngineHost();
        Color[] colours = [Color.red, Color.green, Color.blue];
        var theme = new Dravon.Environment { customerBackgroundColors = new List<Color>(colours) };

        Assert.Equal(colours[expected], theme.GetCustomerColor(index));
    }

    static ColorInfo Set(ColorType type, Color block) => new() { colorType = type, blockColor = block };

    /// <summary>Two Normal sets (red first), one Rich; the crown and bonus lists hold sets of every kind.</summary>
    static ColorSchema Schema() => new()
    {
        normalColorList = { Set(ColorType.Rich, Color.yellow), Set(ColorType.Normal, Color.red), Set(ColorType.Normal, Color.green) },
        crownColorList = { Set(ColorType.Bonus, Color.blue), Set(ColorType.Normal, Color.black) },
        bonusColorList = { Set(ColorType.Bonus, Color.cyan), Set(ColorType.Rich, Color.magenta) },
    };

    /// <summary>
    /// Bonus gives null although the crown and bonus lists hold Bonus sets, as GetInfo does not
    /// look there. Normal gives red, which stands before green.
    /// </summary>
    public static TheoryData<ColorType, Color?> InfoCases => new()
    {
        { ColorType.Normal, Color.red },
        { ColorType.Rich, Color.yellow },
        { ColorType.Bonus, null },
    };

    [Theory]
    [MemberData(nameof(InfoCases))]
    public void A_schema_gives_the_first_normal_list_set_of_a_kind_and_none_for_a_kind_only_other_lists_hold(ColorType type, Color? block)
    {
        using var host = new EngineHost();
        var schema = Schema();
        var info = schema.GetInfo(type);

        Assert.Equal(block, info == null ? null : info.BlockColor);
        // Three is the length of normalColorList; the two entries each of the crown and bonus
        // lists do not add to it.
        Assert.Equal(3, schema.MaxSchemaCount);
        Assert.Equal(3, new Dravon.Environment { colorSchema = schema }.ColorCount);
    }

    /// <summary>
    /// The kind picks the list, and for crown and bonus the id is a zero-based position: Rich with
    /// 1 reads the second crown entry, black, though that entry is itself marked Normal. Position 2
    /// in the two-entry bonus list and the undefined kind 7 give null instead of throwing.
    /// </summary>
    public static TheoryData<ColorType, int, Color?> ManagerInfoCases => new()
    {
        { ColorType.Normal, 1, Color.red },
        { ColorType.Rich, 1, Color.black },
        { ColorType.Bonus, 0, Color.cyan },
        { ColorType.Bonus, 2, null },
        { (ColorType)7, 0, null },
    };

    [Theory]
    [MemberData(nameof(ManagerInfoCases))]
    public void The_environment_manager_reads_the_normal_crown_and_bonus_lists_by_kind(ColorType type, int id, Color? block)
    {
        using var host = new EngineHost();
        var manager = new GameObject("environment").AddComponent<EnvironmentManager>();
        manager.MyEnvironment = new Dravon.Environment { colorSchema = Schema() };

        var info = manager.GetColorInfo(type, id);

        Assert.Equal(block, info == null ? null : info.BlockColor);
    }

    [Theory]
    [InlineData(false, false, null)]
    [InlineData(true, false, "authored")]
    [InlineData(true, true, "scene")]
    public void The_environment_manager_loads_the_authored_asset_only_when_the_scene_set_none(bool registered, bool setInScene, string? expected)
    {
        using var host = new EngineHost();
        if (registered) Resources.Register(EnvironmentManager.EnvironmentPath, new Dravon.Environment { name = "authored" });
        var holder = new GameObject("environment");
        // Keeps the manager from waking until myEnvironment is set, as scene data would be;
        // switching the holder on then makes it choose.
        holder.SetActive(false);
        var manager = holder.AddComponent<EnvironmentManager>();
        if (setInScene) manager.myEnvironment = new Dravon.Environment { name = "scene" };

        holder.SetActive(true);

        var used = EnvironmentManager.Instance!.MyEnvironment;
        Assert.Equal(expected, used == null ? null : used!.name);
        // On waking, the manager also moves its object under GameStructure.Managers.
        Assert.Equal(GameStructure.Managers, holder.transform.parent);
    }

    [Fact]
    public void The_gauge_colours_can_be_changed_at_run_time()
    {
        using var host = new EngineHost();
        var theme = new Dravon.Environment { LevelGaugeColor = Color.red, LevelGaugeTextColor = Color.blue };

        // Two different colours, so a mix-up of the two properties would show.
        Assert.Equal((Color.red, Color.blue), (theme.LevelGaugeColor, theme.LevelGaugeTextColor));
    }

    [Fact]
    public void Preparing_the_colour_manager_by_number_keeps_its_colour_set()
    {
        using var host = new EngineHost();
        var colours = new GameObject("colours").AddComponent<ColorManager>();
        var set = Set(ColorType.Bonus, Color.blue);
        colours.CurrentColorInfo = set;

        colours.Init(3);

        // Compared by reference: Init with a number must leave the very set assigned before it in
        // place.
        Assert.Same(set, ColorManager.Instance!.CurrentColorInfo);
    }
}
