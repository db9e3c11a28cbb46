namespace Pizza;

public partial class NeoMeltedCheese
{
    /// <summary>One spoke of the disc: its length when built, the distance of the ring last built on it, its angle and direction.</summary>
    public class LineInfo
    {
        public float maxDistance;
        public float currentDistance;
        public float deg;
        public Vector3 direction;
        public bool canSpread = true;

        public float CurrentDistanceRate() => Mathf.Clamp01(currentDistance / maxDistance);
    }
}
