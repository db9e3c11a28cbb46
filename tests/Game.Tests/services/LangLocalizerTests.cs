/*
 * Checks the text table and the language setting of LangLocalizer. Loc looks a key up in langMap
 * and gives the Chinese text of its LangSet, or the key itself when there is no entry.
 * SetLangByUser can store and announce a choice, yet GetLang and the texts stay as they were.
 * Every test opens a ServicesHost before using the class.
 */
using Pizza;

namespace Game.Tests.Services;

public class LangLocalizerTests
{
    /// <summary>
    /// Keys and texts are compared exactly, including odd spellings such as order.squre and spaces
    /// at either end, so a correction in the table alone fails here.
    /// </summary>
    [Theory]
    [InlineData("button.bake", "BAKE", "焼く", "烘烤")]
    [InlineData("dayResult.total", "Total:", "合計:", "奖励:")]
    [InlineData("order.meatLovers", "Meat Lovers pizza!", "お肉たっぷりなピザで!", "  肉披萨")]
    [InlineData("order.normal", "Pizza with ", " のピザ", " 披萨")]
    [InlineData("order.squre", "Square pizza with ", "四角いピザ! ", "")]
    [InlineData("order.half_split1", "Half", "ハーフ", "")]
    [InlineData("topping.Becon", "Becon", "ベーコン", "培根")]
    [InlineData("topping.ui.item", "ITEMS", "アイテム", "道具")]
    [InlineData("tutorial.tapSauce", "Tap the pizza sauce", "ピザソースをタップ", "点击选择披萨酱")]
    public void Each_key_holds_its_three_texts_and_Loc_answers_in_Chinese(string key, string english, string japanese, string chinese)
    {
        using var host = new ServicesHost();
        Assert.Equal(new LangLocalizer.LangSet(english, japanese, chinese), LangLocalizer.langMap[key]);
        Assert.Equal(chinese, LangLocalizer.Loc(key));
    }

    [Fact]
    public void Table_holds_every_entry_in_its_order()
    {
        using var host = new ServicesHost();
        var keys = new List<string>(LangLocalizer.langMap.Keys);
        // Adding or removing an entry means changing this count; the next check pins only the
        // first and last keys.
        Assert.Equal(90, keys.Count);
        Assert.Equal(("operation.stretch", "keyRoom.moreKeys"), (keys[0], keys[^1]));
    }

    /// <summary>
    /// A missing key comes back unformatted: "no.such {0} key" keeps its marker even with the
    /// argument 5.
    /// </summary>
    [Theory]
    [InlineData("no.such.key", new object[] { }, "no.such.key")]
    [InlineData("no.such {0} key", new object[] { 5 }, "no.such {0} key")]
    [InlineData("button.cheese", new object[] { "x", 2 }, "芝士")]
    [InlineData("order.giveme", new object[] { 1 }, "来点 ")]
    public void Missing_key_reads_as_itself_and_texts_without_markers_ignore_arguments(string key, object[] arguments, string expected)
    {
        using var host = new ServicesHost();
        Assert.Equal(expected, LangLocalizer.Loc(key, arguments));
    }

    [Theory]
    [InlineData(22, true, 22)]
    [InlineData(10, true, 10)]
    [InlineData(40, false, null)]
    public void Language_request_is_remembered_and_announced_but_the_table_stays_Chinese(int language, bool announced, int? stored)
    {
        using var host = new ServicesHost();
        int heard = 0;
        void Listener() => heard++;
        LangLocalizer.AddActiveChangeListener(Listener);
        LangLocalizer.SetLangByUser(language);
        LangLocalizer.SetLangByUser(language);

        // Adding the listener calls it once, and each accepted request calls it again, even a
        // repeated one: 22 sent twice gives 3. A request for 40, the language already in force, is
        // neither stored nor announced, which leaves 1.
        Assert.Equal(1 + (announced ? 2 : 0), heard);
        Assert.Equal(stored.HasValue, LangLocalizer.HasUserSetting());
        if (stored.HasValue) Assert.Equal(stored.Value, Prefs.GetInt(LangLocalizer.LangSettingByUserKey));
        Assert.Equal(40, LangLocalizer.GetLang());
        Assert.Equal("烘烤", LangLocalizer.Loc("button.bake"));
    }
}
