namespace Pizza;

public partial class NewDough
{
    /// <summary>The stretch record of one vertex, with its own height model.</summary>
    public class MyVerticesInfo
    {
        public Vector3 pos;
        /// <summary>The vertex's normalised horizontal direction from the centre.</summary>
        public Vector3 directionFromCenter;
        public Vector3 idealPos;
        public float currentHeight;
        public float idealHeight;
        public float heightBuffer;
        public float edgeRate;
        public bool isFixed;
        public float springforce;
        public int rubbingCount = Dough.MyVerticesInfo.RubsBeforeFlatten;
        public float maxDistance;
        public bool isEdge;
    }
}
