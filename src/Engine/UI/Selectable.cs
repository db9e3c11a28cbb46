namespace Engine.UI;

/// <summary>A control that reacts to taps only while it and every group above it are interactable.</summary>
public abstract class Selectable : UIBehaviour
{
    public bool interactable { get; set; } = true;

    /// <summary>The graphic that stands for the control (optional).</summary>
    public Graphic? targetGraphic { get; set; }

    public bool IsInteractable()
    {
        if (!interactable || !isActiveAndEnabled) return false;
        for (var node = transform; node != null; node = node.parent!)
        {
            var group = node.gameObject.GetComponent<CanvasGroup>();
            if (group != null && group.enabled && !group.interactable) return false;
        }
        return true;
    }
}
