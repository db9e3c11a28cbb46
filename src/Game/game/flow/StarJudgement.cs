namespace Pizza;

/// <summary>The star count (0 to 3) of the pizza being made.</summary>
public class StarJudgement : Behaviour
{
    public int currentStar;
}
