namespace Dravon;

/// <summary>The fixed caption of a cleared level, written on every activation.</summary>
public class LevelClearPhrase : TextParts
{
    public const string Phrase = "well done!";

    public override void OnActivate()
    {
        IsActive = true;
        UpdateText(Phrase);
    }
}
