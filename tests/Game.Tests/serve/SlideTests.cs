/*
 * Runs the real hand-over phase in a ServeScene and checks the path, end pose and timing of the
 * dough as it moves into the box. Most tests start a slide directly with HandOver or LerpMove,
 * while the last goes through StartPhase, which adds the box's own time in front. The start and
 * end points come from ServeScene, and movement over time appears only as the scene is stepped.
 */
using Game.Tests.Framework.World;
using Pizza;

namespace Game.Tests.Serve;

/// <summary>The pizza's slide from the table into the box.</summary>
public sealed class SlideTests
{
    static readonly Vector3 Middle = new(0f, 9f, 4f);

    // Halfway along a linear slide: through the midpoint without a middle point, else a quarter of each end and half the middle.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Halfway_the_pizza_is_on_the_curve_through_the_middle_point(bool withMiddle)
    {
        using var scene = new ServeScene(servedPizzas: 3, realHandOver: true);
        var phase = scene.HandOver!;
        if (withMiddle)
        {
            phase.middlePizzaPlacePoint = new GameObject("Middle").transform;
            phase.middlePizzaPlacePoint.position = Middle;
        }
        phase.HandOver(1f);
        // The first step, inside the call, already counts one frame.
        scene.Host.Step(29);

        Vector3 start = ServeScene.DoughStart, end = ServeScene.PizzaPlace;
        // These are the weights of a quadratic Bezier curve at t = 0.5. With the middle point the
        // dough is at (0, 6.425, 5.6375), without it at (0, 3.85, 7.275).
        Vector3 halfway = withMiddle ? 0.25f * start + 0.5f * Middle + 0.25f * end : (start + end) * 0.5f;
        // One frame of the straight slide covers about 0.27 units, so a tolerance of 0.05 still
        // catches a slide that is one frame off.
        WorldFixture.Near(halfway, scene.Dough.transform.position, 0.05f);
        scene.StepSeconds(0.55f);
        WorldFixture.Near(end, scene.Dough.transform.position);
        WorldFixture.Near(Vector3.UnitX, scene.Dough.transform.forward);
    }

    [Fact]
    public void A_slide_of_no_time_puts_the_pizza_in_the_box_at_once()
    {
        using var scene = new ServeScene(servedPizzas: 3, realHandOver: true);
        // Nothing is stepped afterwards, so position, direction and the final scale of 0.8 must
        // all be set within the call.
        scene.HandOver!.HandOver(0f);
        WorldFixture.Near(ServeScene.PizzaPlace, scene.Dough.transform.position);
        WorldFixture.Near(Vector3.UnitX, scene.Dough.transform.forward);
        WorldFixture.Near(Vector3.One * 0.8f, scene.Dough.transform.localScale);
    }

    [Fact]
    public void A_new_slide_replaces_the_running_one_which_never_calls_back()
    {
        using var scene = new ServeScene(servedPizzas: 3, realHandOver: true);
        var phase = scene.HandOver!;
        phase.HandOver(0f);
        var first = new GameObject("First").transform;
        first.position = new Vector3(5f, 0f, 0f);
        var second = new GameObject("Second").transform;
        second.position = new Vector3(-5f, 2f, 0f);
        var ended = new List<string>();

        phase.LerpMove(null, first, 1f, () => ended.Add("first"));
        scene.StepSeconds(0.3f);
        phase.LerpMove(null, second, 0.5f, () => ended.Add("second"));
        // By now 1.8 s have passed since the first slide began, longer than its full 1 s, so a
        // callback left over from it would have been noted.
        scene.StepSeconds(1.5f);

        Assert.Equal(new[] { "second" }, ended);
        WorldFixture.Near(second.position, scene.Dough.transform.position);
    }

    // From the third day on the slide is 0.9 s, before it 1 s, both after the box's 0.2 s.
    [Theory]
    [InlineData(0, 1.2f)]
    [InlineData(1, 1.2f)]
    [InlineData(2, 1.1f)]
    [InlineData(9, 1.1f)]
    public void The_slide_is_shorter_from_the_third_day_on(int day, float arrival)
    {
        using var scene = new ServeScene(servedPizzas: 3, realHandOver: true, day: day);
        // StartPhase takes a box from the shelf, which holds none until Prepare.
        scene.Shelf.Prepare(1);
        scene.HandOver!.StartPhase();
        // Checks just before and just after the arrival. For day 0 that is 1.15 s and 1.22 s, so a
        // slide of 0.9 s, ending at 1.1 s, would fail the first check. Days count from 0, which
        // makes day 2 the third.
        scene.StepSeconds(arrival - 0.05f);
        Assert.True(Vector3.Distance(ServeScene.PizzaPlace, scene.Dough.transform.position) > 0.01f);
        scene.StepSeconds(0.07f);
        WorldFixture.Near(ServeScene.PizzaPlace, scene.Dough.transform.position);
    }
}
