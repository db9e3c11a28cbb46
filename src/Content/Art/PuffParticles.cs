using Dravon;

namespace Content;

/// <summary>Particle systems drawing soft puffs: switched off until their effect plays them.</summary>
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

    /// <summary>An effect set up by <paramref name="preset"/> at <paramref name="at"/> on its parent, switched on and waiting for game code to play it.</summary>
    public static BaseEffect Effect(string name, Transform? parent, ParticlePreset preset, Vector3 at = default)
    {
        var system = Make(name, parent);
        var holder = system.gameObject;
        holder.transform.localPosition = at;
        // The cone opens along its local forward axis.
        if (preset.Rising) holder.transform.rotation = Quaternions.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        preset.ApplyTo(system.simulation);
        var effect = holder.AddComponent<BaseEffect>();
        holder.SetActive(true);
        return effect;
    }
}
