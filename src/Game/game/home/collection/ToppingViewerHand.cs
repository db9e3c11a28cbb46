using Dravon;

namespace Pizza;

/// <summary>
/// The collection's hand: it slides in holding a copy of the chosen topping's model at the pose the
/// topping's tool gives, painted black while the topping is locked. Each choice makes a fresh copy
/// from the template, so a black copy never outlives its choice.
/// </summary>
public class ToppingViewerHand : MapObject
{
    const float SlideSeconds = 0.5f;

    public Transform? toppingPoint;
    public GameObject? graspedTopping;
    public Vector3 StartPos = new(22.7f, -93.16f, -3f);
    public Vector3 EndPos = new(14.7f, -93.16f, 2.5f);
    public Material? blackMat;

    /// <summary>Slides in from <see cref="StartPos"/> holding a copy of <paramref name="template"/>.</summary>
    public void ShowHand(Prefab template, Vector3 localPos, Vector3 localRotation)
    {
        Activate();
        Grasp(template, localPos, localRotation);
        MoveLocalPos(StartPos, EndPos, SlideSeconds, null);
    }

    /// <summary>As <see cref="ShowHand"/>, the copy painted black.</summary>
    public void ShowLockedTopping(Prefab template, Vector3 localPos, Vector3 localRotation)
    {
        ShowHand(template, localPos, localRotation);
        BecomeShadow();
    }

    /// <summary>Switches the hand off at once, without a slide; an idle hand stays as it is.</summary>
    public void HideHand()
    {
        if (IsActive) Deactivate();
    }

    void Grasp(Prefab template, Vector3 localPos, Vector3 localRotation)
    {
        if (graspedTopping) Destroy(graspedTopping!);
        var copy = Instantiate(template, toppingPoint);
        copy.transform.localPosition = localPos;
        copy.transform.localRotation = Quaternions.Euler(localRotation);
        var piece = copy.GetComponent<BaseTopping>();
        if (piece) piece!.BeReplica();
        // The hand is seen by its view's camera alone.
        BaseVisitor.SetLayerRecursively(copy, gameObject.layer);
        copy.SetActive(true);
        graspedTopping = copy;
    }

    /// <summary>Every material of the held copy, its own renderer first and then its descendants' in order, becomes the black one.</summary>
    void BecomeShadow()
    {
        if (!graspedTopping || blackMat == null) return;
        foreach (var renderer in graspedTopping!.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            var slots = renderer.sharedMaterials;
            for (int i = 0; i < slots.Length; i++) slots[i] = blackMat;
            renderer.sharedMaterials = slots;
        }
    }
}
