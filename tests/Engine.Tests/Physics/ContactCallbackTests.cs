/*
 * Checks which behaviours are told about trigger and collision contacts, in what order and how
 * often. Tests obtain their host from ContactRecorder.Host, which first empties the shared static
 * call list, then build objects whose recorders write each hook to that list. Trigger tests mostly
 * move a visitor along Path with Walk and compare the complete list, so a repeated, missing or
 * misordered call fails. The remaining tests cover destruction inside a hook, a physical landing
 * and a hook that throws.
 */
namespace Engine.Tests.Physics;

/// <summary>Contact hooks run in the frame's physics step, on the behaviours of both objects.</summary>
public class ContactCallbackTests
{
    /// <summary>Visitor positions along X, each held for a few frames: outside, inside twice, outside.</summary>
    static readonly float[] Path = [-3f, 0f, 0.1f, 3f, 3f];
    /// <summary>
    /// Holding each place for several frames means that a lasting contact wrongly reported as new
    /// would show up as extra enter lines.
    /// </summary>
    const int FramesPerPlace = 4;

    /// <summary>
    /// Adds one collider of the given kind and a recorder to the same object. The object should
    /// have no collider beforehand, because the return value is looked up by the base type and not
    /// taken from the switch.
    /// </summary>
    static Collider AddCollider(GameObject gameObject, string kind)
    {
        switch (kind)
        {
            case "sphere":
                gameObject.AddComponent<SphereCollider>().radius = 0.3f;
                break;
            case "box":
                gameObject.AddComponent<BoxCollider>().size = new Vector3(0.5f);
                break;
            case "capsule":
                CapsuleCollider capsule = gameObject.AddComponent<CapsuleCollider>();
                capsule.radius = 0.2f;
                capsule.height = 1f;
                capsule.direction = 2;
                break;
            default:
                gameObject.AddComponent<MeshCollider>().sharedMesh = ColliderRow.ToMesh(QueryScene.Floor(0.5f));
                break;
        }
        gameObject.AddComponent<ContactRecorder>();
        return gameObject.GetComponent<Collider>()!;
    }

    static void Walk(EngineHost host, Transform visitor)
    {
        foreach (float x in Path)
        {
            // The transform is written directly, so the visitor jumps between places. Going from 0
            // to 0.1 stays inside the trigger and must cause neither an exit nor a second enter.
            visitor.position = new Vector3(x, 0f, 0f);
            host.Step(FramesPerPlace);
        }
    }

    /// <summary>
    /// The rows without a body show that two plain colliders are enough for trigger hooks; the
    /// others give the visitor a dynamic body.
    /// </summary>
    [Theory]
    [InlineData("sphere", "sphere", false)]
    [InlineData("sphere", "mesh", false)]
    [InlineData("box", "capsule", true)]
    [InlineData("capsule", "box", true)]
    public void Trigger_enter_and_exit_reach_both_objects_once(string triggerKind, string visitorKind, bool visitorHasBody)
    {
        using var host = ContactRecorder.Host();
        AddCollider(new GameObject("trigger"), triggerKind).isTrigger = true;
        var visitor = new GameObject("visitor");
        // Set before the collider is added, so the visitor begins outside; at the origin it would
        // start inside the trigger.
        visitor.transform.position = new Vector3(-3f, 0f, 0f);
        if (visitorHasBody)
        {
            Rigidbody body = visitor.AddComponent<Rigidbody>();
            // Gravity would pull the visitor away from the height of the path while it waits at
            // each place.
            body.useGravity = false;
        }
        AddCollider(visitor, visitorKind);
        Walk(host, visitor.transform);
        // Eight frames inside give a single enter per object, and for each event the trigger hears
        // first, then the visitor.
        Assert.Equal(["trigger: enter visitor", "visitor: enter trigger", "trigger: exit visitor", "visitor: exit trigger"], ContactRecorder.Calls);
    }

    [Fact]
    public void A_child_collider_tells_the_body_object_above_it_too()
    {
        using var host = ContactRecorder.Host();
        AddCollider(new GameObject("trigger"), "sphere").isTrigger = true;
        var body = new GameObject("body");
        body.transform.position = new Vector3(-3f, 0f, 0f);
        // Kinematic, so that gravity leaves it alone and only Walk moves it. The body object has
        // no collider itself and can hear of contacts only through its child.
        body.AddComponent<Rigidbody>().isKinematic = true;
        body.AddComponent<ContactRecorder>();
        var part = new GameObject("part");
        part.transform.SetParent(body.transform, false);
        AddCollider(part, "box");
        Walk(host, body.transform);
        // The trigger is told about the child that owns the collider, not about the body. The
        // child then hears before the body above it.
        Assert.Equal(["trigger: enter part", "part: enter trigger", "body: enter trigger",
            "trigger: exit part", "part: exit trigger", "body: exit trigger"], ContactRecorder.Calls);
    }

    [Fact]
    public void A_callback_on_an_object_destroyed_by_an_earlier_callback_is_skipped()
    {
        using var host = ContactRecorder.Host();
        AddCollider(new GameObject("trigger"), "sphere").isTrigger = true;
        var visitor = new GameObject("visitor");
        visitor.transform.position = new Vector3(-3f, 0f, 0f);
        AddCollider(visitor, "sphere");
        host.Step(FramesPerPlace);
        // Two recorders exist, and the test relies on the lookup returning the trigger's: its
        // enter hook then destroys the visitor before the visitor's own hook has run.
        Object.FindObjectOfType<ContactRecorder>()!.destroyOtherOnEnter = true;
        visitor.transform.position = Vector3.Zero;
        host.Step(FramesPerPlace * 3);
        // The visitor's enter is skipped, and the twelve frames after the destruction add no exit
        // for either side.
        Assert.Equal(["trigger: enter visitor"], ContactRecorder.Calls);
    }

    [Fact]
    public void A_dropped_ball_tells_itself_and_the_floor_once_where_they_touched()
    {
        using var host = ContactRecorder.Host();
        var floor = new GameObject("floor");
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(6f, 1f, 6f);
        floor.AddComponent<ContactRecorder>();
        var ball = new GameObject("ball");
        // Set down from just above, so it does not bounce clear and touch a second time.
        ball.transform.position = new Vector3(0f, 0.3f, 0f);
        ball.AddComponent<SphereCollider>().radius = 0.25f;
        Rigidbody body = ball.AddComponent<Rigidbody>();
        ball.AddComponent<ContactRecorder>();
        Collision? seenByBall = null;
        Vector3 normalForBall = default, point = default;
        for (int i = 0; i < 120; i++)
        {
            host.Step();
            // Statics hold only the latest contact, so they are copied in the first frame that
            // shows the hit.
            if (seenByBall == null && ContactRecorder.Calls.Contains("ball: hit floor"))
            {
                seenByBall = ContactRecorder.LastCollision;
                Assert.Equal(["ball: hit floor", "floor: hit ball"], ContactRecorder.Calls);
                // The floor is told last, so the stored collision is the one handed to the floor,
                // and its rigidbody is that of the other party, the ball.
                Assert.Same(body, ContactRecorder.LastCollision!.rigidbody);
                // The recorded normal is as the floor sees it; turned round it is the ball's view,
                // which must point straight up.
                normalForBall = -ContactRecorder.LastNormal;
                point = ContactRecorder.LastPoint;
            }
        }
        // Checked again after all 120 frames: settling on the floor must not report a second hit.
        Assert.Equal(["ball: hit floor", "floor: hit ball"], ContactRecorder.Calls);
        Assert.True(Vector3.Distance(Vector3.UnitY, normalForBall) < 1e-3f, $"normal {normalForBall}");
        Assert.Equal(0f, point.Y, 0.05f);
        // The floor's top is at 0, so the ball's centre rests at its radius, 0.25.
        Assert.Equal(0.25f, ball.transform.position.Y, 0.02f);
        Assert.True(body.IsSleeping());
    }

    /// <summary>
    /// Throws on enter only, with a text that can be found again in the host's error log.
    /// </summary>
    sealed class Thrower : Behaviour
    {
        public override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("spilled sauce");
    }

    [Fact]
    public void An_exception_in_a_contact_hook_is_logged_and_the_other_hooks_still_run()
    {
        using var host = ContactRecorder.Host();
        var trigger = new GameObject("trigger");
        // Shares the object with the recorder that AddCollider puts there, so the trigger's own
        // enter line also proves that one failing behaviour does not silence its neighbour.
        trigger.AddComponent<Thrower>();
        AddCollider(trigger, "sphere").isTrigger = true;
        var visitor = new GameObject("visitor");
        visitor.transform.position = new Vector3(-3f, 0f, 0f);
        AddCollider(visitor, "box");
        Walk(host, visitor.transform);
        Assert.Contains(host.Errors, line => line.Contains("spilled sauce"));
        Assert.Equal(["trigger: enter visitor", "visitor: enter trigger", "trigger: exit visitor", "visitor: exit trigger"], ContactRecorder.Calls);
    }
}
