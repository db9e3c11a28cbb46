/*
 * Checks the animations of a customer's model: the reaction to a pizza, the wave, the idle pose
 * and the walk in. Each test takes a customer from CustomerFixture, starts a motion through the
 * visitor or its model, and runs the frames for a known time. The state name tells which motion
 * plays, and the turn of an arm shows that it really moves the rig. Reactions end by themselves in
 * the idle state, whereas walking in ends in waving.
 */
using Content;
using Pizza;

namespace Game.Tests.Customers;

public sealed class CharaModelTests
{
    /// <summary>
    /// Star counts outside 0 to 3, such as 5 and -1, get the same reaction as no star. Three stars
    /// may play either of two states.
    /// </summary>
    public static TheoryData<int, string[], float> Reactions => new()
    {
        { 0, [CharaModel.DepressedState], 1.5f },
        { 1, [CharaModel.SubtleState], 1.2f },
        { 2, [CharaModel.GoodState], 1.2f },
        { 3, ["happy_001", "happy_003"], 1f },
        { 5, [CharaModel.DepressedState], 1.5f },
        { -1, [CharaModel.DepressedState], 1.5f },
    };

    [Theory]
    [MemberData(nameof(Reactions))]
    public void A_pizza_of_some_stars_plays_its_reaction_for_its_length_then_the_customer_stands_idle(int stars, string[] states, float seconds)
    {
        using var world = new CustomerFixture();
        var visitor = world.Customer();
        var animator = visitor.MyModel!.animator!;

        Assert.Equal(seconds, visitor.Receive(stars));
        Assert.Contains(animator.currentStateName, states);
        // The state is looked at two frames before the end and again at the end, so the reaction
        // may be neither cut short nor held on.
        world.Run(seconds - 2 * CustomerFixture.Frame);
        Assert.Contains(animator.currentStateName, states);
        world.Run(2 * CustomerFixture.Frame);
        Assert.Equal(CharaModel.IdleState, animator.currentStateName);
    }

    [Fact]
    public void The_happy_reaction_draws_both_of_its_states_and_restarts_a_stopped_model()
    {
        using var world = new CustomerFixture();
        var model = world.Customer().MyModel!;
        var seen = new HashSet<string>();

        // One draw shows only one state, so it is repeated; if both are equally likely, 40 draws
        // miss one of them about twice in 10^12 runs. Stopping first shows that every reaction
        // sets the speed back to 1.
        for (int i = 0; i < 40; i++)
        {
            model.Stop();
            model.BeHappy();
            seen.Add(model.animator!.currentStateName);
            Assert.Equal(1f, model.animator.speed);
        }

        Assert.Equal(new HashSet<string> { "happy_001", "happy_003" }, seen);
    }

    [Fact]
    public void A_new_reaction_before_the_last_ends_keeps_its_own_full_length()
    {
        using var world = new CustomerFixture();
        var model = world.Customer().MyModel!;

        model.BeDepressed();
        // The first reaction would end at 1.5 s. At 1.9 s the second must still play, so the end
        // of the first may not cut it off, and at 2.1 s it is over.
        world.Run(1f);
        model.BeDelight();
        world.Run(0.9f);

        Assert.Equal(CharaModel.DelightState, model.animator!.currentStateName);
        world.Run(0.2f);
        Assert.Equal(CharaModel.IdleState, model.animator.currentStateName);
    }

    [Fact]
    public void A_reaction_moves_the_rig_and_settles_back_into_the_standing_pose()
    {
        using var world = new CustomerFixture();
        var model = world.Customer().MyModel!;
        var arm = model.transform.Find(CustomerMotions.ArmL)!;
        model.BeIdle();
        world.Run(0.5f);
        Quaternion standing = arm.localRotation;

        model.BeDelight();
        world.Run(0.5f);
        // The dot product of two rotations is the cosine of half the angle between them, so 0.5
        // stands for a turn of 120 degrees.
        Assert.True(Quaternion.Dot(standing, arm.localRotation) < 0.5f, "the arms stayed down");
        world.Run(0.8f);
        // The absolute value is needed because a quaternion and its negative are the same
        // rotation. Above 0.999 the arm is within about 5 degrees of its standing pose.
        Assert.True(MathF.Abs(Quaternion.Dot(standing, arm.localRotation)) > 0.999f, "the arms stayed up");
    }

    [Fact]
    public void A_new_customer_waves_from_the_line_until_told_otherwise()
    {
        using var world = new CustomerFixture();
        var model = world.Customer().MyModel!;
        var arm = model.transform.Find(CustomerMotions.ArmR)!;

        world.Host.Step(10);

        Assert.Equal(CharaModel.WavingState, model.animator!.currentStateName);
        // The arm hangs along its own negative y, so this direction points to the hand; 0.5 means
        // at least 30 degrees above level.
        Assert.True(arm.TransformDirection(-Vector3.UnitY).Y > 0.5f, "the waving hand is not raised");
    }

    [Fact]
    public void Walking_in_comes_from_the_side_and_ends_waving_at_the_model_s_place()
    {
        using var world = new CustomerFixture();
        var model = world.Customer().MyModel!;

        model.WalkIn();
        Assert.Equal(CharaModel.WalkState, model.animator!.currentStateName);
        // The model is moved aside at once, before any frame runs, so it is not seen at its place
        // first.
        Assert.NotEqual(Vector3.Zero, model.transform.localPosition);
        world.Run(1.3f);

        Assert.Equal(CharaModel.WavingState, model.animator.currentStateName);
        CustomerFixture.Near(Vector3.Zero, model.transform.localPosition);
        // The walk must leave no turn behind: 0.9999 allows less than 2 degrees from the model's
        // straight pose.
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, model.transform.localRotation)) > 0.9999f);
    }
}
