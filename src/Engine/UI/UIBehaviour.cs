namespace Engine.UI;

/// <summary>
/// Base of the toolkit's components: they live on objects placed by a <see cref="RectTransform"/>,
/// which they add when the object has a plain transform. Hooks as for every behaviour; subclasses
/// that override OnEnable / OnDisable call the base so layouts notice the change.
/// </summary>
public abstract class UIBehaviour : Behaviour
{
    public RectTransform rectTransform
    {
        get
        {
            if (transform is RectTransform placed) return placed;
            return gameObject.AddComponent<RectTransform>();
        }
    }

    public override void OnEnable() => LayoutState.MarkDirty();

    public override void OnDisable() => LayoutState.MarkDirty();
}
