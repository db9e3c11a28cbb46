namespace Engine;

/// <summary>The directional main light: it shines along its transform's forward with its colour times its intensity.</summary>
public sealed class Light : Behaviour
{
    public Color color { get; set; } = Color.white;
    public float intensity { get; set; } = 1f;

    /// <summary>World direction the light travels.</summary>
    public Vector3 direction => transform.forward;

    public override void OnEnable() => RenderRegistry.Add(this);
    public override void OnDisable() => RenderRegistry.Remove(this);
}
