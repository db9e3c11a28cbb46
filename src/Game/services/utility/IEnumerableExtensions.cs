/// <summary>Searches in sequences.</summary>
public static class IEnumerableExtensions
{
    /// <summary>Whether <paramref name="target"/> occurs in <paramref name="source"/> as a run of equal elements in the same order.</summary>
    public static bool Any<T>(this IEnumerable<T> source, IEnumerable<T> target)
    {
        var items = new List<T>(source);
        var run = new List<T>(target);
        var comparer = EqualityComparer<T>.Default;
        for (int start = 0; start < items.Count && start + run.Count <= items.Count; start++)
        {
            int matched = 0;
            while (matched < run.Count && comparer.Equals(items[start + matched], run[matched])) matched++;
            if (matched == run.Count) return true;
        }
        return false;
    }
}
