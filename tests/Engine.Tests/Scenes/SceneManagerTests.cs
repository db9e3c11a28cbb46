/*
 * Checks scene loading with a probe host that steps frames by hand. A test registers a builder
 * under a scene name, asks for the scene through the host or through SceneManager, then looks at
 * the objects, the active scene and the recorded calls. Requests made through SceneManager take
 * effect only as frames are stepped, so such a test calls host.Step before it expects new objects.
 */
namespace Engine.Tests.Scenes;

public class SceneManagerTests
{
    /// <summary>
    /// Registering only stores the builder. The counter exists once a load has run it, so a missing
    /// counter proves that nothing was built yet.
    /// </summary>
    static void RegisterKitchen() => SceneManager.Register("Kitchen", () => new GameObject("counter").AddComponent<Probe>());

    [Fact]
    public void Objects_made_by_a_builder_belong_to_its_scene()
    {
        using var host = Probe.Host();
        RegisterKitchen();
        host.LoadScene("Kitchen");
        var counter = GameObject.Find("counter")!;
        Assert.Equal("Kitchen", SceneManager.GetActiveScene().name);
        Assert.Same(SceneManager.GetActiveScene(), counter.scene);
        Assert.Equal(1, counter.scene.rootCount);
    }

    [Fact]
    public void LoadScene_replaces_the_active_scene_at_the_end_of_the_frame()
    {
        using var host = Probe.Host();
        RegisterKitchen();
        var before = new GameObject("old");
        before.AddComponent<Probe>();
        bool seenDuringFrame = false;
        before.GetComponent<Probe>()!.OnUpdate = _ =>
        {
            SceneManager.LoadScene("Kitchen");
            // The load was requested just before, yet the counter must still be missing and the
            // old object alive: the switch waits until this frame's updates are over.
            seenDuringFrame = GameObject.Find("counter") == null && before;
        };
        host.Step();
        Assert.True(seenDuringFrame);
        // The variable still holds its reference, so this relies on the engine's own equality,
        // which treats a destroyed object as null.
        Assert.True(before == null);
        Assert.True(GameObject.Find("counter"));
        // Skips the first four recorded calls and compares the next four: the old object finishes
        // its frame with LateUpdate and is fully torn down before the new scene's first Awake.
        Assert.Equal(["old.LateUpdate", "old.OnDisable", "old.OnDestroy", "counter.Awake"], Probe.Calls.GetRange(4, 4));
    }

    [Fact]
    public void A_scene_reload_keeps_DontDestroyOnLoad_objects_and_the_time_scale()
    {
        using var host = Probe.Host();
        RegisterKitchen();
        host.LoadScene("Kitchen");
        var keeper = new GameObject("keeper");
        var keeperChild = new GameObject("keeperChild");
        keeperChild.transform.SetParent(keeper.transform);
        keeper.AddComponent<Probe>();
        // Only the child is passed, yet the root keeper must move to the kept scene with it, as
        // the checks below demand.
        Object.DontDestroyOnLoad(keeperChild);
        var oldCounter = GameObject.Find("counter");
        Time.timeScale = 0.25f;

        host.LoadScene("Kitchen");

        Assert.True(keeper);
        Assert.True(keeperChild);
        Assert.Equal(SceneManager.KeptSceneName, keeper.scene.name);
        Assert.True(oldCounter == null);
        Assert.True(GameObject.Find("counter"));
        Assert.Equal(0.25f, Time.timeScale);
        // The kept scene still holds keeper but is not counted; the reloaded Kitchen is the one
        // scene.
        Assert.Equal(1, SceneManager.sceneCount);
        Assert.DoesNotContain("keeper.OnDestroy", Probe.Calls);
    }

    [Fact]
    public void Async_load_holds_at_nine_tenths_until_activation_is_allowed()
    {
        using var host = Probe.Host();
        RegisterKitchen();
        var operation = SceneManager.LoadSceneAsync("Kitchen");
        operation.allowSceneActivation = false;
        var progress = new List<float>();
        for (int i = 0; i < 5; i++)
        {
            host.Step();
            progress.Add(operation.progress);
        }
        // Progress grows by 0.3 a frame up to 0.9 and stays there while activation is withheld, so
        // frames four and five change nothing.
        Assert.Equal([0.3f, 0.6f, 0.9f, 0.9f, 0.9f], progress);
        Assert.False(operation.isDone);
        Assert.True(GameObject.Find("counter") == null);

        operation.allowSceneActivation = true;
        host.Step();
        Assert.True(operation.isDone);
        Assert.Equal(1f, operation.progress);
        Assert.True(GameObject.Find("counter"));
    }

    [Fact]
    public void An_allowed_async_load_builds_on_the_third_frame()
    {
        using var host = Probe.Host();
        RegisterKitchen();
        var operation = SceneManager.LoadSceneAsync("Kitchen");
        host.Step(2);
        Assert.False(operation.isDone);
        host.Step();
        Assert.True(operation.isDone);
    }

    [Fact]
    public void Additive_load_keeps_the_active_scene_and_objects_can_move_between_scenes()
    {
        using var host = Probe.Host();
        RegisterKitchen();
        SceneManager.Register("Map", () => new GameObject("road"));
        host.LoadScene("Kitchen");
        var loadedScenes = new List<string>();
        SceneManager.sceneLoaded += (scene, mode) => loadedScenes.Add($"{scene.name}/{mode}");

        SceneManager.LoadScene("Map", LoadSceneMode.Additive);
        host.Step();

        Assert.Equal(["Map/Additive"], loadedScenes);
        Assert.Equal(2, SceneManager.sceneCount);
        Assert.Equal("Kitchen", SceneManager.GetActiveScene().name);
        var road = GameObject.Find("road")!;
        Assert.Equal("Map", road.scene.name);
        SceneManager.MoveGameObjectToScene(road, SceneManager.GetActiveScene());
        Assert.Equal("Kitchen", road.scene.name);
        // Map stays loaded after its only root has left: the lookup still finds it, with a root
        // count of zero.
        Assert.Equal(0, SceneManager.GetSceneByName("Map")!.rootCount);
    }

    [Fact]
    public void Loading_an_unregistered_scene_logs_an_error()
    {
        using var host = Probe.Host();
        SceneManager.LoadScene("Nowhere");
        host.Step();
        Assert.Equal(["Scene 'Nowhere' couldn't be loaded because it is not registered."], host.Errors);
    }
}
