namespace Engine.Tests.Physics2D;

/// <summary>
/// Three flat colliders, each object named as its shape: a circle of radius 0.5 at the origin
/// (layer 0), a unit square turned 45 degrees about Z at (3, 0) (layer 1, a trigger) and an
/// unturned unit square at (3, 3) (layer 3).
/// </summary>
public sealed class FlatRow
{
    public static readonly float DiamondTip = 3f - MathF.Sqrt(0.5f);

    public readonly CircleCollider2D Circle;
    public readonly BoxCollider2D Diamond;
    public readonly BoxCollider2D Block;

    public FlatRow()
    {
        Circle = Make<CircleCollider2D>("circle", Vector2.Zero, 0);
        Diamond = Make<BoxCollider2D>("diamond", new Vector2(3f, 0f), 1);
        Diamond.transform.rotation = Quaternions.Euler(0f, 0f, 45f);
        Diamond.isTrigger = true;
        Block = Make<BoxCollider2D>("block", new Vector2(3f, 3f), 3);
    }

    public static T Make<T>(string name, Vector2 position, int layer) where T : Component
    {
        var gameObject = new GameObject(name) { layer = layer };
        gameObject.transform.position = new Vector3(position, 0f);
        return gameObject.AddComponent<T>();
    }

    public static string NameOf(RaycastHit2D hit) => hit ? hit.collider!.name : "none";

    public static string[] Names(Collider2D[] found)
    {
        var names = new string[found.Length];
        for (int i = 0; i < found.Length; i++) names[i] = found[i].name;
        return names;
    }

    /// <summary>The colliders found are the expected ones, in order; the message says which case failed.</summary>
    public static void Found(string[] expected, Collider2D[] found, string because)
    {
        string want = string.Join(", ", expected), got = string.Join(", ", Names(found));
        Assert.True(want == got, $"{because}: expected [{want}], got [{got}]");
    }

    public static void Near(float x, float y, Vector2 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector2.Distance(new Vector2(x, y), actual) < tolerance, $"expected ({x}, {y}), got {actual}");
}
