/*
 * Drops a ball on a floor to check that engine contacts reach MapObject's Transform hooks. The
 * engine calls OnTriggerEnter or OnCollisionEnter, the subclass passes the contact to the matching
 * MapObject method, and that ends in the override that notes the other object's name.
 */
using Dravon;

namespace Game.Tests.Framework.World;

public class MapObjectContactTests
{
    /// <summary>A world object that forwards its engine contacts, as the game's subclasses do.</summary>
    sealed class Forwarding : MapObject
    {
        public readonly List<string> Heard = new();

        public override void OnTriggerEnter(Collider other) => OnHittedEnter(other);
        public override void OnCollisionEnter(Collision collision) => OnCollidedEnter(collision);
        public override void OnHittedEnter(Transform coll) => Heard.Add("hit " + coll.name);
        public override void OnCollidedEnter(Transform coll) => Heard.Add("collided " + coll.name);
    }

    [Theory]
    [InlineData(true, "hit ball")]
    [InlineData(false, "collided ball")]
    public void Engine_contacts_reach_the_transform_hooks_with_the_other_object(bool trigger, string expected)
    {
        using var host = WorldFixture.Host();
        var floor = WorldFixture.Make<Forwarding>("floor");
        var box = floor.gameObject.AddComponent<BoxCollider>();
        box.size = new Vector3(10f, 1f, 10f);
        box.isTrigger = trigger;

        var ball = new GameObject("ball");
        ball.transform.position = new Vector3(0f, 2f, 0f);
        ball.AddComponent<SphereCollider>().radius = 0.5f;
        ball.AddComponent<Rigidbody>();

        // Stops at the first contact. The ball starts one unit above the floor's top, so the fall
        // fits well within three seconds.
        host.RunUntil(() => floor.Heard.Count > 0, 3f);

        Assert.Equal(expected, Assert.Single(floor.Heard));
    }
}
