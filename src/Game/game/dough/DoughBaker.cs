namespace Pizza;

/// <summary>The baked look of the dough: browning over bake time, scorch and burning.</summary>
public class DoughBaker : Behaviour
{
    public void PrepareBake(NeoDough dough, float bakeDuration) { }

    public void Bake(NeoDough dough, float timer, float timeScale) { }

    public void StopBaking() { }
}
