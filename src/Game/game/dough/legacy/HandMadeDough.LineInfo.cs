namespace Pizza;

public partial class HandMadeDough
{
    /// <summary>One line (spoke) of the built mesh: its full radius, the radius of the ring last built on it, and its angle.</summary>
    public class LineInfo
    {
        public float maxDistance;
        public float currentDistance;
        public float deg;

        public LineInfo(float distance, float deg)
        {
            maxDistance = distance;
            this.deg = deg;
        }

        public float CurrentDistanceRate() => maxDistance > 0f ? currentDistance / maxDistance : 0f;
    }
}
