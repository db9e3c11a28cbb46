/*
 * Checks SpatialHearing.Of, which turns a source's settings and the position and velocity of
 * source and listener, with the listener's facing, into a gain, a pan and a pitch factor. The
 * listener stands at the origin throughout, so the source's position is also its offset. Source
 * builds the speaker inside a running EngineHost, and the last test covers which AudioListener is
 * current.
 */
namespace Engine.Tests.Audio;

/// <summary>What the listener hears of a 3D source: gain by distance, pan by side, doppler pitch.</summary>
public class SpatialHearingTests
{
    /// <summary>
    /// The defaults give a fully 3D source with no spread or doppler, so a test sees just the
    /// effect it asks for.
    /// </summary>
    static AudioSource Source(AudioRolloffMode mode, float blend = 1f, float spread = 0f, float doppler = 0f)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.spatialBlend = blend;
        source.rolloffMode = mode;
        source.minDistance = 1f;
        source.maxDistance = 20f;
        source.spread = spread;
        source.dopplerLevel = doppler;
        return source;
    }

    // roll-off, distance, gain
    [Theory]
    [InlineData(AudioRolloffMode.Logarithmic, 0.5f, 1f)]
    [InlineData(AudioRolloffMode.Logarithmic, 4f, 0.25f)]
    [InlineData(AudioRolloffMode.Logarithmic, 25f, 0f)]
    [InlineData(AudioRolloffMode.Linear, 1f, 1f)]
    [InlineData(AudioRolloffMode.Linear, 10.5f, 0.5f)]
    [InlineData(AudioRolloffMode.Linear, 20f, 0f)]
    [InlineData(AudioRolloffMode.Custom, 0f, 1f)]
    [InlineData(AudioRolloffMode.Custom, 10f, 0.5f)]
    [InlineData(AudioRolloffMode.Custom, 20f, 0f)]
    public void A_source_fades_with_distance_by_its_roll_off(AudioRolloffMode mode, float distance, float gain)
    {
        using var host = new EngineHost();
        var source = Source(mode);
        // Logarithmic gain is minDistance / distance, 1 / 4 = 0.25, held at 1 nearer than
        // minDistance and 0 at 25, past maxDistance. Linear gives (20 - 10.5) / (20 - 1) = 0.5.
        // Custom, with no curve set here, is at half by 10 of 20.
        var heard = SpatialHearing.Of(source, new Vector3(0f, 0f, distance), Vector3.Zero, Vector3.Zero, Quaternion.Identity, Vector3.Zero);
        Assert.Equal(gain, heard.Gain, 3);
    }

    // source x, listener turned about y (degrees), spread, pan
    [Theory]
    [InlineData(5f, 0f, 0f, 1f)]
    [InlineData(-5f, 0f, 0f, -1f)]
    [InlineData(5f, 180f, 0f, -1f)]
    [InlineData(5f, 0f, 90f, 0.5f)]
    [InlineData(5f, 0f, 180f, 0f)]
    [InlineData(5f, 0f, 360f, -1f)]
    public void The_pan_follows_the_side_the_source_is_on_as_the_listener_faces(float x, float turn, float spread, float pan)
    {
        using var host = new EngineHost();
        var source = Source(AudioRolloffMode.Linear, spread: spread);
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180f);
        // Pan 1 is fully right. Spread scales it by 1 - spread / 180: 90 halves it, 180 centres it
        // and 360 swaps the side, as does a half turn of the listener.
        var heard = SpatialHearing.Of(source, new Vector3(x, 0f, 0f), Vector3.Zero, Vector3.Zero, facing, Vector3.Zero);
        Assert.Equal(pan, heard.Pan, 3);
    }

    [Fact]
    public void A_flat_source_is_heard_the_same_wherever_it_is()
    {
        using var host = new EngineHost();
        var source = Source(AudioRolloffMode.Linear, blend: 0f, doppler: 1f);
        // Distance and speed would both change a placed source; a blend of 0 must override them,
        // even with doppler on.
        var heard = SpatialHearing.Of(source, new Vector3(15f, 0f, 0f), new Vector3(-50f, 0f, 0f), Vector3.Zero, Quaternion.Identity, Vector3.Zero);
        Assert.Equal(SpatialHearing.Flat, heard);
    }

    [Fact]
    public void Half_a_blend_mixes_the_flat_and_the_placed_hearing()
    {
        using var host = new EngineHost();
        var source = Source(AudioRolloffMode.Linear, blend: 0.5f);
        var heard = SpatialHearing.Of(source, new Vector3(20f, 0f, 0f), Vector3.Zero, Vector3.Zero, Quaternion.Identity, Vector3.Zero);
        // At maxDistance the placed hearing has gain 0 and pan 1, the flat one gain 1 and pan 0,
        // so halfway is 0.5 for both.
        Assert.Equal((0.5f, 0.5f), (heard.Gain, heard.Pan));
    }

    // source velocity along x (the source stands at x = 10), doppler level, pitch above 1
    [Theory]
    [InlineData(-30f, 1f, true)]
    [InlineData(30f, 1f, false)]
    public void A_source_coming_closer_sounds_higher_and_one_going_away_lower(float velocity, float level, bool higher)
    {
        using var host = new EngineHost();
        var source = Source(AudioRolloffMode.Linear, doppler: level);
        var heard = SpatialHearing.Of(source, new Vector3(10f, 0f, 0f), new Vector3(velocity, 0f, 0f), Vector3.Zero, Quaternion.Identity, Vector3.Zero);
        Assert.Equal(higher, heard.PitchFactor > 1f);
        // Needed for the receding case, where an unchanged pitch of 1 would pass the check above.
        Assert.NotEqual(1f, heard.PitchFactor);
    }

    [Fact]
    public void A_doppler_level_of_zero_keeps_the_pitch()
    {
        using var host = new EngineHost();
        var source = Source(AudioRolloffMode.Linear);
        // Source and listener rush towards each other, yet level 0 must give exactly 1.
        var heard = SpatialHearing.Of(source, new Vector3(10f, 0f, 0f), new Vector3(-100f, 0f, 0f), Vector3.Zero, Quaternion.Identity, new Vector3(100f, 0f, 0f));
        Assert.Equal(1f, heard.PitchFactor);
    }

    [Fact]
    public void The_listener_switched_on_last_is_the_current_one_until_it_goes_off()
    {
        using var host = new EngineHost();
        var first = new GameObject("first").AddComponent<AudioListener>();
        var second = new GameObject("second").AddComponent<AudioListener>();
        Assert.Same(second, AudioListener.current);
        // Switching off the object or just the component hands over to a listener still on; with
        // none left, current is null.
        second.gameObject.SetActive(false);
        Assert.Same(first, AudioListener.current);
        first.enabled = false;
        Assert.Null(AudioListener.current);
    }
}
