using Dravon;
using Pizza;

namespace Dough.Bench;

/// <summary>
/// A fast finger: it lands on the centre, then sweeps a spiral out to the outline and back in,
/// again and again, about a unit per frame, pressing through the stretch input every frame.
/// </summary>
sealed class Drag : Behaviour
{
    const float MaxRadius = 4.5f;
    const float TurnPerFrame = 0.35f;
    const int SpiralFrames = 120;

    public StretchOperation operation = null!;
    public Camera camera = null!;
    public ScriptedInput input = null!;
    int frame;

    /// <summary>The finger lands on the centre again, for a new dough.</summary>
    public void Restart() => frame = 0;

    public override void Update()
    {
        // Where the finger is this frame, read by the operation's ray; the next frame's point is queued now.
        if (frame == 0) operation.OnTapStart();
        else operation.Operate(TouchInfo.Moved, Time.deltaTime);
        frame++;
        int leg = frame % (2 * SpiralFrames);
        float reach = MaxRadius * (leg < SpiralFrames ? leg : 2 * SpiralFrames - leg) / SpiralFrames;
        float angle = frame * TurnPerFrame;
        Vector3 screen = camera.WorldToScreenPoint(new Vector3(MathF.Cos(angle) * reach, 0f, MathF.Sin(angle) * reach));
        input.MoveTo(new Vector2(screen.X, screen.Y));
    }
}
