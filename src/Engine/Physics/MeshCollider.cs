namespace Engine;

/// <summary>
/// Collides with the triangles of <see cref="sharedMesh"/>, posed with the object. It keeps its
/// own copy of the mesh and copies again only what moved: the vertices when the mesh's vertex
/// version changes (the world then refits its tree), the triangles when the topology changes.
/// Giving it the same mesh again costs nothing.
/// </summary>
public sealed class MeshCollider : Collider
{
    readonly CollisionMesh copy = new();
    Mesh? meshValue;
    bool convexValue;
    int seenVertices = -1;
    int seenTriangles = -1;
    bool hasMesh;

    public Mesh? sharedMesh
    {
        get => meshValue;
        set
        {
            if (ReferenceEquals(meshValue, value)) return;
            meshValue = value;
            seenVertices = seenTriangles = -1;
            if (Registered) RefreshShape();
        }
    }

    /// <summary>A convex mesh is solid inside and can carry a rigid body's contacts.</summary>
    public bool convex
    {
        get => convexValue;
        set
        {
            convexValue = value;
            if (Registered) Physics.World.SetConvex(Handle, value);
        }
    }

    internal override int AddShape(PhysicsWorld world) => world.AddMesh(null, convexValue);

    internal override void RefreshShape()
    {
        bool present = meshValue != null;
        if (present != hasMesh)
        {
            hasMesh = present;
            Physics.World.SetMesh(Handle, present ? copy : null);
        }
        if (!present) return;
        Mesh mesh = meshValue!;
        if (mesh.TrianglesVersion != seenTriangles || mesh.vertexCount != copy.VertexCount)
        {
            copy.SetVertices(mesh.VertexData);
            // A single submesh is copied straight from the mesh, without the gathered array.
            copy.SetTriangles(mesh.subMeshCount == 1 ? mesh.GetTriangleData(0) : mesh.triangles);
            seenTriangles = mesh.TrianglesVersion;
            seenVertices = mesh.VerticesVersion;
        }
        else if (mesh.VerticesVersion != seenVertices)
        {
            copy.SetVertices(mesh.VertexData);
            seenVertices = mesh.VerticesVersion;
        }
    }
}
