using Pizza;
using static Pizza.OrderType;
// Single and Double would read as the number types.
using Order = Pizza.OrderType;

namespace Content;

/// <summary>
/// The two tables of days; the kitchen uses the second. Day 0 teaches: its first order is the
/// tomato-and-cheese pizza the first bar offers, then the starting toppings. Later days add
/// order kinds one or two at a time and grow by a customer every few days; from the third entry
/// on the days repeat, so every order kind and every special customer keep coming. A special
/// customer stands between regular ones, never before the first pizza of the day.
/// </summary>
public static class LevelTables
{
    public static LevelTable BuildA() => Table("LevelTableA",
        Day(-1, HappeningEvent.None, Totorial, Totorial2, Order.Single),
        Day(-1, HappeningEvent.None, Order.Single, Order.Double, YourFavorite),
        Day(2, HappeningEvent.Vip, Order.Double, Order.Single, Triple, SauceAndTopping),
        Day(-1, HappeningEvent.None, Shape, Order.Double, ProperNoun, Size),
        Day(3, HappeningEvent.Chest, Triple, HalfAndHalf, Order.Double, Full),
        Day(2, HappeningEvent.Skin, ProperNoun, Triple, YourFavorite, Shape, Order.Double));

    public static LevelTable BuildB() => Table("LevelTableB",
        Day(-1, HappeningEvent.None, Totorial, Totorial2, Order.Single),
        Day(-1, HappeningEvent.None, Order.Single, Order.Double, YourFavorite, Order.Single),
        Day(2, HappeningEvent.Vip, Order.Double, Shape, Order.Single, SauceAndTopping),
        Day(-1, HappeningEvent.None, Order.Double, Size, YourFavorite, Order.Double, Triple),
        Day(4, HappeningEvent.Chest, ProperNoun, Order.Double, Shape, Triple),
        Day(-1, HappeningEvent.None, Triple, HalfAndHalf, Order.Double, SauceAndTopping, Order.Single),
        Day(3, HappeningEvent.Skin, Full, Order.Double, ProperNoun, Triple, Size),
        Day(2, HappeningEvent.Vip, Triple, Shape, HalfAndHalf, YourFavorite, Order.Double),
        Day(-1, HappeningEvent.None, ProperNoun, Full, Triple, Size, SauceAndTopping, Order.Double),
        Day(3, HappeningEvent.Chest, HalfAndHalf, Triple, Shape, Full, ProperNoun, Order.Double),
        Day(6, HappeningEvent.Skin, Triple, Size, SauceAndTopping, HalfAndHalf, YourFavorite, Full),
        Day(4, HappeningEvent.Vip, ProperNoun, Triple, Full, Shape, HalfAndHalf, Order.Double));

    static LevelTable Table(string name, params LevelTable.LevelInfo[] days)
    {
        var table = new LevelTable { name = name };
        for (int i = 0; i < days.Length; i++)
        {
            days[i].id = i;
            table.levelInfoList.Add(days[i]);
        }
        return table;
    }

    static LevelTable.LevelInfo Day(int happeningOrder, HappeningEvent happening, params OrderType[] orders)
    {
        var day = new LevelTable.LevelInfo(0, orders.Length) { happeningOrder = happeningOrder, happeningEvent = happening };
        day.orderList.AddRange(orders);
        return day;
    }
}
