using System.Collections;
using Engine.UI;

namespace Kestrix;

/// <summary>
/// Plays a video into a picture on a screen: prepares it, checking every tenth of a second, then
/// draws it and plays it. A video that cannot be prepared (on the desktop, every one: it has no
/// decoder) is logged and never starts, so its start callback never comes.
/// </summary>
public sealed class UIVideoPlayer : Behaviour
{
    public RawImage? image;
    public VideoPlayer? videoPlayer;
    public float waitTime = 0.1f;
    public Coroutine? currentRoutine;

    string? failure;

    public override void Awake()
    {
        if (videoPlayer) videoPlayer!.errorReceived += (_, reason) => failure = reason;
    }

    public override void Start()
    {
        if (image) image!.color = Color.white;
    }

    public void Play(string clip, Action? onPlayStart)
    {
        if (!videoPlayer) return;
        Stop();
        var player = videoPlayer!;
        player.url = clip;
        failure = null;
        player.Prepare();
        if (Failed(player)) return;
        currentRoutine = StartCoroutine(Playing(onPlayStart));
    }

    /// <summary>The current clip again.</summary>
    public void Play()
    {
        if (videoPlayer) Play(videoPlayer!.url, null);
    }

    public void Stop()
    {
        StopCoroutine(currentRoutine);
        currentRoutine = null;
    }

    bool Failed(VideoPlayer player)
    {
        if (failure == null) return false;
        Debug.LogWarning("video cannot play " + player.url + ": " + failure);
        return true;
    }

    IEnumerator Playing(Action? onPlayStart)
    {
        var player = videoPlayer!;
        var wait = new WaitForSeconds(waitTime);
        while (!player.isPrepared)
        {
            yield return wait;
            if (!Failed(player)) continue;
            currentRoutine = null;
            yield break;
        }
        if (image) image!.texture = player.texture;
        onPlayStart?.Invoke();
        while (player.isPlaying) yield return null;
        currentRoutine = null;
    }
}
