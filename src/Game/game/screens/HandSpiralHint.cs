using System.Collections;
using Dravon;

namespace Pizza;

/// <summary>
/// A hand hint of the first pizzas: the hand spiral (of the subclass's radius), looping until
/// hidden. Its widgets take no taps.
/// </summary>
public abstract class HandSpiralHint : Behaviour
{
    public ImageParts prevImage = null!;
    public ImageParts afterImage = null!;
    public TextParts text = null!;
    Coroutine? playCor;

    /// <summary>The radius, in screen units, the spiral widens to.</summary>
    protected abstract float SpiralRadius { get; }

    public override void Start()
    {
        // A hint lies over the play area: a tap on the hand reaches what is under it.
        prevImage.UpdateRaycastTarget(false);
        afterImage.UpdateRaycastTarget(false);
        // A hint shown in the scene's very first frame keeps its widgets.
        if (playCor == null) HideWidgets();
    }

    public void Show()
    {
        StopPlay();
        playCor = StartCoroutine(Play());
    }

    public void Hide()
    {
        StopPlay();
        HideWidgets();
    }

    public IEnumerator Play() => HandSpiral.Play(prevImage, afterImage, text, SpiralRadius);

    void StopPlay()
    {
        if (playCor != null) StopCoroutine(playCor);
        playCor = null;
    }

    void HideWidgets()
    {
        prevImage.Deactivate();
        afterImage.Deactivate();
        text.Deactivate();
    }
}
