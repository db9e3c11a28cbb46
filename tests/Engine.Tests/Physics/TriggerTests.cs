/*
 * Tests which trigger pairs PhysicsWorld reports as starting and ending, and in which step.
 * Several tests share Walk, which carries a visitor along Path past a trigger left at its starting
 * pose and turns each step's lists into one letter, so a whole course reads as a string such as
 * \".E..X.\". The others step the world themselves to check pair order, handle reuse and memory
 * use. TriggerEnters and TriggerExits are read after each Step, as they tell of that step alone.
 */
namespace Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>Positions along X, one per step: outside, inside for three steps, outside again.</summary>
    static readonly float[] Path = [-3f, -0.2f, 0f, 0.2f, 3f, 3f];

    /// <summary>
    /// Makes the trigger as well as the visitor in the theory below. A name not listed falls
    /// through to the mesh, so a misspelt kind would quietly test a floor.
    /// </summary>
    static int AddVisitor(PhysicsWorld world, string kind) => kind switch
    {
        "sphere" => world.AddSphere(0.3f),
        "box" => world.AddBox(new Vector3(0.5f)),
        "capsule" => world.AddCapsule(0.2f, 1f, 2),
        _ => world.AddMesh(QueryScene.Floor(0.5f)),
    };

    /// <summary>Per step: 'E' for an enter, 'X' for an exit, '.' for neither.</summary>
    static string Walk(PhysicsWorld world, int trigger, int visitor, Action<int>? beforeStep = null)
    {
        var log = new System.Text.StringBuilder();
        for (int step = 0; step < Path.Length; step++)
        {
            // The pose comes first, then the callback, then the step, so what the callback changes
            // already counts in the step whose letter is logged.
            world.SetPose(visitor, new Vector3(Path[step], 0f, 0f), Quaternion.Identity, Vector3.One);
            beforeStep?.Invoke(step);
            world.Step();
            char mark = '.';
            if (world.TriggerEnters.Count == 1 && world.TriggerEnters[0] == new ShapePair(trigger, visitor)) mark = 'E';
            if (world.TriggerExits.Count == 1 && world.TriggerExits[0] == new ShapePair(trigger, visitor)) mark = 'X';
            // Comes last so that it overrides E and X: two events in one step are an error even if
            // one of them is the expected pair. A lone event for another pair, or with the handles
            // swapped, leaves a dot.
            if (world.TriggerEnters.Count + world.TriggerExits.Count > 1) mark = '!';
            log.Append(mark);
        }
        return log.ToString();
    }

    [Theory]
    [InlineData("sphere", "sphere")]
    [InlineData("sphere", "box")]
    [InlineData("sphere", "capsule")]
    [InlineData("sphere", "mesh")]
    [InlineData("box", "box")]
    [InlineData("box", "capsule")]
    [InlineData("capsule", "mesh")]
    public void Trigger_enter_fires_once_when_contact_starts_and_exit_once_when_it_ends(string triggerKind, string visitorKind)
    {
        var world = new PhysicsWorld();
        int trigger = AddVisitor(world, triggerKind);
        world.SetTrigger(trigger, true);
        int visitor = AddVisitor(world, visitorKind);
        // The visitor touches at -0.2, 0 and 0.2, so the enter falls in step 1 and the exit in
        // step 4, where it stands at 3.
        Assert.Equal(".E..X.", Walk(world, trigger, visitor));
    }

    [Fact]
    public void Triggers_first_reached_after_they_joined_grow_no_list()
    {
        // A row of trigger points, as the stretch's judge points, that a growing disc reaches all at once.
        const int Points = 200;
        var world = new PhysicsWorld();
        for (int i = 0; i < Points; i++)
        {
            int point = world.AddSphere(0.05f);
            world.SetTrigger(point, true);
            world.SetPose(point, new Vector3(i * 0.2f, 0f, 0f), Quaternion.Identity, Vector3.One);
        }
        // The disc joins out of reach at y = 5, and a first step runs so that work done once for
        // new shapes is not counted in the measurement.
        int disc = world.AddBox(new Vector3(0.1f));
        world.SetPose(disc, new Vector3(0f, 5f, 0f), Quaternion.Identity, Vector3.One);
        world.Step();
        Assert.Empty(world.TriggerEnters);

        // The points span x = 0 to 39.8. The disc is centred at 20 and stretched 500 times, which
        // carries it at least 25 to either side, so all 200 pairs start in one step.
        world.SetPose(disc, new Vector3(Points * 0.1f, 0f, 0f), Quaternion.Identity, new Vector3(Points * 2.5f, 1f, 1f));
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Step();
        // The counter covers the calling thread only. It is read before the asserts, which may
        // allocate themselves.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(Points, world.TriggerEnters.Count);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Were the pair reported once from each side, Walk would log '!' instead of E. The shape added
    /// first is expected to lead the pair.
    /// </summary>
    [Fact]
    public void Two_triggers_make_one_pair()
    {
        var world = new PhysicsWorld();
        int trigger = world.AddSphere(0.5f);
        world.SetTrigger(trigger, true);
        int other = world.AddSphere(0.3f);
        world.SetTrigger(other, true);
        Assert.Equal(".E..X.", Walk(world, trigger, other));
    }

    [Theory]
    [InlineData(2, ".EX...")]
    [InlineData(3, ".E.X..")]
    public void Switching_off_a_shape_inside_ends_its_pair(int offAtStep, string expected)
    {
        var world = new PhysicsWorld();
        int trigger = world.AddSphere(0.5f);
        world.SetTrigger(trigger, true);
        int visitor = world.AddSphere(0.3f);
        // The visitor is off from offAtStep on. With 2 it goes off at x = 0, still inside, so the
        // exit comes at once and none follows when it moves away in step 4.
        Assert.Equal(expected, Walk(world, trigger, visitor, step => world.SetEnabled(visitor, step < offAtStep)));
    }

    [Fact]
    public void Shapes_that_are_not_triggers_make_no_trigger_pairs()
    {
        var world = new PhysicsWorld();
        int a = world.AddSphere(0.5f);
        int b = world.AddSphere(0.3f);
        Assert.Equal("......", Walk(world, a, b));
    }

    [Fact]
    public void Pairs_that_start_together_come_trigger_first_in_handle_order()
    {
        var world = new PhysicsWorld();
        int visitor = world.AddSphere(0.3f);
        int first = world.AddBox(Vector3.One);
        int second = world.AddSphere(0.5f);
        world.SetTrigger(first, true);
        world.SetTrigger(second, true);
        world.Step();
        // All three shapes overlap where they were added. The visitor has the earliest handle yet
        // stands second, as it is no trigger; between two triggers the earlier handle leads. Pairs
        // are sorted by their first handle, then by their second.
        Assert.Equal([new ShapePair(first, visitor), new ShapePair(first, second), new ShapePair(second, visitor)], world.TriggerEnters);
        world.Step();
        Assert.Empty(world.TriggerEnters);
    }

    [Fact]
    public void A_removed_shape_hands_its_handle_on_only_after_its_pair_has_been_reported_ending()
    {
        var world = new PhysicsWorld();
        int trigger = world.AddSphere(0.5f);
        world.SetTrigger(trigger, true);
        int first = world.AddSphere(0.3f);
        world.Step();
        world.Remove(first);
        int second = world.AddSphere(0.3f);
        // If the new sphere took the old handle before the step, its pair would equal the one that
        // is ending, and neither the exit nor the enter could be told.
        Assert.NotEqual(first, second);
        world.Step();
        Assert.Equal([new ShapePair(trigger, first)], world.TriggerExits);
        Assert.Equal([new ShapePair(trigger, second)], world.TriggerEnters);
        world.Remove(second);
        world.Step();
        world.Step();
        // Both removed handles have had their exits reported by now, and the one given up first is
        // expected back first.
        Assert.Equal(first, world.AddSphere(0.3f));
    }
}
