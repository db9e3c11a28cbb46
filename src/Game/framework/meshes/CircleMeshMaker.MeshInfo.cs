namespace Dravon;

public partial class CircleMeshMaker
{
    /// <summary>A fan's vertices and its triangles, three indices each.</summary>
    public sealed class MeshInfo
    {
        public List<Vector3> vertices = new();
        public List<int> tris = new();
    }
}
