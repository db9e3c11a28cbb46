namespace Pizza;

/// <summary>Base of the gameplay scene's two roots, the kitchen and the delivery map: each is shown or hidden as a whole.</summary>
public class BaseScene : Behaviour
{
    public virtual void Activate() => gameObject.SetActive(true);

    public virtual void Deactivate() => gameObject.SetActive(false);
}
