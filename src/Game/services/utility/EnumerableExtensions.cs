using System.Linq;

namespace Kestrix;

/// <summary>Random picks and orders over sequences, weighted draws and checks of rate and group lists.</summary>
public static class EnumerableExtensions
{
    /// <summary>The elements ordered by a fresh random key each; every enumeration draws anew, so take what is needed in one pass.</summary>
    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> source) => source.OrderBy(static _ => Random.value);

    /// <summary>An element at a uniformly drawn index; throws for an empty list.</summary>
    public static T Sample<T>(this IList<T> source)
    {
        if (source.Count == 0) throw new ArgumentOutOfRangeException(nameof(source), "Sample of an empty list.");
        return source[Random.Range(0, source.Count)];
    }

    public static T? SampleOrDefault<T>(this IList<T> source) => source.Count == 0 ? default : source[Random.Range(0, source.Count)];

    /// <summary>The elements whose scene object still exists.</summary>
    public static IEnumerable<T> AliveObjects<T>(this IEnumerable<T> source) where T : Object => source.Where(static o => o);

    public static IEnumerable<T> Alives<T>(this IEnumerable<T> source) where T : Object => AliveObjects(source);

    /// <summary>An index drawn with the weight of its rate; rates of 0 or less are never drawn; -1 when nothing can be.</summary>
    public static int GetRandomIndex(this IList<float> rates)
    {
        float total = 0f;
        foreach (float rate in rates) total += Math.Max(0f, rate);
        if (total <= 0f || rates.Count == 0) return -1;

        float draw = total * Random.value;
        float running = 0f;
        for (int i = 0; i < rates.Count; i++)
        {
            float weight = Math.Max(0f, rates[i]);
            if (weight <= 0f) continue;
            running += weight;
            if (draw <= running) return i;
        }
        return -1;
    }

    public static int GetRandomIndex(this IList<int> rates) => GetRandomIndex(rates.Select(static r => (float)r).ToList());

    public static bool IsValidRates(this IList<float> rates)
    {
        foreach (float rate in rates)
        {
            if (rate >= 0f) continue;
            Debug.LogError("排列中存在负值。");
            return false;
        }
        return true;
    }

    /// <summary>Group bounds must be non-negative, distinct and ascending; the first failed check is logged.</summary>
    public static bool IsValidGroups(this IList<float> groups)
    {
        foreach (float bound in groups)
            if (bound < 0f) return Invalid("配列の中に負の値が存在します。");
        if (groups.Distinct().Count() != groups.Count) return Invalid("配列の中に同じ値が複数存在します。");
        for (int i = 1; i < groups.Count; i++)
            if (groups[i] <= groups[i - 1]) return Invalid("配列が昇順にソートされていません。");
        return true;
    }

    /// <summary>"lower~upper" of the range of ascending bounds holding the value, or "last~" past the last bound.</summary>
    public static string GetGroupName(this IList<float> groups, float value)
    {
        float lower = 0f;
        foreach (float bound in groups)
        {
            if (bound >= value) return string.Format("{0}~{1}", lower, bound);
            lower = bound;
        }
        return string.Format("{0}~", lower);
    }

    public static string GetGroupName(this IList<int> groups, int value) =>
        GetGroupName(groups.Select(static g => (float)g).ToList(), value);

    static bool Invalid(string message)
    {
        Debug.LogError(message);
        return false;
    }
}
