namespace Pizza;

/// <summary>A strip of customer badges, each showing the table's look at its own offset from a customer index.</summary>
public sealed class CustomerList : Behaviour
{
    public CustomerTable? table;
    public List<CustomerBubble> customerBubbles = new();

    public void SetCustomer(int customerIndex)
    {
        foreach (var bubble in customerBubbles)
        {
            if (!bubble.gameObject.activeInHierarchy) continue;
            int n = bubble.Diff + customerIndex;
            bubble.Prepare(table!.GetColor(n), table.GetIcon(n));
        }
    }
}
