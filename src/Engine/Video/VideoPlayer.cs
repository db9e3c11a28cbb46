namespace Engine;

/// <summary>
/// Plays a video file onto a texture. No backend of this engine decodes video, so preparing a
/// video reports an error at once and nothing ever plays: <see cref="isPrepared"/>,
/// <see cref="canPlay"/> and <see cref="isPlaying"/> stay false and <see cref="texture"/> empty,
/// and callers fall back as they would for a broken file.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    public const string NoDecoderError = "this platform has no video decoder";

    /// <summary>The file to play.</summary>
    public string url { get; set; } = "";

    public bool isPrepared => false;

    public bool isPlaying => false;

    /// <summary>Whether a prepared video could start now.</summary>
    public bool canPlay => isPrepared;

    /// <summary>The picture the video is drawn into while it plays.</summary>
    public Texture? texture => null;

    /// <summary>Raised with the reason when the video cannot be prepared.</summary>
    public event Action<VideoPlayer, string>? errorReceived;

    /// <summary>Reads the file ready for playing; without a decoder it reports why it cannot.</summary>
    public void Prepare() => errorReceived?.Invoke(this, NoDecoderError);
}
