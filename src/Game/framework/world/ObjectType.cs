namespace Dravon;

/// <summary>The kinds of pooled objects; the spawner registry keys its pools by them.</summary>
public enum ObjectType
{
    Null = 0,
    ConfettiEffect = 1,
    MakingScene = 2,
    DeliveryScene = 3,
    JudgePoint = 4,
    SauceSarface = 5,
    TapJudgePoint = 6,
    Dough = 7,
}
