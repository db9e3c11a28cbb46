namespace Pizza;

public partial class MeltedCheese
{
    /// <summary>One spoke of the disc: its length, the distance of the ring last built on it, its angle.</summary>
    public class LineInfo
    {
        public float maxDistance;
        public float currentDistance;
        public float deg;

        public float CurrentDistanceRate() => Mathf.Clamp01(currentDistance / maxDistance);
    }
}
