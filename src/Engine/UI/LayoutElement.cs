namespace Engine.UI;

/// <summary>Overrides what a layout group reads of this object: sizes it prefers (negative: not set), a share of spare room, or leaving it out.</summary>
public sealed class LayoutElement : UIBehaviour
{
    public bool ignoreLayout { get; set; }

    public float preferredWidth { get; set; } = -1f;

    public float preferredHeight { get; set; } = -1f;

    /// <summary>Shares of the room left over in a group that controls sizes (0: none).</summary>
    public float flexibleWidth { get; set; }

    public float flexibleHeight { get; set; }
}
