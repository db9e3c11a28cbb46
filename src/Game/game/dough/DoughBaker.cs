namespace Pizza;

/// <summary>The baked look of the dough: browning over bake time, scorch and burning.</summary>
public class DoughBaker : Behaviour
{
    public void PrepareBake(NeoDough dough, float bakeDuration) { }

    public void Bake(NeoDough dough, float timer, float timeScale) { }

    public void StopBaking() { }

    /// <summary>Whether a full gauge burns the dough; the bake phase sets it.</summary>
    public bool CanBurn { get; set; }

    /// <summary>The burnt look of a late take-out.</summary>
    public void ShowBurn(NeoDough myDough) { }
}
