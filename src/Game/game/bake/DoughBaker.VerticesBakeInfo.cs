namespace Pizza;

public partial class DoughBaker
{
    /// <summary>The bake state of one mesh vertex: where it rises and which colour stage it is in.</summary>
    public class VerticesBakeInfo
    {
        /// <summary>How far the stepped bake lifts a rim vertex in each of its two steps (twice this in all).</summary>
        public Vector3 idealPos;
        /// <summary>The unit direction a rim vertex rises in.</summary>
        public Vector3 risesVec;
        /// <summary>The colour the current stage started from.</summary>
        public Color orgColor = Color.white;
        /// <summary>The colour the roast stages move towards; scorch spots write into it.</summary>
        public Color idealColor = Color.white;
        public bool canRise;
        /// <summary>Rising speed in units per bake-time second.</summary>
        public float risePower;
        /// <summary>0 white to baked, 1 baked to roasted, 2 easing on the roasted colour; above 2 the colour stays.</summary>
        public int bakeColorPhase;
        /// <summary>Bake time spent in the current stage.</summary>
        public float timer;

        /// <summary>Back to the values of a new record, for a record taken over from a dough that went.</summary>
        public void Clear()
        {
            idealPos = risesVec = Vector3.Zero;
            orgColor = idealColor = Color.white;
            canRise = false;
            risePower = 0f;
            bakeColorPhase = 0;
            timer = 0f;
        }
    }
}
