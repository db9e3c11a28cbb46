namespace Pizza;

/// <summary>
/// Base of every skin model: the coloured model and its grey twin, shown for a skin still locked.
/// A copy shown on a screen moves onto the interface layer, which only the screens' model cameras draw.
/// </summary>
public class ReplicaSkin : Behaviour
{
    public const string UIObjLayer = "UIObj";

    public GameObject? obj;
    public GameObject? obj_hui;

    /// <summary>Puts the model and everything under it on the interface layer.</summary>
    public void BecomeUIObj() => BaseVisitor.SetLayerRecursively(gameObject, LayerMask.NameToLayer(UIObjLayer));

    public void Gray(bool is_gray)
    {
        if (obj) obj.SetActive(!is_gray);
        if (obj_hui) obj_hui.SetActive(is_gray);
    }
}
