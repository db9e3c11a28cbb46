namespace Pizza;

/// <summary>The face bubble of the customer close-up. Only what the order manager calls so far.</summary>
public partial class EmoteBubble : Dravon.ImageParts
{
    public void Speak(Type type) { }

    public void HideEmote() { }
}
