namespace Pizza;

public partial class TapJudge
{
    /// <summary>One segment of targets: <see cref="amount"/> of them from <see cref="startAngle"/> towards <see cref="endAngle"/> on the ring at <see cref="radiusRate"/> of the dough.</summary>
    [Serializable]
    public sealed class Info
    {
        public int startAngle;
        public int endAngle = 360;
        public float radiusRate = 0.5f;
        public int amount = 6;
    }
}
