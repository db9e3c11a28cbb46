namespace Pizza;

public partial class BaseTubeSauce
{
    /// <summary>One ring of a line: its centre on the path, the path's direction there and its vertices.</summary>
    public sealed class MeshInfo
    {
        public Vector3 centerPos;
        public Vector3 pointForward;
        public List<Vector3> verticesList = new();

        public MeshInfo(Vector3 centerPos) => this.centerPos = centerPos;

        public MeshInfo(Vector3 centerPos, Vector3 pointForward)
        {
            this.centerPos = centerPos;
            this.pointForward = pointForward;
        }
    }
}
