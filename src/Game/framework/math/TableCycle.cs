namespace Dravon;

/// <summary>
/// Indexes into authored tables whose first rows are played once: past the end, an index goes
/// round the rows from a cycle start on, so a table of days or recipes never runs out.
/// </summary>
public static class TableCycle
{
    /// <summary>
    /// The row for <paramref name="index"/> (0 or more) in a table of <paramref name="count"/> rows,
    /// which must hold more than <paramref name="cycleStart"/>: the index itself inside the table,
    /// past it the rows from <paramref name="cycleStart"/> on in turn.
    /// </summary>
    public static int Index(int index, int count, int cycleStart) =>
        index < count ? index : cycleStart + index % (count - cycleStart);
}
