using System.Collections;
using Dravon;

namespace Pizza;

/// <summary>
/// The hint that shows how to pull the paddle out of the oven: a hand slides in from the side,
/// then the pulling hand slides down the screen and fades, over and over until the player grabs
/// the paddle. Its timing runs on scaled frame time.
/// </summary>
public class Tutorial_Bake : Behaviour
{
    public enum Type
    {
        Pull = 0,
        Push = 1,
    }

    const float FirstWaitSeconds = 0.5f;
    const float SlideInSeconds = 0.5f;
    const float HoldSeconds = 0.8f;
    const float GrabSeconds = 0.2f;
    const float PullSeconds = 2f;
    const float PullWaitSeconds = 1.2f;
    const float FadeSeconds = 0.7f;
    const float FadeWaitSeconds = 1f;
    static readonly Vector2 SlideFrom = new(90f, 0f);
    static readonly Vector2 PullBy = new(0f, -300f);
    static readonly Color Clear = new(1f, 1f, 1f, 0f);

    public ImageParts prevImage = null!;
    public ImageParts afterImage = null!;

    Coroutine? playCor;

    public override void Start()
    {
        prevImage.Deactivate();
        afterImage.Deactivate();
    }

    public void Show(Type type)
    {
        Stop();
        if (type == Type.Pull) playCor = StartCoroutine(Pull());
    }

    public void Hide()
    {
        Stop();
        prevImage.Deactivate();
        afterImage.Deactivate();
    }

    public IEnumerator Pull()
    {
        prevImage.Deactivate();
        afterImage.Deactivate();
        Vector2 p = prevImage.MyAnchoredPos;
        yield return new WaitForSeconds(FirstWaitSeconds);
        while (true)
        {
            prevImage.Activate();
            prevImage.MovePosition(p + SlideFrom, p, SlideInSeconds, null);
            prevImage.ChangeColor(Clear, Color.white, SlideInSeconds, null);
            yield return new WaitForSeconds(HoldSeconds);

            prevImage.Deactivate();
            afterImage.MovePositionOnAnchor(p);
            afterImage.ChangeColor(Color.white);
            afterImage.Activate();
            yield return new WaitForSeconds(GrabSeconds);

            afterImage.MovePosition(p, p + PullBy, PullSeconds, null);
            yield return new WaitForSeconds(PullWaitSeconds);

            afterImage.ChangeColor(Color.white, Clear, FadeSeconds, null);
            yield return new WaitForSeconds(FadeWaitSeconds);
            afterImage.Deactivate();
        }
    }

    void Stop()
    {
        if (playCor != null) StopCoroutine(playCor);
        playCor = null;
    }
}
