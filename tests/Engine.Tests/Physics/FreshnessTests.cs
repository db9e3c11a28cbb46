/*
 * Checks that a physics world answers queries from its current state after a shape is switched,
 * moved or given other geometry, though Step is not called. Each case changes one thing. All but
 * "enable", which returns early, then share one ray straight down the Y axis, whose hit height
 * tells whether the change was seen.
 */
namespace Engine.Tests.Physics;

/// <summary>Queries see every change made before them, with no step in between.</summary>
public class FreshnessTests
{
    [Theory]
    [InlineData("enable")]
    [InlineData("move")]
    [InlineData("reshape")]
    [InlineData("replace mesh")]
    public void A_change_is_seen_by_the_very_next_query(string change)
    {
        var world = new PhysicsWorld();
        int sphere = world.AddSphere(0.5f);
        // At x = 3 the sphere is clear of the ray down x = z = 0, so before any change that ray
        // meets the dome's top at 0.4.
        world.SetPose(sphere, new Vector3(3f, 3f, 0f), Quaternion.Identity, Vector3.One);
        CollisionMesh dough = Dome.Mesh();
        int floor = world.AddMesh(dough);
        Vector3 expected = new(0f, Dome.Rise, 0f);
        switch (change)
        {
            case "enable":
                world.SetEnabled(sphere, false);
                Assert.False(world.CheckSphere(new Vector3(3f, 3f, 0f), 0.1f));
                world.SetEnabled(sphere, true);
                Assert.True(world.CheckSphere(new Vector3(3f, 3f, 0f), 0.1f));
                return;
            case "move":
                world.SetPose(sphere, new Vector3(0f, 2f, 0f), Quaternion.Identity, Vector3.One);
                // Centre height 2 plus radius 0.5 puts the sphere's top at 2.5, above the dome.
                expected = new Vector3(0f, 2.5f, 0f);
                break;
            case "reshape":
                // Asking for the bounds before the reshape means that bounds kept from the old
                // vertices would be out of date for the ray below.
                world.GetBounds(floor);
                var raised = new Vector3[1 + Dome.Rings * Dome.Angles];
                Dome.Vertices(raised);
                for (int i = 0; i < raised.Length; i++) raised[i].Y += 1f;
                dough.SetVertices(raised);
                expected = new Vector3(0f, Dome.Rise + 1f, 0f);
                break;
            case "replace mesh":
                world.SetMesh(floor, QueryScene.Floor(2f));
                expected = Vector3.Zero;
                break;
        }
        Assert.True(world.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out ShapeHit hit));
        Assert.Equal(expected.Y, hit.point.Y, 1e-3f);
    }
}
