/*
 * Exercises two things: a BaseStage that gathers the judges under it, and a StageTable searched
 * and sorted by level id. The stage tests get their objects from Stage(), whose probe judges log
 * their Show and Hide calls, so a test reads from the logs what the stage did. Both open a
 * ServicesHost before they build any object. The table test works without a host on the four
 * entries of Table().
 */
using Pizza;

namespace Game.Tests.Days;

public sealed class StageObjectTests
{
    sealed class ProbeJudge : BasePlaceJudgement
    {
        public readonly List<string> Calls = new();

        /// <summary>
        /// The finish callback is called at once, so the count in a test is settled when
        /// ShowJudgement returns and no frame has to be stepped.
        /// </summary>
        public override void Show(IToppinger myToppinger, Action onFinishCallback)
        {
            base.Show(myToppinger, onFinishCallback);
            Calls.Add("Show");
            onFinishCallback();
        }

        public override void Hide() => Calls.Add("Hide");
    }

    sealed class ProbeTool : IToppinger
    {
        public void Prepare(ToppingGroup group, ToppingType type, float weight) { }
        public void OnSelect() { }
        public void OnRelease() { }
        public void OnFinish() { }
        public void Destroy() { }
        public Object? DisplayObject() => null;
        public Vector3 DisplayPosition() => Vector3.Zero;
        public Vector3 DisplayRotation() => Vector3.Zero;
    }

    /// <summary>A stage object with three judges under it, the middle one switched off when the stage is made.</summary>
    static (BaseStage Stage, ProbeJudge[] Judges) Stage()
    {
        var root = new GameObject("Stage");
        // The root stays off until the judges hang under it and the middle one is switched off, so
        // the stage first wakes at SetActive(true) and finds its children in their final state.
        root.SetActive(false);
        var judges = new ProbeJudge[3];
        for (int i = 0; i < judges.Length; i++)
        {
            judges[i] = new GameObject("Judge" + i).AddComponent<ProbeJudge>();
            judges[i].transform.SetParent(root.transform, false);
        }
        judges[1].gameObject.SetActive(false);
        var stage = root.AddComponent<BaseStage>();
        root.SetActive(true);
        return (stage, judges);
    }

    [Fact]
    public void A_stage_holds_the_judges_active_when_it_is_made_and_switches_them_off()
    {
        using var host = new ServicesHost();
        var (stage, judges) = Stage();
        Assert.Equal([judges[0], judges[2]], stage.judgeList);
        Assert.All(judges, judge => Assert.False(judge.gameObject.activeSelf));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(-1, -1)]
    [InlineData(2, -1)]
    public void A_step_shows_and_hides_its_own_judge_and_a_step_without_one_does_nothing(int step, int judge)
    {
        // Steps index the stage's own list, which leaves out the inactive judge: step 1 reaches
        // judges[2], and steps -1 and 2 lie outside the two entries. An expected judge of -1
        // matches no index, so all three logs must stay empty.
        using var host = new ServicesHost();
        var (stage, judges) = Stage();
        int finished = 0;
        stage.ShowJudgement(step, new ProbeTool(), () => finished++);
        stage.HideJudgement(step);
        for (int i = 0; i < judges.Length; i++)
            Assert.Equal(i == judge ? ["Show", "Hide"] : [], judges[i].Calls);
        Assert.Equal(judge >= 0 ? 1 : 0, finished);
    }

    static StageTable Table()
    {
        var table = new StageTable();
        foreach (int id in new[] { 3, 1, 3, 0 })
        {
            // The name takes the count before the entry is added, so the ids 3, 1, 3, 0 get Stage0
            // to Stage3.
            var info = new StageTable.LevelInfo(id, 1);
            info.stageList.Add(new Prefab("Stage" + table.levelInfoList.Count, () => new GameObject()));
            table.levelInfoList.Add(info);
        }
        return table;
    }

    [Fact]
    public void The_old_stage_table_finds_levels_by_id_and_sorts_them_keeping_equal_ids_in_order()
    {
        var table = Table();
        Assert.Same(table.levelInfoList[0], table.GetLevelInfo(3));
        Assert.Equal("Stage1", table.GetStageTemplate(1, 0)!.name);
        Assert.Null(table.GetStageTemplate(1, 1));
        Assert.Null(table.GetStageTemplate(7, 0));
        Assert.Null(table.GetTargetToppings(7));
        var first = table.levelInfoList[0];
        table.Rearrange();
        Assert.Equal([0, 1, 3, 3], table.levelInfoList.ConvertAll(info => info.id));
        // The first entry with id 3 moves from index 0 to 2, behind ids 0 and 1 but still ahead of
        // its twin; an unstable sort could swap the two.
        Assert.Same(first, table.levelInfoList[2]);
    }
}
