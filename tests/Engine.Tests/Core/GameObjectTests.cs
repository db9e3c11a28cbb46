/*
 * Checks how game objects and their components are found, messaged and named. Each test opens an
 * EngineHost before it makes objects and disposes it on leaving; several then share the small tree
 * built by Tree and compare results by reference. Two Manager types, one derived from the other,
 * and one inactive child let a lookup show whether it respects type and activity.
 */
namespace Engine.Tests.Core;

public class GameObjectTests
{
    public class Manager : Behaviour
    {
        public readonly List<string> Received = new();

        public void OnLoginResult(string text) => Received.Add("login:" + text);

        /// <summary>
        /// Takes no parameter, so the SendMessage test can show that a method is still reached when
        /// an argument is sent along.
        /// </summary>
        public void Refresh() => Received.Add("refresh");
    }

    /// <summary>
    /// Adds nothing but a type: a lookup for Manager must match it, while a lookup for
    /// SpecialManager must pass over the root's plain Manager.
    /// </summary>
    public sealed class SpecialManager : Manager { }

    /// <summary>root(Manager) / off(SpecialManager, inactive) / on(SpecialManager)</summary>
    static (GameObject root, GameObject off, GameObject on) Tree()
    {
        var root = new GameObject("root");
        root.AddComponent<Manager>();
        var off = new GameObject("off");
        off.transform.SetParent(root.transform);
        off.AddComponent<SpecialManager>();
        // The inactive child comes before the active one, so a search that ignored activity would
        // return it first.
        off.SetActive(false);
        var on = new GameObject("on");
        on.transform.SetParent(root.transform);
        on.AddComponent<SpecialManager>();
        on.tag = "Player";
        return (root, off, on);
    }

    [Fact]
    public void Children_lookups_skip_inactive_objects_unless_asked()
    {
        using var host = new EngineHost();
        var (root, off, on) = Tree();
        Assert.Same(on.GetComponent<SpecialManager>(), root.GetComponentInChildren<SpecialManager>());
        Assert.Same(off.GetComponent<SpecialManager>(), root.GetComponentInChildren<SpecialManager>(includeInactive: true));
        // The two are root's and on's; asking for inactive ones adds off's.
        Assert.Equal(2, root.GetComponentsInChildren<Manager>().Length);
        Assert.Equal(3, root.GetComponentsInChildren<Manager>(includeInactive: true).Length);
        var bare = new GameObject("bare");
        bare.transform.SetParent(off.transform);
        // The upward search stops at the inactive parent's component instead of going on to root's
        // Manager.
        Assert.Same(off.GetComponent<SpecialManager>(), bare.GetComponentInParent<Manager>());
        // The upward search begins with the object itself, so a root finds its own component.
        Assert.Same(root.GetComponent<Manager>(), root.GetComponentInParent<Manager>());
    }

    [Fact]
    public void Lookups_across_scenes_find_active_objects_polymorphically_in_hierarchy_order()
    {
        using var host = new EngineHost();
        var (root, off, on) = Tree();
        var kept = new GameObject("kept");
        kept.AddComponent<SpecialManager>();
        Object.DontDestroyOnLoad(kept);

        Assert.Same(root.GetComponent<Manager>(), Object.FindObjectOfType<Manager>());
        Assert.Same(on.GetComponent<SpecialManager>(), Object.FindObjectOfType<SpecialManager>());
        // The derived components count as Manager, off is left out, and the object kept across
        // scenes comes last.
        Assert.Equal([root.GetComponent<Manager>()!, on.GetComponent<Manager>()!, kept.GetComponent<Manager>()!], Object.FindObjectsOfType<Manager>());
        Assert.Same(on, GameObject.Find("on"));
        Assert.True(GameObject.Find("off") == null);
        Assert.Same(on, GameObject.Find("root/on"));
        Assert.Same(on, GameObject.FindWithTag("Player"));
        Assert.Equal([on], GameObject.FindGameObjectsWithTag("Player"));
        Assert.True(on.CompareTag("Player") && on.GetComponent<Manager>()!.CompareTag("Player"));
    }

    [Fact]
    public void Destroyed_objects_drop_out_of_lookups_at_once()
    {
        using var host = new EngineHost();
        var (root, _, on) = Tree();
        Object.Destroy(on);
        Assert.True(GameObject.Find("on") == null);
        Assert.True(root.GetComponentInChildren<SpecialManager>() == null);
        // No frame has run since Destroy, yet only off is still counted as a child.
        Assert.Equal(1, root.transform.childCount);
    }

    public static TheoryData<string, string[]> Messages => new()
    {
        { "OnLoginResult", ["login:ok"] },
        { "Refresh", ["refresh"] },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void SendMessage_calls_the_public_method_of_that_name(string method, string[] expected)
    {
        using var host = new EngineHost();
        var manager = new GameObject("Bridge").AddComponent<Manager>();
        // Both rows send "ok": OnLoginResult records it, and Refresh is called without it.
        GameObject.Find("Bridge")!.SendMessage(method, "ok");
        Assert.Equal(expected, manager.Received);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void SendMessage_without_a_receiver_logs_an_error()
    {
        using var host = new EngineHost();
        new GameObject("Bridge").AddComponent<Manager>();
        GameObject.Find("Bridge")!.SendMessage("Nothing", "ok");
        Assert.Equal(["SendMessage Nothing has no receiver on Bridge."], host.Errors);
    }

    /// <summary>
    /// These are the nearest values on either side of the accepted range, and the setter throws for
    /// both.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void Layers_outside_0_to_31_are_refused(int layer)
    {
        using var host = new EngineHost();
        var gameObject = new GameObject("a");
        Assert.Throws<ArgumentOutOfRangeException>(() => gameObject.layer = layer);
    }

    [Fact]
    public void Components_share_their_objects_name_and_tag()
    {
        using var host = new EngineHost();
        var manager = new GameObject("a").AddComponent<Manager>();
        // Written through the component and read back through the game object, which shows that
        // both use one value.
        manager.name = "renamed";
        manager.tag = "Finish";
        Assert.Equal("renamed", manager.gameObject.name);
        Assert.Equal("Finish", manager.gameObject.tag);
        Assert.Same(manager.transform, manager.gameObject.GetComponent<Transform>());
    }
}
