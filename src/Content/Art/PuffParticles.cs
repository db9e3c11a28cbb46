namespace Content;

/// <summary>A switched-off particle system drawing soft puffs, waiting for its effect to play it.</summary>
public static class PuffParticles
{
    public static ParticleSystem Make(string name, Transform? parent)
    {
        var holder = new GameObject(name);
        holder.SetActive(false);
        if (parent != null) holder.transform.SetParent(parent, false);
        var system = holder.AddComponent<ParticleSystem>();
        system.playOnAwake = false;
        system.material = new Material("Unlit") { mainTexture = PuffTexture.Get(), renderQueue = Material.TransparentQueue };
        return system;
    }
}
