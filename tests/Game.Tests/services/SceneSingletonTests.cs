/*
 * Exercises the Dravon and Kestrix scene singletons, the GameStructure roots that Dravon
 * components can be parented under, and the Kestrix settings object. The fixture types at the top
 * count their own set-up, which lets the tests tell one initialisation from several. Each test
 * creates a ServicesHost before it reads an Instance. Tests about scenes register them by name
 * before loading, because GameStructure looks for a loaded scene called Cooking and only logs a
 * line when there is none.
 */
using Pizza;

namespace Game.Tests.Services;

// The log text names the type, so the fixture manager carries the game's name for one.
public sealed class SoundManager : Dravon.SingletonComponent<SoundManager>
{
    public int setUps;

    /// <summary>
    /// Parenting during creation is what brings GameStructure into being, so the first Instance
    /// makes two objects and logs them in that order.
    /// </summary>
    public override void OnCreated()
    {
        base.OnCreated();
        setUps++;
        SetParent(GameStructure.Type.Manager);
    }
}

public sealed class ToastPopper : Kestrix.SingletonComponent<ToastPopper>
{
    public int validSetUps;

    /// <summary>
    /// Runs for the component that is kept; a duplicate removes itself with its count still at 0.
    /// </summary>
    protected override void CreatedValidly() => validSetUps++;
}

public sealed class CounterSettings : Kestrix.SettingsObject<CounterSettings>, Kestrix.IInitializable
{
    /// <summary>
    /// Static, so it counts the work across instances, where a field on the object would see only
    /// its own.
    /// </summary>
    public static int initWork;
    public int limit = 3;

    public void Init()
    {
        // Makes a repeated Init harmless: the flag is set after the work, and later calls leave
        // the count alone.
        if (IsInitialized) return;
        initWork++;
        IsInitialized = true;
    }
}

public class SceneSingletonTests
{
    [Fact]
    public void Instance_of_a_type_no_object_carries_makes_one_object_named_after_it_under_Managers()
    {
        using var host = new ServicesHost();

        var manager = SoundManager.Instance!;

        Assert.True(manager == SoundManager.Instance);
        Assert.Equal("SoundManager", manager.gameObject.name);
        // The host starts in a scene named Untitled, so Cooking is missing and the third line is
        // expected.
        Assert.Equal(["Create singleton object: SoundManager", "Create singleton object: GameStructure",
            "GameStructure stays in the scene Untitled: the scene Cooking is not loaded."], host.Engine.Logs);
        Assert.Equal(1, manager.setUps);
        Assert.Equal("Managers", manager.transform.parent!.name);
        Assert.Equal("GameStructure", manager.transform.parent!.parent!.name);
    }

    [Theory]
    [InlineData("dravon")]
    [InlineData("kestrix")]
    public void Second_component_of_a_type_removes_itself_and_leaves_its_object(string framework)
    {
        using var host = new ServicesHost();
        var first = new GameObject("first");
        var second = new GameObject("second");
        Behaviour kept, duplicate;
        if (framework == "dravon")
        {
            kept = first.AddComponent<SoundManager>();
            duplicate = second.AddComponent<SoundManager>();
            Assert.True(SoundManager.Instance == kept);
        }
        else
        {
            kept = first.AddComponent<ToastPopper>();
            duplicate = second.AddComponent<ToastPopper>();
            Assert.True(ToastPopper.Instance == kept);
            Assert.Equal(0, ((ToastPopper)duplicate).validSetUps);
        }

        // An engine object converts to false once destroyed, although the reference itself is not
        // null. Here the extra component is gone while the object that carried it lives on.
        Assert.False(duplicate);
        Assert.True(second);
        Assert.True(kept);
    }

    [Fact]
    public void Kestrix_instance_made_on_demand_runs_its_valid_set_up_once()
    {
        using var host = new ServicesHost();
        var popper = ToastPopper.Instance!;

        Assert.True(popper == ToastPopper.Instance);
        Assert.True(ToastPopper.IsInstantiated());
        Assert.Equal(1, popper.validSetUps);
        Assert.Single(Object.FindObjectsOfType<ToastPopper>());
    }

    [Fact]
    public void After_a_reload_the_first_SetParent_builds_fresh_roots()
    {
        using var host = new ServicesHost();
        SceneManager.Register("Cooking", static () => { });
        host.Engine.LoadScene("Cooking");
        var oldRoot = SoundManager.Instance!.transform.parent!;

        // Loading the scene again destroys its objects, the old roots among them, while static
        // members such as GameStructure.Managers outlive the load. SetParent has to end up with
        // live roots and not the dead ones.
        host.Engine.LoadScene("Cooking");
        var manager = SoundManager.Instance!;

        Assert.False(oldRoot);
        Assert.True(manager.transform.parent!);
        Assert.Equal("Managers", manager.transform.parent!.name);
        Assert.Equal("Cooking", manager.gameObject.scene.name);
    }

    [Fact]
    public void Structure_made_in_another_scene_moves_into_Cooking()
    {
        using var host = new ServicesHost();
        SceneManager.Register("Cooking", static () => { });
        SceneManager.Register("Boot", static () => new GameObject("GameStructure", typeof(GameStructure)));
        host.Engine.LoadScene("Cooking");
        // Additive loading keeps Cooking loaded beside Boot, so the structure born in Boot has
        // somewhere to move to.
        SceneManager.LoadScene("Boot", LoadSceneMode.Additive);
        host.Engine.Step();

        var structure = GameStructure.Instance!;

        Assert.Equal("Cooking", structure.gameObject.scene.name);
        Assert.True(structure.MyGameStructure == structure.transform);
        Assert.True(GameStructure.Managers.parent == structure.transform);
        // LevelDesign has no parent, whereas Managers is a child of the structure.
        Assert.True(GameStructure.LevelDesign.parent == null);
    }

    [Fact]
    public void Structure_made_while_Cooking_is_not_loaded_stays_where_it_is_and_says_so()
    {
        using var host = new ServicesHost();
        SceneManager.Register("Boot", static () => new GameObject("GameStructure", typeof(GameStructure)));
        // A plain load without Cooking: the structure stays put, which is logged as information
        // and not as an error.
        host.Engine.LoadScene("Boot");

        var structure = GameStructure.Instance!;

        Assert.Equal("Boot", structure.gameObject.scene.name);
        Assert.Contains("GameStructure stays in the scene Boot: the scene Cooking is not loaded.", host.Engine.Logs);
        Assert.Empty(host.Engine.Errors);
    }

    /// <summary>
    /// The cast 7 lies outside the named types and must give null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(GameStructure.Type.Manager, "Managers")]
    [InlineData(GameStructure.Type.Observer, "Observers")]
    [InlineData(GameStructure.Type.LevelDesign, "LevelDesign")]
    [InlineData(GameStructure.Type.Common, "Common")]
    [InlineData((GameStructure.Type)7, null)]
    public void GetTrans_gives_the_root_of_each_type_and_null_for_others(GameStructure.Type type, string? name)
    {
        using var host = new ServicesHost();
        var root = GameStructure.Instance!.GetTrans(type);
        Assert.Equal(name, root == null ? null : root!.name);
    }

    [Fact]
    public void SetParent_with_an_unknown_type_leaves_the_object_at_the_scene_root()
    {
        using var host = new ServicesHost();
        var manager = new GameObject("loose").AddComponent<ToastPopperHolder>();
        manager.SetParent((GameStructure.Type)9);
        Assert.True(manager.transform.parent == null);
    }

    /// <summary>
    /// Unlike SoundManager it does not parent itself on creation, so only the SetParent call under
    /// test could move it.
    /// </summary>
    public sealed class ToastPopperHolder : Dravon.SingletonComponent<ToastPopperHolder>;

    [Fact]
    public void Placement_table_places_itself_under_Managers_and_keeps_the_names()
    {
        using var host = new ServicesHost();
        var table = DravonAdManager.Instance!;

        Assert.Equal("Managers", table.transform.parent!.name);
        Assert.Equal(("gold_vbko", "game_in", "VipVisitor"), (table.GOLD_VBKO, table.GAME_IN, table.GetVipVisitorKey));
    }

    [Fact]
    public void Settings_without_an_asset_have_the_defaults_and_set_up_once()
    {
        using var host = new ServicesHost();
        var first = CounterSettings.Instance;
        // Kept between the two reads, so work done by the first Instance is told apart from any
        // done by the second.
        int afterFirst = CounterSettings.initWork;
        var second = CounterSettings.Instance;

        Assert.Same(first, second);
        Assert.Equal(3, first.limit);
        // Instance works from the defaults even though no asset exists under the path.
        Assert.False(CounterSettings.Exists());
        Assert.Equal("Settings/CounterSettings", CounterSettings.GetResourcesPath());
        Assert.Equal(1, afterFirst);
        Assert.Equal(1, CounterSettings.initWork);
    }

    [Fact]
    public void Settings_registered_by_the_content_are_loaded()
    {
        using var host = new ServicesHost();
        // The key has to equal GetResourcesPath. A limit of 8 instead of the default 3 shows that
        // the registered object was the one loaded.
        Resources.Register("Settings/CounterSettings", new CounterSettings { limit = 8 });

        Assert.True(CounterSettings.Exists());
        Assert.Equal(8, CounterSettings.Load().limit);
    }
}
