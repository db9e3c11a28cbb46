namespace Dravon;

/// <summary>
/// Base of the text widgets: colouring a text widget colours its text. The text operations do
/// nothing here; <see cref="TextParts"/> gives them their label.
/// </summary>
public abstract class BaseTextParts : uGUIParts
{
    public override void ChangeColor(Color color) => ChangeTextColor(color);

    public virtual void ChangeTextColor(Color color) { }

    public virtual void ResetText() { }

    public virtual void UpdateText(string newText) { }
}
