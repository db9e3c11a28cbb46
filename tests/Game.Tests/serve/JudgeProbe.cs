using Pizza;

namespace Game.Tests.Serve;

/// <summary>An order bubble that counts the verdicts it is asked to speak.</summary>
sealed class JudgeProbe : OrderUI
{
    public int judged;

    public override void ShowJudge() => judged++;
}
