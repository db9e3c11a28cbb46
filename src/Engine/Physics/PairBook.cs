namespace Engine;

/// <summary>
/// Remembers last step's pairs and tells which pairs started and which ended, keeping the order
/// pairs were found in. Sorted keys and binary search keep it allocation-free and hash-free.
/// </summary>
internal sealed class PairBook
{
    readonly List<ShapePair> previous = [];
    readonly List<long> previousKeys = [];
    readonly List<long> currentKeys = [];

    public IReadOnlyList<ShapePair> Previous => previous;

    /// <summary>Makes room for that many pairs, so committing them does not grow a list.</summary>
    public void Reserve(int pairs)
    {
        previous.EnsureCapacity(pairs);
        previousKeys.EnsureCapacity(pairs);
        currentKeys.EnsureCapacity(pairs);
    }

    public void Commit(List<ShapePair> found, List<ShapePair> enters, List<ShapePair> exits)
    {
        enters.Clear();
        exits.Clear();
        currentKeys.Clear();
        for (int i = 0; i < found.Count; i++) currentKeys.Add(found[i].Key);
        currentKeys.Sort();
        for (int i = 0; i < found.Count; i++)
            if (previousKeys.BinarySearch(found[i].Key) < 0) enters.Add(found[i]);
        for (int i = 0; i < previous.Count; i++)
            if (currentKeys.BinarySearch(previous[i].Key) < 0) exits.Add(previous[i]);
        previous.Clear();
        previous.AddRange(found);
        previousKeys.Clear();
        previousKeys.AddRange(currentKeys);
    }
}
