/*
 * Checks the wording and layout of the order sentence for each listed mix of order type, language
 * and topping count, in a full and a short form. A row goes through Show, which builds a new
 * SentenceFixture, calls ShowSentence and returns the pieces as one line in SentenceReader's
 * notation, so text, order, font size and icon scale are compared in a single string. The
 * remaining tests use the fixture directly for what a single call can't show: the default
 * language, replacing an earlier sentence, named pizzas and an unknown type.
 */
using Pizza;
using static Pizza.OrderType;

namespace Game.Tests.Orders.Screen;

public class OrderSentenceTests
{
    /// <summary>
    /// The rows name their language and pass it to ShowSentence, so their results don't hang on the
    /// language the game is set to.
    /// </summary>
    const int Zh = LangLocalizer.ChineseSimplified;
    const int Ja = LangLocalizer.Japanese;
    const int En = LangLocalizer.English;

    // Order type, language, topping count (from Pepperoni, GreenPepper, Onion), what the full sentence shows.
    public static TheoryData<OrderType, int, int, string> FullForms => new()
    {
        { OrderType.Single, Zh, 2, "Pepperoni + GreenPepper + \" 披萨\"" },
        { OrderType.Single, Ja, 2, "Pepperoni + GreenPepper + \" のピザ\"" },
        { OrderType.Single, En, 2, "\"Pizza with \" + Pepperoni + GreenPepper" },
        { OrderType.Double, Zh, 2, "\"来点 \" + Pepperoni + \" \" + GreenPepper" },
        { OrderType.Double, Ja, 2, "Pepperoni + \" \" + GreenPepper + \" のピザ!\"" },
        { OrderType.Double, En, 2, "\"Give me \" + Pepperoni + \" \" + GreenPepper" },
        { OrderType.Double, Zh, 1, "\"来点 \" + Pepperoni + \" \"" },
        { Triple, Zh, 3, "\"来点 \" + Pepperoni + GreenPepper + Onion" },
        { Triple, Ja, 2, "Pepperoni + GreenPepper + \" ほしいです!\"" },
        { Triple, Ja, 3, "Pepperoni + GreenPepper + Onion" },
        { Triple, En, 3, "\"Give me \" + Pepperoni + GreenPepper + Onion" },
        { YourFavorite, Zh, 2, "\"来点特色菜!\"" },
        { YourFavorite, Ja, 2, "\"おまかせで! \"" },
        { YourFavorite, En, 2, "\"Surprise me!\"" },
        { ProperNoun, Zh, 0, "\"     素披萨\"" },
        { ProperNoun, Ja, 0, "\" 野菜たっぷりなピザで!\"" },
        { ProperNoun, En, 0, "\"Veggie pizza!\"" },
        { SauceAndTopping, Zh, 2, "\"来点 \" + Pepperoni + \" \" + GreenPepper" },
        { SauceAndTopping, Zh, 3, "\"来点 \" + Pepperoni + GreenPepper + Onion" },
        { SauceAndTopping, Ja, 2, "Pepperoni + \" \" + GreenPepper + \" のピザ!\"" },
        { SauceAndTopping, En, 3, "\"Give me \" + Pepperoni + GreenPepper + Onion" },
        { Shape, Zh, 2, "\"方形 \"@40 + Pepperoni + GreenPepper + \" 披萨\"@40" },
        { Shape, Ja, 2, "\"四角いピザ! \"@35 + Pepperoni + GreenPepper" },
        { Shape, En, 2, "\"Square pizza! \"@35 + Pepperoni + GreenPepper" },
        { Shape, En, 1, "\"Square pizza with \"@35 + Pepperoni" },
        { Totorial, Zh, 1, "\"芝士披萨\"" },
        { Totorial, Ja, 1, "\"チーズピザください!\"" },
        { Totorial, En, 1, "\"Cheese pizza please!\"" },
        { Totorial2, Zh, 1, "\"   火腿披萨!\"" },
        { Totorial2, Ja, 1, "\"   サラミピザで!\"" },
        { Totorial2, En, 1, "\"Pepperoni pizza!\"" },
        { Size, Zh, 2, "\"小型 \"@40 + Pepperoni + GreenPepper + \" 披萨\"@40" },
        { Size, Ja, 2, "\"小さいピザ! \"@40 + Pepperoni + GreenPepper" },
        { Size, En, 2, "\"Small pizza! \"@40 + Pepperoni + GreenPepper" },
        { HalfAndHalf, Zh, 2, "\"一半 \" + Pepperoni*0.9 + \" 一半 \" + GreenPepper*0.9" },
        { HalfAndHalf, Ja, 2, "Pepperoni*0.9 + \"と\" + GreenPepper*0.9 + \" のハーフピザ!\"" },
        { HalfAndHalf, Ja, 3, "Pepperoni*0.9 + \"と\" + GreenPepper*0.9 + Onion*0.9 + \" のハーフ\"" },
        { HalfAndHalf, En, 2, "\"Half \" + Pepperoni*0.9 + \" and \" + GreenPepper*0.9" },
        { Full, Zh, 2, "\"全放 \" + Pepperoni + GreenPepper" },
        { Full, Ja, 2, "Pepperoni + GreenPepper + \" たっぷり\"" },
        { Full, En, 2, "\"Full of \" + Pepperoni + GreenPepper" },
    };

    // The short form, as the placing screen's bubble asks for it.
    public static TheoryData<OrderType, int, int, string> ShortForms => new()
    {
        { OrderType.Single, Zh, 1, "Pepperoni + \" 披萨\"" },
        { OrderType.Single, En, 1, "\"Pizza with \" + Pepperoni" },
        { OrderType.Double, Zh, 2, "^\" 披萨\"@35 | {Pepperoni*0.9 GreenPepper*0.9}" },
        { OrderType.Double, Ja, 2, "^\" のピザ\"@35 | {Pepperoni*0.9 GreenPepper*0.9}" },
        { Triple, En, 3, "^\"Pizza with \"@35 | {Pepperoni*0.9 GreenPepper*0.9 Onion*0.9}" },
        { YourFavorite, Ja, 2, "\"おまかせで! \"" },
        { ProperNoun, Zh, 0, "\"只要素菜!\"" },
        { ProperNoun, Ja, 0, "\"野菜たっぷりで!\"" },
        { ProperNoun, En, 0, "\"Veggie !\"" },
        { SauceAndTopping, Zh, 2, "^\"来点 \"@35 | {Pepperoni*0.9 GreenPepper*0.9}" },
        { SauceAndTopping, En, 3, "Pepperoni + GreenPepper + Onion" },
        { Shape, Zh, 2, "Pepperoni + GreenPepper" },
        { Shape, Ja, 2, "Pepperoni + GreenPepper + \" ほしい!\"" },
        { Shape, En, 1, "\"Give me \" + Pepperoni" },
        { Shape, En, 2, "^\"Give me \"@35 | {Pepperoni*0.9 GreenPepper*0.9}" },
        { Totorial, Zh, 1, "\"芝士披萨\"" },
        { Totorial, Ja, 1, "\"チーズピザ\"" },
        { Totorial, En, 1, "\"Cheese pizza\"" },
        { Totorial2, Zh, 1, "\"火腿披萨!\"@37" },
        { Totorial2, En, 1, "\"Pepperoni pizza!\"@37" },
        { Size, Ja, 2, "^\"Give me \"@35 | {Pepperoni*0.9 GreenPepper*0.9}" },
        { HalfAndHalf, Zh, 2, "^\"   \"@35 | _Pepperoni + \" 和 \" + GreenPepper" },
        { HalfAndHalf, Ja, 2, "^\"   ハーフ\"@35 | _Pepperoni + \" と \" + GreenPepper" },
        { HalfAndHalf, En, 3, "^\"   Half\"@35 | _Pepperoni + \" & \"@37 + GreenPepper + Onion" },
        { Full, Zh, 2, "\"全放 \" + Pepperoni + GreenPepper" },
        { Full, Ja, 2, "Pepperoni + GreenPepper + \" たっぷり\"@35" },
        { Full, En, 1, "\"Full of \" + Pepperoni" },
    };

    /// <summary>
    /// The topping count can change the words as well as the icons. In English, Shape reads "Square
    /// pizza with " for one topping but "Square pizza! " for two; Triple in Japanese loses its
    /// ending when a third icon comes in; SauceAndTopping puts a space between two icons and none
    /// between three. Double with one topping still keeps the space that would part it from a
    /// second.
    /// </summary>
    [Theory]
    [MemberData(nameof(FullForms))]
    public void Full_sentence_lines_up_fragments_icons_and_sizes_by_type_and_language(OrderType type, int language, int toppings, string expected) =>
        Assert.Equal(expected, Show(type, language, toppings, isSimple: false));

    /// <summary>
    /// Short forms may break into two lines. For Double in Chinese the main line is empty, the
    /// upper line holds the text at size 35 and the icon row holds both icons at 0.9. HalfAndHalf
    /// also has an upper line but chains its icons and joining word on the lower line at full
    /// scale, without using the icon row.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShortForms))]
    public void Short_sentence_lines_up_fragments_icons_and_sizes_by_type_and_language(OrderType type, int language, int toppings, string expected) =>
        Assert.Equal(expected, Show(type, language, toppings, isSimple: true));

    /// <summary>
    /// The language argument is left out here, so ShowSentence falls back on the game's language;
    /// both forms must then match the Chinese Double rows of the tables above.
    /// </summary>
    [Theory]
    [InlineData(false, "\"来点 \" + Pepperoni + \" \" + GreenPepper")]
    [InlineData(true, "^\" 披萨\"@35 | {Pepperoni*0.9 GreenPepper*0.9}")]
    public void Sentence_follows_the_game_language_which_is_Chinese(bool isSimple, string expected)
    {
        using var fixture = new SentenceFixture();
        fixture.Sentence.ShowSentence(OrderType.Double, SentenceFixture.First(2), isSimple);
        Assert.Equal(expected, fixture.Read());
    }

    /// <summary>
    /// The pairs cross layouts on purpose: one line to two lines, two lines to one, and two lines
    /// to text with its own font sizes. A piece left on a line the second sentence doesn't use
    /// would still turn up in the reading.
    /// </summary>
    [Theory]
    [InlineData(OrderType.Single, true, HalfAndHalf, true, "^\"   \"@35 | _Pepperoni + \" 和 \" + GreenPepper")]
    [InlineData(OrderType.Double, true, OrderType.Single, false, "Pepperoni + GreenPepper + \" 披萨\"")]
    [InlineData(HalfAndHalf, true, Size, false, "\"小型 \"@40 + Pepperoni + GreenPepper + \" 披萨\"@40")]
    public void A_second_sentence_replaces_the_first_with_new_pieces(OrderType first, bool firstSimple, OrderType second, bool secondSimple, string expected)
    {
        using var fixture = new SentenceFixture();
        fixture.Sentence.ShowSentence(first, SentenceFixture.First(2), firstSimple, Zh);
        // Collected before the second call, with inactive objects included, so that a piece which
        // was merely switched off and reused would be recognised.
        var oldPieces = new List<Dravon.uGUIParts>(fixture.Sentence.GetComponentsInChildren<Dravon.uGUIParts>(true));
        fixture.Sentence.ShowSentence(second, SentenceFixture.First(2), secondSimple, Zh);

        // No frame is stepped between the two calls and this reading, so the old pieces must have
        // left the lines by the time ShowSentence returns.
        Assert.Equal(expected, fixture.Read());
        // The rule covers icons and text pieces only; other parts found under the sentence may be
        // the same objects as before.
        foreach (var piece in fixture.Sentence.GetComponentsInChildren<Dravon.uGUIParts>(true))
            if (piece is Pizza.SimpleToppingIcon or Dravon.TextParts) Assert.DoesNotContain(piece, oldPieces);
    }

    /// <summary>
    /// ShowSentence receives just the order type and the toppings, so the pizza's name has to come
    /// from the recipe of the visitor at the counter. The one topping passed in must not appear as
    /// an icon.
    /// </summary>
    [Theory]
    [InlineData(RecipeList.RecipeType.Hawaiian, false, "\"   夏威夷披萨!\"")]
    [InlineData(RecipeList.RecipeType.Margherita, false, "\"    玛格丽特披萨\"")]
    [InlineData(RecipeList.RecipeType.ExtraCheese, true, "\"多放芝士！\"")]
    public void Named_pizza_comes_from_the_customer_at_the_counter(RecipeList.RecipeType recipe, bool isSimple, string expected)
    {
        using var fixture = new SentenceFixture();
        fixture.Visitor.Recipe = recipe;
        fixture.Sentence.ShowSentence(ProperNoun, SentenceFixture.First(1), isSimple, Zh);
        Assert.Equal(expected, fixture.Read());
    }

    [Fact]
    public void A_type_outside_the_known_ones_puts_nothing()
    {
        using var fixture = new SentenceFixture();
        // A known order is shown first, so the empty reading proves that an unknown type still
        // clears the old sentence and doesn't simply return early.
        fixture.Sentence.ShowSentence(OrderType.Double, SentenceFixture.First(2), false, Zh);
        fixture.Sentence.ShowSentence((OrderType)12, SentenceFixture.First(2), false, Zh);
        Assert.Equal("", fixture.Read());
    }

    /// <summary>
    /// Runs one table row in a fixture of its own, so no pieces carry over from row to row. The
    /// recipe is set before ShowSentence because the ProperNoun rows take their words from it; that
    /// is why those rows expect the vegetable pizza with a topping count of zero.
    /// </summary>
    static string Show(OrderType type, int language, int toppings, bool isSimple)
    {
        using var fixture = new SentenceFixture();
        fixture.Visitor.Recipe = RecipeList.RecipeType.Veggie;
        fixture.Sentence.ShowSentence(type, SentenceFixture.First(toppings), isSimple, language);
        return fixture.Read();
    }
}
