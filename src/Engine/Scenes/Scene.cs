/*
 * Keeps an ordered list of root transforms in step with each object's RootScene, which AddRoot and
 * RemoveRoot change together. SceneManager adds roots as objects are made or moved, and on unload
 * destroys the last root until this list is empty.
 */
namespace Engine;

/// <summary>A loaded scene: its name and its root objects in order.</summary>
public sealed class Scene
{
    readonly List<Transform> roots = new();

    internal Scene(string name) => this.name = name;

    public string name { get; }

    public bool isLoaded { get; internal set; } = true;

    public int rootCount => roots.Count;

    public GameObject[] GetRootGameObjects()
    {
        var result = new GameObject[roots.Count];
        for (int i = 0; i < roots.Count; i++) result[i] = roots[i].gameObject;
        return result;
    }

    public override string ToString() => name;

    internal List<Transform> RootTransforms => roots;

    /// <summary>The root objects, walked without allocating.</summary>
    internal RootWalk RootObjects => new(roots);

    /// <summary>
    /// Leaves any earlier scene's list alone, so SceneManager detaches an object before moving it
    /// here.
    /// </summary>
    internal void AddRoot(GameObject gameObject)
    {
        gameObject.RootScene = this;
        roots.Add(gameObject.transform);
    }

    internal void RemoveRoot(GameObject gameObject)
    {
        roots.Remove(gameObject.transform);
        gameObject.RootScene = null;
    }

    internal readonly struct RootWalk(List<Transform> roots)
    {
        public Enumerator GetEnumerator() => new(roots);

        public struct Enumerator(List<Transform> roots)
        {
            int index = -1;

            public readonly GameObject Current => roots[index].gameObject;

            /// <summary>
            /// The live count is read on each step: a root added during the walk is still visited,
            /// but removing the current one skips its successor.
            /// </summary>
            public bool MoveNext() => ++index < roots.Count;
        }
    }
}
