namespace Pizza;

/// <summary>The day's special customer, who comes with an offer. Only what the customer queue calls so far.</summary>
public class HappeningVisitor : BaseVisitor
{
    const float AppearSeconds = 0.9f;

    protected HappeningEvent myEvent;
    protected Recipe? myRecipe;

    public HappeningEvent MyEvent => myEvent;

    /// <summary>The named pizza this customer wants; none until the offer is drawn.</summary>
    public Recipe? MyRecipe => myRecipe;

    public void SetEvent(HappeningEvent happeningEvent) => myEvent = happeningEvent;

    /// <summary>Whether the offer can be made; nothing is offered yet.</summary>
    public bool PrepareOrder() => false;

    /// <summary>Walks to the counter.</summary>
    public void Appear() => MoveWorldPos(origin, AppearSeconds, null);

    public void ShowResult(bool isSuccess) { }

    public void Reward() { }
}
