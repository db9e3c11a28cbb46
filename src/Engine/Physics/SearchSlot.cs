namespace Engine;

/// <summary>
/// One thread's share of a step's contact search: its scratch, and the contacts and touching
/// pairs of the bodies it searched, each body's as one run, gathered in body order afterwards.
/// </summary>
internal sealed class SearchSlot
{
    public readonly List<Vector4> features = [];
    public readonly List<Vector4> otherFeatures = [];
    /// <summary>Triangles of a mesh near a body's features, found once for all of them.</summary>
    public readonly NearTriangles nearTriangles = new();
    public readonly List<int> nearby = [];
    /// <summary>This thread's walk of the broad phase.</summary>
    public int[] walk = new int[64];
    public readonly List<Contact> contacts = [];
    public readonly List<ShapePair> pairs = [];

    public void Clear()
    {
        contacts.Clear();
        pairs.Clear();
    }

    /// <summary>Room for the whole step's contacts and pairs, as a slot may search every body.</summary>
    public void Reserve(int count)
    {
        contacts.EnsureCapacity(count);
        pairs.EnsureCapacity(count);
    }
}
