using Dravon;

namespace Pizza;

/// <summary>A plain button with the attention pulse and shine, started and stopped by its owner; stopping puts scale and shine back.</summary>
public class AppealButton : ButtonParts
{
    public float emphasisScale = AppealPulse.DefaultEmphasisScale;
    public bool playing_appeal;
    public KagayakiEffect? kagayakiEffect;

    Coroutine? appealCor;

    public void PlayAppeal()
    {
        if (playing_appeal) return;
        appealCor = StartCoroutine(AppealPulse.Run(this, kagayakiEffect, emphasisScale));
        playing_appeal = true;
    }

    public void StopAppeal()
    {
        if (!playing_appeal) return;
        StopCoroutine(appealCor);
        playing_appeal = false;
        if (kagayakiEffect) kagayakiEffect.ResetPos();
        // A pulse under way would grow the button again.
        StopAllTweens();
        ChangeScale(Vector3.One);
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        StopAppeal();
    }
}
