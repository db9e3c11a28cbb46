/*
 * Pins down when the engine calls each behaviour hook, from creation and activation through scene
 * loading and the frame phases to destruction. Probe behaviours note their hooks as "object.Hook"
 * in the static list Probe.Calls, and the tests advance frames with host.Step and compare that
 * list. Since many tests compare the whole list, it has to be empty once Probe.Host has returned.
 * Some tests run a first frame and clear the list, so that only later calls count.
 */
namespace Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Creation_hook_runs_inside_AddComponent_on_an_active_object()
    {
        using var host = Probe.Host();
        var gameObject = new GameObject("a");
        gameObject.AddComponent<Probe>();
        Assert.Equal(["a.Awake", "a.OnEnable"], Probe.Calls);
    }

    [Fact]
    public void Creation_hook_waits_for_first_activation_and_runs_once()
    {
        using var host = Probe.Host();
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        child.AddComponent<Probe>();
        // The child is active itself, but its inactive parent holds back even Awake.
        Assert.Empty(Probe.Calls);

        parent.SetActive(true);
        parent.SetActive(false);
        parent.SetActive(true);
        // The first activation gives Awake and OnEnable, the switch-off gives OnDisable, and the
        // second activation gives OnEnable alone.
        Assert.Equal(["child.Awake", "child.OnEnable", "child.OnDisable", "child.OnEnable"], Probe.Calls);
    }

    [Fact]
    public void Creation_hooks_of_a_template_run_inside_Instantiate_after_it_is_placed()
    {
        using var host = Probe.Host();
        Vector3 seenInAwake = default;
        var prefab = new Prefab("dough", () =>
        {
            var root = new GameObject("root");
            var child = new GameObject("child");
            child.transform.SetParent(root.transform);
            // OnAwake is set after AddComponent returns, which is early enough only because Awake
            // is held back while a template is built. The child has no offset of its own, so its
            // world position in Awake is the position given to Instantiate.
            child.AddComponent<Probe>().OnAwake = probe => seenInAwake = probe.transform.position;
            root.AddComponent<Probe>();
            Assert.Empty(Probe.Calls);
            return root;
        });

        var copy = Object.Instantiate(prefab, new Vector3(1, 2, 3), Quaternion.Identity);

        // The parent wakes fully before its child, although the child received its Probe first.
        Assert.Equal(["root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable"], Probe.Calls);
        Assert.Equal(new Vector3(1, 2, 3), seenInAwake);
        // The copy is named after the template's root object, not after the prefab's own name
        // "dough".
        Assert.Equal("root", copy.name);
    }

    /// <summary>
    /// Gives the template a height and a yaw of its own, so a test can tell whether Instantiate
    /// kept or replaced them.
    /// </summary>
    static Prefab Crate() => new("crate", () =>
    {
        var root = new GameObject("crate");
        root.transform.localPosition = new Vector3(0, 1, 0);
        root.transform.localEulerAngles = new Vector3(0, 90, 0);
        return root;
    });

    /// <summary>
    /// Expected values are in world space. Under the shelf at (10, 0, 0) the crate's own (0, 1, 0)
    /// becomes (10, 1, 0) and its yaw stays 90. A given position is a world position even with a
    /// parent, so it stays (3, 3, 3) and does not become (13, 3, 3).
    /// </summary>
    public static TheoryData<string, Vector3, float> Placements => new()
    {
        { "template", new Vector3(0, 1, 0), 90f },
        { "parent", new Vector3(10, 1, 0), 90f },
        { "position", new Vector3(3, 3, 3), 0f },
        { "position and parent", new Vector3(3, 3, 3), 0f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Instantiate_keeps_the_template_placement_unless_given_a_position(string how, Vector3 expectedPosition, float expectedYaw)
    {
        using var host = Probe.Host();
        var shelf = new GameObject("shelf").transform;
        shelf.position = new Vector3(10, 0, 0);
        var copy = how switch
        {
            "template" => Object.Instantiate(Crate()),
            "parent" => Object.Instantiate(Crate(), shelf),
            "position" => Object.Instantiate(Crate(), new Vector3(3, 3, 3), Quaternion.Identity),
            _ => Object.Instantiate(Crate(), new Vector3(3, 3, 3), Quaternion.Identity, shelf),
        };
        Assert.True(Vector3.Distance(expectedPosition, copy.transform.position) < 1e-4f, $"{copy.transform.position}");
        Assert.Equal(expectedYaw, copy.transform.eulerAngles.Y, 3);
        // Both rows with "parent" in their name must hang under the shelf, and the other two must
        // not.
        Assert.Equal(how.Contains("parent"), copy.transform.parent == shelf);
    }

    [Fact]
    public void A_template_copied_inside_a_scene_builder_wakes_with_the_scene()
    {
        using var host = Probe.Host();
        var prefab = new Prefab("box", () =>
        {
            var box = new GameObject("box");
            box.AddComponent<Probe>();
            return box;
        });
        // Starts at -1 so that the later check for 0 also proves that the builder ran.
        int callsInsideBuilder = -1;
        SceneManager.Register("Shop", () =>
        {
            new GameObject("first").AddComponent<Probe>();
            Object.Instantiate(prefab);
            callsInsideBuilder = Probe.Calls.Count;
        });
        host.LoadScene("Shop");
        Assert.Equal(0, callsInsideBuilder);
        // The copy's hooks wait for the scene builder to finish, then run after those of the
        // object made before it.
        Assert.Equal(["first.Awake", "first.OnEnable", "box.Awake", "box.OnEnable"], Probe.Calls);
    }

    [Fact]
    public void Every_creation_hook_of_a_loaded_scene_runs_before_any_Start()
    {
        using var host = Probe.Host();
        SceneManager.Register("Kitchen", () =>
        {
            var first = new GameObject("first");
            first.AddComponent<Probe>();
            var inner = new GameObject("inner");
            inner.transform.SetParent(first.transform);
            inner.AddComponent<Probe>();
            new GameObject("second").AddComponent<Probe>();
        });

        host.LoadScene("Kitchen");
        // Awake and OnEnable run as a pair for each object, not as two passes over the scene.
        Assert.Equal(["first.Awake", "first.OnEnable", "inner.Awake", "inner.OnEnable", "second.Awake", "second.OnEnable"], Probe.Calls);

        host.Step();
        // Loading filled entries 0 to 5, so entries 6 to 8 are the first calls of the frame: every
        // Start comes before any Update.
        Assert.Equal(["first.Start", "inner.Start", "second.Start"], Probe.Calls.GetRange(6, 3));
    }

    [Fact]
    public void Start_runs_before_the_first_Update_and_once()
    {
        using var host = Probe.Host();
        new GameObject("a").AddComponent<Probe>();
        host.Step(2);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.Update", "a.LateUpdate"], Probe.Calls);
    }

    [Fact]
    public void A_behaviour_disabled_before_its_first_frame_starts_when_enabled()
    {
        using var host = Probe.Host();
        var probe = new GameObject("a").AddComponent<Probe>();
        // Disabling before the first frame only puts Start off. Enabling again repeats OnEnable
        // but not Awake, and Start then comes in the next frame.
        probe.enabled = false;
        host.Step();
        Assert.Empty(Probe.Of("Start"));

        probe.enabled = true;
        host.Step();
        Assert.Equal(["a.Awake", "a.OnEnable", "a.OnDisable", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], Probe.Calls);
    }

    public static TheoryData<string, string[]> OrderedPhases => new()
    {
        { "Awake", ["early.Awake", "plain.Awake", "late.Awake"] },
        { "Start", ["early.Start", "plain.Start", "late.Start"] },
        { "Update", ["early.Update", "plain.Update", "late.Update"] },
        { "LateUpdate", ["early.LateUpdate", "plain.LateUpdate", "late.LateUpdate"] },
    };

    [Theory]
    [MemberData(nameof(OrderedPhases))]
    public void ExecutionOrder_orders_each_phase_lower_first(string hook, string[] expected)
    {
        using var host = Probe.Host();
        // The objects are made in the reverse of the expected order, so creation order alone would
        // fail every row.
        SceneManager.Register("Ordered", () =>
        {
            new GameObject("late").AddComponent<LateProbe>();
            new GameObject("plain").AddComponent<Probe>();
            new GameObject("early").AddComponent<EarlyProbe>();
        });
        host.LoadScene("Ordered");
        host.Step();
        Assert.Equal(expected, Probe.Of(hook));
    }

    [Fact]
    public void Ties_in_execution_order_go_by_creation_order()
    {
        using var host = Probe.Host();
        var b = new GameObject("b");
        var a = new GameObject("a");
        // Object b is older but a's Probe is added first, so the tie is decided by the age of the
        // component, not of its object.
        a.AddComponent<Probe>();
        b.AddComponent<Probe>();
        host.Step();
        Assert.Equal(["a.Update", "b.Update"], Probe.Of("Update"));
    }

    [Fact]
    public void A_destroyed_object_equals_null_at_once_and_gets_OnDestroy_at_the_end_of_the_frame()
    {
        using var host = Probe.Host();
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        var probe = child.AddComponent<Probe>();
        // This frame gets Start out of the way, so the cleared list afterwards holds only the
        // calls of the frame with the Destroy.
        host.Step();
        Probe.Calls.Clear();
        bool childWasNullInUpdate = false;
        new GameObject("killer").AddComponent<Probe>().OnUpdate = _ =>
        {
            Object.Destroy(child);
            // The references still point to their objects; the engine's own equality and bool
            // conversion make them read as null straight after Destroy.
            childWasNullInUpdate = child == null && probe == null && !probe;
        };

        host.Step();

        Assert.True(childWasNullInUpdate);
        Assert.Equal(0, parent.transform.childCount);
        int disabled = Probe.Calls.IndexOf("child.OnDisable");
        int lateUpdate = Probe.Calls.IndexOf("killer.LateUpdate");
        int destroyed = Probe.Calls.IndexOf("child.OnDestroy");
        // IndexOf gives -1 for a missing entry. Requiring the first index to be at least 0 and the
        // others to rise therefore also proves that all three calls happened. OnDisable comes
        // before the frame's LateUpdate calls, OnDestroy after the killer's.
        Assert.True(disabled >= 0 && disabled < lateUpdate && lateUpdate < destroyed, string.Join(", ", Probe.Calls));
        Assert.DoesNotContain("child.LateUpdate", Probe.Calls);
    }

    [Fact]
    public void A_destroyed_component_reads_as_null_and_gets_no_further_calls()
    {
        using var host = Probe.Host();
        var gameObject = new GameObject("a");
        var probe = gameObject.AddComponent<Probe>();
        host.Step();
        Probe.Calls.Clear();

        Object.Destroy(probe);
        Assert.True(probe == null);
        Assert.True(gameObject.GetComponent<Probe>() == null);
        host.Step();

        // Destroying one component gives it its two closing hooks and no Update, while the object
        // that held it lives on.
        Assert.Equal(["a.OnDisable", "a.OnDestroy"], Probe.Calls);
        Assert.True(gameObject);
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_and_the_frame_goes_on()
    {
        using var host = Probe.Host();
        new GameObject("broken").AddComponent<Probe>().OnUpdate = _ => throw new InvalidOperationException("burnt");
        // Made after the broken one, so its Update can only run if the loop goes on past the
        // exception.
        new GameObject("next").AddComponent<Probe>();
        host.Step();
        Assert.Contains("next.Update", Probe.Calls);
        Assert.Contains("next.LateUpdate", Probe.Calls);
        Assert.Single(host.Errors);
        Assert.Contains("burnt", host.Errors[0]);
        // Looks for the "at " of a stack trace, so the log must hold more than the exception's
        // message.
        Assert.Contains("at ", host.Errors[0]);
    }

    [Fact]
    public void Objects_made_during_Update_start_on_the_next_frame()
    {
        using var host = Probe.Host();
        bool spawned = false;
        new GameObject("spawner").AddComponent<Probe>().OnUpdate = _ =>
        {
            // Without this flag the second frame would make another object of the same name and
            // its calls would mix with the first one's.
            if (spawned) return;
            spawned = true;
            new GameObject("spawned").AddComponent<Probe>();
        };
        host.Step();
        // Awake and OnEnable run inside AddComponent, but the new behaviour gets neither Start,
        // Update nor LateUpdate in the frame that made it.
        Assert.Equal(["spawned.Awake", "spawned.OnEnable"], Probe.Calls.FindAll(call => call.StartsWith("spawned")));
        host.Step();
        Assert.Equal(["spawned.Awake", "spawned.OnEnable", "spawned.Start", "spawned.Update", "spawned.LateUpdate"], Probe.Calls.FindAll(call => call.StartsWith("spawned")));
    }
}
