namespace Pizza;

public partial class NeoDough
{
    /// <summary>The stretch state of one mesh vertex.</summary>
    public class MyVerticesInfo
    {
        public int index;
        /// <summary>Where the vertex was when the stretch was prepared; the rest position of the springs.</summary>
        public Vector3 initialPos;
        public Vector3 directionFromCenter;
        public Vector3 idealPos;
        /// <summary>The vertex's height as the stretch sees it.</summary>
        public float currentHeight;
        public float idealHeight;
        public float heightBuffer;
        public float edgeRate;
        public bool isFixed;
        public float springforce;
        public int rubbingCount = 20;
        public float maxDistance;
        public bool isEdge;
        public bool isTouched;
        public Color idealbakedColor;
        public bool isReachedIdeal;
    }
}
