using Dravon;
using Pizza;

namespace Content;

/// <summary>The stretch judge with its two pools of outline parts, one for the round and square outlines and one for the heart's smaller parts.</summary>
public static class StretchJudgeBuilder
{
    public static StretchJudgement Judge()
    {
        var judge = new GameObject("StretchJudgement").AddComponent<StretchJudgement>();
        judge.judgementPartsSpawner = Pool("JudgementPartsSpawner", judge.transform, JudgeTemplates.OutlinePart());
        judge.judgementPartsSpawner_heart = Pool("JudgementPartsSpawner_Heart", judge.transform, JudgeTemplates.HeartOutlinePart());
        return judge;
    }

    static Spawner Pool(string name, Transform parent, Prefab template)
    {
        var spawner = new GameObject(name).AddComponent<Spawner>();
        spawner.transform.SetParent(parent, false);
        spawner.Init(ObjectType.Null, template);
        return spawner;
    }
}
