/*
 * Builds the cheese mould over doughs of different sizes and reads its heights back from the mesh.
 * MouldOn hangs a molder under the kitchen's dough, PrepareBake makes the mould's grid from the
 * dough found there, and HeightAt looks up one grid point. Grid points over the inner dough are
 * low and those beyond it stand at the floor height, while row 0 stays low in each case tested,
 * even without a dough. Later moulds take over the arrays of earlier ones, so the tests also check
 * that no old height remains.
 */
using Game.Tests.Toppings.Tools;
using Pizza;

namespace Game.Tests.CheeseTests;

/// <summary>The cheese mould built at bake start: its heights over the inner dough, the outer dough and beyond, on doughs of two sizes and on none, and on the next pizza's mould.</summary>
public sealed class MouldTests
{
    static CheeseMolder MouldOn(ToolKitchen kit)
    {
        var molder = new GameObject("CheeseMolder").AddComponent<CheeseMolder>();
        molder.transform.SetParent(kit.Dough.transform, false);
        molder.molderMat = new Material("DepthOnly");
        return molder;
    }

    static float HeightAt(CheeseMolder molder, int row, float x)
    {
        // Grid points are stored row by row, so x becomes a column counted from the left edge at
        // -GridHalf. Rounding picks the nearest point, as a float division can land just below the
        // whole number and a plain cast would then take the column before.
        int column = (int)MathF.Round((x + CheeseMolder.GridHalf) / CheeseMolder.GridStep);
        return molder.mouldRenderer!.GetComponent<MeshFilter>()!.sharedMesh!.VertexData[row * CheeseMolder.GridPoints + column].Y;
    }

    /// <summary>
    /// On the full dough the low part still covers 2.9 and has ended by 3.6. Scaled by 0.35, that
    /// end lies between about 1.0 and 1.26, so 0.5 is low and 1.3 is not.
    /// </summary>
    public static TheoryData<float, int, float, float> Points => new()
    {
        // share of the dough's size, row, x, height of the mould there
        { 1f, 50, 0f, CheeseMolder.LowHeight },
        { 1f, 50, 2.9f, CheeseMolder.LowHeight },
        { 1f, 50, 3.6f, CheeseMolder.FloorHeight },
        { 1f, 50, -7f, CheeseMolder.FloorHeight },
        { 1f, 95, 0f, CheeseMolder.FloorHeight },
        { 1f, 0, 0f, CheeseMolder.LowHeight },
        { 1f, 0, 7f, CheeseMolder.LowHeight },
        { 0.35f, 50, 0.5f, CheeseMolder.LowHeight },
        { 0.35f, 50, 1.3f, CheeseMolder.FloorHeight },
        { 0.35f, 50, 3f, CheeseMolder.FloorHeight },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void The_mould_drops_over_the_inner_dough_and_stands_at_the_floor_height_elsewhere(float size, int row, float x, float height)
    {
        using var kit = new ToolKitchen();
        if (size != 1f)
        {
            var shape = kit.Dough.MyMesh.vertices;
            // Only x and z shrink; the dough keeps its thickness and its surface height.
            for (int i = 0; i < shape.Length; i++) shape[i] = new Vector3(shape[i].X * size, shape[i].Y, shape[i].Z * size);
            kit.Dough.MyMesh.SetVertices(shape);
            // The collider is given the mesh again so that it takes on the new shape, not just the
            // rendered dough.
            kit.Dough.GetComponent<MeshCollider>()!.sharedMesh = kit.Dough.MyMesh;
        }
        var molder = MouldOn(kit);
        molder.PrepareBake();
        Assert.True(molder.mouldRenderer!.enabled);
        Assert.Equal(CheeseMolder.GridPoints * CheeseMolder.GridPoints, molder.mouldRenderer.GetComponent<MeshFilter>()!.sharedMesh!.vertexCount);
        Assert.Equal(height, HeightAt(molder, row, x), 3);
    }

    [Fact]
    public void Without_a_dough_the_mould_is_built_at_the_floor_height_and_each_bake_replaces_the_last_and_its_mesh()
    {
        using var kit = new ToolKitchen();
        var molder = MouldOn(kit);
        CookingManager.Current!.dough = null;
        molder.PrepareBake();
        var first = molder.mouldRenderer!;
        var firstMesh = first.GetComponent<MeshFilter>()!.sharedMesh!;
        Assert.Equal(CheeseMolder.FloorHeight, HeightAt(molder, 50, 0f), 3);
        Assert.Equal(CheeseMolder.LowHeight, HeightAt(molder, 0, 0f), 3);
        molder.PrepareBake();
        Assert.False(first);
        // The last mould's mesh goes with it, its arrays to the new one, which has the whole grid.
        Assert.False(firstMesh);
        Assert.Equal(0, firstMesh.vertexCount);
        // Inactive children are counted too, so an old mould that was merely switched off would be
        // found.
        Assert.Single(molder.GetComponentsInChildren<MeshRenderer>(true));
        Assert.Equal(CheeseMolder.FloorHeight, HeightAt(molder, 50, 0f), 3);
        Assert.Equal(CheeseMolder.LowHeight, HeightAt(molder, 0, 0f), 3);
    }

    [Fact]
    public void The_next_pizzas_mould_has_its_own_heights_on_the_arrays_the_last_one_left()
    {
        using var kit = new ToolKitchen();
        var gone = MouldOn(kit);
        gone.PrepareBake();
        Assert.Equal(CheeseMolder.LowHeight, HeightAt(gone, 50, 2.9f), 3);
        Object.Destroy(gone.gameObject);
        // A frame passes between the two pizzas, so the first molder is gone before the next one
        // is built.
        kit.Host.Step();
        var shape = kit.Dough.MyMesh.vertices;
        for (int i = 0; i < shape.Length; i++) shape[i] = new Vector3(shape[i].X * 0.35f, shape[i].Y, shape[i].Z * 0.35f);
        kit.Dough.MyMesh.SetVertices(shape);
        kit.Dough.GetComponent<MeshCollider>()!.sharedMesh = kit.Dough.MyMesh;
        var next = MouldOn(kit);
        next.PrepareBake();
        // The same point was low in the last mould, so a height left over in the reused arrays
        // would show here.
        Assert.Equal(CheeseMolder.FloorHeight, HeightAt(next, 50, 2.9f), 3);
        Assert.Equal(CheeseMolder.LowHeight, HeightAt(next, 50, 0.5f), 3);
    }
}
