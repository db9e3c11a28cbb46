/*
 * Builds a star row and a topping marker from widget fixtures and checks which stars are shown,
 * when, and at what scale, and where the marker ends up. Each test opens a WidgetFixture host
 * first; the star tests then get their row from Row, which calls OnCreated by hand once the
 * children are attached. The reveal tests call HideStar, then Show, and step frames, as only the
 * first star appears without waiting.
 */
using Dravon;
using Game.Tests.Framework.UI;
using Pizza;

namespace Game.Tests.Serve;

/// <summary>The star row's reveal and the topping marker's placement.</summary>
public sealed class StarListTests
{
    /// <summary>A row of three stars and one star switched off when the row is made, so it is not taken.</summary>
    static (StarList Row, ImageParts[] Stars) Row()
    {
        var canvas = WidgetFixture.Canvas();
        var row = WidgetFixture.Make<StarList>("Stars", canvas);
        var stars = new ImageParts[3];
        for (int i = 0; i < stars.Length; i++)
            stars[i] = WidgetFixture.MakeOverImage<ImageParts>("Star" + i, row.transform, new Vector2(120f * i, 0f), new Vector2(100f, 100f));
        // Made outside the row and switched off before it is attached, so it is never an active
        // child of the row.
        var spare = WidgetFixture.MakeOverImage<ImageParts>("Spare", null, Vector2.Zero, new Vector2(10f, 10f));
        spare.gameObject.SetActive(false);
        spare.transform.SetParent(row.transform, false);
        // Comes last because it fills starList from the active children present at this moment.
        row.OnCreated();
        return (row, stars);
    }

    /// <summary>
    /// Reads the image's switch, not the object's, because hidden stars keep their objects active.
    /// </summary>
    static bool Shown(ImageParts star) => star.MyImage!.enabled;

    [Fact]
    public void The_row_takes_the_stars_switched_on_below_it_in_order()
    {
        using var host = WidgetFixture.Host();
        var (row, stars) = Row();
        Assert.Equal(stars, row.starList);
    }

    // Each star pops a little larger and a little slower than the one before, 0.3 s after it.
    [Theory]
    [InlineData(0, new float[0])]
    [InlineData(1, new[] { 1.1f })]
    [InlineData(3, new[] { 1.1f, 1.175f, 1.25f })]
    public void A_reveal_shows_the_stars_one_by_one_ending_at_growing_scales(int count, float[] peaks)
    {
        using var host = WidgetFixture.Host();
        var (row, stars) = Row();
        // Gives a known start with all images off, so a count of 0 must leave them off.
        row.HideStar();
        row.Show(count);

        // Two seconds are enough for the third star, which starts at 0.6 s, to finish its pop.
        host.Step(120);
        for (int i = 0; i < stars.Length; i++)
        {
            Assert.Equal(i < count, Shown(stars[i]));
            // peaks is read only below count, so it needs just one entry per shown star. The end
            // scale grows by 0.075 a star, and a star not revealed stays at 1.
            WidgetFixture.Near(i < count ? peaks[i] : 1f, stars[i].LocalScale.X);
        }
    }

    [Fact]
    public void Stars_come_0_3_s_apart()
    {
        using var host = WidgetFixture.Host();
        var (row, stars) = Row();
        row.HideStar();
        row.Show(3);
        // The first star is on within the call to Show, before any frame.
        Assert.Equal(new[] { true, false, false }, Array.ConvertAll(stars, Shown));
        // The gap of 0.3 s is 18 frames. The checks fall at frames 17, 19 and 37, just before and
        // after the second star and just after the third, due at 36.
        host.Step(17);
        Assert.Equal(new[] { true, false, false }, Array.ConvertAll(stars, Shown));
        host.Step(2);
        Assert.Equal(new[] { true, true, false }, Array.ConvertAll(stars, Shown));
        host.Step(18);
        Assert.Equal(new[] { true, true, true }, Array.ConvertAll(stars, Shown));
    }

    [Fact]
    public void Hiding_the_stars_switches_their_images_off_and_keeps_their_objects()
    {
        using var host = WidgetFixture.Host();
        var (row, stars) = Row();
        row.HideStar();
        Assert.All(stars, star => Assert.False(Shown(star)));
        Assert.All(stars, star => Assert.True(star.gameObject.activeSelf));
    }

    [Fact]
    public void A_topping_marker_stands_at_its_place_over_a_bracket_of_the_given_width()
    {
        using var host = WidgetFixture.Host();
        var canvas = WidgetFixture.Canvas();
        var marker = WidgetFixture.MakeOverImage<CorrectToppingUI>("Marker", canvas, new Vector2(5f, 5f), new Vector2(60f, 60f));
        marker.kakko = WidgetFixture.MakeOverImage<ImageParts>("Bracket", marker.transform, Vector2.Zero, new Vector2(10f, 10f));
        // Starts from a wrong scale, and above from a height of 5, so the checks prove that
        // Prepare resets the scale to 1 and the height to 0.
        marker.ChangeScale(new Vector3(0.4f, 0.4f, 0.4f));
        var icon = Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), Vector2.Zero);
        // Cleared so that the log line found below can only come from Prepare.
        host.Logs.Clear();

        marker.Prepare(icon, 120f, 80f);

        Assert.Equal(new Vector2(120f, 0f), marker.MyAnchoredPos);
        Assert.Equal(Vector3.One, marker.LocalScale);
        Assert.Same(icon, marker.MySprite);
        // The width is the last argument of Prepare; the height of 50 is set by the marker itself,
        // since the bracket started at 10 by 10.
        Assert.Equal((80f, 50f), (marker.kakko.Width, marker.kakko.Height));
        Assert.Contains("pos:120 distance:80", host.Logs);
    }
}
