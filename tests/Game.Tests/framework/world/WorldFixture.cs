using Dravon;

namespace Game.Tests.Framework.World;

/// <summary>A fresh headless engine with one frame stepped, so the frame time is a real 1/60 s.</summary>
static class WorldFixture
{
    public const float Frame = EngineHost.FrameSeconds;

    public static EngineHost Host() => SteppedHost.Start();

    public static T Make<T>(string name = "object") where T : MapObject => new GameObject(name).AddComponent<T>();

    /// <summary>A world object under a moved, turned and scaled parent, so its world and local values differ.</summary>
    public static T MakeUnderParent<T>() where T : MapObject
    {
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(10f, 0f, 0f);
        parent.rotation = Quaternions.Euler(0f, 90f, 0f);
        parent.localScale = new Vector3(2f, 2f, 2f);
        var made = Make<T>();
        made.transform.SetParent(parent, worldPositionStays: false);
        return made;
    }

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
