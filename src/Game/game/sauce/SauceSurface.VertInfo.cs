namespace Pizza;

public partial class SauceSurface
{
    /// <summary>One row of the strip builder: its centre, its forward direction, its index and its vertices.</summary>
    public sealed class VertInfo
    {
        public Vector3 centerPos;
        public Vector3 pointForward;
        public int xIndex;
        public List<Vector3> verticesList = new();

        public VertInfo() { }

        public VertInfo(Vector3 centerPos) => this.centerPos = centerPos;

        public VertInfo(Vector3 centerPos, Vector3 pointForward)
        {
            this.centerPos = centerPos;
            this.pointForward = pointForward;
        }
    }
}
