/*
 * Turns short tables of timed poses into the animation clips of a customer's rig. AddStates lists
 * the poses of each motion and registers the clips on an animator under CharaModel's state names;
 * Clip splits a pose table into one curve per joint axis, and Curve samples a single value out of
 * it. Poses are copies of Stand with some values changed, so a value left out of a key goes back
 * to standing at that moment. The class keeps no state beyond its constant poses.
 */
using Pizza;

namespace Content;

/// <summary>
/// The customers' animations as key poses of the rig's joints. Every clip moves every joint, so a
/// cross-fade never leaves a limb where the last clip put it, and every reaction ends in the
/// standing pose, so its return to "Idle" is seamless. Standing and waving loop; reactions play once.
/// </summary>
public static class CustomerMotions
{
    /// <summary>
    /// These are transform paths, so they must match the names and nesting of the built rig. The
    /// legs hang from the rig and not from the body, so they stay planted when the body leans or
    /// turns, while a hop lifts everything.
    /// </summary>
    public const string Rig = "Rig";
    public const string Body = Rig + "/Body";
    public const string Head = Body + "/Head";
    public const string ArmL = Body + "/ArmL";
    public const string ArmR = Body + "/ArmR";
    public const string LegL = Rig + "/LegL";
    public const string LegR = Rig + "/LegR";

    /// <summary>Joint angles in degrees and the hop in metres of one moment of a motion.</summary>
    readonly record struct Pose(float Hop = 0f, float BodyX = 0f, float BodyY = 0f, float HeadX = 0f, float HeadZ = 0f,
        float ArmLX = 0f, float ArmLZ = -5f, float ArmRX = 0f, float ArmRZ = 5f, float LegLX = 0f, float LegRX = 0f);

    static readonly Pose Stand = new();
    static readonly Pose ArmsUp = Stand with { ArmLZ = -160f, ArmRZ = 160f };

    /// <summary>Adds the standing-and-waving state first, so a new customer waves from the line until told otherwise.</summary>
    public static void AddStates(Animator animator)
    {
        animator.AddState(CharaModel.WavingState, Clip(CharaModel.WavingState, true,
            (0f, Stand with { ArmRZ = 145f, HeadZ = 5f }), (0.5f, Stand with { ArmRZ = 170f, HeadZ = 5f }), (1f, Stand with { ArmRZ = 145f, HeadZ = 5f })));
        animator.AddState(CharaModel.IdleState, Clip(CharaModel.IdleState, true,
            (0f, Stand), (1.2f, Stand with { BodyX = 2f, ArmLZ = -7f, ArmRZ = 7f }), (2.4f, Stand)));
        // One stride lasts 0.8 seconds, and its first and last keys are equal so the loop has no
        // jump. Each arm swings against the leg on its side (leg 25, arm -20), and the hop peaks
        // at 0.2 and 0.6, as the legs pass each other.
        animator.AddState(CharaModel.WalkState, Clip(CharaModel.WalkState, true,
            (0f, Stand with { LegLX = 25f, LegRX = -25f, ArmLX = -20f, ArmRX = 20f }),
            (0.2f, Stand with { Hop = 0.04f }),
            (0.4f, Stand with { LegLX = -25f, LegRX = 25f, ArmLX = 20f, ArmRX = -20f }),
            (0.6f, Stand with { Hop = 0.04f }),
            (0.8f, Stand with { LegLX = 25f, LegRX = -25f, ArmLX = -20f, ArmRX = 20f })));
        // The closing key's time comes from CharaModel, here and in the other reactions, so that
        // constant must stay later than the key before it (0.6 here, 0.8 in the spin below).
        animator.AddState(string.Format(CharaModel.HappyStateFormat, 1), Clip(string.Format(CharaModel.HappyStateFormat, 1), false,
            (0f, Stand), (0.3f, ArmsUp with { Hop = 0.3f }), (0.6f, ArmsUp), (CharaModel.HappySeconds, Stand)));
        // The spin ends at 360 degrees, which looks the same as standing at 0. Ending on plain
        // Stand would turn the body a whole circle backwards after 0.8 seconds.
        animator.AddState(string.Format(CharaModel.HappyStateFormat, 3), Clip(string.Format(CharaModel.HappyStateFormat, 3), false,
            (0f, Stand), (0.4f, Stand with { BodyY = 180f, ArmLZ = -90f, ArmRZ = 90f, Hop = 0.15f }),
            (0.8f, Stand with { BodyY = 360f, ArmLZ = -90f, ArmRZ = 90f }), (CharaModel.HappySeconds, Stand with { BodyY = 360f })));
        animator.AddState(CharaModel.GoodState, Clip(CharaModel.GoodState, false,
            (0f, Stand), (0.3f, Stand with { ArmRX = -80f, ArmRZ = 10f, HeadX = 12f }), (0.6f, Stand with { ArmRX = -80f, ArmRZ = 10f }),
            (0.9f, Stand with { ArmRX = -80f, ArmRZ = 10f, HeadX = 12f }), (CharaModel.GoodSeconds, Stand)));
        animator.AddState(CharaModel.SubtleState, Clip(CharaModel.SubtleState, false,
            (0f, Stand), (0.4f, Stand with { ArmLZ = -40f, ArmRZ = 40f, HeadZ = 14f }), (0.8f, Stand with { ArmLZ = -40f, ArmRZ = 40f, HeadZ = 14f }),
            (CharaModel.SubtleSeconds, Stand)));
        // The equal keys at 0.5 and 1.1 hold the slump before the customer straightens up.
        animator.AddState(CharaModel.DepressedState, Clip(CharaModel.DepressedState, false,
            (0f, Stand), (0.5f, Stand with { HeadX = 28f, BodyX = 12f, ArmLX = 10f, ArmRX = 10f, ArmLZ = -2f, ArmRZ = 2f }),
            (1.1f, Stand with { HeadX = 28f, BodyX = 12f, ArmLX = 10f, ArmRX = 10f, ArmLZ = -2f, ArmRZ = 2f }), (CharaModel.DepressedSeconds, Stand)));
        animator.AddState(CharaModel.DelightState, Clip(CharaModel.DelightState, false,
            (0f, Stand), (0.25f, ArmsUp with { Hop = 0.2f }), (0.5f, ArmsUp), (0.75f, ArmsUp with { Hop = 0.2f }), (CharaModel.DelightSeconds, Stand)));
    }

    /// <summary>
    /// Writes all seven joints whatever the poses change, which is what keeps cross-fades clean. A
    /// new field in Pose has no effect until it gets a curve here.
    /// </summary>
    static AnimationClip Clip(string name, bool looping, params (float Time, Pose Pose)[] keys)
    {
        var clip = new AnimationClip(name, looping);
        var zero = Curve(keys, _ => 0f);
        // Hops are written for an unscaled figure and multiplied by the models' scale. The clip
        // also pins the rig's x and z to 0, so a customer has to be moved by an object above the
        // rig.
        clip.SetPosition(Rig, zero, Curve(keys, p => p.Hop * VisitorModels.Scale), zero);
        clip.SetEulerRotation(Body, Curve(keys, p => p.BodyX), Curve(keys, p => p.BodyY), zero);
        clip.SetEulerRotation(Head, Curve(keys, p => p.HeadX), zero, Curve(keys, p => p.HeadZ));
        clip.SetEulerRotation(ArmL, Curve(keys, p => p.ArmLX), zero, Curve(keys, p => p.ArmLZ));
        clip.SetEulerRotation(ArmR, Curve(keys, p => p.ArmRX), zero, Curve(keys, p => p.ArmRZ));
        clip.SetEulerRotation(LegL, Curve(keys, p => p.LegLX), zero, zero);
        clip.SetEulerRotation(LegR, Curve(keys, p => p.LegRX), zero, zero);
        return clip;
    }

    /// <summary>
    /// Makes one key per pose, in the order given, so the table's times must ascend.
    /// </summary>
    static AnimationCurve Curve((float Time, Pose Pose)[] keys, Func<Pose, float> value)
    {
        var frames = new Keyframe[keys.Length];
        for (int i = 0; i < keys.Length; i++) frames[i] = new Keyframe(keys[i].Time, value(keys[i].Pose));
        return new AnimationCurve(frames);
    }
}
