namespace Engine;

/// <summary>
/// One array of a mesh (vertices, normals, ...) and a version that grows on every change, so
/// the renderer uploads only what moved. Writing the same length reuses the array.
/// </summary>
sealed class MeshChannel<T> where T : struct
{
    T[] data = Array.Empty<T>();

    public int Version { get; private set; }

    public int Length => data.Length;

    public ReadOnlySpan<T> Span => data;

    /// <summary>The live array, for in-place computation; call <see cref="Touch"/> after writing.</summary>
    public T[] Resize(int length)
    {
        if (data.Length != length) data = length == 0 ? Array.Empty<T>() : new T[length];
        return data;
    }

    public void Set(ReadOnlySpan<T> values)
    {
        values.CopyTo(Resize(values.Length));
        Touch();
    }

    public void Touch() => Version++;

    public T[] ToArray() => data.Length == 0 ? Array.Empty<T>() : (T[])data.Clone();

    public void CopyTo(List<T> destination)
    {
        destination.Clear();
        if (destination.Capacity < data.Length) destination.Capacity = data.Length;
        foreach (T value in data) destination.Add(value);
    }
}
