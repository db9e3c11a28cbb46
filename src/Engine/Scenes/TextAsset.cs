namespace Engine;

/// <summary>The text of a data file under assets/ (.json or .txt), loaded by its path without the extension.</summary>
public sealed class TextAsset : Asset
{
    public TextAsset(string name, string text)
    {
        this.name = name;
        this.text = text;
    }

    public string text { get; }
}
