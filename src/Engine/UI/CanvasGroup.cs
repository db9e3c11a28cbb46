namespace Engine.UI;

/// <summary>
/// Fades and locks a whole branch: its alpha multiplies every graphic below, interactable off
/// makes the buttons and toggles below ignore taps, blocks raycasts off lets taps pass through
/// the branch to what lies below. Nested groups combine.
/// </summary>
public sealed class CanvasGroup : UIBehaviour
{
    public float alpha { get; set; } = 1f;

    public bool interactable { get; set; } = true;

    public bool blocksRaycasts { get; set; } = true;
}
