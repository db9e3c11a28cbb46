namespace Dravon;

/// <summary>A coloured block with a shadow and a text, found at creation on its object or below.</summary>
public class GaugeBlock : uGUIParts
{
    /// <summary>Authored on every block.</summary>
    public ImageParts blockImage = null!;
    public ImageParts shadowImage = null!;
    protected TextParts? blockText;

    public override void OnCreated()
    {
        blockText = GetComponentInChildren<TextParts>();
        base.OnCreated();
    }

    public void UpdateText(string text)
    {
        if (blockText) blockText.UpdateText(text);
    }

    public override void ChangeColor(Color color) => blockImage.ChangeColor(color);

    public void ChangeTextColor(Color color)
    {
        if (blockText) blockText.ChangeTextColor(color);
    }

    public void ChangeShadowColor(Color color) => shadowImage.ChangeColor(color);
}
