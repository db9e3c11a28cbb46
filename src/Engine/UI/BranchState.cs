namespace Engine.UI;

/// <summary>What the groups and masks above a graphic add up to: alpha, taps, and the screen clip.</summary>
public readonly struct BranchState
{
    public BranchState(float alpha, bool interactable, bool blocksRaycasts, bool clipped, Rect clip)
    {
        this.alpha = alpha;
        this.interactable = interactable;
        this.blocksRaycasts = blocksRaycasts;
        this.clipped = clipped;
        this.clip = clip;
    }

    public static BranchState Open => new(1f, true, true, false, default);

    public readonly float alpha;
    public readonly bool interactable;
    public readonly bool blocksRaycasts;
    public readonly bool clipped;
    public readonly Rect clip;

    public bool Shows(Vector2 screenPoint) => !clipped || clip.Contains(screenPoint);
}
