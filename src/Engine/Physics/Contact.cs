namespace Engine;

/// <summary>One contact point between a body and another shape, as the search found it.</summary>
internal struct Contact
{
    public Body a;
    /// <summary>The other shape's body, if it has one (kinematic or sleeping bodies do not move).</summary>
    public Body? b;
    /// <summary>The shape touched, body or not.</summary>
    public Shape other;
    public Vector3 point;
    /// <summary>Points from the other shape towards <see cref="a"/>.</summary>
    public Vector3 normal;
    /// <summary>Overlap; negative for a speculative contact that is still a gap.</summary>
    public float depth;

    /// <summary>Whether the solve moves <see cref="b"/>: only an awake dynamic body is moved, the rest only push.</summary>
    public bool movesB;
}
