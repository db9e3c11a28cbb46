using System.Collections;
using Dravon;

namespace Pizza;

/// <summary>
/// The gift box of the empty-box room. Shown, it drops in from above while it squashes and
/// stretches, the glow behind it starts turning, a little confetti bursts, and it wobbles at random
/// until it is opened. Opening squashes it, shakes the room's camera and zooms it in, then flies
/// the lid off with confetti while the glow turns faster and wider; the camera zooms back to the
/// size it had before, and is put back there at once when the box is switched off mid-zoom, so
/// the box leaves the camera as it found it.
/// </summary>
public class EmptyBox : MapObject
{
    static readonly Vector3 DropFrom = new(0f, 8f, 0f);
    const float DropSeconds = 0.5f;
    const int IdleRollSpeed = 25, OpenRollSpeed = 70;
    static readonly Vector3 LandStart = new(0.3f, 1.3f, 0.3f), LandStretch = new(0.5f, 1f, 0.5f), LandSquash = new(1.3f, 0.3f, 1.3f);
    const float LandStretchSeconds = 0.35f, LandSquashSeconds = 0.35f, LandSettleSeconds = 0.2f;
    static readonly Vector3 Rest = new(0.8f, 0.8f, 0.8f);
    const float SmallConfettiSeconds = 1.5f;
    const float WobbleMin = 0.025f, WobbleMax = 0.25f, WobbleSeconds = 0.3f, WobblePauseMin = 1f, WobblePauseMax = 2f;
    static readonly Vector3 OpenSquash = new(1f, 0.4f, 1f), OpenRelease = new(1.1f, 0.4f, 1.1f);
    const float OpenSquashSeconds = 1.5f, ShakeAfterSeconds = 1f, LidAfterSeconds = 2f;
    const float ShakeSize = 0.15f, ShakeSeconds = 2f;
    const float ZoomInSeconds = 0.5f, ZoomOutSeconds = 0.25f, ZoomStep = 1f;
    const float ReleaseSeconds = 0.25f;
    static readonly Vector3 LidLift = new(0f, 20f, 0f);
    const float LidSeconds = 0.3f;
    static readonly Vector2 OpenGlowSize = new(1000f, 1000f);

    public MapObject cover = null!;
    public Shake cameraShaker = null!;
    public ZoomIn zoomIn = null!;
    public ZoomOut zoomOut = null!;
    public Camera targetCamera = null!;
    public BackGlow backGlow = null!;
    public BaseEffect confettiEffect = null!;
    public BaseEffect smallConfettiEffect = null!;
    public Coroutine? openingCor;

    // The camera's size before the zoom in, kept from the zoom in until the box is switched off.
    float foundSize;
    bool zoomed;
    Vector3 wobble;
    Action? onLanded, stretchDone, squashDone, wobbleBack;
    readonly float[] shakeConditions = [ShakeSize, ShakeSeconds];
    readonly float[] zoomConditions = new float[2];

    public void ShowOpening()
    {
        MyLocalPos = DropFrom;
        Activate();
        openingCor = StartCoroutine(Opening());
    }

    public void StopOpening()
    {
        StopCoroutine(openingCor);
        openingCor = null;
        smallConfettiEffect.Stop();
    }

    /// <summary>The opening, three seconds long; its caller runs it to its end.</summary>
    public IEnumerator Open()
    {
        backGlow.isShow = false;
        backGlow.ChangeRollSpeed(OpenRollSpeed);
        ChangeScale(Rest, OpenSquash, OpenSquashSeconds, null);
        yield return new WaitForSeconds(ShakeAfterSeconds);

        cameraShaker.PlayAction(shakeConditions);
        foundSize = targetCamera.orthographicSize;
        zoomed = true;
        Zoom(zoomIn, ZoomInSeconds, foundSize - ZoomStep);
        yield return new WaitForSeconds(LidAfterSeconds);

        // Back to the size it was found at, not a step wider.
        Zoom(zoomOut, ZoomOutSeconds, foundSize);
        ChangeScale(OpenRelease, Rest, ReleaseSeconds, null);
        cover.MoveLocalPos(Vector3.Zero, LidLift, LidSeconds, null);
        backGlow.isShow = true;
        backGlow.ChangeSize(OpenGlowSize);
        confettiEffect.Play();
    }

    /// <summary>Switched off once its opening has zoomed, the box puts the camera back as it was found, even mid-zoom.</summary>
    public override void OnDisable()
    {
        if (!zoomed) return;
        zoomed = false;
        cameraShaker.StopAction();
        zoomIn.StopAction();
        zoomOut.StopAction();
        targetCamera.orthographicSize = foundSize;
    }

    IEnumerator Opening()
    {
        backGlow.isShow = false;
        backGlow.Hide();
        onLanded ??= OnLanded;
        MoveLocalPos(DropFrom, Vector3.Zero, DropSeconds, onLanded);
        stretchDone ??= () => ChangeScale(LandStretch, LandSquash, LandSquashSeconds, squashDone);
        squashDone ??= () => ChangeScale(LandSquash, Rest, LandSettleSeconds, null);
        ChangeScale(LandStart, LandStretch, LandStretchSeconds, stretchDone);
        yield return new WaitForSeconds(SmallConfettiSeconds);
        smallConfettiEffect.Play();
        wobbleBack ??= () => ChangeScale(wobble, Rest, WobbleSeconds, null);
        while (true)
        {
            float r = Random.Range(WobbleMin, WobbleMax);
            wobble = new Vector3(Rest.X + r, Rest.Y - r, Rest.Z + r);
            ChangeScale(Rest, wobble, WobbleSeconds, wobbleBack);
            yield return new WaitForSeconds(Random.Range(WobblePauseMin, WobblePauseMax));
        }
    }

    void OnLanded()
    {
        backGlow.Show();
        backGlow.ChangeRollSpeed(IdleRollSpeed);
    }

    void Zoom(CameraZoom zoom, float seconds, float size)
    {
        zoomConditions[0] = seconds;
        zoomConditions[1] = size;
        zoom.PlayAction(zoomConditions);
    }
}
