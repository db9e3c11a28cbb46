using Kestrix;

namespace Dravon;

/// <summary>
/// The music source and a pool of channels made on demand: up to seven for effects and five for
/// music; past that an idle one of the kind is reused, else the one played least far. Each sound
/// is tuned to a degree of a major scale and heard flat (the desktop mixes no 3D sound). At start
/// the saved sound switch is read, and the music plays when sound is on.
/// </summary>
public sealed partial class SoundManager : SingletonComponent<SoundManager>
{
    public const string SoundKey = "SE";
    public int maxSEAudioCount = 7;
    public int maxBGMAudioCount = 5;
    public static readonly int[] musicalScaleList = [0, 2, 4, 5, 7, 9, 11];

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
    public int Play(SoundType type, AudioClip? clip, int musicalScale, float volume)
    {
        var config = Config.Instance;
        if (clip == null || !config || !config!.CanPlaySound) return -1;
        var channel = GetAudio(type);
        channel.MyAudio.clip = clip;
        channel.MyAudio.pitch = Pitch(musicalScale);
        channel.MyAudio.volume = volume;
        channel.MyAudio.Play();
        return channel.UniqueId;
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
