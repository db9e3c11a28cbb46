namespace Engine;

/// <summary>
/// What a listener hears of one source: the gain from its distance, the stereo pan from its
/// side (-1 left, 0 centre, +1 right) and the pitch factor of the doppler shift. A source with a
/// spatial blend of 0, or no listener, is heard flat (gain 1, centre, pitch 1).
/// </summary>
public readonly record struct SpatialHearing(float Gain, float Pan, float PitchFactor)
{
    /// <summary>Metres per second of sound in air: the doppler shift's scale.</summary>
    public const float SpeedOfSound = 343f;

    public static readonly SpatialHearing Flat = new(1f, 0f, 1f);

    /// <summary>
    /// The hearing of a source at <paramref name="sourcePosition"/> moving at
    /// <paramref name="sourceVelocity"/>, by a listener at <paramref name="listenerPosition"/>
    /// turned by <paramref name="listenerRotation"/> and moving at <paramref name="listenerVelocity"/>.
    /// Allocates nothing.
    /// </summary>
    public static SpatialHearing Of(AudioSource source, Vector3 sourcePosition, Vector3 sourceVelocity,
        Vector3 listenerPosition, Quaternion listenerRotation, Vector3 listenerVelocity)
    {
        float blend = Mathf.Clamp01(source.spatialBlend);
        if (blend <= 0f) return Flat;
        Vector3 toSource = sourcePosition - listenerPosition;
        float distance = toSource.Length();
        float gain = Attenuation(source, distance);

        float side = 0f;
        float pitch = 1f;
        if (distance > 1e-5f)
        {
            Vector3 direction = toSource / distance;
            side = Vector3.Dot(direction, Vector3.Transform(Vector3.UnitX, listenerRotation));
            pitch = Doppler(source.dopplerLevel, direction, sourceVelocity, listenerVelocity);
        }
        // A spread of 0 is a point (full pan), 180 fills both sides evenly, 360 turns the sides over.
        float width = 1f - Math.Clamp(source.spread, 0f, 360f) / 180f;
        float pan = Math.Clamp(side * width, -1f, 1f);

        return new SpatialHearing(
            Mathf.Lerp(1f, gain, blend),
            pan * blend,
            Mathf.Lerp(1f, pitch, blend));
    }

    /// <summary>The gain at a distance by the source's roll-off; silent beyond the far distance.</summary>
    public static float Attenuation(AudioSource source, float distance)
    {
        float near = Math.Max(source.minDistance, 1e-4f);
        float far = Math.Max(source.maxDistance, near);
        if (distance > far) return 0f;
        switch (source.rolloffMode)
        {
            case AudioRolloffMode.Linear:
                if (distance <= near) return 1f;
                return far <= near ? 1f : 1f - (distance - near) / (far - near);
            case AudioRolloffMode.Custom:
                return Mathf.Clamp01(source.customRolloffCurve.Evaluate(distance / far));
            default:
                return distance <= near ? 1f : near / distance;
        }
    }

    // The frequency ratio of a moving source heard by a moving listener, scaled by the doppler level
    // (0 none, 1 natural) and held to a sane range so a jump of an object gives no squeal.
    static float Doppler(float level, Vector3 direction, Vector3 sourceVelocity, Vector3 listenerVelocity)
    {
        if (level <= 0f) return 1f;
        float listenerTowards = Vector3.Dot(listenerVelocity, direction) * level;
        float sourceAway = Vector3.Dot(sourceVelocity, direction) * level;
        float ratio = (SpeedOfSound + listenerTowards) / Math.Max(SpeedOfSound + sourceAway, 1f);
        return Math.Clamp(ratio, 0.25f, 4f);
    }
}
