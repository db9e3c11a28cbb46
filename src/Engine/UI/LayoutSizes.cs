namespace Engine.UI;

/// <summary>
/// What a rectangle prefers along an axis (0 horizontal, 1 vertical): a layout element's
/// setting, else its layout group's need, else its text's or image's own size, else nothing.
/// </summary>
internal static class LayoutSizes
{
    internal static float Preferred(RectTransform placed, int axis)
    {
        var gameObject = placed.gameObject;
        var element = gameObject.GetComponent<LayoutElement>();
        if (element != null && element.enabled)
        {
            float set = axis == 0 ? element.preferredWidth : element.preferredHeight;
            if (set >= 0f) return set;
        }
        var group = gameObject.GetComponent<LayoutGroup>();
        if (group != null && group.enabled) return group.Preferred(axis);
        var text = gameObject.GetComponent<Text>();
        if (text != null && text.enabled) return axis == 0 ? text.preferredWidth : text.preferredHeight;
        var image = gameObject.GetComponent<Image>();
        if (image != null && image.enabled) return axis == 0 ? image.preferredWidth : image.preferredHeight;
        return 0f;
    }

    internal static float Flexible(RectTransform placed, int axis)
    {
        var element = placed.gameObject.GetComponent<LayoutElement>();
        if (element == null || !element.enabled) return 0f;
        return MathF.Max(0f, axis == 0 ? element.flexibleWidth : element.flexibleHeight);
    }
}
