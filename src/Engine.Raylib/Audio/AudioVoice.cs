using static Raylib_cs.Raylib;

namespace Engine.RaylibBackend;

/// <summary>
/// One playing copy of a clip with its own volume, pitch, loop and mute; it borrows the clip's
/// samples (a Raylib sound alias), so it exists only for a valid clip.
/// </summary>
public sealed class AudioVoice
{
    readonly AudioBuffer clip;
    readonly Raylib_cs.Sound sound;
    bool valid = true;
    float volume = 1f;
    bool mute;

    AudioVoice(AudioBuffer clip, Raylib_cs.Sound sound)
    {
        this.clip = clip;
        this.sound = sound;
    }

    public bool Loop { get; set; }

    public float Volume
    {
        get => volume;
        set { volume = Math.Clamp(value, 0f, 1f); ApplyVolume(); }
    }

    /// <summary>A muted voice keeps playing unheard, so it is in step when unmuted.</summary>
    public bool Mute
    {
        get => mute;
        set { mute = value; ApplyVolume(); }
    }

    public float Pitch
    {
        get;
        set { field = Math.Max(0.01f, value); if (IsLive) SetSoundPitch(sound, field); }
    } = 1f;

    /// <summary>Stereo place: -1 left, 0 centre, +1 right.</summary>
    public float Pan
    {
        get;
        set
        {
            field = Math.Clamp(value, -1f, 1f);
            // Raylib's pan runs from 1 (left) through 0.5 (centre) to 0 (right).
            if (IsLive) SetSoundPan(sound, 0.5f - 0.5f * field);
        }
    }

    /// <summary>True while playing; a looping voice counts as playing between its rounds.</summary>
    public bool IsPlaying { get; private set; }

    bool IsLive => valid && clip.IsValid;

    internal static AudioVoice? Alias(AudioBuffer clip)
    {
        // An alias of an invalid sound crashes inside Raylib: never make one.
        if (!clip.IsValid || !IsSoundValid(clip.Sound)) return null;
        var alias = LoadSoundAlias(clip.Sound);
        return IsSoundValid(alias) ? new AudioVoice(clip, alias) : null;
    }

    public void Play()
    {
        if (!IsLive) return;
        ApplyVolume();
        SetSoundPitch(sound, Pitch);
        PlaySound(sound);
        IsPlaying = true;
    }

    public void Stop()
    {
        IsPlaying = false;
        if (IsLive) StopSound(sound);
    }

    internal void Update()
    {
        if (!IsPlaying || !IsLive || IsSoundPlaying(sound)) return;
        if (Loop) PlaySound(sound);
        else IsPlaying = false;
    }

    internal void Unload()
    {
        if (!valid) return;
        valid = false;
        IsPlaying = false;
        UnloadSoundAlias(sound);
    }

    void ApplyVolume()
    {
        if (IsLive) SetSoundVolume(sound, mute ? 0f : volume);
    }
}
