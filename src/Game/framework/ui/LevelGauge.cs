namespace Dravon;

/// <summary>
/// The level progress bar: the bar block stretches along x, the two level blocks show the served
/// count plus one and plus two. It takes its colours from the look-and-feel asset when shown.
/// </summary>
public class LevelGauge : ImageParts
{
    static readonly Color ShadowDarkening = new(0.3f, 0.3f, 0.3f, 0f);

    /// <summary>All three authored on every gauge.</summary>
    public GaugeBlock gaugeBlock = null!;
    public GaugeBlock currentLevelBlock = null!;
    public GaugeBlock nextLevelBlock = null!;

    public override void OnActivate()
    {
        base.OnActivate();
        Init();
    }

    public void Init()
    {
        var levels = LevelManager.Instance;
        int level = levels ? levels.CurrentLevel : 0;
        currentLevelBlock.UpdateText((level + 1).ToString());
        nextLevelBlock.UpdateText((level + 2).ToString());
        gaugeBlock.ChangeScale(new Vector3(0f, 1f, 1f));
        UpdateColor();
    }

    /// <summary>Does nothing while no look-and-feel asset is served.</summary>
    public void UpdateColor()
    {
        var manager = Pizza.EnvironmentManager.Instance;
        var environment = manager ? manager.MyEnvironment : null;
        if (environment == null) return;
        Color gauge = environment.LevelGaugeColor;
        ChangeGaugeColor(gauge);
        ChangeShadowColor(gauge - ShadowDarkening);
        currentLevelBlock.ChangeTextColor(environment.LevelGaugeTextColor);
        nextLevelBlock.ChangeTextColor(environment.LevelGaugeTextColor);
    }

    public void ChangeGaugeColor(Color color)
    {
        gaugeBlock.ChangeColor(color);
        currentLevelBlock.ChangeColor(color);
        nextLevelBlock.ChangeColor(color);
    }

    public void ChangeShadowColor(Color color)
    {
        gaugeBlock.ChangeShadowColor(color);
        currentLevelBlock.ChangeShadowColor(color);
        nextLevelBlock.ChangeShadowColor(color);
    }

    public void UpdateGaugeColor(Color color) => gaugeBlock.ChangeColor(color);

    /// <summary>Stretches the bar to <paramref name="idealRate"/> (clamped to 0..1); a bar already there does nothing.</summary>
    public void UpdateProgressBar(float idealRate, float duration)
    {
        float rate = Mathf.Clamp01(idealRate);
        if (gaugeBlock.LocalScale.X == rate) return;
        gaugeBlock.ChangeScale(new Vector3(rate, 1f, 1f), duration, null);
    }
}
