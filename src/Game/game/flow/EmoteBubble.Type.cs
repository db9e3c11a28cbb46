/*
 * Numbers the three moods that Speak accepts, from 0 to 2.
 */
namespace Pizza;

public partial class EmoteBubble
{
    public enum Type { Glad = 0, Angry = 1, Laugh = 2 }
}
