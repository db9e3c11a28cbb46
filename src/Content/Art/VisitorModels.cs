/*
 * Turns a Looks record into a tree of game objects that the customers' animations can move. Build
 * makes the joints, empty pivots at hips, shoulders and neck, and hangs the visible Solids pieces
 * on them, so turning a joint carries its pieces along. Hairdo and Headwear then add to the head
 * joint what the record's two enums choose, and the root gets its model record and animator last.
 * The joints' names and nesting have to agree with the paths in CustomerMotions, or a motion finds
 * nothing to move.
 */
using Pizza;

namespace Content;

/// <summary>
/// The customers' models, built from blocks and balls: legs, a body with two arms and a head with
/// eyes, hair and a hat, each figure in its own clothes, hair and hat so every face in the line
/// reads apart. A model stands on its root, faces its own forward and is drawn at
/// <see cref="Scale"/> times a person's size, because the shop floor is laid out at the size of
/// the line the customers form (see <see cref="CustomerHallBuilder"/>). Its animator holds one
/// state for every animation the customers play (<see cref="CustomerMotions"/>).
/// </summary>
public static class VisitorModels
{
    /// <summary>A person of 1.75 m this many times over: about 16 units, the height the counter's distance asks for.</summary>
    public const float Scale = 9f;

    /// <summary>
    /// Bald has no case in Hairdo and so adds no piece; a new value without a case there would look
    /// bald too.
    /// </summary>
    public enum Hair { Bald, Short, Bob, Spiky, Bun, Long }

    public enum Hat { None, Cap, Beanie, TopHat, Boater, Chef, Crown }

    /// <summary>
    /// Theme colours no piece and only goes to the model record. HatColour is read only when
    /// Headwear has a case for the hat, so the entries with Hat.None pass white as a filler.
    /// </summary>
    public sealed record Looks(string Name, Color Theme, Color Shirt, Color Trousers, Color Skin, Color HairColour, Hair Hair, Hat Hat, Color HatColour);

    /// <summary>
    /// These colours must stay above the looks that use them: static fields are set in the order
    /// they are written, and a look placed earlier would copy a colour not yet set.
    /// </summary>
    static readonly Color Dark = new(0.12f, 0.1f, 0.1f);
    static readonly Color Shoe = new(0.22f, 0.16f, 0.12f);
    static readonly Color Light = new(0.95f, 0.82f, 0.7f);
    static readonly Color Tan = new(0.82f, 0.62f, 0.45f);
    static readonly Color Deep = new(0.48f, 0.32f, 0.22f);

    /// <summary>The ordinary customers, in the visitor table's order.</summary>
    public static readonly Looks[] Ordinary =
    [
        new("Mia", new(0.95f, 0.45f, 0.55f), new(0.96f, 0.5f, 0.6f), new(0.3f, 0.35f, 0.55f), Light, new(0.55f, 0.3f, 0.15f), Hair.Long, Hat.None, Color.white),
        new("Leo", new(0.25f, 0.55f, 0.9f), new(0.25f, 0.52f, 0.88f), new(0.85f, 0.8f, 0.68f), Tan, Dark, Hair.Short, Hat.Cap, new(0.9f, 0.2f, 0.2f)),
        new("Ada", new(0.45f, 0.75f, 0.4f), new(0.45f, 0.72f, 0.38f), new(0.28f, 0.22f, 0.2f), Deep, Dark, Hair.Bun, Hat.None, Color.white),
        new("Hugo", new(0.55f, 0.45f, 0.4f), new(0.95f, 0.92f, 0.85f), new(0.2f, 0.2f, 0.25f), Light, new(0.6f, 0.6f, 0.62f), Hair.Bald, Hat.TopHat, new(0.15f, 0.14f, 0.16f)),
        new("Nora", new(0.98f, 0.75f, 0.2f), new(0.98f, 0.78f, 0.25f), new(0.35f, 0.55f, 0.75f), Tan, new(0.95f, 0.82f, 0.45f), Hair.Bob, Hat.Beanie, new(0.35f, 0.6f, 0.85f)),
        new("Ravi", new(0.6f, 0.35f, 0.75f), new(0.58f, 0.34f, 0.74f), new(0.9f, 0.88f, 0.8f), Deep, Dark, Hair.Spiky, Hat.None, Color.white),
        new("Eve", new(0.2f, 0.7f, 0.7f), new(0.18f, 0.68f, 0.66f), new(0.95f, 0.55f, 0.3f), Light, new(0.8f, 0.25f, 0.12f), Hair.Long, Hat.Boater, new(0.92f, 0.82f, 0.55f)),
        new("Otto", new(0.85f, 0.4f, 0.15f), new(0.88f, 0.42f, 0.16f), new(0.3f, 0.3f, 0.32f), Tan, new(0.45f, 0.28f, 0.15f), Hair.Short, Hat.Beanie, new(0.2f, 0.5f, 0.3f)),
        new("Zoe", new(0.9f, 0.3f, 0.35f), new(0.98f, 0.96f, 0.92f), new(0.88f, 0.28f, 0.32f), Deep, new(0.2f, 0.12f, 0.1f), Hair.Bun, Hat.Cap, new(0.2f, 0.3f, 0.7f)),
        new("Ben", new(0.5f, 0.6f, 0.3f), new(0.55f, 0.62f, 0.3f), new(0.45f, 0.3f, 0.2f), Light, new(0.95f, 0.6f, 0.2f), Hair.Spiky, Hat.None, Color.white),
    ];

    /// <summary>
    /// Shirt and trousers share one colour, which makes a suit. This look stays out of Ordinary,
    /// whose order follows the visitor table.
    /// </summary>
    public static readonly Looks Vip = new("Vip", new(0.85f, 0.68f, 0.2f), new(0.16f, 0.15f, 0.22f), new(0.16f, 0.15f, 0.22f), Light, new(0.75f, 0.75f, 0.78f), Hair.Short, Hat.Crown, new(0.98f, 0.8f, 0.2f));

    public static readonly Looks Skinner = new("Skinner", new(0.95f, 0.55f, 0.85f), new(0.95f, 0.6f, 0.88f), new(0.4f, 0.3f, 0.6f), Tan, new(0.55f, 0.85f, 0.95f), Hair.Bob, Hat.Chef, Color.white);

    /// <summary>
    /// Hands Build over as a factory instead of a finished model, so making the objects is left to
    /// the prefab.
    /// </summary>
    public static Prefab Template(Looks looks) => new(looks.Name, () => Build(looks));

    /// <summary>A fresh model: the rig under a scaled holder, the animator and the model record on the root.</summary>
    public static GameObject Build(Looks looks)
    {
        var root = new GameObject(looks.Name);
        var rig = new GameObject(CustomerMotions.Rig).transform;
        rig.SetParent(root.transform, false);
        // The scale sits on the rig and not on the root, so the root keeps a scale of 1 and the
        // sizes below can be written as those of a life-size person.
        rig.localScale = new Vector3(Scale);

        // The pivot is the hip, 0.85 above the floor, so a leg swings from its top end.
        var legL = Joint(CustomerMotions.LegL, rig, new Vector3(-0.1f, 0.85f, 0f));
        var legR = Joint(CustomerMotions.LegR, rig, new Vector3(0.1f, 0.85f, 0f));
        foreach (var leg in new[] { legL, legR })
        {
            Solids.Block("Leg", leg, new Vector3(0f, -0.42f, 0f), new Vector3(0.17f, 0.84f, 0.19f), looks.Trousers);
            // The sole lies at 0.85 - 0.8 - 0.05 = 0, exactly on the floor the root stands on.
            // Moving the shoe forward by 0.05 keeps its heel level with the back of the leg and
            // lets the toes stick out towards +Z, the model's front.
            Solids.Block("Shoe", leg, new Vector3(0f, -0.8f, 0.05f), new Vector3(0.19f, 0.1f, 0.29f), Shoe);
        }

        // Arms and head hang on this joint while the legs hang on the rig, so the body can lean or
        // turn without moving the feet.
        var body = Joint(CustomerMotions.Body, rig, new Vector3(0f, 0.85f, 0f));
        Solids.Block("Torso", body, new Vector3(0f, 0.3f, 0f), new Vector3(0.46f, 0.62f, 0.28f), looks.Shirt);
        Solids.Ball("Collar", body, new Vector3(0f, 0.6f, 0f), new Vector3(0.2f, 0.08f, 0.18f), looks.Skin);
        foreach (var (path, side) in new[] { (CustomerMotions.ArmL, -1f), (CustomerMotions.ArmR, 1f) })
        {
            // At 0.3 from the middle, a sleeve 0.13 wide begins at 0.235, just clear of the
            // torso's side at 0.23.
            var arm = Joint(path, body, new Vector3(0.3f * side, 0.56f, 0f));
            Solids.Block("Sleeve", arm, new Vector3(0f, -0.26f, 0f), new Vector3(0.13f, 0.54f, 0.15f), looks.Shirt);
            Solids.Ball("Hand", arm, new Vector3(0f, -0.58f, 0f), new Vector3(0.13f, 0.14f, 0.13f), looks.Skin);
        }

        var head = Joint(CustomerMotions.Head, body, new Vector3(0f, 0.64f, 0f));
        // A bare marker at the centre of the face. In the root's units it stands at (0.85 + 0.64 +
        // 0.18) * 9, about 15 high, and it follows the head's motion.
        var headPoint = Joint("HeadPoint", head, new Vector3(0f, 0.18f, 0f));
        Solids.Ball("Face", head, new Vector3(0f, 0.18f, 0f), new Vector3(0.34f, 0.37f, 0.33f), looks.Skin);
        // The eyes lie near the face's front at z 0.165, far enough forward to show through its
        // curve; a smaller z would sink them into the ball.
        foreach (float side in new[] { -1f, 1f })
            Solids.Ball("Eye", head, new Vector3(0.07f * side, 0.21f, 0.155f), new Vector3(0.05f, 0.06f, 0.03f), Dark);
        Solids.Block("Mouth", head, new Vector3(0f, 0.1f, 0.16f), new Vector3(0.09f, 0.02f, 0.02f), new Color(0.7f, 0.25f, 0.25f));
        Hairdo(head, looks);
        Headwear(head, looks);

        var model = root.AddComponent<CharaModel>();
        model.themaColor = looks.Theme;
        model.headPoint = headPoint;
        model.Anchor = rig;
        model.animator = root.AddComponent<Animator>();
        CustomerMotions.AddStates(model.animator);
        return root;
    }

    /// <summary>A pivot named after the last step of its animation path.</summary>
    static Transform Joint(string path, Transform parent, Vector3 at)
    {
        // Without a slash LastIndexOf gives -1, so the slice starts at 0 and keeps the whole name,
        // as for HeadPoint; "A/B" gives "B". The earlier steps are not checked, so the caller must
        // pass the parent the path names.
        var joint = new GameObject(path[(path.LastIndexOf('/') + 1)..]).transform;
        joint.SetParent(parent, false);
        joint.localPosition = at;
        return joint;
    }

    /// <summary>
    /// Hair balls are set slightly back, so the face stays in front of them. Hair is built in full
    /// under a hat too: a bun reaches 0.5 and shows above a cap, which ends at 0.42.
    /// </summary>
    static void Hairdo(Transform head, Looks looks)
    {
        Color c = looks.HairColour;
        switch (looks.Hair)
        {
            case Hair.Short:
                Solids.Ball("Hair", head, new Vector3(0f, 0.27f, -0.02f), new Vector3(0.36f, 0.24f, 0.35f), c);
                break;
            case Hair.Bob:
                Solids.Ball("Hair", head, new Vector3(0f, 0.22f, -0.03f), new Vector3(0.4f, 0.36f, 0.36f), c);
                Solids.Block("Fringe", head, new Vector3(0f, 0.31f, 0.13f), new Vector3(0.3f, 0.08f, 0.08f), c);
                break;
            case Hair.Spiky:
                for (int i = 0; i < 5; i++)
                {
                    float x = -0.12f + 0.06f * i;
                    var spike = Solids.Block("Spike", head, new Vector3(x, 0.37f, 0f), new Vector3(0.06f, 0.14f, 0.24f), c);
                    // Fans the spikes outwards: x runs from -0.12 to 0.12, so the tilt runs from
                    // 14.4 through 0 to -14.4 degrees, each outer spike leaning to its own side.
                    spike.transform.localRotation = Quaternions.Euler(new Vector3(0f, 0f, -x * 120f));
                }
                Solids.Ball("Hair", head, new Vector3(0f, 0.28f, -0.02f), new Vector3(0.35f, 0.2f, 0.34f), c);
                break;
            case Hair.Bun:
                Solids.Ball("Hair", head, new Vector3(0f, 0.26f, -0.03f), new Vector3(0.37f, 0.26f, 0.35f), c);
                Solids.Ball("Bun", head, new Vector3(0f, 0.42f, -0.08f), new Vector3(0.17f, 0.16f, 0.17f), c);
                break;
            case Hair.Long:
                Solids.Ball("Hair", head, new Vector3(0f, 0.25f, -0.03f), new Vector3(0.38f, 0.28f, 0.36f), c);
                Solids.Block("Tail", head, new Vector3(0f, 0.05f, -0.15f), new Vector3(0.34f, 0.42f, 0.08f), c);
                break;
        }
    }

    /// <summary>
    /// Hat.None has no case and leaves the head as Hairdo made it. Heights are measured from the
    /// neck joint, where the face's top is at about 0.365.
    /// </summary>
    static void Headwear(Transform head, Looks looks)
    {
        Color c = looks.HatColour;
        switch (looks.Hat)
        {
            case Hat.Cap:
                Solids.Ball("Cap", head, new Vector3(0f, 0.32f, 0f), new Vector3(0.37f, 0.2f, 0.36f), c);
                Solids.Block("Peak", head, new Vector3(0f, 0.3f, 0.2f), new Vector3(0.28f, 0.03f, 0.16f), c);
                break;
            case Hat.Beanie:
                Solids.Ball("Beanie", head, new Vector3(0f, 0.33f, 0f), new Vector3(0.38f, 0.26f, 0.37f), c);
                Solids.Ball("Pompom", head, new Vector3(0f, 0.48f, 0f), new Vector3(0.1f, 0.1f, 0.1f), Color.white);
                break;
            case Hat.TopHat:
                Solids.Block("Brim", head, new Vector3(0f, 0.35f, 0f), new Vector3(0.46f, 0.03f, 0.46f), c);
                Solids.Block("Crown", head, new Vector3(0f, 0.5f, 0f), new Vector3(0.28f, 0.3f, 0.28f), c);
                // The band is 0.01 wider than the crown, so it stands out on each side instead of
                // sharing the crown's faces; the boater's band does the same.
                Solids.Block("Band", head, new Vector3(0f, 0.39f, 0f), new Vector3(0.29f, 0.05f, 0.29f), new Color(0.75f, 0.15f, 0.2f));
                break;
            case Hat.Boater:
                Solids.Block("Brim", head, new Vector3(0f, 0.34f, 0f), new Vector3(0.56f, 0.025f, 0.56f), c);
                Solids.Block("Crown", head, new Vector3(0f, 0.4f, 0f), new Vector3(0.3f, 0.12f, 0.3f), c);
                Solids.Block("Band", head, new Vector3(0f, 0.37f, 0f), new Vector3(0.31f, 0.04f, 0.31f), new Color(0.2f, 0.3f, 0.6f));
                break;
            case Hat.Chef:
                Solids.Block("Band", head, new Vector3(0f, 0.34f, 0f), new Vector3(0.36f, 0.08f, 0.36f), c);
                Solids.Ball("Puff", head, new Vector3(0f, 0.47f, 0f), new Vector3(0.42f, 0.26f, 0.42f), c);
                break;
            case Hat.Crown:
                Solids.Block("Ring", head, new Vector3(0f, 0.37f, 0f), new Vector3(0.32f, 0.08f, 0.32f), c);
                for (int i = 0; i < 4; i++)
                {
                    // Quarter turns put the points at front, right, back and left: i = 0 gives z
                    // 0.13, i = 1 gives x 0.13. With half a width of 0.03 they end at 0.16, level
                    // with the ring's edge.
                    float angle = i * MathF.PI / 2f;
                    var point = new Vector3(MathF.Sin(angle) * 0.13f, 0.44f, MathF.Cos(angle) * 0.13f);
                    Solids.Block("Point", head, point, new Vector3(0.06f, 0.09f, 0.06f), c);
                }
                Solids.Ball("Jewel", head, new Vector3(0f, 0.38f, 0.165f), new Vector3(0.05f, 0.05f, 0.02f), new Color(0.8f, 0.1f, 0.2f));
                break;
        }
    }
}
