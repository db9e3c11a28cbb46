using Dravon;
using Pizza;

namespace Content;

/// <summary>
/// What the special customer carries besides its model: a treasure chest held up, shown
/// only by a chest customer (the VIP and the skin customer have looks of their own), and the
/// stand beside it where a skin customer shows the skin it offers, inside a golden sparkle.
/// </summary>
public static class HappeningProps
{
    static readonly Color Wood = new(0.58f, 0.33f, 0.16f);
    static readonly Color DarkWood = new(0.42f, 0.23f, 0.11f);
    static readonly Color Gold = new(0.98f, 0.8f, 0.22f);
    static readonly Color Glint = new(1f, 0.93f, 0.55f, 0.9f);

    // Held up beside the head on the customer's left, where the kitchen sees it over the order bubble.
    static readonly Vector3 ChestAt = new(5.5f, 13.5f, 1f);
    // The skin floats at head height on the same side, clear of the waving arm.
    static readonly Vector3 StandAt = new(6.5f, 14.5f, 0.5f);
    const float StandScale = 0.75f;

    public static void Add(HappeningVisitor visitor)
    {
        var root = visitor.transform;
        var chest = Chest(root);
        visitor.gameObject.AddComponent<ChestCarrier>().chest = chest;

        var stand = new GameObject("SkinPoint").transform;
        stand.SetParent(root, false);
        stand.localPosition = StandAt;
        stand.localScale = new Vector3(StandScale);
        visitor.skinPoint = stand;
        visitor.kirakiraEffect = Sparkle(stand);
    }

    static GameObject Chest(Transform parent)
    {
        var chest = new GameObject("TreasureChest");
        chest.transform.SetParent(parent, false);
        chest.transform.localPosition = ChestAt;
        var t = chest.transform;
        Solids.Block("Body", t, new Vector3(0f, 0f, 0f), new Vector3(4.4f, 2.4f, 2.6f), Wood);
        Solids.Block("Lid", t, new Vector3(0f, 1.6f, 0f), new Vector3(4.5f, 0.9f, 2.7f), DarkWood);
        Solids.Ball("LidRound", t, new Vector3(0f, 2.05f, 0f), new Vector3(4.5f, 0.7f, 2.7f), DarkWood);
        foreach (float x in new[] { -1.6f, 1.6f })
            Solids.Block("Band", t, new Vector3(x, 0.9f, 0f), new Vector3(0.35f, 3.2f, 2.8f), Gold);
        Solids.Block("Rim", t, new Vector3(0f, 1.15f, 0f), new Vector3(4.6f, 0.2f, 2.8f), Gold);
        Solids.Block("Lock", t, new Vector3(0f, 0.95f, 1.4f), new Vector3(0.7f, 0.8f, 0.2f), Gold);
        Solids.Ball("Keyhole", t, new Vector3(0f, 0.9f, 1.52f), new Vector3(0.18f, 0.25f, 0.05f), DarkWood);
        chest.SetActive(false);
        return chest;
    }

    static BaseEffect Sparkle(Transform stand) =>
        PuffParticles.Effect("Kirakira", stand, new ParticlePreset(Glint, ParticleShapeType.Sphere, Looping: true, Rate: 14f, Lifetime: 0.9f, Speed: 1.6f, Size: 0.7f, Radius: 3.5f, MaxParticles: 60));

    /// <summary>Shows the chest once the customer knows its kind, which the queue sets in the frame it is made.</summary>
    sealed class ChestCarrier : Behaviour
    {
        public GameObject? chest;

        public override void Start()
        {
            var visitor = GetComponent<HappeningVisitor>();
            if (chest && visitor) chest.SetActive(visitor.MyEvent == HappeningEvent.Chest);
        }
    }
}
