/*
 * Checks the path from judge to button: each judge point reached makes the judge report a share to
 * the stretch phase, which unlocks the next button once that share passes a fifth. One test counts
 * points by hand on four outlines, and the other drags the real dough so that it reaches the
 * points itself.
 */
using Dravon;
using Pizza;

namespace Game.Tests.Stretch;

public class NextButtonJudgeTests
{
    public enum Outline { Circle, Square, Rectangle, Heart }

    // Lays the outline anew on the judge the phase prepared, keeping the phase's callback.
    static void LayOut(StretchScene scene, Outline outline)
    {
        var judge = scene.Judge;
        // Starting the stretch has already laid the circle, so there is nothing to replace.
        if (outline == Outline.Circle) return;
        // The old parts and points must go back before the new ones are laid, or the circle's
        // points would stay armed beside the new outline's.
        judge.OnFinish();
        ObjectPutter.Instance!.GetSpawner(ObjectType.JudgePoint)!.RemoveAll();
        judge.partsList = new List<JudgementParts>();
        if (outline == Outline.Heart) judge.MakeHeart(0.3f);
        else if (outline == Outline.Square) judge.MakeSquare(3.8f, 3.8f);
        else judge.MakeSquare(4.3f, 3.3f);
        judge.PrepareStretchPoint();
    }

    [Theory]
    [InlineData(Outline.Circle, 70, 15)]
    [InlineData(Outline.Square, 88, 18)]
    [InlineData(Outline.Rectangle, 88, 18)]
    [InlineData(Outline.Heart, 210, 43)]
    public void The_judge_unlocks_the_next_button_at_the_first_point_past_a_fifth(Outline outline, int points, int unlocking)
    {
        using var scene = new StretchScene();
        scene.StartStretch();
        LayOut(scene, outline);
        Assert.Equal(points, scene.Judge.MaxPointCount);

        // A share of exactly a fifth is not enough: 14 of 70 is 0.2 and stays locked, 15 unlocks.
        // For 88 points, 17 give 0.193 and 18 give 0.205.
        for (int reached = 1; reached < unlocking; reached++)
        {
            scene.Judge.OnTouchStretchPoint();
            Assert.False(scene.Next.MyImage!.raycastTarget, $"usable at point {reached}");
        }
        scene.Judge.OnTouchStretchPoint();

        Assert.True(scene.Next.MyImage!.raycastTarget);
        Assert.Equal(scene.Phase.onColor, scene.Next.buttonImage.MyImage!.color);
    }

    [Fact]
    public void Dragging_the_kitchen_dough_out_to_the_circle_reaches_its_judge_points_and_unlocks_next()
    {
        using var scene = new StretchScene();
        scene.StartStretch();
        Assert.False(scene.Next.MyImage!.raycastTarget);

        // Strokes from the centre out in eight directions, as a player spreads the dough.
        for (int stroke = 0; stroke < 8; stroke++)
        {
            float angle = stroke * MathF.Tau / 8f;
            scene.Press(0f, 0f);
            scene.Host.Step();
            for (int f = 1; f <= 40; f++)
            {
                scene.MoveTo(MathF.Cos(angle) * 4.5f * f / 40f, MathF.Sin(angle) * 4.5f * f / 40f);
                scene.Host.Step();
            }
            scene.Release();
            scene.Host.Step();
        }
        scene.Host.Step(60);

        // Fewer than 56 left means at least 15 reached, the same count that unlocks the circle in
        // the counted test.
        Assert.True(scene.Judge.RemainPointCount < 70 - 14, $"{scene.Judge.RemainPointCount} points left");
        Assert.True(scene.Next.MyImage!.raycastTarget);
        Assert.True(scene.Operation.isFirstForced);
    }
}
