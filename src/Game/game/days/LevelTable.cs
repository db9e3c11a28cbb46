using Dravon;

namespace Pizza;

/// <summary>
/// The table of days: one entry per day with its customers' orders and an optional special
/// customer. Days past the end cycle over the entries from the third on, so the first two days
/// (the tutorial ones) are played once. A table is checked when it is taken into use; a broken one
/// still serves every day, from the nearest entry that has orders.
/// </summary>
public sealed partial class LevelTable : Asset
{
    /// <summary>The first entry of the cycle that follows the last day.</summary>
    public const int CycleStart = 2;
    public const int MinEntries = CycleStart + 1;

    public List<LevelInfo> levelInfoList = new();

    public int MaxLevel => levelInfoList.Count;

    /// <summary>Logs every broken rule; true when the table can serve any day as authored.</summary>
    public bool Check()
    {
        bool valid = true;
        if (levelInfoList.Count < MinEntries)
        {
            Debug.LogError("error. level table needs at least " + MinEntries + " entries. count:" + levelInfoList.Count);
            valid = false;
        }
        for (int i = 0; i < levelInfoList.Count; i++)
        {
            if (levelInfoList[i].orderList.Count > 0) continue;
            Debug.LogError("error. level table entry has no order. index:" + i);
            valid = false;
        }
        return valid;
    }

    /// <summary>The entry of the day; a table too short for the cycle repeats its last entry.</summary>
    public LevelInfo GetLevelInfo(int currentLevel)
    {
        int count = levelInfoList.Count;
        int index = Math.Max(0, currentLevel);
        index = count >= MinEntries ? TableCycle.Index(index, count, CycleStart) : Math.Min(index, count - 1);
        return Playable(index);
    }

    /// <summary>
    /// Pizzas made on all days before <paramref name="day"/>: each day's orders, and its special
    /// customer when one is cooked for (Chest, Vip). Days past the table repeat in a cycle, so the
    /// sum takes whole cycles at once: its cost is the table's length, not the day's number, and
    /// it is counted in a long, which no day index can overflow.
    /// </summary>
    public long PizzasBefore(int day)
    {
        int count = levelInfoList.Count;
        long pizzas = 0;
        int direct = Math.Clamp(day, 0, count);
        for (int d = 0; d < direct; d++) pizzas += PizzasOf(GetLevelInfo(d));
        if (day <= count) return pizzas;

        int cycle = count >= MinEntries ? count - CycleStart : 1;
        long cyclePizzas = 0;
        for (int d = count; d < count + cycle; d++) cyclePizzas += PizzasOf(GetLevelInfo(d));
        long later = (long)day - count;
        pizzas += later / cycle * cyclePizzas;
        int rest = (int)(later % cycle);
        for (int d = 0; d < rest; d++) pizzas += PizzasOf(GetLevelInfo(count + d));
        return pizzas;
    }

    static int PizzasOf(LevelInfo info) =>
        info.orderList.Count + (info.happeningOrder != -1 && info.happeningEvent is HappeningEvent.Chest or HappeningEvent.Vip ? 1 : 0);

    /// <summary>The entry, or when it has no order the nearest earlier one that has, else the nearest later one, else a day of one plain order.</summary>
    LevelInfo Playable(int index)
    {
        for (int i = index; i >= 0; i--)
            if (levelInfoList[i].orderList.Count > 0) return levelInfoList[i];
        for (int i = index + 1; i < levelInfoList.Count; i++)
            if (levelInfoList[i].orderList.Count > 0) return levelInfoList[i];
        var plain = new LevelInfo(-1, 1);
        plain.orderList.Add(OrderType.Single);
        return plain;
    }
}
