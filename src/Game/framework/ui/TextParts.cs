using Engine.UI;

namespace Dravon;

/// <summary>The text widget over a text label on its own object, cached at creation.</summary>
public class TextParts : BaseTextParts
{
    protected Text? text;

    public override void OnCreated()
    {
        text = GetComponent<Text>();
        base.OnCreated();
    }

    public override void Show()
    {
        if (FetchLabel()) text!.enabled = true;
    }

    public override void Hide()
    {
        if (FetchLabel()) text!.enabled = false;
    }

    public override void ChangeTextColor(Color color)
    {
        if (text) text!.color = color;
    }

    public override void ResetText() => UpdateText("");

    public override void UpdateText(string newText)
    {
        if (text) text!.text = newText;
    }

    bool FetchLabel()
    {
        if (text == null) text = GetComponent<Text>();
        return text;
    }
}
