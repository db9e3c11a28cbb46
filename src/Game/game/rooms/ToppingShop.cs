using Dravon;

namespace Pizza;

/// <summary>The end-of-day topping shop window. Only what the day-result screen calls so far.</summary>
public class ToppingShop : ImageParts
{
    /// <summary>Opens the window over the day-result screen.</summary>
    public void ShowWindow()
    {
        gameObject.SetActive(true);
        IsActive = true;
    }

    /// <summary>Whether the shop's free topping or its coin reward was taken; neither is offered yet.</summary>
    public bool IsShowReward() => false;
}
