namespace Pizza;

public partial class Dough
{
    /// <summary>The stretch record of one vertex.</summary>
    public class MyVerticesInfo
    {
        public const int RubsBeforeFlatten = 15;

        public Vector3 pos;
        /// <summary>The vertex's normalised horizontal direction from the centre.</summary>
        public Vector3 directionToCenter;
        public Vector3 idealPos;
        public float heightBuffer;
        public float edgeRate;
        public bool isFixed;
        public float springforce;
        public int rubbingCount = RubsBeforeFlatten;
        public float maxDistance;
    }
}
