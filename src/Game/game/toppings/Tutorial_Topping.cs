namespace Pizza;

/// <summary>
/// The first-play hints of the topping and bake steps. The over-bake hint dims the screen and
/// stops game time until the player takes the pizza out; its window lets taps through, so the
/// take-out button under it still works.
/// </summary>
public class Tutorial_Topping : Behaviour
{
    /// <summary>The dimming window with the scratching hand.</summary>
    public GameObject? overHint;

    public void ShowOver()
    {
        gameObject.SetActive(true);
        if (overHint) overHint.SetActive(true);
        Time.timeScale = 0f;
    }

    /// <summary>Closes the over-bake hint and lets time run again, also when it was not showing.</summary>
    public void ShowOverBack()
    {
        if (overHint) overHint.SetActive(false);
        gameObject.SetActive(false);
        Time.timeScale = 1f;
    }
}
