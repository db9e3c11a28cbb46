/*
 * Checks that the first stage builder becomes the instance under the structure's manager root, and
 * that a second one is dropped.
 */
using Dravon;
using Pizza;

namespace Game.Tests.Framework.Flow;

public class StageManagerTests
{
    sealed class Stage : StageManager
    {
    }

    [Fact]
    public void A_stage_builder_hangs_under_the_manager_root_and_a_second_removes_itself()
    {
        using var host = new EngineHost();
        var structure = new GameObject("structure").AddComponent<GameStructure>();

        var first = new GameObject("stage").AddComponent<Stage>();
        var second = new GameObject("stage again").AddComponent<Stage>();

        Assert.Equal(structure.GetTrans(GameStructure.Type.Manager), first.transform.parent);
        Assert.Equal(first, StageManager.Instance);
        // Comparison with null is true for a destroyed component although the C# reference
        // remains, so its object can still be read below.
        Assert.True(second == null);
        Assert.Null(second!.gameObject.transform.parent);
    }
}
