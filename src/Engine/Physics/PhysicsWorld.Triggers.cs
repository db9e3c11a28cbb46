namespace Engine;

/// <summary>
/// Trigger overlaps by sweep and prune: enabled shapes stay sorted along X from step to step (so
/// the insertion sort has little to do), and only pairs whose X ranges meet are tested. The pair
/// lists keep room for a pair per trigger in the sweep, made as triggers join it, so the step in
/// which they are first reached (the stretch's judge points, say) grows no list, and pieces that
/// join make none.
/// </summary>
public sealed partial class PhysicsWorld
{
    readonly List<Shape> sweep = [];
    readonly List<long> triggerOrder = [];

    void FindTriggers()
    {
        foundTriggers.Clear();
        RefreshSweep();
        for (int i = 0; i < sweep.Count; i++)
        {
            Shape a = sweep[i];
            for (int j = i + 1; j < sweep.Count && sweep[j].bounds.Min.X <= a.bounds.Max.X; j++)
            {
                Shape b = sweep[j];
                if (!a.isTrigger && !b.isTrigger) continue;
                if (!a.bounds.Overlaps(b.bounds) || !Shape.Overlaps(a, b, scratch)) continue;
                foundTriggers.Add(TriggerPair(a, b));
            }
        }
        SortByHandles(foundTriggers);
    }

    /// <summary>Pairs in handle order, sorted as packed numbers: a primitive sort allocates nothing.</summary>
    void SortByHandles(List<ShapePair> pairs)
    {
        triggerOrder.Clear();
        for (int i = 0; i < pairs.Count; i++) triggerOrder.Add(((long)pairs[i].A << 32) | (uint)pairs[i].B);
        triggerOrder.Sort();
        for (int i = 0; i < pairs.Count; i++) pairs[i] = new ShapePair((int)(triggerOrder[i] >> 32), (int)triggerOrder[i]);
    }

    /// <summary>The trigger comes first; of two triggers, the lower handle.</summary>
    static ShapePair TriggerPair(Shape a, Shape b)
    {
        if (a.isTrigger && b.isTrigger) return a.id < b.id ? new ShapePair(a.id, b.id) : new ShapePair(b.id, a.id);
        return a.isTrigger ? new ShapePair(a.id, b.id) : new ShapePair(b.id, a.id);
    }

    void RefreshSweep()
    {
        int kept = 0;
        for (int i = 0; i < sweep.Count; i++)
        {
            Shape s = sweep[i];
            if (s.enabled) sweep[kept++] = s;
            else s.inSweep = false;
        }
        sweep.RemoveRange(kept, sweep.Count - kept);
        bool triggerJoined = false;
        for (int i = 0; i < shapes.Count; i++)
        {
            Shape? s = shapes[i];
            if (s is null || !s.enabled || s.inSweep) continue;
            s.inSweep = true;
            sweep.Add(s);
            triggerJoined |= s.isTrigger;
        }
        if (triggerJoined) ReserveTriggerPairs(TriggersInSweep());
        for (int i = 0; i < sweep.Count; i++) sweep[i].EnsureCurrent();
        for (int i = 1; i < sweep.Count; i++)
        {
            Shape s = sweep[i];
            int at = i;
            while (at > 0 && Before(s, sweep[at - 1]))
            {
                sweep[at] = sweep[at - 1];
                at--;
            }
            sweep[at] = s;
        }
    }

    int TriggersInSweep()
    {
        int count = 0;
        for (int i = 0; i < sweep.Count; i++)
            if (sweep[i].isTrigger) count++;
        return count;
    }

    void ReserveTriggerPairs(int pairs)
    {
        foundTriggers.EnsureCapacity(pairs);
        triggerOrder.EnsureCapacity(pairs);
        triggerEnters.EnsureCapacity(pairs);
        triggerExits.EnsureCapacity(pairs);
        triggerBook.Reserve(pairs);
    }

    static bool Before(Shape a, Shape b) =>
        a.bounds.Min.X < b.bounds.Min.X || (a.bounds.Min.X == b.bounds.Min.X && a.id < b.id);
}
