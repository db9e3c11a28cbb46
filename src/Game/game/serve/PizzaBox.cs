using Dravon;

namespace Pizza;

/// <summary>
/// A pizza box: the current Box skin's model inside it, a lid that opens at the counter, takes the
/// pizza, shuts, and a squash and spring of the whole box before it goes to the customer.
/// </summary>
public class PizzaBox : MapObject
{
    static readonly Vector3 SquashScale = new(0.25f, -0.8f, 0.25f);
    static readonly Vector3 SpringScale = new(-0.2f, 0f, -0.2f);
    const float SquashSeconds = 0.2f;
    const float SpringSeconds = 0.1f;

    public AnimationCurve? shutCurve;
    public Vector3 orgScale;
    public ReplicaPizzaBox? boxModel;

    public override void OnCreated()
    {
        base.OnCreated();
        orgScale = MyScale;
    }

    /// <summary>Shows the current skin, closed.</summary>
    public void Init()
    {
        UpdateSkin();
        if (boxModel) boxModel.Shut();
    }

    public void UpdateSkin()
    {
        var skins = SkinDataManager.Instance;
        var template = skins ? skins.GetCurrentSkin(SkinGroup.Box) : null;
        if (template == null)
        {
            Debug.LogError("error. no box skin");
            return;
        }
        UpdateSkin(template);
    }

    /// <summary>Replaces the model; the new one keeps the lid pose its template has.</summary>
    public void UpdateSkin(Prefab boxTemplate)
    {
        if (boxModel) Destroy(boxModel.gameObject);
        var model = Instantiate(boxTemplate, Vector3.Zero, Quaternion.Identity);
        model.transform.SetParent(transform, worldPositionStays: true);
        model.transform.localPosition = Vector3.Zero;
        model.transform.localRotation = Quaternion.Identity;
        model.transform.localScale = Vector3.One;
        boxModel = model.GetComponent<ReplicaPizzaBox>();
    }

    public void OpenCover(float duration)
    {
        if (boxModel) boxModel.Open(duration);
    }

    /// <summary>The pizza rides in the box from now on.</summary>
    public void PutIn(Transform target) => target.SetParent(transform, worldPositionStays: true);

    /// <summary>Shuts the lid, squashes and springs the box, then hands it to <paramref name="holder"/>.</summary>
    public void ShutCorver(float duration, Transform holder)
    {
        if (!boxModel) return;
        boxModel.Shut(duration, shutCurve, () =>
            ChangeScale(orgScale + SquashScale, SquashSeconds, () =>
                ChangeScale(rotationCurve, orgScale + SpringScale, SpringSeconds, () => SetParent(holder))));
    }
}
