namespace Engine;

/// <summary>
/// Remembers last step's pairs and tells which pairs started and which ended, keeping the order
/// pairs were found in. Sorted keys keep it allocation-free and hash-free: one walk along last
/// step's and this step's keys finds the few that changed, and only those are looked up.
/// </summary>
internal sealed class PairBook
{
    readonly List<ShapePair> previous = [];
    readonly List<long> previousKeys = [];
    readonly List<long> currentKeys = [];
    readonly List<long> startedKeys = [];
    readonly List<long> endedKeys = [];

    public IReadOnlyList<ShapePair> Previous => previous;

    /// <summary>Makes room for that many pairs, so committing them does not grow a list.</summary>
    public void Reserve(int pairs)
    {
        previous.EnsureCapacity(pairs);
        previousKeys.EnsureCapacity(pairs);
        currentKeys.EnsureCapacity(pairs);
        startedKeys.EnsureCapacity(pairs);
        endedKeys.EnsureCapacity(pairs);
    }

    public void Commit(List<ShapePair> found, List<ShapePair> enters, List<ShapePair> exits)
    {
        enters.Clear();
        exits.Clear();
        currentKeys.Clear();
        for (int i = 0; i < found.Count; i++) currentKeys.Add(found[i].Key);
        currentKeys.Sort();
        Differences();
        if (startedKeys.Count > 0)
            for (int i = 0; i < found.Count; i++)
                if (startedKeys.BinarySearch(found[i].Key) >= 0) enters.Add(found[i]);
        if (endedKeys.Count > 0)
            for (int i = 0; i < previous.Count; i++)
                if (endedKeys.BinarySearch(previous[i].Key) >= 0) exits.Add(previous[i]);
        previous.Clear();
        previous.AddRange(found);
        previousKeys.Clear();
        previousKeys.AddRange(currentKeys);
    }

    /// <summary>Keys only this step has into <see cref="startedKeys"/>, keys only last step had into <see cref="endedKeys"/>, both sorted.</summary>
    void Differences()
    {
        startedKeys.Clear();
        endedKeys.Clear();
        int i = 0, j = 0;
        while (i < currentKeys.Count || j < previousKeys.Count)
        {
            if (j == previousKeys.Count || i < currentKeys.Count && currentKeys[i] < previousKeys[j]) startedKeys.Add(currentKeys[i++]);
            else if (i == currentKeys.Count || previousKeys[j] < currentKeys[i]) endedKeys.Add(previousKeys[j++]);
            else
            {
                long both = currentKeys[i];
                while (i < currentKeys.Count && currentKeys[i] == both) i++;
                while (j < previousKeys.Count && previousKeys[j] == both) j++;
            }
        }
    }
}
