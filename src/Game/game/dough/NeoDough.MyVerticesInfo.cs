namespace Pizza;

public partial class NeoDough
{
    /// <summary>The stretch state of one mesh vertex.</summary>
    public class MyVerticesInfo
    {
        public const int RubsBeforeFlatten = 20;
        const float InnerPushSpeed = 30f;
        const float OuterPushSpeed = 13f * 5f;
        const float OuterPushRing = 0.6f;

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
        public int rubbingCount = RubsBeforeFlatten;
        public float maxDistance;
        public bool isEdge;
        public bool isTouched;
        public Color idealbakedColor;
        public bool isReachedIdeal;

        /// <summary>Back to the values of a new record, for a record taken over from a dough that went.</summary>
        public void Clear()
        {
            index = 0;
            initialPos = directionFromCenter = idealPos = Vector3.Zero;
            currentHeight = idealHeight = heightBuffer = edgeRate = springforce = maxDistance = 0f;
            isFixed = isEdge = isTouched = isReachedIdeal = false;
            rubbingCount = RubsBeforeFlatten;
            idealbakedColor = default;
        }

        /// <summary>Moves the height towards the ideal one, faster on the outer rings; <paramref name="rate"/> is how hard the finger presses here.</summary>
        public void Push(float rate, int distanceDivisionNum, int angleNum)
        {
            int ring = index == 0 ? 0 : (index - 1) / angleNum;
            float rr = Mathf.Clamp01((float)ring / distanceDivisionNum);
            float speed = rr > OuterPushRing ? OuterPushSpeed : InnerPushSpeed;
            currentHeight = Mathf.Lerp(currentHeight, idealHeight, Time.deltaTime * speed * rate);
        }

        /// <summary>A finger moving over the held vertex; the bump flattens to half once, on the last rub.</summary>
        public void Rub()
        {
            rubbingCount--;
            if (rubbingCount == 0) heightBuffer *= 0.5f;
        }
    }
}
