/*
 * Checks the tween helpers of Transform and Material inside a running EngineHost, so frame time,
 * time scale, object destruction and error logging take part. The constructor builds a rider under
 * a parent standing at x = 10, which makes world and local positions differ. Start and Read share
 * a set of names: one starts the helper, the other reads the property it changes, and Halfway
 * holds the expected middle values. Tests start tweens, advance the host with Run and then look at
 * the targets, the tween state or host.Errors.
 */
namespace Engine.Tests.Motion;

/// <summary>Tweens of transforms and materials, stepped by the real frame loop of a headless host (1/60 s frames).</summary>
public sealed class TargetTweensTests : IDisposable
{
    const int FramesPerSecond = 60;

    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists when the first
    /// GameObject is made.
    /// </summary>
    readonly EngineHost host = new();
    readonly Transform parent;
    readonly Transform rider;

    public TargetTweensTests()
    {
        parent = new GameObject("parent").transform;
        parent.position = new Vector3(10f, 0f, 0f);
        rider = new GameObject("rider").transform;
        rider.SetParent(parent, worldPositionStays: false);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Rounding keeps a product slightly below a whole number from losing a frame; 0.25 s gives 15
    /// frames.
    /// </summary>
    void Run(float seconds) => host.Step((int)MathF.Round(seconds * FramesPerSecond));

    /// <summary>
    /// Unit vector for +Z turned about Y: 0 degrees is +Z, 90 is +X and -90 is -X.
    /// </summary>
    static Vector3 Forward(float degreesAboutY) =>
        new(MathF.Sin(degreesAboutY * MathF.PI / 180f), 0f, MathF.Cos(degreesAboutY * MathF.PI / 180f));

    /// <summary>
    /// The rider starts at world (10, 0, 0) facing +Z, so looking at (20, 0, 0) is a turn of 90
    /// degrees. From 350 to 10 degrees the short way passes 0, whereas the relative 360 has to stay
    /// a full turn and face backward half-way.
    /// </summary>
    Tween Start(string helper) => helper switch
    {
        "move" => rider.MoveTo(new Vector3(0f, 0f, 4f), 1f),
        "local move" => rider.LocalMoveTo(new Vector3(0f, 2f, 0f), 1f),
        "scale" => rider.ScaleTo(new Vector3(3f), 1f),
        "rotate euler" => rider.RotateTo(new Vector3(0f, 90f, 0f), 1f),
        "rotate euler the short way" => Turned(350f).LocalRotateTo(new Vector3(0f, 10f, 0f), 1f),
        "rotate euler relative full turn" => rider.RotateTo(new Vector3(0f, 360f, 0f), 1f).SetRelative(),
        "rotate quaternion" => rider.RotateTo(Quaternions.Euler(0f, 90f, 0f), 1f),
        "rotate quaternion relative" => Turned(90f).LocalRotateTo(Quaternions.Euler(0f, 90f, 0f), 1f).SetRelative(),
        "look at" => rider.TurnToLookAt(new Vector3(20f, 0f, 0f), 1f),
        "forward" => rider.TurnToForward(new Vector3(-3f, 0f, 0f), 1f),
        _ => throw new ArgumentException(helper),
    };

    /// <summary>
    /// Sets the start rotation before the tween is created on the returned transform.
    /// </summary>
    Transform Turned(float degreesAboutY)
    {
        rider.localEulerAngles = new Vector3(0f, degreesAboutY, 0f);
        return rider;
    }

    /// <summary>
    /// Rotation helpers fall to the default arm and are judged by the direction the rider faces,
    /// which avoids comparing Euler angles that have several forms for one rotation.
    /// </summary>
    Vector3 Read(string helper) => helper switch
    {
        "move" => rider.position,
        "local move" => rider.localPosition,
        "scale" => rider.localScale,
        _ => rider.forward,
    };

    public static TheoryData<string, Vector3> Halfway => new()
    {
        { "move", new Vector3(5f, 0f, 2f) },
        { "local move", new Vector3(0f, 1f, 0f) },
        { "scale", new Vector3(2f) },
        { "rotate euler", Forward(45f) },
        { "rotate euler the short way", Forward(0f) },
        { "rotate euler relative full turn", Forward(180f) },
        { "rotate quaternion", Forward(45f) },
        { "rotate quaternion relative", Forward(135f) },
        { "look at", Forward(45f) },
        { "forward", Forward(-45f) },
    };

    [Theory]
    [MemberData(nameof(Halfway))]
    public void Transform_tween_is_half_way_after_half_its_time_with_a_linear_ease(string helper, Vector3 expected)
    {
        Start(helper).SetEase(Ease.Linear);
        Run(0.5f);
        AssertClose(expected, Read(helper));
    }

    [Theory]
    [InlineData(0f, false, 10f)]
    [InlineData(0f, true, 5f)]
    [InlineData(0.5f, false, 7.5f)]
    [InlineData(1f, false, 5f)]
    public void Time_scale_halts_or_slows_scaled_tweens_in_the_frame_loop_and_leaves_unscaled_ones(float timeScale, bool unscaled, float expectedX)
    {
        // The move goes from x = 10 to 0 in 1 s. Half a second at scale 0.5 is 0.25 s of tween
        // time, hence 7.5; the unscaled tween ignores scale 0 and reaches 5.
        Time.timeScale = timeScale;
        rider.MoveTo(Vector3.Zero, 1f).SetEase(Ease.Linear).SetUpdate(unscaled);
        Run(0.5f);
        AssertClose(new Vector3(expectedX, 0f, 0f), rider.position);
    }

    [Theory]
    [InlineData("rider")]
    [InlineData("parent")]
    [InlineData("material")]
    public void Tween_on_a_destroyed_target_stops_without_error_or_completion(string destroyed)
    {
        var material = new Material("lit") { color = Color.black };
        bool completed = false;
        Tween stopped = destroyed == "material"
            ? material.ColorTo(Color.white, 1f).SetEase(Ease.Linear)
            : rider.LocalMoveTo(new Vector3(4f, 0f, 0f), 1f).SetEase(Ease.Linear);
        stopped.OnComplete(() => completed = true);
        Run(0.5f);

        // Destroying the parent must stop the rider's tween too, as the rider is its child.
        Object.Destroy(destroyed == "material" ? material : destroyed == "parent" ? parent.gameObject : rider.gameObject);
        // Longer than the 0.5 s the tween had left, so a tween still alive would have reached its
        // end and completed.
        Run(1f);

        Assert.False(stopped.IsActive);
        Assert.False(completed);
        Assert.Empty(host.Errors);
        // The value stays where the destruction caught it, half-way.
        if (destroyed == "material") Assert.Equal(0.5f, material.color.r, 3);
        else AssertClose(new Vector3(2f, 0f, 0f), rider.localPosition);
    }

    [Fact]
    public void Sequence_goes_on_past_a_child_whose_target_was_destroyed()
    {
        var other = new GameObject("other").transform;
        bool completed = false;
        TweenRunner.Sequence()
            .Append(rider.LocalMoveTo(new Vector3(4f, 0f, 0f), 1f).SetEase(Ease.Linear))
            .Join(other.MoveTo(new Vector3(0f, 0f, 2f), 1f).SetEase(Ease.Linear))
            .OnComplete(() => completed = true);
        Run(0.5f);

        Object.Destroy(rider.gameObject);
        Run(1f);

        Assert.True(completed);
        Assert.Empty(host.Errors);
        // The destroyed child stays at half its way, while the joined one finishes and lets the
        // sequence complete.
        AssertClose(new Vector3(2f, 0f, 0f), rider.localPosition);
        AssertClose(new Vector3(0f, 0f, 2f), other.position);
    }

    [Theory]
    [InlineData("start")]
    [InlineData("update")]
    [InlineData("complete")]
    public void Failing_callback_is_logged_and_ends_its_tween_while_the_frame_goes_on(string failing)
    {
        var other = new GameObject("other").transform;
        void Fail() => throw new InvalidOperationException("callback failed");
        var broken = rider.LocalMoveTo(new Vector3(4f, 0f, 0f), 0.25f);
        // A callback that throws on update would fail again in each frame if its tween lived on,
        // so the single logged error below also shows that the tween ended at once.
        if (failing == "start") broken.OnStart(Fail);
        else if (failing == "update") broken.OnUpdate(Fail);
        else broken.OnComplete(Fail);
        other.MoveTo(new Vector3(0f, 0f, 2f), 0.5f);

        Run(1f);

        Assert.False(broken.IsActive);
        Assert.Single(host.Errors);
        Assert.Contains("callback failed", host.Errors[0]);
        AssertClose(new Vector3(0f, 0f, 2f), other.position);
    }

    [Fact]
    public void Killing_a_game_object_kills_the_tweens_of_its_components_only()
    {
        var material = new Material("lit") { color = Color.black };
        rider.ScaleTo(new Vector3(2f), 1f);
        // Still waiting for its delay when the kill comes, yet it counts as one of the 2 killed.
        rider.LocalMoveTo(Vector3.One, 1f).SetDelay(0.5f);
        var tint = material.ColorTo(Color.white, 1f);

        Assert.Equal(2, TweenRunner.Kill(rider.gameObject));
        // Outlasts the delayed move and the tint: the rider must keep its initial values, and the
        // material's tween, which does not belong to the game object, must complete.
        Run(1.5f);

        Assert.Equal(Vector3.One, rider.localScale);
        Assert.Equal(Vector3.Zero, rider.localPosition);
        Assert.False(TweenRunner.IsTweening(rider));
        Assert.True(tint.IsComplete);
    }

    [Fact]
    public void Colour_tween_of_a_material_blends_every_channel()
    {
        var material = new Material("lit") { color = new Color(1f, 0f, 0f, 1f) };
        material.ColorTo(new Color(0f, 1f, 0f, 0f), 1f).SetEase(Ease.Linear);
        Run(0.25f);
        var colour = material.color;
        Assert.Equal(new Vector4(0.75f, 0.25f, 0f, 0.75f), new Vector4(colour.r, colour.g, colour.b, colour.a), new ClosenessComparer());
    }

    // The way-points are in world space; the rider hangs under a parent standing elsewhere.
    static readonly Vector3[] Corner = { Vector3.Zero, new(3f, 0f, 0f), new(3f, 0f, 1f) };

    /// <summary>
    /// The path is 4 units long, so the rider covers 2 units a second. At 1.25 s it is at (2.5, 0,
    /// 0) and looks at distance 3.25, the point (3, 0, 0.25); the direction (0.5, 0, 0.25)
    /// normalises to (0.89443, 0, 0.44721). Near the end, where the look-ahead passes the last
    /// way-point, it faces along the last segment.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 0f, 1f, 0f)]
    [InlineData(1.25f, 2.5f, 0f, 0.89443f, 0.44721f)]
    [InlineData(1.75f, 3f, 0.5f, 0f, 1f)]
    [InlineData(3f, 3f, 1f, 0f, 1f)]
    public void Rider_follows_the_path_at_constant_speed_looking_ahead(float seconds, float x, float z, float forwardX, float forwardZ)
    {
        // Uneven segments of 3 and 1 units ridden in 2 s; a look-ahead of 3/16 of the path is 0.75 units.
        rider.RidePath(new WaypointPath(Corner), 2f, 3f / 16f).SetEase(Ease.Linear);
        Run(seconds);
        AssertClose(new Vector3(x, 0f, z), rider.position);
        AssertClose(new Vector3(forwardX, 0f, forwardZ), rider.forward);
    }

    [Fact]
    public void Rider_without_look_ahead_keeps_its_rotation()
    {
        rider.rotation = Quaternions.Euler(0f, 30f, 0f);
        // The default ease can stay, because only the end of the ride is checked.
        rider.RidePath(new WaypointPath(Corner), 1f);
        Run(1f);
        AssertClose(new Vector3(3f, 0f, 1f), rider.position);
        AssertClose(Forward(30f), rider.forward);
    }

    /// <summary>
    /// The tolerance absorbs rounding summed over frames of 1/60 s, which is not exact in binary.
    /// </summary>
    static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    sealed class ClosenessComparer : IEqualityComparer<Vector4>
    {
        public bool Equals(Vector4 a, Vector4 b) => Vector4.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Closeness has no hash that agrees for all close pairs, so a constant keeps equal values
        /// from getting different hashes.
        /// </summary>
        public int GetHashCode(Vector4 v) => 0;
    }
}
