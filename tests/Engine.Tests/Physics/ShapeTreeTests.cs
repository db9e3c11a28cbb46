/*
 * Tests ShapeTree by comparing its own answers with each other, over four box layouts that strain
 * a tree in different ways. One theory asks the same queries before and after Tidy; the other sets
 * the nearest-first walk against the plain one after each kind of change. Layout and Queries use
 * fixed seeds, so a failure repeats. A shape is known by its index in the layout's list, and the
 * trees are filled in that order.
 */
namespace Engine.Tests.Physics;

public class ShapeTreeTests
{
    /// <summary>Boxes of half size 0.05 laid out by name; the pile lies within one wide box (the dough under its pieces).</summary>
    public static TheoryData<string> Layouts => new() { "one place", "cluster and strays", "pile on the dough", "spreading line" };

    /// <summary>
    /// Index 0 matters to the callers: in the pile it is the wide box that holds the other 200,
    /// while in the other layouts it is a small box like the rest.
    /// </summary>
    static List<Aabb> Layout(string name)
    {
        var random = new System.Random(7);
        var boxes = new List<Aabb>();
        void Add(float x, float y, float z) => boxes.Add(Aabb.Around(new Vector3(x, y, z), new Vector3(0.05f)));
        switch (name)
        {
            // Forty equal boxes share one centre, so no split by position can tell them apart.
            case "one place":
                for (int i = 0; i < 40; i++) Add(1f, 0.5f, -1f);
                break;
            case "cluster and strays":
                for (int i = 0; i < 60; i++) Add(0.3f * (float)random.NextDouble(), 0.3f * (float)random.NextDouble(), 0.3f * (float)random.NextDouble());
                for (int i = 0; i < 5; i++) Add(3f + i, -2f, 1.5f * i);
                break;
            case "pile on the dough":
                boxes.Add(new Aabb(new Vector3(-4.5f, -0.2f, -4.5f), new Vector3(4.5f, 1f, 4.5f)));
                for (int i = 0; i < 200; i++) Add(8f * (float)random.NextDouble() - 4f, 0.3f + 0.5f * (float)random.NextDouble(), 8f * (float)random.NextDouble() - 4f);
                break;
            default:
                // Centres sit at 0.01 * i * i, so the gaps widen from 0.01 to 1.77: the first
                // boxes overlap, and from i = 5 on they stand apart.
                for (int i = 0; i < 90; i++) Add(i * 0.01f * i, 0f, 0f);
                break;
        }
        return boxes;
    }

    static List<(Aabb box, RayProbe ray)> Queries()
    {
        var random = new System.Random(11);
        var queries = new List<(Aabb, RayProbe)>();
        for (int i = 0; i < 120; i++)
        {
            var at = new Vector3(12f * (float)random.NextDouble() - 4f, 4f * (float)random.NextDouble() - 2f, 12f * (float)random.NextDouble() - 4f);
            var direction = Vector3.Normalize(new Vector3((float)random.NextDouble() - 0.5f, -1f, (float)random.NextDouble() - 0.5f));
            // The ray starts 4 above the centre of the query box and heads down with a random
            // slant, so it tends to cross the region the box covers.
            queries.Add((Aabb.Around(at, new Vector3(0.2f + (float)random.NextDouble())), new RayProbe(at + 4f * Vector3.UnitY, direction, 0f)));
        }
        return queries;
    }

    /// <summary>
    /// Gives two lists per query, the overlaps and then the ray's shapes, each newly made because
    /// the caller keeps them for a later comparison.
    /// </summary>
    static List<List<int>> Answers(ShapeTree tree, List<(Aabb box, RayProbe ray)> queries)
    {
        var answers = new List<List<int>>();
        foreach ((Aabb box, RayProbe ray) in queries)
        {
            var overlapping = new List<int>();
            tree.Overlapping(box, PhysicsWorld.AllLayers, overlapping);
            var along = new List<int>();
            tree.AlongRay(ray, 20f, PhysicsWorld.AllLayers, along);
            answers.Add(overlapping);
            answers.Add(along);
        }
        return answers;
    }

    // Rebuilding shapes the tree anew from scratch; the queries must find the same shapes as the
    // tree grown by insertions did, every leaf must still be found, and leaves must still move and
    // leave afterwards.
    [Theory]
    [MemberData(nameof(Layouts))]
    public void Rebuilding_keeps_what_every_query_finds(string layout)
    {
        List<Aabb> boxes = Layout(layout);
        var tree = new ShapeTree();
        for (int i = 0; i < boxes.Count; i++)
        {
            tree.SetBits(i, 1);
            tree.Update(i, boxes[i]);
        }
        var queries = Queries();
        List<List<int>> grown = Answers(tree, queries);
        // Without one answer that is not empty, the comparison after the rebuild could pass on
        // empty lists alone.
        Assert.Contains(grown, answer => answer.Count > 0);

        tree.Tidy();

        Assert.Equal(grown, Answers(tree, queries));
        var found = new List<int>();
        for (int i = 0; i < boxes.Count; i++)
        {
            // The same list serves each call without being cleared here; the exact comparisons
            // further down hold only if Overlapping replaces what the list held.
            tree.Overlapping(boxes[i], PhysicsWorld.AllLayers, found);
            Assert.Contains(i, found);
        }
        tree.Remove(0);
        // At (20, 20, 20) the moved box is far from each layout, even the line that runs out to x
        // = 79, so the next query must find it alone.
        tree.Update(1, Aabb.Around(new Vector3(20f), new Vector3(0.05f)));
        tree.Overlapping(Aabb.Around(new Vector3(20f), new Vector3(0.5f)), PhysicsWorld.AllLayers, found);
        Assert.Equal([1], found);
        tree.Overlapping(new Aabb(new Vector3(-100f), new Vector3(100f)), PhysicsWorld.AllLayers, found);
        // The huge box covers all that is left. Index 0 must be gone, and the answer must come in
        // ascending order to equal the range.
        Assert.Equal(System.Linq.Enumerable.Range(1, boxes.Count - 1), found);
    }

    // The walk nearest-first reads each node's children from a copy kept beside the nodes; with a
    // visit that never shortens the ray, it must reach exactly the shapes the plain walk lists,
    // for every layer mask, while leaves are placed, moved, switched between layers and off,
    // removed, and the tree rebuilt.
    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_nearest_first_walk_reaches_what_the_plain_walk_lists(string layout)
    {
        List<Aabb> boxes = Layout(layout);
        var tree = new ShapeTree();
        var queries = Queries();
        // Asks each ray with three masks against the tree as it stands, so it has to be called
        // after each round of changes. The stage only names the round in a failure message.
        void Check(string stage)
        {
            var listed = new List<int>();
            var reached = new List<int>();
            foreach ((_, RayProbe ray) in queries)
                foreach (int mask in new[] { PhysicsWorld.AllLayers, 1, 2 })
                {
                    tree.AlongRay(ray, 20f, mask, listed);
                    reached.Clear();
                    tree.NearestAlongRay(ray, 20f, mask, (shape, limit) =>
                    {
                        reached.Add(shape);
                        return limit;
                    });
                    // The walk reports shapes by nearness and the plain list is expected in
                    // ascending order, so the order is levelled before comparing.
                    reached.Sort();
                    Assert.True(System.Linq.Enumerable.SequenceEqual(listed, reached), $"{stage}, mask {mask}: listed {string.Join(",", listed)}, reached {string.Join(",", reached)}");
                }
        }
        for (int i = 0; i < boxes.Count; i++)
        {
            // Even indices get bit 1 and odd ones bit 2, so masks 1 and 2 each see one half.
            tree.SetBits(i, 1 + i % 2);
            tree.Update(i, boxes[i]);
        }
        Check("placed");
        // Every third box moves to a new place near its old low corner. In the pile, index 0 also
        // shrinks from the wide box to a small one.
        for (int i = 0; i < boxes.Count; i += 3) tree.Update(i, Aabb.Around(boxes[i].Min + new Vector3(0.7f, -0.4f, 0.3f * (i % 5)), new Vector3(0.05f)));
        Check("moved");
        // Indices 1, 9, 17 and so on lose all their bits, so no mask matches them, though they
        // have not been removed; 5, 13 and so on are set to 2.
        for (int i = 1; i < boxes.Count; i += 4) tree.SetBits(i, i % 8 == 1 ? 0 : 2);
        Check("switched");
        for (int i = 2; i < boxes.Count; i += 5) tree.Remove(i);
        Check("removed");
        tree.Tidy();
        Check("rebuilt");
        // Some even indices, such as 2 and 12, were removed above, so this round puts leaves in
        // again as well as moving those still there.
        for (int i = 0; i < boxes.Count; i += 2) tree.Update(i, boxes[i]);
        tree.SetBits(3, 1);
        Check("moved back");
    }
}
