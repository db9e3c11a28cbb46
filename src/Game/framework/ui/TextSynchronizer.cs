namespace Dravon;

/// <summary>Forwards a text to the text widget on its own object, for scene controls that only know this component.</summary>
public sealed class TextSynchronizer : Behaviour
{
    TextParts? syncText;

    public override void Awake() => syncText = GetComponent<TextParts>();

    public void SyncText(string text)
    {
        if (syncText) syncText.UpdateText(text);
    }
}
