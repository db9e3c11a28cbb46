namespace Engine.Tests.Physics;

public class RigidBodyTests
{
    static PhysicsWorld DoughWorld()
    {
        var world = new PhysicsWorld();
        world.AddMesh(Dome.Mesh());
        return world;
    }

    [Fact]
    public void Hundred_dropped_pieces_rest_on_the_dough_or_on_each_other()
    {
        PhysicsWorld world = DoughWorld();
        List<int> pieces = PieceDrop.Run(world, 100, 2f);
        for (int i = 0; i < pieces.Count; i++)
        {
            Vector3 p = world.GetPosition(pieces[i]);
            float fromCentre = new Vector2(p.X, p.Z).Length();
            Assert.True(fromCentre < Dome.Radius, $"piece {i} left the dough at {p}");
            Assert.True(p.Y > Dome.HeightAt(fromCentre), $"piece {i} sank below the dough at {p}");
            Assert.True(world.GetVelocity(pieces[i]).Length() < 0.05f, $"piece {i} still moves at {world.GetVelocity(pieces[i])}");
        }
    }
}
