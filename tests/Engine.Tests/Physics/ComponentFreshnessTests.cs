/*
 * Checks that physics queries reflect changes to colliders, transforms, layers and meshes without
 * waiting for a frame. The theory builds a Fixture, steps once so that the scene has been through
 * a frame, applies one named change and casts a ray down the Y axis with DownTheMiddle. No step
 * may come between the change and the query, or the frame loop could bring the world up to date
 * and hide a stale answer. The last test covers how a collider's handle is released and taken up
 * again.
 */
namespace Engine.Tests.Physics;

/// <summary>A collider switched on, off or moved earlier in the same call is seen so by the next query.</summary>
public class ComponentFreshnessTests
{
    /// <summary>
    /// The ball has a layer of its own, so a mask with only this bit leaves the dough out of the
    /// ray's sight.
    /// </summary>
    const int BallLayer = 8;

    /// <summary>A ball on a holder off to the side, over a dough of the dome's mesh.</summary>
    sealed class Fixture
    {
        public readonly GameObject Holder = new("holder");
        public readonly SphereCollider Ball;
        public readonly MeshCollider Dough;
        /// <summary>
        /// Kept as a field because one case edits these vertices in place, on the very mesh the
        /// collider was given.
        /// </summary>
        public readonly Mesh DoughMesh = PieceObjects.DoughMesh();

        public Fixture()
        {
            Holder.transform.position = new Vector3(3f, 3f, 0f);
            var ball = new GameObject("ball") { layer = BallLayer };
            // Passing false keeps the ball's local pose at zero, so it sits exactly on the holder
            // at (3, 3, 0), clear of the ray, and follows wherever the holder goes.
            ball.transform.SetParent(Holder.transform, false);
            Ball = ball.AddComponent<SphereCollider>();
            Dough = ColliderRow.Make<MeshCollider>("dough", Vector3.Zero);
            Dough.sharedMesh = DoughMesh;
        }
    }

    /// <summary>What a ray straight down through the centre meets first, and at what height.</summary>
    static (string name, float height) DownTheMiddle(int mask = Engine.Physics.AllLayers)
    {
        // The ray runs from height 10 to -10, so it reaches both the raised dough and the flat
        // mesh at 0. A miss returns a fixed pair that a data row can name.
        if (!Engine.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out RaycastHit hit, 20f, mask)) return ("none", 0f);
        // Rounding to three decimals lets callers compare the whole pair for equality without a
        // tolerance.
        return (ColliderRow.NameOf(hit.collider), MathF.Round(hit.point.Y, 3));
    }

    /// <summary>
    /// Each row names a change, then what the ray must meet first and where. The ball has radius
    /// 0.5 and is put at height 2, so its top is at 2.5; with the ball gone, the ray reaches the
    /// dome's top.
    /// </summary>
    public static TheoryData<string, string, float> Changes => new()
    {
        { "move the ball over the middle", "ball", 2.5f },
        { "move its holder over the middle", "ball", 2.5f },
        { "switch the ball on over the middle", "ball", 2.5f },
        { "switch its holder on over the middle", "ball", 2.5f },
        { "switch the ball off over the middle", "dough", Dome.Rise },
        { "destroy the ball over the middle", "dough", Dome.Rise },
        { "put the ball on another layer", "none", 0f },
        { "raise the dough's vertices", "dough", Dome.Rise + 1f },
        { "give the dough a flat mesh", "dough", 0f },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_next_query_sees_the_change(string change, string first, float height)
    {
        using var host = new EngineHost();
        var scene = new Fixture();
        host.Step();
        Transform ball = scene.Ball.transform;
        int mask = Engine.Physics.AllLayers;
        switch (change)
        {
            case "move the ball over the middle":
                ball.position = new Vector3(0f, 2f, 0f);
                break;
            case "move its holder over the middle":
                // Only the parent moves, so the collider's own transform is never written and the
                // change must be picked up through the hierarchy.
                scene.Holder.transform.position = new Vector3(0f, 2f, 0f);
                break;
            case "switch the ball on over the middle":
                scene.Ball.enabled = false;
                // These queries in between pin down each intermediate state, so the final answer
                // cannot come from a switch that had no effect.
                Assert.Equal(("dough", Dome.Rise), DownTheMiddle());
                ball.position = new Vector3(0f, 2f, 0f);
                // The ball is moved while disabled. It must stay invisible now, yet appear at the
                // new place once enabled, not where it was when switched off.
                Assert.Equal(("dough", Dome.Rise), DownTheMiddle());
                scene.Ball.enabled = true;
                break;
            case "switch its holder on over the middle":
                scene.Holder.SetActive(false);
                scene.Holder.transform.position = new Vector3(0f, 2f, 0f);
                Assert.Equal(("dough", Dome.Rise), DownTheMiddle());
                scene.Holder.SetActive(true);
                break;
            case "switch the ball off over the middle":
                ball.position = new Vector3(0f, 2f, 0f);
                Assert.Equal(("ball", 2.5f), DownTheMiddle());
                scene.Ball.enabled = false;
                break;
            case "destroy the ball over the middle":
                ball.position = new Vector3(0f, 2f, 0f);
                Assert.Equal(("ball", 2.5f), DownTheMiddle());
                // The query follows in the same call, so a destroyed collider has to disappear for
                // queries without a frame passing.
                Object.Destroy(scene.Ball.gameObject);
                break;
            case "put the ball on another layer":
                ball.position = new Vector3(0f, 2f, 0f);
                // With only the ball's layer in the mask, moving the ball to layer 9 leaves
                // nothing to hit, hence "none" and not "dough".
                mask = 1 << BallLayer;
                Assert.Equal(("ball", 2.5f), DownTheMiddle(mask));
                scene.Ball.gameObject.layer = BallLayer + 1;
                break;
            case "raise the dough's vertices":
                var raised = scene.DoughMesh.vertices;
                for (int i = 0; i < raised.Length; i++) raised[i].Y += 1f;
                // The collider is not given the mesh again; it has to notice that the mesh it
                // already holds has changed.
                scene.DoughMesh.SetVertices(raised);
                break;
            case "give the dough a flat mesh":
                scene.Dough.sharedMesh = ColliderRow.ToMesh(QueryScene.Floor(2f));
                break;
        }
        Assert.Equal((first, height), DownTheMiddle(mask));
    }

    [Fact]
    public void A_destroyed_collider_leaves_the_world_and_its_handle_serves_a_new_one()
    {
        using var host = new EngineHost();
        var first = ColliderRow.Make<SphereCollider>("first", new Vector3(0f, 2f, 0f));
        // Read while the collider is alive, to be compared with the handle its successor gets.
        int handle = first.Handle;
        Object.Destroy(first.gameObject);
        // Frames run here, unlike in the theory above, so that the destruction is finished before
        // the next collider asks for a handle.
        host.Step(10);
        var second = ColliderRow.Make<BoxCollider>("second", new Vector3(0f, 2f, 0f));
        Assert.Equal(handle, second.Handle);
        // The unit box at height 2 has its top at 2.5. Name and height together show that the
        // reused handle leads to the new collider and its shape.
        Assert.Equal(("second", 2.5f), DownTheMiddle());
        // Both objects stood at the same place, so a leftover of the first would show up as a
        // second overlap.
        Assert.Single(Engine.Physics.OverlapSphere(new Vector3(0f, 2f, 0f), 2f));
    }
}
