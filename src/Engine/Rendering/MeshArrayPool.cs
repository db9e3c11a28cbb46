namespace Engine;

/// <summary>
/// Arrays of destroyed meshes, kept so that a new mesh of the same size takes them instead of
/// allocating its own: a game that rebuilds a mesh of the same size for every round (a dough, a
/// mould under it) then settles to no new arrays. A few per element type, the oldest dropped
/// first, so the pool never holds more than a handful of meshes' worth. Main thread only, like
/// every mesh.
/// </summary>
static class MeshArrayPool<T> where T : struct
{
    const int Capacity = 16;

    static readonly List<T[]> spares = new(Capacity);

    public static void Keep(T[] array)
    {
        if (array.Length == 0) return;
        if (spares.Count == Capacity) spares.RemoveAt(0);
        spares.Add(array);
    }

    /// <summary>A kept array of exactly <paramref name="length"/> (its old contents still in it), else a new one.</summary>
    public static T[] Take(int length)
    {
        for (int i = 0; i < spares.Count; i++)
        {
            if (spares[i].Length != length) continue;
            T[] array = spares[i];
            spares.RemoveAt(i);
            return array;
        }
        return new T[length];
    }
}
