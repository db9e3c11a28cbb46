namespace Engine;

/// <summary>
/// One array of a mesh (vertices, normals, ...) and a version that grows on every change, so
/// the renderer uploads only what moved. The storage only grows, so a mesh rebuilt every frame
/// from lists of changing length settles to no allocations. A fresh channel takes a destroyed
/// mesh's array of the size it needs, and a released one gives its array back.
/// </summary>
sealed class MeshChannel<T> where T : struct
{
    T[] data = Array.Empty<T>();

    public int Version { get; private set; }

    public int Length { get; private set; }

    public ReadOnlySpan<T> Span => new(data, 0, Length);

    /// <summary>The live storage at the new length, for in-place computation; call <see cref="Touch"/> after writing.</summary>
    public Span<T> Resize(int length)
    {
        if (data.Length < length) data = data.Length == 0 ? MeshArrayPool<T>.Take(length) : new T[Math.Max(length, data.Length * 2)];
        Length = length;
        return new Span<T>(data, 0, length);
    }

    public void Set(ReadOnlySpan<T> values)
    {
        values.CopyTo(Resize(values.Length));
        Touch();
    }

    public void Touch() => Version++;

    /// <summary>Empties the channel and gives its array to the next channel of that size, keeping no reference to it.</summary>
    public void Release()
    {
        MeshArrayPool<T>.Keep(data);
        data = Array.Empty<T>();
        Length = 0;
        Touch();
    }

    public T[] ToArray() => Span.ToArray();

    public void CopyTo(List<T> destination)
    {
        destination.Clear();
        if (destination.Capacity < Length) destination.Capacity = Length;
        foreach (T value in Span) destination.Add(value);
    }
}
