namespace Pizza;

public partial class NeoMeltedCheese
{
    /// <summary>One vertex of the disc, local to its object.</summary>
    public class MyVerticesInfo
    {
        public Vector3 pos;
    }
}
