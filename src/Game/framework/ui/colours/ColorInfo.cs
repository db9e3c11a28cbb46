/*
 * Carries one kind's colours, texture and material as plain data. ColorSchema.GetInfo matches on
 * the kind and returns the list's own object, so a field written through that result changes the
 * schema's entry too.
 */
namespace Dravon;

/// <summary>One colour set of a schema: the colours and looks of the stage pieces for one kind.</summary>
public sealed class ColorInfo
{
    public ColorType colorType;
    public Color blockColor;
    public Color hookColor;
    public Color backgroundColor;
    public Color cubeColor;
    public Color balloonColor;
    public Color springColor;
    public Color springStandColor;
    public Color punchSpringColor;
    public Color pillarCenterColor;
    /// <summary>
    /// May be null, as may the rope material, so readers have to check.
    /// </summary>
    public Texture? carTex;
    public Material? ropeMat;

    public ColorType ColorType => colorType;
    public Color BlockColor => blockColor;
    public Color HookColor => hookColor;
    public Color BackgroundColor => backgroundColor;
    public Color CubeColor => cubeColor;
    public Color BalloonColor => balloonColor;
    public Color SpringColor => springColor;
    public Color SpringStandColor => springStandColor;
    public Color PunchSpringColor => punchSpringColor;
    public Color PillarCenterColor => pillarCenterColor;
    public Texture? CarTex => carTex;
    public Material? RopeMat => ropeMat;
}
