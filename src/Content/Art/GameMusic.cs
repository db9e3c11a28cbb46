namespace Content;

/// <summary>The kitchen's music, made for the game at start: a soft, looping eight-bar tune in a major key, small and mono.</summary>
public static class GameMusic
{
    public const int Frequency = 22050;
    const float BeatSeconds = 0.25f;
    const float Root = 261.63f;
    // Scale degrees of the tune, one per beat, -1 for a rest.
    static readonly int[] Tune = [0, 2, 4, 2, 5, 4, 2, -1, 4, 5, 7, 5, 4, 2, 0, -1, 0, 2, 4, 5, 4, 2, 1, -1, 2, 1, 0, 1, 2, 0, 0, -1];
    static readonly int[] Semitones = [0, 2, 4, 5, 7, 9, 11, 12];

    /// <summary>A new clip of the tune, for one scene's music source.</summary>
    public static AudioClip Make()
    {
        int beat = (int)(BeatSeconds * Frequency);
        var samples = new float[beat * Tune.Length];
        for (int n = 0; n < Tune.Length; n++)
        {
            if (Tune[n] < 0) continue;
            float pitch = Root * MathF.Pow(2f, Semitones[Tune[n]] / 12f);
            for (int i = 0; i < beat; i++)
            {
                float t = i / (float)Frequency;
                float envelope = MathF.Exp(-t * 6f) * MathF.Min(1f, i / 200f);
                samples[n * beat + i] = 0.18f * envelope * (MathF.Sin(2f * MathF.PI * pitch * t) + 0.3f * MathF.Sin(4f * MathF.PI * pitch * t));
            }
        }
        return AudioClip.Create("KitchenTune", samples, 1, Frequency);
    }
}
