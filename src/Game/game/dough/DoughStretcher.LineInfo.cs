namespace Pizza;

public partial class DoughStretcher
{
    /// <summary>The spring record of one angle (spoke) of the dough.</summary>
    public class LineInfo
    {
        const float SpringDecay = 3f;
        const float SpringEnd = 0.05f;

        /// <summary>Radius of the outer ring when the mesh was built.</summary>
        public float maxDistance;
        /// <summary>Radius of the ring last built on this line.</summary>
        public float currentDistance;
        public float deg;
        public bool isShrink;
        public float springforce;
        /// <summary>The rim vertex of this angle has reached the target outline.</summary>
        public bool isStretched;

        public LineInfo(float distance, float deg)
        {
            maxDistance = distance;
            currentDistance = 0f;
            this.deg = deg;
        }

        /// <summary>Starts the line's spring back towards the start positions.</summary>
        public void Shrink(float springforce)
        {
            isShrink = true;
            this.springforce = springforce;
        }

        /// <summary>The spring decays each frame and ends once it is weak.</summary>
        public void UpdateShrink()
        {
            if (!isShrink) return;
            springforce = Mathf.Lerp(springforce, 0f, Time.deltaTime * SpringDecay);
            if (springforce < SpringEnd) isShrink = false;
        }

        public float CurrentDistanceRate() => Mathf.Clamp01(currentDistance / maxDistance);
    }
}
