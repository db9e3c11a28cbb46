namespace Content;

/// <summary>
/// The brick oven in the back right corner: a hollow chamber on a base, open at the front through a
/// wide mouth that the glass lid closes, so the pizza is seen browning through it. It is drawn at <see cref="Size"/> times its plan, so a fully
/// stretched pizza rides the paddle through the mouth and lies whole on the hearth; embers glow
/// along the back wall.
/// </summary>
public static class OvenBuilder
{
    public const string LidName = "OvenLid";

    /// <summary>How many times its plan the oven is drawn.</summary>
    public const float Size = 4.5f;
    static readonly Vector3 Place = new(17f, -0.2f, 12.5f);

    /// <summary>Where the pizza lies while it bakes: the middle of the chamber's floor.</summary>
    public static readonly Vector3 Hearth = Place + Size * new Vector3(0f, 0.3f, 0f);

    /// <summary>The middle of the mouth, at the front wall.</summary>
    public static readonly Vector3 Mouth = Place + Size * new Vector3(0f, 1.55f, -1.525f);

    public static void Build(Transform room)
    {
        var oven = new GameObject("Oven").transform;
        oven.SetParent(room, false);
        oven.localPosition = Place;
        oven.localScale = new Vector3(Size);
        const float width = 4f, depth = 3.05f, wall = 0.3f, floor = 0.3f, roof = 3.6f;
        float front = -depth / 2f + wall / 2f;
        Solids.Block("Base", oven, new Vector3(0f, -0.35f, 0f), new Vector3(width, 1.3f, depth), Palette.Brick);
        Solids.Block("Hearth", oven, new Vector3(0f, floor - 0.005f, 0.1f), new Vector3(width - 2f * wall, 0.02f, depth - 2f * wall), Palette.OvenMouth);
        float height = roof - floor;
        float middle = floor + height / 2f;
        Solids.Block("Back", oven, new Vector3(0f, middle, depth / 2f - wall / 2f), new Vector3(width, height, wall), Palette.Brick);
        Solids.Block("Left", oven, new Vector3(-width / 2f + wall / 2f, middle, 0f), new Vector3(wall, height, depth), Palette.Brick);
        Solids.Block("Right", oven, new Vector3(width / 2f - wall / 2f, middle, 0f), new Vector3(wall, height, depth), Palette.Brick);
        Solids.Block("Roof", oven, new Vector3(0f, roof + wall / 2f, 0f), new Vector3(width, wall, depth), Palette.Brick);
        Solids.Block("Dome", oven, new Vector3(0f, roof + 0.6f, 0f), new Vector3(width - 0.8f, 0.6f, depth - 0.6f), Palette.Brick);
        Solids.Block("Chimney", oven, new Vector3(0f, roof + 1.5f, 0.7f), new Vector3(0.5f, 1.6f, 0.5f), Palette.Cocoa);

        // The mouth: two pillars and a lintel around an opening wider than a pizza and tall enough for
        // the camera to look in over the paddle at the whole pizza on the hearth.
        const float mouthWidth = 2.8f, mouthTop = 2.8f;
        float pillar = (width - mouthWidth) / 2f;
        Solids.Block("PillarLeft", oven, new Vector3(-width / 2f + pillar / 2f, middle, front), new Vector3(pillar, height, wall), Palette.Brick);
        Solids.Block("PillarRight", oven, new Vector3(width / 2f - pillar / 2f, middle, front), new Vector3(pillar, height, wall), Palette.Brick);
        Solids.Block("Lintel", oven, new Vector3(0f, (mouthTop + roof) / 2f, front), new Vector3(mouthWidth, roof - mouthTop, wall), Palette.Brick);
        Solids.Block("Embers", oven, new Vector3(0f, floor + 0.1f, depth / 2f - wall - 0.15f), new Vector3(width - 1.2f, 0.2f, 0.2f), Palette.Ember);

        // Shown means closed: it stands in the mouth, just in front of the wall. The bake view looks
        // in through it, so it is glass.
        var lid = Solids.Block(LidName, oven, new Vector3(0f, (floor + mouthTop) / 2f, -depth / 2f - 0.06f), new Vector3(mouthWidth + 0.1f, mouthTop - floor + 0.05f, 0.1f), Palette.OvenGlass);
        lid.GetComponent<MeshRenderer>()!.sharedMaterial!.renderQueue = Material.TransparentQueue;
    }
}
