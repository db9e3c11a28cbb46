/*
 * Checks how customer badges take their look from a customer table. One test asks the table for a
 * colour directly; the other builds a list of three badges, each with its own offset, and reads
 * back what SetCustomer painted. Both use the same three colours, so the expected values are plain
 * index arithmetic.
 */
using Dravon;
using Engine.UI;
using Pizza;

namespace Game.Tests.Customers;

public sealed class CustomerBadgeTests
{
    static readonly Color[] Colours = [Color.red, Color.green, Color.blue];

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(7, 1)]
    [InlineData(-1, 2)]
    public void Badge_looks_are_taken_round_and_round_the_table(int num, int expected)
    {
        // The index wraps both ways over three colours: 7 leaves 1 after two rounds, and -1 steps
        // back to the last entry, 2, where a bare C# remainder would give -1.
        var table = new CustomerTable { backgrounds = [.. Colours] };
        Assert.Equal(Colours[expected], table.GetColor(num));
    }

    [Fact]
    public void Badges_shown_take_the_look_at_their_offset_from_the_customer_and_hidden_ones_keep_theirs()
    {
        using var world = new CustomerFixture();
        var icons = new List<Sprite> { Icon(), Icon(), Icon() };
        var list = new GameObject("CustomerList").AddComponent<CustomerList>();
        list.table = new CustomerTable { backgrounds = [.. Colours], customerIcons = icons };
        for (int diff = 0; diff < 3; diff++) list.customerBubbles.Add(Badge(list.transform, diff));
        // Hidden before SetCustomer runs, so this badge is passed over and keeps its white colour
        // and null sprite.
        list.customerBubbles[2].gameObject.SetActive(false);

        list.SetCustomer(4);

        // Customer 4 with offsets 0 and 1 gives 4 and 5, which wrap to entries 1 and 2.
        Assert.Equal([Color.green, Color.blue, Color.white], list.customerBubbles.ConvertAll(b => b.background!.MyImage!.color));
        Assert.Equal([icons[1], icons[2], null], list.customerBubbles.ConvertAll(b => b.icon!.MySprite));
    }

    static Sprite Icon() => Sprite.Create(new Texture2D(2, 2), new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f));

    static CustomerBubble Badge(Transform parent, int diff)
    {
        var badge = new GameObject("Badge", typeof(RectTransform)).AddComponent<CustomerBubble>();
        badge.transform.SetParent(parent, false);
        badge.diff = diff;
        badge.background = Image("Background", badge.transform);
        badge.icon = Image("Icon", badge.transform);
        return badge;
    }

    static ImageParts Image(string name, Transform parent)
    {
        var box = new GameObject(name, typeof(RectTransform));
        box.transform.SetParent(parent, false);
        box.AddComponent<Image>();
        return box.AddComponent<ImageParts>();
    }
}
