/*
 * Feeds XML text to PushConfig.Parse and checks the lists that come back, keyed by
 * PushConfig.AdList and PushConfig.VideoList. Good text must give its items in document order with
 * their attributes, and refused text must give an empty result instead of null or an exception.
 * The sample TwoLists also drives the tile and rotation tests, which rely on its item counts,
 * order, links and kinds.
 */
using System.Linq;
using Pelbo;

namespace Game.Tests.Services.Promotion;

/// <summary>The platform's promotion configuration read into lists, and what it refuses.</summary>
public class PushConfigTests
{
    public const string TwoLists = """
        <root>
          <adlist>
            <extraparam><adShow>https://show.test/s</adShow><adClick>https://click.test/c</adClick></extraparam>
            <item icon="https://media.test/a.png" image="i1" linkUrl="https://page.test/a" open="url" param="" />
            <item icon="https://media.test/b.mp4" linkUrl="https://store.test/b" open="market" />
          </adlist>
          <videolist>
            <item icon="https://media.test/v1.mp4" linkUrl="https://get.test/v1" open="download" />
            <item icon="https://media.test/v2.mp4" linkUrl="gh_mini" open="miniProgram" param="pages/index" />
            <item icon="https://media.test/v3.mp4" linkUrl="https://page.test/v3" open="image" />
          </videolist>
        </root>
        """;

    [Fact]
    public void Items_are_read_from_both_lists_with_the_show_and_click_links_and_extraparam_is_no_item()
    {
        var lists = PushConfig.Parse(TwoLists);
        Assert.Equal((2, 3), (lists[PushConfig.AdList].Count, lists[PushConfig.VideoList].Count));
        var first = lists[PushConfig.AdList][0];
        Assert.Equal(("https://media.test/a.png", "i1", "https://page.test/a", "url"), (first.icon, first.image, first.linkUrl, first.open));
        // Only the adlist holds an extraparam, yet the three video items must carry the same two
        // links, so the links apply across lists.
        Assert.All(lists.Values.SelectMany(items => items), item =>
            Assert.Equal(("https://show.test/s", "https://click.test/c"), (item.adShowUrl, item.adClickUrl)));
        Assert.Equal("pages/index", lists[PushConfig.VideoList][1].param);
    }

    /// <summary>
    /// Nothing to read, XML cut off inside a tag, a root of another name, and document types with
    /// an internal entity, an external entity or an external subset.
    /// </summary>
    public static TheoryData<string?> Refused => new()
    {
        null,
        "",
        "   ",
        "<root><adlist><item icon='a'",
        "<other><adlist><item icon='a' /></adlist></other>",
        // A document type is refused outright, so no entity is ever expanded or fetched.
        "<!DOCTYPE root [<!ENTITY big \"xxxxxxxx\">]><root><adlist><item icon=\"&big;\" /></adlist></root>",
        "<!DOCTYPE root [<!ENTITY file SYSTEM \"file:///etc/passwd\">]><root><adlist><item icon=\"&file;\" /></adlist></root>",
        "<!DOCTYPE root SYSTEM \"http://dtd.test/x.dtd\"><root><adlist><item icon=\"a\" /></adlist></root>",
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void An_empty_damaged_or_typed_configuration_gives_no_lists(string? text)
    {
        using var host = new ServicesHost();
        Assert.Empty(PushConfig.Parse(text));
    }
}
