using Kestrix;

namespace Dravon;

/// <summary>
/// The music source and a pool of channels made on demand: up to seven for effects and five for
/// music; past that an idle one of the kind is reused, else the one played least far. Each sound
/// is tuned to a degree of a major scale, heard flat or from its place in the room (a 3D sound,
/// which may follow a moving object). At start the saved sound switch is read, and the music plays
/// when sound is on.
/// </summary>
public sealed partial class SoundManager : SingletonComponent<SoundManager>
{
    public const string SoundKey = "SE";
    public int maxSEAudioCount = 7;
    public int maxBGMAudioCount = 5;
    public static readonly int[] musicalScaleList = [0, 2, 4, 5, 7, 9, 11];

    /// <summary>How a channel is heard: flat, or from its place by the camera's listener.</summary>
    public enum Space { TwoD = 0, ThreeD = 1 }

    const float ThreeDMaxDistance = 20f;

    // Full loudness near the listener, easing to silence at the far distance.
    static readonly AnimationCurve threeDRolloff =
        new(new Keyframe(0f, 1f), new Keyframe(0.1f, 1f), new Keyframe(1f, 0f));

    public AudioSource? bgm;
    public readonly List<Audio> soundList = new();

    public override void OnCreated()
    {
        if (!CheckInstance()) return;
        SetParent(Pizza.GameStructure.Type.Manager);
    }

    public override void Start()
    {
        var config = Config.Instance!;
        config.CanPlaySound = IOUtility.EncryptedPrefs.LoadEncryptedBool(SoundKey, true);
        if (config.CanPlaySound) StartMusic();
    }

    /// <summary>Plays the clip once on a channel of the kind; its id, or -1 when nothing played.</summary>
    public int Play(SoundType type, AudioClip? clip, Space space, int musicalScale, float volume) =>
        Play(type, clip, null, space, musicalScale, volume);

    /// <summary>As <see cref="Play(SoundType, AudioClip?, Space, int, float)"/>, the channel following <paramref name="trackingTarget"/> when given.</summary>
    public int Play(SoundType type, AudioClip? clip, Transform? trackingTarget, Space space, int musicalScale, float volume)
    {
        var channel = SetUp(type, clip, trackingTarget, space, musicalScale);
        if (channel == null) return -1;
        channel.MyAudio.volume = volume;
        channel.MyAudio.Play();
        return channel.UniqueId;
    }

    /// <summary>
    /// A channel of the kind made ready for the clip: its pitch, its space and the object it
    /// follows; null when there is no clip or sound is switched off.
    /// </summary>
    public Audio? SetUp(SoundType type, AudioClip? clip, Transform? trackingTarget, Space space, int musicalScale)
    {
        var config = Config.Instance;
        if (clip == null || !config || !config!.CanPlaySound) return null;
        var channel = GetAudio(type);
        var source = channel.MyAudio;
        source.clip = clip;
        source.pitch = Pitch(musicalScale);
        if (space == Space.ThreeD)
        {
            source.spatialBlend = 1f;
            source.dopplerLevel = 0f;
            source.maxDistance = ThreeDMaxDistance;
            source.rolloffMode = AudioRolloffMode.Custom;
            source.customRolloffCurve = threeDRolloff;
        }
        else source.spatialBlend = 0f;
        if (trackingTarget) channel.Follow(trackingTarget!);
        return channel;
    }

    /// <summary>
    /// Stops a channel of the kind playing the named clip: the one with the given id, or with id -1
    /// the one played furthest.
    /// </summary>
    public void Stop(SoundType type, string clipName, int id)
    {
        Audio? chosen = null;
        foreach (var audio in soundList)
        {
            var source = audio.MyAudio;
            if (audio.Type != type || !source.isPlaying || source.clip == null || source.clip.name != clipName) continue;
            if (id == -1)
            {
                if (chosen == null || source.time > chosen.MyAudio.time) chosen = audio;
            }
            else if (audio.UniqueId == id) chosen = audio;
        }
        chosen?.Stop();
    }

    /// <summary>Sets a channel's doppler level (0..5), spread (0..360 degrees) and far distance; false for an unknown id.</summary>
    public bool SetUpThreeDSound(int audioId, float dopplerLevel, float spread, float maxDistance)
    {
        var channel = GetAudio(audioId);
        if (channel == null) return false;
        var source = channel.MyAudio;
        source.dopplerLevel = Math.Clamp(dopplerLevel, 0f, 5f);
        source.spread = Math.Clamp(spread, 0f, 360f);
        source.maxDistance = maxDistance;
        source.rolloffMode = AudioRolloffMode.Custom;
        return true;
    }

    public bool HasAudio(SoundType type)
    {
        foreach (var audio in soundList)
            if (audio.Type == type) return true;
        return false;
    }

    /// <summary>The channel with the id; null when the id is out of range or names another channel (logged).</summary>
    public Audio? GetAudio(int uniqueId)
    {
        if (uniqueId < 0 || uniqueId >= soundList.Count) return null;
        var audio = soundList[uniqueId];
        if (audio.UniqueId == uniqueId) return audio;
        Debug.LogError("error. can't get audio. id:" + uniqueId);
        return null;
    }

    /// <summary>The pitch of a degree of the major scale, the degree held to 0..6.</summary>
    public static float Pitch(int musicalScale) => MathF.Pow(2f, musicalScaleList[Math.Clamp(musicalScale, 0, 6)] / 12f);

    /// <summary>A channel of the kind: a new one while fewer than the kind's most, else the first idle one, else the one played least far.</summary>
    public Audio GetAudio(SoundType type)
    {
        int count = 0;
        Audio? idle = null, least = null;
        foreach (var audio in soundList)
        {
            if (audio.Type != type) continue;
            count++;
            if (idle == null && !audio.MyAudio.isPlaying) idle = audio;
            if (least == null || audio.MyAudio.time < least.MyAudio.time) least = audio;
        }
        if (count < (type == SoundType.SE ? maxSEAudioCount : maxBGMAudioCount)) return Make(type);
        return idle ?? least!;
    }

    /// <summary>Mutes or unmutes the music; unmuting starts it when it is not playing.</summary>
    public void MuTeSound(bool is_mute)
    {
        if (!bgm) return;
        if (!is_mute && !bgm!.isPlaying) bgm.Play();
        bgm.mute = is_mute;
    }

    /// <summary>The music, unless it is already playing: showing its screen again does not restart it.</summary>
    public void StartMusic()
    {
        if (bgm && !bgm!.isPlaying) bgm.Play();
    }

    Audio Make(SoundType type)
    {
        var holder = new GameObject(type.ToString());
        holder.transform.SetParent(transform, worldPositionStays: true);
        var source = holder.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.loop = type == SoundType.BGM;
        var audio = new Audio { UniqueId = soundList.Count, Type = type, MyAudio = source };
        soundList.Add(audio);
        return audio;
    }
}
