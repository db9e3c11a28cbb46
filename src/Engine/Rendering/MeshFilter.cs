namespace Engine;

/// <summary>Holds the mesh a <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    Mesh? shared;
    bool owned;

    public Mesh? sharedMesh
    {
        get => shared;
        set { shared = value; owned = false; }
    }

    /// <summary>This object's own mesh: the first read copies a shared mesh, so changing it leaves other users alone.</summary>
    public Mesh? mesh
    {
        get
        {
            if (!shared || owned) return shared;
            shared = Copy(shared!);
            owned = true;
            return shared;
        }
        set { shared = value; owned = true; }
    }

    static Mesh Copy(Mesh source)
    {
        var copy = new Mesh(source.name);
        copy.SetVertices(source.VertexData);
        copy.SetNormals(source.NormalData);
        copy.SetUVs(source.UvData);
        copy.SetColors(source.ColorData);
        copy.SetTangents(source.TangentData);
        copy.subMeshCount = source.subMeshCount;
        for (int i = 0; i < source.subMeshCount; i++) copy.SetTriangles(source.GetTriangleData(i), i);
        return copy;
    }
}
