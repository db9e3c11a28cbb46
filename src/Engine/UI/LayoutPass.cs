namespace Engine.UI;

/// <summary>
/// Lays out a canvas: fitters size their rectangles from the leaves up, then groups place their
/// children from the root down; twice, so a text wrapped at the width its group gave it gets its
/// height right.
/// </summary>
internal static class LayoutPass
{
    const int Rounds = 2;

    internal static void Run(RectTransform root)
    {
        for (int round = 0; round < Rounds; round++)
        {
            Fit(root);
            Arrange(root);
        }
    }

    /// <summary>True when some group's children changed since it last laid them out.</summary>
    internal static bool ChildrenChanged(Transform node)
    {
        if (!node.gameObject.activeInHierarchy) return false;
        var group = GroupOf(node.gameObject);
        if (group != null && group.enabled && group.ChildrenChanged()) return true;
        for (int i = 0; i < node.childCount; i++)
            if (ChildrenChanged(node.GetChild(i))) return true;
        return false;
    }

    static void Fit(Transform node)
    {
        if (!node.gameObject.activeInHierarchy) return;
        for (int i = 0; i < node.childCount; i++) Fit(node.GetChild(i));
        var fitter = node.gameObject.GetComponent<ContentSizeFitter>();
        if (fitter != null && fitter.enabled) fitter.Fit();
    }

    static void Arrange(Transform node)
    {
        if (!node.gameObject.activeInHierarchy) return;
        var group = GroupOf(node.gameObject);
        if (group != null && group.enabled) group.Arrange();
        for (int i = 0; i < node.childCount; i++) Arrange(node.GetChild(i));
    }

    // Searched by its type directly: the layout check does this for every node each frame.
    static LayoutGroup? GroupOf(GameObject gameObject)
    {
        var components = gameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is LayoutGroup group) return group;
        return null;
    }
}
